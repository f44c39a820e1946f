namespace Parlor.Games.Tests.Chess.Reference;

/// <summary>Reading a record exactly as written, token by token on a reference board; no care for speed.</summary>
public static class RefNotationReader
{
    public static List<(int From, int To)> Read(string text)
    {
        var result = new List<(int, int)>();
        var board = new RefBoard(null, 8, 8, true);
        if (string.IsNullOrEmpty(text)) return result;
        int start = 1;
        while (true)
        {
            int space = start > text.Length ? -1 : text.IndexOf(' ', start);
            if (space < 0) break;
            string token = text.Substring(start, space - start + 1).Trim(' ');
            if (token.Contains('{'))
            {
                int close = text.IndexOf('}', start);
                if (close < 0) break;
                start = close + 1;
                continue;
            }
            if (token.Contains('['))
            {
                int close = text.IndexOf(']', start);
                if (close < 0) break;
                start = close + 1;
                continue;
            }
            start = space + 1;
            if (token.Contains('.') || token.Contains('\n') || token.Length < 2) continue;

            var legal = board.findLegalMoves(board._whiteTurnToMove);
            RefMove? chosen = null;
            if (token == "O-O" || token == "O-O-O")
            {
                foreach (var m in legal)
                {
                    bool shortSide = m.to == 6 || m.to == 62;
                    bool longSide = m.to == 2 || m.to == 58;
                    if (m is RefCastlingMove && (token == "O-O" ? shortSide : longSide)) { chosen = m; break; }
                }
                if (chosen == null) break;
            }
            else
            {
                if (token.Contains('=')) token = token.Remove(token.IndexOf('='), Math.Min(2, token.Length - token.IndexOf('=')));
                else if (token.Contains('+')) token = token.Remove(token.IndexOf('+'), 1);
                else if (token.Contains('!')) token = token.Remove(token.IndexOf('!'), 1);
                else if (token.Contains('?')) token = token.Remove(token.IndexOf('?'), 1);

                string last = token.Length >= 2 ? token.Substring(token.Length - 2) : token;
                int d = Array.IndexOf(board.SquareNames, last);
                if (d < 0) d = 0;
                int k = 1;
                if (token.Length > 0)
                {
                    if (token[0] == 'R') k = 2;
                    if (token[0] == 'N') k = 3;
                    if (token[0] == 'B') k = 4;
                    if (token[0] == 'Q') k = 5;
                    if (token[0] == 'K') k = 6;
                }
                var candidates = legal.Where(m => m.to == d && m.from < 64 && Math.Abs(board.squares[m.from]) == k).ToList();
                if (candidates.Count == 0) break;
                if (candidates.Count == 1) chosen = candidates[0];
                else
                {
                    int at = k == 1 ? 0 : 1;
                    var narrowed = at < token.Length ? candidates.Where(m => board.SquareNames[m.from].Contains(token[at])).ToList() : new List<RefMove>();
                    if (narrowed.Count == 1) chosen = narrowed[0];
                    else if (token.Length >= 3) chosen = candidates.FirstOrDefault(m => board.SquareNames[m.from].Contains(token.Substring(1, 2)));
                    if (chosen == null) continue;
                }
            }
            board.move(chosen);
            result.Add((chosen.from, chosen.to));
        }
        return result;
    }
}
