using Parlor.Games.Chess.Rules;
using Parlor.Games.Tests.Chess.Reference;

namespace Parlor.Games.Tests.Chess;

/// <summary>Boards drawn as text, games of seeded random play, and the same games on the reference board.</summary>
public static class ChessFixtures
{
    /// <summary>
    /// A board from eight rows of eight characters, rank 8 first, separated by spaces: "." empty,
    /// PRNBQK white, prnbqk black.
    /// </summary>
    public static ChessBoard Board(string rows, bool whiteToMove = true)
    {
        var board = new ChessBoard(Squares(rows), 8, 8, true, null);
        board.WhiteToMove = whiteToMove;
        return board;
    }

    public static List<sbyte> Squares(string rows)
    {
        var squares = new List<sbyte>(64);
        foreach (char c in rows.Replace(" ", "", StringComparison.Ordinal))
            squares.Add(Code(c));
        if (squares.Count != 64)
            throw new ArgumentException("A board needs 64 squares.", nameof(rows));
        return squares;
    }

    /// <summary>The piece code of a letter: PRNBQK white, prnbqk black, anything else empty.</summary>
    public static sbyte Code(char c)
    {
        sbyte kind = char.ToLowerInvariant(c) switch
        {
            'p' => 1, 'r' => 2, 'n' => 3, 'b' => 4, 'q' => 5, 'k' => 6, _ => 0,
        };
        return char.IsUpper(c) ? kind : (sbyte)-kind;
    }

    /// <summary>
    /// A board from the usual one-line position text (placement, side, castling, en passant). Castling
    /// the text does not grant is spent on the board's counters; an en passant square becomes the double
    /// step that made it, as the last move played.
    /// </summary>
    public static ChessBoard Fen(string fen)
    {
        var parts = fen.Split(' ');
        var squares = new List<sbyte>(64);
        foreach (string row in parts[0].Split('/'))
        {
            foreach (char c in row)
            {
                if (char.IsDigit(c))
                    squares.AddRange(Enumerable.Repeat((sbyte)0, c - '0'));
                else
                    squares.Add(Code(c));
            }
        }
        var board = new ChessBoard(squares, 8, 8, true, null);
        board.WhiteToMove = parts[1] == "w";
        board.WhiteLeftRookMoves = Granted(board.WhiteRooksStart, 0, parts[2], 'Q', 56, 'K', 63, board.WhiteLeftRookMoves);
        board.WhiteRightRookMoves = Granted(board.WhiteRooksStart, 1, parts[2], 'Q', 56, 'K', 63, board.WhiteRightRookMoves);
        board.BlackLeftRookMoves = Granted(board.BlackRooksStart, 0, parts[2], 'q', 0, 'k', 7, board.BlackLeftRookMoves);
        board.BlackRightRookMoves = Granted(board.BlackRooksStart, 1, parts[2], 'q', 0, 'k', 7, board.BlackRightRookMoves);
        board.WhiteKingMoves = (byte)(parts[2].Any(char.IsUpper) && squares[60] == 6 ? 0 : 1);
        board.BlackKingMoves = (byte)(parts[2].Any(char.IsLower) && squares[4] == -6 ? 0 : 1);
        if (parts[3] != "-")
        {
            int passed = board.IndexOfSquare(parts[3]);
            int step = board.WhiteToMove ? 8 : -8;
            board.Moves.Add(new ChessMove((byte)(passed - step), (byte)(passed + step)));
        }
        return board;
    }

    // A rook counter stays at 0 only for a rook whose castling the text grants.
    private static byte Granted(byte[] rooks, int slot, string rights, char longRight, int longRook, char shortRight, int shortRook, byte counter)
    {
        if (rooks.Length <= slot)
            return counter;
        int at = rooks[slot];
        bool granted = at == longRook && rights.Contains(longRight) || at == shortRook && rights.Contains(shortRight);
        return granted ? (byte)0 : (byte)1;
    }

    /// <summary>The reference board in the state of a board made by <see cref="Fen"/>.</summary>
    public static RefBoard ReferenceOf(ChessBoard board)
    {
        var reference = new RefBoard(new List<sbyte>(board.Squares), 8, 8, board.CastlingAllowed)
        {
            WhiteToMove = board.WhiteToMove,
            WhiteLeftRookMoves = board.WhiteLeftRookMoves,
            WhiteRightRookMoves = board.WhiteRightRookMoves,
            BlackLeftRookMoves = board.BlackLeftRookMoves,
            BlackRightRookMoves = board.BlackRightRookMoves,
            WhiteKingMoves = board.WhiteKingMoves,
            BlackKingMoves = board.BlackKingMoves,
        };
        foreach (var m in board.Moves)
            reference.Moves.Add(new RefMove(m.From, m.To, 0));
        return reference;
    }

    /// <summary>Plays the named moves (such as "e2e4") from the start, each matched among the legal moves.</summary>
    public static ChessBoard Play(params string[] moves)
    {
        var board = new ChessBoard(null, 8, 8, true, null);
        foreach (var text in moves)
            PlayNamed(board, text);
        return board;
    }

    public static ChessMove PlayNamed(ChessBoard board, string text)
    {
        int from = board.IndexOfSquare(text[..2]);
        int to = board.IndexOfSquare(text[2..4]);
        var m = board.FindCandidateMoves(board.WhiteToMove).First(x => x.From == from && x.To == to);
        board.Play(m);
        return m;
    }

    /// <summary>A game of seeded random strictly legal moves; it stops early when the side to move has none.</summary>
    public static ChessBoard RandomGame(int seed, int plies)
    {
        var random = new Random(seed);
        var board = new ChessBoard(null, 8, 8, true, null);
        for (int i = 0; i < plies; i++)
        {
            var legal = board.FindLegalMoves(board.WhiteToMove);
            if (legal.Count == 0)
                break;
            board.Play(legal[random.Next(legal.Count)]);
        }
        return board;
    }

    /// <summary>Ten middlegame positions of seeded random play, each with at least 10 moves for the side to move.</summary>
    public static IReadOnlyList<ChessBoard> MiddlegameSuite()
    {
        var suite = new List<ChessBoard>();
        for (int seed = 1; suite.Count < 10; seed++)
        {
            var board = RandomGame(seed, 24);
            if (board.Moves.Count == 24 && board.FindLegalMoves(board.WhiteToMove).Count >= 10)
                suite.Add(board);
        }
        return suite;
    }

    /// <summary>The same game on the reference board, move for move from the start.</summary>
    public static RefBoard ToReference(ChessBoard board)
    {
        var reference = new RefBoard(null, board.Width, board.Height, board.CastlingAllowed);
        foreach (var m in board.Moves)
        {
            var legal = reference.FindCandidateMoves(reference.WhiteToMove);
            reference.Play(legal.First(x => x.From == m.From && x.To == m.To && Kind(x) == Kind(m)));
        }
        return reference;
    }

    public static string Kind(ChessMove m) => m switch
    {
        CastlingMove c => $"C{c.RookFrom}-{c.RookTo}",
        EnPassantMove e => $"E{e.TakenPawnSquare}",
        _ => "S",
    };

    public static string Kind(RefMove m) => m switch
    {
        RefCastlingMove c => $"C{c.RookFrom}-{c.RookTo}",
        RefEnPassantMove e => $"E{e.TakenPawnSquare}",
        _ => "S",
    };

    public static string Key(ChessMove m) => $"{m.From}-{m.To}{Kind(m)}/{m.PositionalValue}";

    public static string Key(RefMove m) => $"{m.From}-{m.To}{Kind(m)}/{m.PositionalValue}";

    public static List<string> Keys(IEnumerable<ChessMove> moves) => moves.Select(Key).OrderBy(k => k, StringComparer.Ordinal).ToList();

    public static List<string> Keys(IEnumerable<RefMove> moves) => moves.Select(Key).OrderBy(k => k, StringComparer.Ordinal).ToList();
}
