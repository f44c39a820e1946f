/*
 * Builds draughts matches from short texts and checks that pieces, squares and counts agree. Game
 * parses the text, hands the pieces to a new match and then sets the side to move; At and Drop let
 * a test name a piece by its square.
 */
using Parlor.Games.Draughts.Rules;

namespace Parlor.Games.Tests.Draughts;

/// <summary>Small set positions written as pieces on squares: "b3,5" a Bottom man, "UQ4,6" an Upper queen.</summary>
public static class Position
{
    private static readonly Dictionary<char, int> Sides = new() { ['b'] = 0, ['u'] = 1, ['l'] = 2, ['r'] = 3 };

    public static DraughtsMatch Game(BoardShape shape, string pieces, int turn = 0)
    {
        var game = new DraughtsMatch(shape, Parse(pieces));
        game.SetTurn(turn);
        return game;
    }

    public static IEnumerable<(int, int, int, bool)> Parse(string pieces)
    {
        foreach (var token in pieces.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // In "UQ4,6" the coordinates start at index 2, giving (1, 4, 6, true); in "b3,5" they
            // start at index 1, giving (0, 3, 5, false).
            bool queen = token.Length > 1 && token[1] == 'Q';
            var at = token[(queen ? 2 : 1)..].Split(',');
            yield return (Sides[char.ToLowerInvariant(token[0])], int.Parse(at[0]), int.Parse(at[1]), queen);
        }
    }

    public static Piece At(this DraughtsMatch g, int x, int y) =>
        g.Board[x, y].Piece ?? throw new InvalidOperationException($"no piece on ({x},{y})");

    public static Move Drop(this DraughtsMatch g, (int X, int Y) from, (int X, int Y) to) => g.TryMove(g.At(from.X, from.Y), to.X, to.Y);

    /// <summary>Every piece's count, field and state agree with one another.</summary>
    public static void AssertConsistent(DraughtsMatch g)
    {
        for (int side = 0; side < g.Shape.SideCount; side++)
        {
            var alive = g.Pieces(side).Where(p => p.Alive).ToList();
            Assert.Equal(alive.Count, g.Count(side));
            foreach (var p in alive) Assert.Same(p, p.Square!.Piece);
        }
        int occupied = g.Board.All().Count(f => f.Piece != null);
        // The loop above ties each living piece to its square; equal totals then rule out a taken
        // piece left standing on one.
        Assert.Equal(g.AllPieces().Count(p => p.Alive), occupied);
        Assert.All(g.Board.All().Where(f => !f.Playable), f => Assert.Null(f.Piece));
    }
}
