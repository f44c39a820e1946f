using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Audio;
using Parlor.Engine.Tests.Support;
using Parlor.Games.Shell.Sound;
using Parlor.Games.Sounds;
using Parlor.Games.Tests.Support;
using Parlor.Games.TicTacToe.Rules;
using Parlor.Games.TicTacToe.Scene;
using GridCell = Parlor.Games.TicTacToe.Rules.Cell;

namespace Parlor.Games.Tests.TicTacToe;

/// <summary>A tic-tac-toe board scene on a headless host, with the settings it was started with.</summary>
public sealed class Board
{
    private static readonly Lazy<IReadOnlyList<AudioClip>> Clips = new(() => SoundBank.CreateAll().ToList());

    public static IReadOnlyList<AudioClip> Sounds => Clips.Value;

    private Board(TestHost t) => T = t;

    public TestHost T { get; }
    public GameHost Host => T.Host;
    public TicTacToeController Controller => T.First<TicTacToeController>();

    /// <summary>Starts <paramref name="scene"/> with the game settings given, as a menu would leave them.</summary>
    public static Board Start(int size, bool firstLine = false, bool computer = false, int seed = 1, int sfx = 0, string scene = "Game") =>
        new(ParlorHosts.Open(scene, seed, s => s.SetInt(SettingsKeys.Sfx, sfx), host =>
        {
            var data = TicTacToeController.ChosenSettings(host);
            data.Rows = data.Cols = size;
            data.FirstLineWins = firstLine;
            data.AgainstComputer = computer;
        }));

    public GameObject Cell(int row, int col) => Controller.CellObject(row, col);

    public char? MarkAt(int row, int col) => Controller.Match.Grid[row, col];

    /// <summary>The cell objects laid out on the board.</summary>
    public IReadOnlyList<CellView> CellViews() => T.Scene.FindAll<CellView>().ToList();

    /// <summary>Plays a cell through the board's handler, as its button would.</summary>
    public Board Play(int row, int col)
    {
        Controller.Play(new GridCell(row, col));
        T.Frames(1);
        return this;
    }

    /// <summary>Puts marks on the board without a turn, as a game that got there would have; X moves next.</summary>
    public Board Put(params (int Row, int Col, char Mark)[] marks)
    {
        foreach (var (r, c, m) in marks)
        {
            Controller.Match.Turn = m;
            Controller.Match.Mark(new GridCell(r, c));
        }
        Controller.Match.Turn = Marks.X;
        return this;
    }

    /// <summary>Plays cells in turn: X takes the even places of the list, O the odd ones.</summary>
    public Board PlayAll(params (int Row, int Col)[] cells)
    {
        foreach (var (r, c) in cells) Play(r, c);
        return this;
    }

    public Board Seconds(float s)
    {
        T.Seconds(s);
        return this;
    }

    public string? VisibleBanner()
    {
        foreach (var name in new[] { "p1", "p2", "draw", "gameover" })
            if (T.Find(name).ActiveInHierarchy) return name;
        return null;
    }

    public int CountSpent() => Controller.Match.Grid.Cells().Count(c => Controller.Match.Grid[c] == Marks.Spent);

    public static Vector2 Centre(GameObject go) => TestHost.CentreOf(go);
}
