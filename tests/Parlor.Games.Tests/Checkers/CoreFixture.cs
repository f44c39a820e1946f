/*
 * Builds a rules core whose board view, message view and audio player are all the fixture itself,
 * so tests can read back what the core asked for. With and WithMode set up chosen pieces, while
 * Start lays out the regular board. Callbacks go into the lists, the marked set and the score, and
 * Run drives the core's routines without a game loop.
 */
using System.Collections;
using Parlor.Games.Checkers.Rules;

namespace Parlor.Games.Tests.Checkers;

/// <summary>A core with recording views, and positions written as (x, y) pieces.</summary>
public sealed class CoreFixture : IBoardView, IUiView, IAudioPlayer
{
    public readonly List<string> Calls = new();
    public readonly List<AudioType> Sounds = new();
    public readonly List<string> Messages = new();
    public readonly List<int> Shaken = new();
    /// <summary>
    /// Holds the marks as they stand now, not their history; marking and unmarking leave no entry
    /// in Calls.
    /// </summary>
    public readonly HashSet<int> Marked = new();
    /// <summary>
    /// Null until the core first reports a score.
    /// </summary>
    public (int White, int Black)? Score;
    public GameMode Mode = GameMode.PlayerVsAI;
    public int Seed = 1;

    public Core Core { get; }

    public CoreFixture(GameMode mode = GameMode.PlayerVsAI)
    {
        Mode = mode;
        // Mode and Seed are read through the delegates, so a test may change either field later
        // and the core sees it at its next request. Seed gives its value first and then grows: 1,
        // 2, 3.
        Core = new Core(this, this, this, () => 1f, () => Mode, () => Seed++);
    }

    /// <summary>
    /// Counts along x first, so (3, 2) is 3 + 8 * 2 = 19, and coordinates from 0 to 7 give 0 to 63.
    /// </summary>
    public static int Id(int x, int y) => x + 8 * y;

    /// <summary>A board with only these pieces; White to move unless told otherwise.</summary>
    public static CoreFixture With(CheckerColor toMove, params (int X, int Y, CheckerColor Color, bool Crowned)[] pieces) =>
        WithMode(GameMode.PlayerVsAI, toMove, pieces);

    public static CoreFixture WithMode(GameMode mode, CheckerColor toMove, params (int X, int Y, CheckerColor Color, bool Crowned)[] pieces)
    {
        var f = new CoreFixture(mode);
        f.Core.FirstTurnPlayer(toMove);
        f.Core.PrepareCustom(pieces.Select(p => (Id(p.X, p.Y), p.Color, p.Crowned)));
        // Drops the calls made during set-up so that a test sees its own moves alone; the other
        // records are not cleared.
        f.Calls.Clear();
        return f;
    }

    public static CoreFixture Start(UserColor user = UserColor.White, GameMode mode = GameMode.PlayerVsAI)
    {
        var f = new CoreFixture(mode);
        // The user's own colour is passed as the first to move, whichever side they take.
        f.Core.FirstTurnPlayer(user == UserColor.Black ? CheckerColor.Black : CheckerColor.White);
        f.Core.PrepareBoard(user);
        return f;
    }

    public int[] MarkedIds => Marked.OrderBy(i => i).ToArray();

    /// <summary>Runs a routine of the core to its end, ignoring its waits.</summary>
    public static void Run(IEnumerator routine)
    {
        // Yielded values are ignored, so a nested routine handed out as one is not run, and a
        // routine that waits for an outside change would loop here forever.
        while (routine.MoveNext()) { }
    }

    public void OnBoardPrepared(IReadOnlyList<Square> squares, IReadOnlyList<Checker> checkers) =>
        Calls.Add($"prepared {squares.Count} {checkers.Count}");
    public void MarkSquares(IReadOnlyList<Square> squares) { foreach (var s in squares) Marked.Add(s.Id); }
    public void UnmarkSquares(IReadOnlyList<Square> squares) { foreach (var s in squares) Marked.Remove(s.Id); }
    public void ShakeChecker(Checker checker) { Shaken.Add(checker.Id); Calls.Add($"shake {checker.Id}"); }
    public void OnMoveChecker(Checker checker) => Calls.Add($"move {checker.Id} {checker.Square.Id}");
    public void OnRemoveChecker(Checker checker) => Calls.Add($"remove {checker.Id}");
    public void SetSuperChecker(Checker checker) => Calls.Add($"crown {checker.Id}");
    public void ChangeCurrentTurnImage() => Calls.Add("turn");
    public void UpdateGameScore(int playerCount, int enemyCount) => Score = (playerCount, enemyCount);
    public void ShowUserWinMessage() => Messages.Add("user win");
    public void ShowAIWinMessage() => Messages.Add("ai win");
    public void ShowPlayerNoMovesMessage() => Messages.Add("player no moves");
    public void ShowAINoMovesMessage() => Messages.Add("ai no moves");
    /// <summary>
    /// Kept twice: Sounds for what played, Calls for its order among moves, removals and crownings.
    /// </summary>
    public void PlayOneShotAudio(AudioType type) { Sounds.Add(type); Calls.Add($"sound {type}"); }
}
