using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Settings;
using Parlor.Engine.Tests.Support;
using Parlor.Games.Chess.Rules;
using Parlor.Games.Chess.Scene;
using Parlor.Games.Tests.Chess;
using Parlor.Games.Tests.Shell;
using Mode = Parlor.Games.Chess.Scene.ChessController.BoardMode;

namespace Parlor.Games.Tests.ChessScene;

/// <summary>
/// A chess game in the real scenes, driven headless: the menu picks the mode, the look and the
/// strength, play loads the board, and moves are made by dragging pieces with the pointer.
/// </summary>
public sealed class ChessTable
{
    public TestHost T { get; }
    public GameHost Host => T.Host;

    private ChessTable(TestHost t) => T = t;

    public static ChessTable Menu(SettingsStore? settings = null) =>
        new(TestHost.Create(ParlorApp.Scenes(ParlorApp.Games()), ChessMenuScene.Name, clips: ShellFixture.Clips, settings: settings));

    /// <summary>Opens the board from the menu with the given choices and waits until the game has started.</summary>
    public static ChessTable Start(Mode mode, bool as3d = false, int difficulty = 1, bool threaded = true, bool randomEarly = false,
        SettingsStore? settings = null)
    {
        var table = Menu(settings);
        var menu = ChessMenuController.Of(table.Host)!;
        menu.SelectMode(mode);
        menu.Use3D = as3d;
        menu.Use3DToggle?.SetIsOn(as3d, notify: true);
        menu.SetDifficulty(difficulty);
        menu.Play();
        table.T.Until(() => table.Host.Scenes.ActiveName == ChessBoardScene.Name && ChessController.Of(table.Host)?.Started == true, 3, "the board to start");
        var b = table.Board;
        b.UseMultiThreading = threaded;
        b.RandomizeEarlyEngineMoves = randomEarly;
        return table;
    }

    /// <summary>A two-player game from a position given as rows of letters (see <see cref="ChessFixtures.Board"/>), white to move.</summary>
    public static ChessTable From(params string[] rows)
    {
        var t = Start(Mode.PlayerVsPlayer);
        t.Board.StartGame(ChessFixtures.Board(string.Concat(rows)), Mode.PlayerVsPlayer);
        t.T.Frames(1);
        return t;
    }

    /// <summary>Half the width of a flat piece's picture, in squares.</summary>
    public const float PieceHalf = 0.48f;

    public ChessController Board => ChessController.Of(Host) ?? throw new InvalidOperationException("no board is live");
    public ChessBoard Position => Board.Position!;

    /// <summary>Where a square's centre is on the canvas (the flat board).</summary>
    public Vector2 At(string square)
    {
        var s = Board.Square(square)!;
        return Vector2.Transform(s.BoardPoint, Board.FlipTarget!.WorldMatrix);
    }

    /// <summary>Where a point of the 3D board's world shows on the canvas, through the view's camera.</summary>
    public Vector2 OnScreen3D(Vector3 world)
    {
        var cam = Host.Find("Still3D")!.GetComponent<Board3DView>()!.Camera;
        var forward = Vector3.Normalize(cam.Target - cam.Position);
        var right = Vector3.Normalize(Vector3.Cross(forward, cam.Up));
        var up = Vector3.Cross(right, forward);
        var d = world - cam.Position;
        float z = Vector3.Dot(d, forward);
        float halfH = MathF.Tan(cam.FieldOfView * MathF.PI / 360f), aspect = cam.Viewport.Width / cam.Viewport.Height;
        float nx = Vector3.Dot(d, right) / (z * halfH * aspect), ny = Vector3.Dot(d, up) / (z * halfH);
        return cam.Viewport.Center + new Vector2(nx * cam.Viewport.Width / 2, ny * cam.Viewport.Height / 2);
    }

    /// <summary>Drags in the 3D look: pressed on the piece's body, let go over the target square.</summary>
    public ChessTable Drag3D(string from, string to)
    {
        var view = Host.Find("Still3D")!.GetComponent<Board3DView>()!;
        var grab = OnScreen3D(view.World(Board.Square(from)!.BoardPoint, 0.3f));
        var drop = OnScreen3D(view.World(Board.Square(to)!.BoardPoint, 0.18f));
        T.Drag(grab, drop, steps: 6);
        return this;
    }

    public ChessTable Drag(string from, string to)
    {
        T.Drag(At(from), At(to), steps: 6);
        return this;
    }

    /// <summary>
    /// Runs frames until the condition holds, within <paramref name="maxSeconds"/> of game time. Before
    /// each frame the computer's search, if one runs, is waited for, so its answer arrives in that frame
    /// however busy the machine is.
    /// </summary>
    public ChessTable Until(Func<bool> condition, float maxSeconds = 20, string? what = null)
    {
        T.Until(() =>
        {
            WaitForComputer();
            return condition();
        }, maxSeconds, what);
        return this;
    }

    /// <summary>Waits until no search of the board's computer runs: a live one has queued its answer for the next frame.</summary>
    public ChessTable WaitForComputer()
    {
        ChessController.Of(Host)?.Worker?.WaitIdle();
        return this;
    }

    /// <summary>Waits until the computer has answered and a human may move (or the game is over).</summary>
    public ChessTable AwaitHuman(float maxSeconds = 30) =>
        Until(() => Board.GameOver || (Board.PlayerCanMove && !Board.EngineThinking), maxSeconds, "the computer's move");

    /// <summary>The piece code on a named square.</summary>
    public sbyte On(string square) => Position.Squares[Position.IndexOfSquare(square)];
}
