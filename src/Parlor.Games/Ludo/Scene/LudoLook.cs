using System.Numerics;
using Parlor.Engine.Graphics;
using Parlor.Games.Art;
using Parlor.Games.Ludo.Rules;

namespace Parlor.Games.Ludo.Scene;

/// <summary>Sizes and colours of the ludo board.</summary>
public static class LudoLook
{
    /// <summary>One grid cell in canvas units; the board is fifteen of them square.</summary>
    public const float Cell = 40;
    public const float BoardSide = Cell * LudoBoardLayout.Grid;
    public static readonly Vector2 BoardCentre = new(0, -10);

    /// <summary>
    /// A square's contact box and a piece's. The piece's is small, so that a resting piece touches only its
    /// own square and one leaving its yard on a slant does not graze the corner of a square beside its entry.
    /// </summary>
    public const float SquareBox = Cell * 0.8f;
    public const float PieceBox = Cell * 0.1f;
    public const float PieceRadius = Cell * 0.36f;

    /// <summary>How far a piece may spring past a square at the end of a hop: it stays on that square.</summary>
    public const float Spring = Cell * 0.3f;

    public static Rgba Of(LudoColour c) => c switch
    {
        LudoColour.Red => Palette.Red,
        LudoColour.Blue => Palette.Blue,
        LudoColour.Green => Palette.Green,
        _ => Palette.Yellow,
    };

    public static readonly Rgba Square = Palette.Paper;
    public static readonly Rgba Line = Rgba.FromHex(0xB8AE9C);

    public static Vector2 ToCanvas(Vector2 cells) => cells * Cell;
}
