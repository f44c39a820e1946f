/*
 * Opens the checkers scene on a headless host and lets tests play it through its panels and board.
 * Started clicks through the panels until a game runs, and Dealt then waits for the pieces to be
 * laid out. Board taps go from a board point through the camera to a canvas point, and from there
 * into the host's pointer input.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Games.Shell.Sound;
using Parlor.Games.Tests.Support;
using Parlor.Engine.Tests.Support;
using Parlor.Games.Checkers.Rules;
using Parlor.Games.Checkers.Scene;

namespace Parlor.Games.Tests.Checkers;

/// <summary>The checkers scene on a headless host, with its controllers at hand.</summary>
public sealed class CheckersTable
{
    private CheckersTable(TestHost t) => T = t;

    public TestHost T { get; }
    public GameHost Host => T.Host;
    /// <summary>
    /// This and the lookups below search the live components on each access and throw when none is
    /// found, so no stale controller is held.
    /// </summary>
    public CheckersController Game => T.First<CheckersController>();
    public BoardView Board => T.First<BoardView>();
    public PanelsView Panels => T.First<PanelsView>();
    public CameraRig Cameras => T.First<CameraRig>();
    public CheckersRules Rules => Game.Rules ?? throw new InvalidOperationException("no game is running");

    public static CheckersTable Open(int seed = 1, int sfx = 0) =>
        new(ParlorHosts.Open(CheckersScene.Name, seed, settings => settings.SetInt(SettingsKeys.Sfx, sfx)));

    /// <summary>Chooses the mode and the colour on the panels as a player would, and waits for the start.</summary>
    public static CheckersTable Started(GameMode mode, ColorChoice color, int seed = 1)
    {
        var table = Open(seed);
        table.T.Click(mode == GameMode.PlayerVsAI ? "PlayerVsAI" : "PlayerVsPlayer");
        table.T.Click(color == ColorChoice.White ? "WhiteToggle" : "BlackToggle");
        // Returns once the game is running, which may be before the dealing ends; call Dealt
        // before relying on settled pieces.
        table.T.Until(() => table.Game.IsGameRunning, 2, "the game start");
        return table;
    }

    public CheckersTable Dealt() { T.Until(() => !Board.IsDealing, 5, "the dealing"); return this; }

    /// <summary>Clicks the canvas where a board point shows.</summary>
    public CheckersTable ClickBoard(Vector3 boardPoint)
    {
        T.ClickAt(CanvasOf(boardPoint));
        return this;
    }

    /// <summary>
    /// The result holds for the camera as it stands now, so work it out again after the view moves.
    /// A point that cannot be projected throws.
    /// </summary>
    public Vector2 CanvasOf(Vector3 boardPoint) =>
        BoardSpace.Project(Cameras.Camera, Cameras.Pivot!.ToView(boardPoint))!.Value.Point;

    public static Vector3 PieceAt(int x, int y) => BoardSpace.PiecePosition(x, y, 8) + new Vector3(0, 0.075f, 0);
    public static Vector3 SquareAt(int x, int y) => BoardSpace.SquarePosition(x, y, 8) with { Y = BoardSpace.SquareTop };

    public GameObject ViewOf(int pieceId) => Board.PieceObjects.First(c => c.Require<PieceVisual>().Id == pieceId);
}
