using Parlor.Engine;
using Parlor.Engine.Ui;
using Parlor.Games.Ludo.Rules;

namespace Parlor.Games.Ludo.Scene;

/// <summary>What belongs to one colour: its pieces and path, its home count, its frame, die spot and banners.</summary>
public sealed class LudoSide
{
    public LudoSide(LudoColour colour) => Colour = colour;

    public LudoColour Colour { get; }
    public LudoPiece[] Pieces { get; } = new LudoPiece[4];

    /// <summary>The colour's squares from its entry square to its house.</summary>
    public List<GameObject> MovementBlocks { get; } = new();

    public int TotalInHouse;

    public GameObject? Frame;
    public GameObject? DiceRollPos;

    /// <summary>The win banner on the board.</summary>
    public GameObject? Screen;

    /// <summary>The winner display of the completion screen.</summary>
    public GameObject? Screenover;

    /// <summary>A veil over the yard, shown when the colour sits this game out.</summary>
    public GameObject? Idle;

    /// <summary>The seat plate beside the board: name and pieces home.</summary>
    public Label? HomeCount;
}
