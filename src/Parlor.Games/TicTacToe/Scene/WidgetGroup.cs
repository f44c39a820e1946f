using Parlor.Engine;

namespace Parlor.Games.TicTacToe.Scene;

/// <summary>A scored line: its first and third cell, and the stroke drawn through them.</summary>
public sealed class WidgetGroup
{
    public GameObject? t1;
    public GameObject? t2;
    public StrokeLine? winLine;
}
