namespace Parlor.Games.TicTacToe.Rules;

/// <summary>One cell: the mark on it (none, 'X', 'O' or 'W') and the object that shows it.</summary>
public sealed class Mark<TSprite>
{
    public Mark(TSprite sprite) => Sprite = sprite;

    public char? MarkText;
    public TSprite Sprite;

    public bool IsEmpty => MarkText == null;
}
