
/*
 * Turns the text of a chess record into from and to squares by playing each move on a fresh
 * RefBoard. ReadWithStop cuts the text at whitespace, steps over braces, tags and move numbers,
 * and matches what is left against the board's legal moves. Each match is played before the next
 * token is read, since the same words name different moves in different positions. Read gives the
 * moves alone.
 */
namespace Parlor.Games.Tests.Chess.Reference;

/// <summary>Reading a record token by token on a reference board, as plainly as it can be said; no care for speed.</summary>
public static class RefNotationReader
{
    /// <summary>The moves read, and the index and text of the token that stopped reading (null when none did).</summary>
    public static (List<(int From, int To)> Moves, (int Index, string Token)? Stop) ReadWithStop(string text)
    {
        var result = new List<(int, int)>();
        var board = new RefBoard(null, 8, 8, true);
        if (string.IsNullOrEmpty(text)) return (result, null);
        const string separators = " \n\r\t";
        // Plain text loses its first character: "1. e4 " starts at ".", which strips to nothing
        // and is skipped.
        int start = text[0] == '{' || text[0] == '[' ? 0 : 1;
        while (start < text.Length)
        {
            int space = text.IndexOfAny(separators.ToCharArray(), start);
            int end = space < 0 ? text.Length : space;
            string token = text.Substring(start, end - start);
            if (token.Contains('{') || token.Contains('['))
            {
                int close = text.IndexOf(token.Contains('{') ? '}' : ']', start);
                if (close < 0) return (result, (start, token));
                start = close + 1;
                continue;
            }
            int at = start;
            start = end + 1;
            if (token.Contains('.'))
            {
                // The index follows the cut, so "12.e4" at 10 is reported as e4 at 13.
                at += token.LastIndexOf('.') + 1;
                token = token.Substring(token.LastIndexOf('.') + 1);
            }
            if (token.Length < 2) continue;
            if (token == "1-0" || token == "0-1" || token == "1/2-1/2") return (result, null);
            // A move counts only when whitespace follows it; one that ends the text is returned as
            // the stop.
            if (space < 0) return (result, (at, token));

            string move = "";
            for (int i = 0; i < token.Length; i++)
            {
                // The letter after '=' goes too, so "a8=Q+" becomes "a8".
                if (token[i] == '=') i++;
                else if ("+#!?".IndexOf(token[i]) < 0) move += token[i];
            }

            var strict = board.FindLegalMoves(board.WhiteToMove);
            var named = new List<RefMove>();
            if (move == "O-O" || move == "O-O-O")
            {
                named = strict.Where(m => m is RefCastlingMove && (move == "O-O" ? m.To == 6 || m.To == 62 : m.To == 2 || m.To == 58)).Take(1).ToList();
            }
            else if (move.Length >= 2 && Array.IndexOf(board.SquareNames, move.Substring(move.Length - 2)) >= 0)
            {
                int d = Array.IndexOf(board.SquareNames, move.Substring(move.Length - 2));
                // R, N, B, Q and K give 2 to 6; any other first letter means a pawn, 1.
                int k = "RNBQK".IndexOf(move[0]) + 2;
                if (k < 2) k = 1;
                // What stands between piece and target narrows the choice: "Nbxd2" leaves "b",
                // "exd5" leaves "e".
                string origin = move.Substring(k == 1 ? 0 : 1, move.Length - 2 - (k == 1 ? 0 : 1)).Replace("x", "");
                named = strict.Where(m => m.To == d && Math.Abs(board.Squares[m.From]) == k
                    && (origin.Length == 0 || (origin.Length == 1 && board.SquareNames[m.From].Contains(origin[0]))
                        || (origin.Length == 2 && board.SquareNames[m.From] == origin))).ToList();
            }
            // No match and several matches both stop the reading.
            if (named.Count != 1) return (result, (at, token));
            board.Play(named[0]);
            result.Add((named[0].From, named[0].To));
        }
        return (result, null);
    }

    public static List<(int From, int To)> Read(string text) => ReadWithStop(text).Moves;
}
