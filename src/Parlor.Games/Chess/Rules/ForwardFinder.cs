namespace Parlor.Games.Chess.Rules;

/// <summary>
/// Finds the next occurrence of a character at or after a position that only moves forward,
/// remembering earlier answers so each character kind is scanned at most once over the whole text.
/// </summary>
internal sealed class ForwardFinder
{
    private readonly string _text;
    private readonly Dictionary<char, (int From, int Found)> _last = new();

    public ForwardFinder(string text) => _text = text;

    public int Next(char c, int from)
    {
        if (_last.TryGetValue(c, out var last) && from >= last.From && (last.Found < 0 || from <= last.Found))
            return last.Found;
        int found = from >= _text.Length ? -1 : _text.IndexOf(c, from);
        _last[c] = (from, found);
        return found;
    }
}
