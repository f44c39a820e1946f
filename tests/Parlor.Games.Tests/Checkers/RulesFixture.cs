/*
 * Plays checkers rules without a scene and turns the events they return into lists, sets and
 * strings that a test can compare. A test gets a fixture from With, WithMode or Start, then drives
 * it with Select, TryMove or the ComputerTurn routine, which Run takes to its end. Their events go
 * through Apply, which does all the recording, so a call made straight on Rules leaves no record
 * here. Marked mirrors the squares on offer at the moment, while Calls, Sounds, Messages and
 * Shaken only grow.
 */
using System.Collections;
using Parlor.Games.Checkers.Rules;
using Parlor.Games.Checkers.Scene;

namespace Parlor.Games.Tests.Checkers;

/// <summary>
/// The rules with their results recorded as the scene meets them (the board's calls, the panels'
/// messages and score, the sounds), and positions written as (x, y) pieces.
/// </summary>
public sealed class RulesFixture
{
    public readonly List<string> Calls = new();
    public readonly List<CheckersSound> Sounds = new();
    public readonly List<string> Messages = new();
    public readonly List<int> Shaken = new();
    public readonly HashSet<int> Marked = new();
    public (int White, int Black)? Score;
    /// <summary>
    /// Read and raised each time the rules ask for a seed, not copied at construction, so a test
    /// may set it after Start or With and before the computer's turn.
    /// </summary>
    public int Seed = 1;

    public CheckersRules Rules { get; }

    public RulesFixture(CheckerColor firstToMove, GameMode mode = GameMode.PlayerVsAI)
    {
        Rules = new CheckersRules(firstToMove, mode, () => Seed++);
    }

    /// <summary>
    /// Numbers squares row by row, so (2, 5) is 2 + 8 * 5 = 42. A piece bears the id of the square
    /// it was set up on and keeps it when it moves, so one number may name a piece and a square
    /// that are no longer together.
    /// </summary>
    public static int Id(int x, int y) => x + 8 * y;

    /// <summary>A board with only these pieces and that side to move.</summary>
    public static RulesFixture With(CheckerColor toMove, params (int X, int Y, CheckerColor Color, bool Crowned)[] pieces) =>
        WithMode(GameMode.PlayerVsAI, toMove, pieces);

    public static RulesFixture WithMode(GameMode mode, CheckerColor toMove, params (int X, int Y, CheckerColor Color, bool Crowned)[] pieces)
    {
        var f = new RulesFixture(toMove, mode);
        f.Rules.SetUpPosition(pieces.Select(p => (Id(p.X, p.Y), p.Color, p.Crowned)));
        return f;
    }

    public static RulesFixture Start(ColorChoice user = ColorChoice.White, GameMode mode = GameMode.PlayerVsAI)
    {
        var f = new RulesFixture(user == ColorChoice.Black ? CheckerColor.Black : CheckerColor.White, mode);
        f.Rules.SetUpStartPosition();
        return f;
    }

    public int[] MarkedIds => Marked.OrderBy(i => i).ToArray();

    public void Select(int pieceId) => Apply(Rules.SelectPiece(pieceId));

    public void TryMove(int squareId) => Apply(Rules.TryMove(squareId));

    /// <summary>The scene's computer turn on these rules, its pause not waited for.</summary>
    public IEnumerator ComputerTurn() => CheckersController.ComputerTurn(Rules, 1f, Sounds.Add, Apply);

    /// <summary>Runs a routine to its end, ignoring its waits.</summary>
    public static void Run(IEnumerator routine)
    {
        while (routine.MoveNext()) { }
    }

    /// <summary>
    /// Takes the events in the order given, because tests compare the order of the sounds. A kind
    /// with no case here leaves a sound at most.
    /// </summary>
    public void Apply(IReadOnlyList<CheckersEvent> events)
    {
        foreach (var e in events)
        {
            if (CheckersController.SoundOf(e) is { } sound) Sounds.Add(sound);
            switch (e.Kind)
            {
                case CheckersEventKind.SquaresOffered: foreach (var s in e.Squares!) Marked.Add(s.Id); break;
                case CheckersEventKind.OfferWithdrawn: foreach (var s in e.Squares!) Marked.Remove(s.Id); break;
                case CheckersEventKind.PieceRefused: Shaken.Add(e.Piece!.Id); Calls.Add($"shake {e.Piece.Id}"); break;
                case CheckersEventKind.PieceMoved: Calls.Add($"move {e.Piece!.Id} {e.Piece.Square.Id}"); break;
                case CheckersEventKind.PieceCaptured: Calls.Add($"remove {e.Piece!.Id}"); break;
                case CheckersEventKind.PieceCrowned: Calls.Add($"crown {e.Piece!.Id}"); break;
                case CheckersEventKind.TurnPassed: Calls.Add("turn"); break;
                case CheckersEventKind.ScoreChanged: Score = (e.WhiteLeft, e.BlackLeft); break;
                case CheckersEventKind.GameOver: Messages.Add(Message(e.Outcome)); break;
            }
        }
    }

    private static string Message(GameOutcome outcome) => outcome switch
    {
        GameOutcome.BlackLostEveryPiece => "user win",
        GameOutcome.WhiteLostEveryPiece => "ai win",
        GameOutcome.WhiteHasNoMoves => "player no moves",
        GameOutcome.BlackHasNoMoves => "ai no moves",
        _ => throw new ArgumentOutOfRangeException(nameof(outcome)),
    };
}
