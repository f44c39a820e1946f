using Parlor.Engine.Graphics;

namespace Parlor.Games.Draughts.Scene;

/// <summary>How one side shows: its colour word, where it sits, its man and its queen.</summary>
public sealed record SideLook(string Name, string Seat, Rgba Color)
{
    public Sprite Man { get; } = PieceArt.Man(Name, Color);
    public Sprite Queen { get; } = PieceArt.Queen(Name, Color);
}
