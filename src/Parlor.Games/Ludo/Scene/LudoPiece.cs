using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Ui;
using Parlor.Games.Ludo.Rules;

namespace Parlor.Games.Ludo.Scene;

/// <summary>One of the sixteen pieces on the board: its object and button, its highlight, its contact and its yard place.
/// Its steps are the rules' (<see cref="LudoMatch.Steps"/>).</summary>
public sealed class LudoPiece
{
    public LudoPiece(LudoColour colour, int index, GameObject piece, Button button, GameObject highlight, SquareContact contact)
    {
        Colour = colour;
        Index = index;
        Name = ColourWords.PieceName(colour, index);
        Object = piece;
        Button = button;
        Highlight = highlight;
        Contact = contact;
    }

    public LudoColour Colour { get; }
    public int Index { get; }

    /// <summary>"RED PLAYER I" … "YELLOW PLAYER IV".</summary>
    public string Name { get; }
    public GameObject Object { get; }
    public Button Button { get; }
    public GameObject Highlight { get; }
    public SquareContact Contact { get; }

    /// <summary>The yard place, recorded when the board starts.</summary>
    public Vector3 YardPosition;

    /// <summary>Set while its move is under way.</summary>
    public bool Moving;

    /// <summary>Highlighted and pressable: the player may choose it now.</summary>
    public bool Offered => Highlight.ActiveSelf && Button is { Enabled: true, Interactable: true };
}
