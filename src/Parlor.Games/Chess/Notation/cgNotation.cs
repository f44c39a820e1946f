/*
 * Turns a game's moves into text and algebraic text back into moves. Algebraic work in both
 * directions replays the game on a separate board, because piece letters, disambiguation and
 * matching depend on the position just before each move. The constructor fills the list from a
 * board, writeFullNotation renders it, and getLogFriendlyNotation breaks that text into lines.
 * Read swaps in a new move list but leaves the board field alone, so later writing still starts
 * from that board's start position.
 */
using System.Globalization;
using System.Text;

namespace Parlor.Games.Chess;

/// <summary>
/// The text record of a game: writes the moves in algebraic or coordinate style, optionally under a
/// tag header, and reads algebraic text back into legal moves.
/// </summary>
public class cgNotation
{
    public enum NotationType
    {
        Algebraic = 0,
        Coordinate = 1,
    }

    public enum FormatType
    {
        None = 0,
        PGN = 1,
    }

    /// <summary>
    /// Each tag carries its own leading space and opening bracket; the writer adds the quotes and
    /// the closing bracket. The Date entry's value is not written: the writer finds that tag by its
    /// exact text and puts the current time there.
    /// </summary>
    private static readonly (string Tag, string Value)[] Header =
    {
        (" [Event ", "Velmoor"),
        (" [Site ", "Undefined site"),
        (" [Date ", ""),
        (" [White ", "Chessplayer1"),
        (" [Black ", "Chessplayer2"),
        (" [Result ", "1/2-1/2"),
    };

    /// <summary>The record's moves in play order: the board's own move objects, not copies.</summary>
    public List<cgSimpleMove> moves = new();
    /// <summary>
    /// Supplies the square names and the start position for writing. The constructor accepts null,
    /// but writing and adding coordinate text both need a board.
    /// </summary>
    public cgBoard board;
    /// <summary>Set by the first log-friendly text, which alone starts with a space.</summary>
    public bool first;

    public cgNotation(cgBoard fromBoard)
    {
        board = fromBoard;
        if (fromBoard?.moves is not null)
        {
            foreach (var m in fromBoard.moves)
                AddMove(m);
        }
    }

    public void AddMove(cgSimpleMove move) => moves.Add(move);

    /// <summary>Adds a coordinate move written like e2-e4; castling tokens and algebraic text add nothing.</summary>
    public void AddMove(string move, NotationType type)
    {
        if (type != NotationType.Coordinate || move is null || move == "0-0" || move == "0-0-0")
            return;
        // In e2-e4 the origin is characters 0 and 1, the destination 3 and 4; the separator at 2
        // is not examined. Nothing here checks the move against the position.
        int origin = board.IndexFromCellName(Slice(move, 0, 2));
        int destination = board.IndexFromCellName(Slice(move, 3, 2));
        moves.Add(new cgSimpleMove((byte)origin, (byte)destination));
    }

    public string writeFullNotation(NotationType type, FormatType format)
    {
        var replay = board.duplicate().revertToStart();
        var text = new StringBuilder();
        if (format == FormatType.PGN)
        {
            foreach (var (tag, value) in Header)
            {
                string shown = tag == " [Date " ? DateTime.Now.ToString(CultureInfo.CurrentCulture) : value;
                text.Append(tag).Append('"').Append(shown).Append('"').Append("]\n");
            }
        }

        if (type == NotationType.Coordinate)
        {
            // Square names do not depend on the position, so this style needs no replay.
            foreach (var m in moves)
                text.Append(replay.SquareNames[m.from]).Append('-').Append(replay.SquareNames[m.to]).Append(' ');
            return text.ToString();
        }

        foreach (var m in moves)
        {
            // An even count means the first side is to move: after two half-moves 2 / 2 + 1 gives
            // "2. ", and the reply gets no number.
            if (replay.moves.Count % 2 == 0)
                text.Append(replay.moves.Count / 2 + 1).Append(". ");
            // The text must come before the move is played, since it reads the piece still
            // standing on the from square.
            AppendAlgebraic(text, replay, m);
            text.Append(' ');
            replay.move(m);
        }
        return text.ToString();
    }

    private static void AppendAlgebraic(StringBuilder text, cgBoard replay, cgSimpleMove m)
    {
        int kind = Math.Abs(replay.squares[m.from]);
        string origin = replay.SquareNames[m.from];
        bool captured = m.capturedType != 0;
        switch (kind)
        {
            // A pawn gets no letter; when it captures, its file opens the text, as in exd5.
            case PieceCode.Pawn:
                if (captured)
                    text.Append(origin[0]);
                break;
            case PieceCode.Rook: text.Append('R'); break;
            case PieceCode.Knight: text.Append('N'); break;
            case PieceCode.Bishop: text.Append('B'); break;
            case PieceCode.Queen: text.Append('Q'); break;
            case PieceCode.King:
                if (m is not cgCastlingMove)
                    text.Append('K');
                break;
        }

        if (kind != PieceCode.Pawn)
        {
            // Looks for other pieces of the same kind that reach the same square. Knights on b1
            // and f3 differ in file, giving Nbd2; rooks on a1 and a5 share one, giving R1a3. If
            // rivals share both the file and the rank, the whole origin square is written.
            bool rivals = false, sharedFile = false, sharedRank = false;
            foreach (var other in replay.findLegalMoves(replay.whiteTurnToMove))
            {
                // The range test must precede the lookup, as an entry's from may lie off the
                // board.
                if (other.to != m.to || other.from == m.from || other.from >= replay.squares.Count
                    || Math.Abs(replay.squares[other.from]) != kind)
                    continue;
                rivals = true;
                string name = replay.SquareNames[other.from];
                sharedFile |= name[0] == origin[0];
                sharedRank |= name[1] == origin[1];
            }
            if (rivals)
            {
                if (!sharedFile)
                    text.Append(origin[0]);
                else if (!sharedRank)
                    text.Append(origin[1]);
                else
                    text.Append(origin);
            }
        }

        if (captured)
            text.Append('x');
        // The king's target tells the side: 2 and 58 are queenside. Read looks for the same
        // squares.
        if (m is cgCastlingMove)
            text.Append(m.to == 2 || m.to == 58 ? "O-O-O" : "O-O");
        else
            text.Append(replay.SquareNames[m.to]);
        if (m.queened)
            text.Append("=Q");
    }

    /// <summary>The algebraic record with a line break before each move number below 100.</summary>
    public string getLogFriendlyNotation()
    {
        string t = writeFullNotation(NotationType.Algebraic, FormatType.None);
        if (!first)
        {
            first = true;
            t = " " + t;
        }

        // The line breaks go in near the scan position only, so the text is built as it is scanned.
        var s = new List<char>(t.Length + t.Length / 8);
        int read = 0;
        int i = 0;
        // The bound is the final length so far: characters already output, inserts included, plus
        // those not yet read.
        while (i < s.Count + (t.Length - read))
        {
            while (s.Count <= i)
                s.Add(t[read++]);
            if (s[i] != '.')
            {
                i++;
                continue;
            }
            if (i - 1 >= 0 && s[i - 1] == ' ')
                s.Insert(i - 1, '\n');
            // With a one-digit number the space is two before the dot, so "e5 2." becomes "e5", a
            // line break, then " 2.". The test is above 0, not from 0, so a space opening the text
            // gets no break.
            if (i - 2 > 0 && s[i - 2] == ' ')
                s.Insert(i - 2, '\n');
            if (i - 3 > 0 && s[i - 3] == ' ')
                s.Insert(i - 3, '\n');
            // An insert pushes the dot to i + 1; jumping three passes it, so the same number is
            // not broken again.
            i += 3;
        }
        // The jump can end the loop with characters still unread, so the tail is copied here.
        while (read < t.Length)
            s.Add(t[read++]);
        return new string(s.ToArray());
    }

    /// <summary>
    /// Replaces the moves with those read from algebraic text, replayed on a new standard board. Reading
    /// stops quietly at the first token that matches no legal move; the moves read so far stay.
    /// </summary>
    public void Read(string text)
    {
        moves = new List<cgSimpleMove>();
        var replay = new cgBoard(null, 8, 8, true, null);
        if (string.IsNullOrEmpty(text))
            return;

        var find = new ForwardFinder(text);
        List<cgSimpleMove>? legal = null;
        // Character 0 is not examined; in written text it is a space or the first digit of a move
        // number.
        int start = 1;
        while (start < text.Length)
        {
            // A token counts only when a space follows it, which the writer puts after each move.
            int space = find.Next(' ', start);
            if (space < 0)
                return;
            int brace = find.Next('{', start);
            int bracket = find.Next('[', start);
            // A brace or bracket opening before the next space starts a comment or tag, skipped
            // whole because it may contain spaces.
            if (brace >= 0 && brace < space || bracket >= 0 && bracket < space)
            {
                int close = find.Next(brace >= 0 && brace < space ? '}' : ']', start);
                if (close < 0)
                    return;
                start = close + 1;
                continue;
            }

            string token = text.Substring(start, space - start + 1).Trim(' ');
            start = space + 1;
            if (token.Length < 2 || token.Contains('.') || token.Contains('\n'))
                continue;

            // The list is kept while tokens are skipped and dropped once a move changes the
            // position.
            legal ??= replay.findLegalMoves(replay.whiteTurnToMove);
            cgSimpleMove? chosen;
            if (token == "O-O" || token == "O-O-O")
            {
                chosen = FindCastling(legal, token == "O-O" ? 6 : 2, token == "O-O" ? 62 : 58);
                if (chosen is null)
                    return;
            }
            else
            {
                var outcome = Match(replay, legal, StripAnnotation(token), out chosen);
                if (outcome == MatchOutcome.None)
                    return;
                // The token is passed over and the position stays as it was.
                if (outcome == MatchOutcome.Ambiguous)
                    continue;
            }

            replay.move(chosen!);
            moves.Add(chosen!);
            legal = null;
        }
    }

    private enum MatchOutcome
    {
        Found,
        None,
        Ambiguous,
    }

    /// <summary>
    /// Takes both colours' king targets, 6 and 62 or 2 and 58; the list holds just the side to
    /// move, so only one can fit.
    /// </summary>
    private static cgSimpleMove? FindCastling(List<cgSimpleMove> legal, int whiteOrBlack, int other)
    {
        foreach (var m in legal)
        {
            if (m is cgCastlingMove && (m.to == whiteOrBlack || m.to == other))
                return m;
        }
        return null;
    }

    /// <summary>
    /// Cuts e8=Q to e8 and Nf3+ to Nf3, because Match takes the destination from the last two
    /// characters.
    /// </summary>
    private static string StripAnnotation(string token)
    {
        int at = token.IndexOf('=');
        if (at >= 0)
            return token.Remove(at, Math.Min(2, token.Length - at));
        foreach (char mark in "+!?")
        {
            at = token.IndexOf(mark);
            if (at >= 0)
                return token.Remove(at, 1);
        }
        return token;
    }

    /// <summary>
    /// Filters by destination and piece kind first; the origin hint is read only if several moves
    /// remain. Case matters: B is a bishop, b a pawn's file.
    /// </summary>
    private static MatchOutcome Match(cgBoard replay, List<cgSimpleMove> legal, string token, out cgSimpleMove? chosen)
    {
        chosen = null;
        int destination = replay.IndexFromCellName(token.Length >= 2 ? token[^2..] : token);
        int kind = token.Length == 0 ? PieceCode.Pawn : token[0] switch
        {
            'R' => PieceCode.Rook,
            'N' => PieceCode.Knight,
            'B' => PieceCode.Bishop,
            'Q' => PieceCode.Queen,
            'K' => PieceCode.King,
            _ => PieceCode.Pawn,
        };

        var candidates = new List<cgSimpleMove>();
        foreach (var m in legal)
        {
            if (m.to == destination && m.from < replay.squares.Count && Math.Abs(replay.squares[m.from]) == kind)
                candidates.Add(m);
        }
        if (candidates.Count == 0)
            return MatchOutcome.None;
        if (candidates.Count == 1)
        {
            chosen = candidates[0];
            return MatchOutcome.Found;
        }

        // The hint is the file in exd5 but the second character in Nbd2 or R1a3. It may be a file
        // or a rank, and must fit exactly one candidate.
        int hintAt = kind == PieceCode.Pawn ? 0 : 1;
        if (hintAt < token.Length)
        {
            cgSimpleMove? only = null;
            int matching = 0;
            foreach (var m in candidates)
            {
                if (replay.SquareNames[m.from].Contains(token[hintAt]))
                {
                    only = m;
                    matching++;
                }
            }
            if (matching == 1)
            {
                chosen = only;
                return MatchOutcome.Found;
            }
        }
        // A full origin square follows the piece letter, as h4 in Qh4e1, where h alone may fit two
        // queens.
        if (token.Length >= 3)
        {
            string square = token.Substring(1, 2);
            foreach (var m in candidates)
            {
                if (replay.SquareNames[m.from].Contains(square, StringComparison.Ordinal))
                {
                    chosen = m;
                    return MatchOutcome.Found;
                }
            }
        }
        return MatchOutcome.Ambiguous;
    }

    /// <summary>
    /// Text that ends early yields a shorter or empty string instead of an exception.
    /// </summary>
    private static string Slice(string text, int start, int length) =>
        start >= text.Length ? "" : text.Substring(start, Math.Min(length, text.Length - start));
}
