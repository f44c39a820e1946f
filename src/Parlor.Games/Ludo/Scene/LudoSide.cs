using Parlor.Engine;
using Parlor.Engine.Ui;
using Parlor.Games.Ludo.Rules;

namespace Parlor.Games.Ludo.Scene;

/// <summary>What belongs to one colour on the board: its pieces and path, its home count, its frame, die spot and banners.</summary>
public sealed class LudoSide
{
    public LudoSide(LudoColour colour) => Colour = colour;

    public LudoColour Colour { get; }
    public LudoPiece[] Pieces { get; } = new LudoPiece[4];

    /// <summary>The colour's squares from its entry square to its house.</summary>
    public List<GameObject> Path { get; } = new();

    /// <summary>The glowing frame round the yard on the colour's turn.</summary>
    public GameObject? Frame;
    public GameObject? DieSpot;

    /// <summary>The win banner on the board.</summary>
    public GameObject? WinBanner;

    /// <summary>The winner display of the completion screen.</summary>
    public GameObject? WinnerDisplay;

    /// <summary>A veil over the yard, shown when the colour sits this game out.</summary>
    public GameObject? IdleVeil;

    /// <summary>The seat plate beside the board: name and pieces home.</summary>
    public Label? HomeCount;
}
