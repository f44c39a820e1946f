using System.Globalization;
using System.Text;

namespace Parlor.Games.Chess.Rules;

/// <summary>
/// The text record of a game: writes the moves in algebraic or coordinate style, optionally under a
/// tag header, and reads algebraic text back into legal moves.
/// </summary>
public class GameRecord
{
    public enum Style
    {
        Algebraic = 0,
        Coordinate = 1,
    }

    public enum Format
    {
        None = 0,
        WithTags = 1,
    }

    private static readonly (string Tag, string Value)[] Header =
    {
        (" [Event ", "Parlor"),
        (" [Site ", "Undefined site"),
        (" [Date ", ""),
        (" [White ", "Chessplayer1"),
        (" [Black ", "Chessplayer2"),
        (" [Result ", "1/2-1/2"),
    };

    /// <summary>The record's moves in play order: the board's own move objects, not copies.</summary>
    public List<ChessMove> Moves = new();
    public ChessBoard Board;
    /// <summary>Set by the first log-friendly text, which alone starts with a space.</summary>
    public bool LogTextWritten;

    public GameRecord(ChessBoard fromBoard)
    {
        Board = fromBoard;
        if (fromBoard?.Moves is not null)
        {
            foreach (var m in fromBoard.Moves)
                AddMove(m);
        }
    }

    public void AddMove(ChessMove move) => Moves.Add(move);

    /// <summary>Adds a coordinate move written like e2-e4; castling tokens and algebraic text add nothing.</summary>
    public void AddMove(string move, Style type)
    {
        if (type != Style.Coordinate || move is null || move == "0-0" || move == "0-0-0")
            return;
        int origin = Board.IndexOfSquare(Slice(move, 0, 2));
        int destination = Board.IndexOfSquare(Slice(move, 3, 2));
        Moves.Add(new ChessMove((byte)origin, (byte)destination));
    }

    public string Write(Style type, Format format)
    {
        var replay = Board.Duplicate().TakeBackAll();
        var text = new StringBuilder();
        if (format == Format.WithTags)
        {
            foreach (var (tag, value) in Header)
            {
                string shown = tag == " [Date " ? DateTime.Now.ToString(CultureInfo.CurrentCulture) : value;
                text.Append(tag).Append('"').Append(shown).Append('"').Append("]\n");
            }
        }

        if (type == Style.Coordinate)
        {
            foreach (var m in Moves)
                text.Append(replay.SquareNames[m.From]).Append('-').Append(replay.SquareNames[m.To]).Append(' ');
            return text.ToString();
        }

        foreach (var m in Moves)
        {
            if (replay.Moves.Count % 2 == 0)
                text.Append(replay.Moves.Count / 2 + 1).Append(". ");
            AppendAlgebraic(text, replay, m);
            text.Append(' ');
            replay.Play(m);
        }
        return text.ToString();
    }

    private static void AppendAlgebraic(StringBuilder text, ChessBoard replay, ChessMove m)
    {
        int kind = Math.Abs(replay.Squares[m.From]);
        string origin = replay.SquareNames[m.From];
        bool captured = m.Captured != 0;
        switch (kind)
        {
            case PieceCode.Pawn:
                if (captured)
                    text.Append(origin[0]);
                break;
            case PieceCode.Rook: text.Append('R'); break;
            case PieceCode.Knight: text.Append('N'); break;
            case PieceCode.Bishop: text.Append('B'); break;
            case PieceCode.Queen: text.Append('Q'); break;
            case PieceCode.King:
                if (m is not CastlingMove)
                    text.Append('K');
                break;
        }

        if (kind != PieceCode.Pawn)
        {
            bool rivals = false, sharedFile = false, sharedRank = false;
            foreach (var other in replay.FindCandidateMoves(replay.WhiteToMove))
            {
                if (other.To != m.To || other.From == m.From || other.From >= replay.Squares.Count
                    || Math.Abs(replay.Squares[other.From]) != kind)
                    continue;
                rivals = true;
                string name = replay.SquareNames[other.From];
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
        if (m is CastlingMove)
            text.Append(m.To == 2 || m.To == 58 ? "O-O-O" : "O-O");
        else
            text.Append(replay.SquareNames[m.To]);
        if (m.Promoted)
            text.Append("=Q");
    }

    /// <summary>The algebraic record with a line break before each move number below 100.</summary>
    public string WriteForLog()
    {
        string t = Write(Style.Algebraic, Format.None);
        if (!LogTextWritten)
        {
            LogTextWritten = true;
            t = " " + t;
        }

        // The line breaks go in near the scan position only, so the text is built as it is scanned.
        var s = new List<char>(t.Length + t.Length / 8);
        int read = 0;
        int i = 0;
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
            if (i - 2 > 0 && s[i - 2] == ' ')
                s.Insert(i - 2, '\n');
            if (i - 3 > 0 && s[i - 3] == ' ')
                s.Insert(i - 3, '\n');
            i += 3;
        }
        while (read < t.Length)
            s.Add(t[read++]);
        return new string(s.ToArray());
    }

    /// <summary>
    /// Where a <see cref="Read"/> stopped short of the end of its text: the moves read before it, and the
    /// token that ended reading (its first character's index in the text, and the token as written).
    /// </summary>
    public sealed record ReadStop(int MovesRead, int Index, string Token);

    /// <summary>
    /// Set by <see cref="Read"/>: null when the whole text was read (a result such as "1-0" ends a record
    /// whole), otherwise the token that matched no legal move or more than one, or opened a comment
    /// or tag that never closes, or was left after the last separator.
    /// </summary>
    public ReadStop? StoppedAt { get; private set; }

    /// <summary>
    /// Replaces the moves with those read from algebraic text, replayed on a new standard board. Reading
    /// stops at the first token that matches no legal move or more than one; the moves read so far stay
    /// and <see cref="StoppedAt"/> tells where.
    /// </summary>
    public void Read(string text)
    {
        Moves = new List<ChessMove>();
        StoppedAt = null;
        var replay = new ChessBoard(null, 8, 8, true, null);
        if (string.IsNullOrEmpty(text))
            return;

        var find = new ForwardFinder(text);
        List<ChessMove>? legal = null;
        // The first character is never a move's (our own records open with a number or a space), but a
        // record from elsewhere may open with its tags.
        int start = text[0] == '{' || text[0] == '[' ? 0 : 1;
        while (start < text.Length)
        {
            int separator = NextSeparator(find, start);
            int end = separator < 0 ? text.Length : separator;
            int brace = find.Next('{', start);
            int bracket = find.Next('[', start);
            if (brace >= 0 && brace < end || bracket >= 0 && bracket < end)
            {
                int close = find.Next(brace >= 0 && brace < end ? '}' : ']', start);
                if (close < 0)
                {
                    Stop(start, text.Substring(start, end - start));
                    return;
                }
                start = close + 1;
                continue;
            }

            int at = start;
            string token = text.Substring(start, end - start);
            start = end + 1;
            // Move numbers may be written onto their move, as in 12.e4 or 12...Nf6.
            int dot = token.LastIndexOf('.');
            if (dot >= 0)
            {
                at += dot + 1;
                token = token[(dot + 1)..];
            }
            if (token.Length < 2)
                continue;
            if (IsResult(token))
                return;
            if (separator < 0)
            {
                // Text after the last separator is never read as a move.
                Stop(at, token);
                return;
            }

            legal ??= replay.FindCandidateMoves(replay.WhiteToMove);
            string move = StripAnnotation(token);
            ChessMove? chosen = move == "O-O" || move == "O-O-O"
                ? FindCastling(replay, legal, move == "O-O" ? 6 : 2, move == "O-O" ? 62 : 58)
                : Match(replay, legal, move);
            if (chosen is null)
            {
                Stop(at, token);
                return;
            }

            replay.Play(chosen);
            Moves.Add(chosen);
            legal = null;
        }
    }

    private void Stop(int index, string token) => StoppedAt = new ReadStop(Moves.Count, index, token);

    // Moves are separated by spaces; records from elsewhere also break their lines.
    private static int NextSeparator(ForwardFinder find, int from)
    {
        int best = -1;
        foreach (char c in " \n\r\t")
        {
            int at = find.Next(c, from);
            if (at >= 0 && (best < 0 || at < best))
                best = at;
        }
        return best;
    }

    private static bool IsResult(string token) => token is "1-0" or "0-1" or "1/2-1/2";

    private static ChessMove? FindCastling(ChessBoard replay, List<ChessMove> legal, int whiteOrBlack, int other)
    {
        foreach (var m in legal)
        {
            if (m is CastlingMove && (m.To == whiteOrBlack || m.To == other) && replay.IsLegal(m))
                return m;
        }
        return null;
    }

    // Check, mate and comment marks go, and the promotion piece: promotion is always to a queen.
    private static string StripAnnotation(string token)
    {
        var kept = new StringBuilder(token.Length);
        for (int i = 0; i < token.Length; i++)
        {
            char c = token[i];
            if (c == '=')
                i++;
            else if (c is not ('+' or '#' or '!' or '?'))
                kept.Append(c);
        }
        return kept.ToString();
    }

    /// <summary>
    /// The one strictly legal move a token names: piece letter (none for a pawn), then what tells the
    /// origin apart (a file, a rank or a whole square, and x for a capture), then the destination.
    /// Null when it names none, or more than one.
    /// </summary>
    private static ChessMove? Match(ChessBoard replay, List<ChessMove> legal, string token)
    {
        if (token.Length < 2)
            return null;
        int destination = Array.IndexOf(replay.SquareNames, token[^2..]);
        if (destination < 0)
            return null;
        int kind = token[0] switch
        {
            'R' => PieceCode.Rook,
            'N' => PieceCode.Knight,
            'B' => PieceCode.Bishop,
            'Q' => PieceCode.Queen,
            'K' => PieceCode.King,
            _ => PieceCode.Pawn,
        };
        string origin = token[(kind == PieceCode.Pawn ? 0 : 1)..^2].Replace("x", "", StringComparison.Ordinal);
        if (origin.Length > 2)
            return null;

        ChessMove? chosen = null;
        foreach (var m in legal)
        {
            if (m.To != destination || m.From >= replay.Squares.Count || Math.Abs(replay.Squares[m.From]) != kind)
                continue;
            string name = replay.SquareNames[m.From];
            if (origin.Length == 1 ? !name.Contains(origin[0]) : origin.Length == 2 && name != origin)
                continue;
            if (!replay.IsLegal(m))
                continue;
            if (chosen is not null)
                return null;
            chosen = m;
        }
        return chosen;
    }

    private static string Slice(string text, int start, int length) =>
        start >= text.Length ? "" : text.Substring(start, Math.Min(length, text.Length - start));
}
