using Parlor.Games.Chess;
using Parlor.Games.Tests.Chess.Reference;

namespace Parlor.Games.Tests.Chess;

/// <summary>Boards drawn as text, games of seeded random play, and the same games on the reference board.</summary>
public static class ChessFixtures
{
    /// <summary>
    /// A board from eight rows of eight characters, rank 8 first, separated by spaces: "." empty,
    /// PRNBQK white, prnbqk black.
    /// </summary>
    public static cgBoard Board(string rows, bool whiteToMove = true)
    {
        var board = new cgBoard(Squares(rows), 8, 8, true, null);
        board._whiteTurnToMove = whiteToMove;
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
    public static cgBoard Fen(string fen)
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
        var board = new cgBoard(squares, 8, 8, true, null);
        board._whiteTurnToMove = parts[1] == "w";
        board._whiteLeftRookMoves = Granted(board._whiteRooksStart, 0, parts[2], 'Q', 56, 'K', 63, board._whiteLeftRookMoves);
        board._whiteRightRookMoves = Granted(board._whiteRooksStart, 1, parts[2], 'Q', 56, 'K', 63, board._whiteRightRookMoves);
        board._blackLeftRookMoves = Granted(board._blackRooksStart, 0, parts[2], 'q', 0, 'k', 7, board._blackLeftRookMoves);
        board._blackRightRookMoves = Granted(board._blackRooksStart, 1, parts[2], 'q', 0, 'k', 7, board._blackRightRookMoves);
        board._whiteKingMoves = (byte)(parts[2].Any(char.IsUpper) && squares[60] == 6 ? 0 : 1);
        board._blackKingMoves = (byte)(parts[2].Any(char.IsLower) && squares[4] == -6 ? 0 : 1);
        if (parts[3] != "-")
        {
            int passed = board.IndexFromCellName(parts[3]);
            int step = board.whiteTurnToMove ? 8 : -8;
            board.moves.Add(new cgSimpleMove((byte)(passed - step), (byte)(passed + step)));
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
    public static RefBoard ReferenceOf(cgBoard board)
    {
        var reference = new RefBoard(new List<sbyte>(board.squares), 8, 8, board.castlingAllowed)
        {
            _whiteTurnToMove = board.whiteTurnToMove,
            _whiteLeftRookMoves = board._whiteLeftRookMoves,
            _whiteRightRookMoves = board._whiteRightRookMoves,
            _blackLeftRookMoves = board._blackLeftRookMoves,
            _blackRightRookMoves = board._blackRightRookMoves,
            _whiteKingMoves = board._whiteKingMoves,
            _blackKingMoves = board._blackKingMoves,
        };
        foreach (var m in board.moves)
            reference.moves.Add(new RefMove(m.from, m.to, 0));
        return reference;
    }

    /// <summary>Plays the named moves (such as "e2e4") from the start, each matched among the legal moves.</summary>
    public static cgBoard Play(params string[] moves)
    {
        var board = new cgBoard(null, 8, 8, true, null);
        foreach (var text in moves)
            PlayNamed(board, text);
        return board;
    }

    public static cgSimpleMove PlayNamed(cgBoard board, string text)
    {
        int from = board.IndexFromCellName(text[..2]);
        int to = board.IndexFromCellName(text[2..4]);
        var m = board.findLegalMoves(board.whiteTurnToMove).First(x => x.from == from && x.to == to);
        board.move(m);
        return m;
    }

    /// <summary>A game of seeded random strictly legal moves; it stops early when the side to move has none.</summary>
    public static cgBoard RandomGame(int seed, int plies)
    {
        var random = new Random(seed);
        var board = new cgBoard(null, 8, 8, true, null);
        for (int i = 0; i < plies; i++)
        {
            var legal = board.findStrictLegalMoves(board.whiteTurnToMove);
            if (legal.Count == 0)
                break;
            board.move(legal[random.Next(legal.Count)]);
        }
        return board;
    }

    /// <summary>Ten middlegame positions of seeded random play, each with at least 10 moves for the side to move.</summary>
    public static IReadOnlyList<cgBoard> MiddlegameSuite()
    {
        var suite = new List<cgBoard>();
        for (int seed = 1; suite.Count < 10; seed++)
        {
            var board = RandomGame(seed, 24);
            if (board.moves.Count == 24 && board.findStrictLegalMoves(board.whiteTurnToMove).Count >= 10)
                suite.Add(board);
        }
        return suite;
    }

    /// <summary>The same game on the reference board, move for move from the start.</summary>
    public static RefBoard ToReference(cgBoard board)
    {
        var reference = new RefBoard(null, board.boardWidth, board.boardHeight, board.castlingAllowed);
        foreach (var m in board.moves)
        {
            var legal = reference.findLegalMoves(reference._whiteTurnToMove);
            reference.move(legal.First(x => x.from == m.from && x.to == m.to && Kind(x) == Kind(m)));
        }
        return reference;
    }

    public static string Kind(cgSimpleMove m) => m switch
    {
        cgCastlingMove c => $"C{c.secondFrom}-{c.secondTo}",
        cgEnPassantMove e => $"E{e.attackingSquare}",
        _ => "S",
    };

    public static string Kind(RefMove m) => m switch
    {
        RefCastlingMove c => $"C{c.secondFrom}-{c.secondTo}",
        RefEnPassantMove e => $"E{e.attackingSquare}",
        _ => "S",
    };

    public static string Key(cgSimpleMove m) => $"{m.from}-{m.to}{Kind(m)}/{m.positionalVal}";

    public static string Key(RefMove m) => $"{m.from}-{m.to}{Kind(m)}/{m.positionalVal}";

    public static List<string> Keys(IEnumerable<cgSimpleMove> moves) => moves.Select(Key).OrderBy(k => k, StringComparer.Ordinal).ToList();

    public static List<string> Keys(IEnumerable<RefMove> moves) => moves.Select(Key).OrderBy(k => k, StringComparer.Ordinal).ToList();
}
