namespace Parlor.Games.TicTacToe.Rules;

/// <summary>One board row: its cells by column, and how many of them are marked.</summary>
public sealed class Node<TSprite>
{
    public int _ConsumedSlots;
    public readonly Dictionary<int, Mark<TSprite>> _NodeInfo = new();
}
