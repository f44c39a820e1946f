using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Ui;
using Parlor.Games.Ludo.Rules;

namespace Parlor.Games.Ludo.Scene;

/// <summary>One of the sixteen pieces: its object and button, its highlight, its steps and its yard place.</summary>
public sealed class LudoPiece
{
    public LudoPiece(LudoColour colour, int index, GameObject piece, Button button, GameObject border, PieceContactScript script)
    {
        Colour = colour;
        Index = index;
        Name = ColourWords.PieceName(colour, index);
        Object = piece;
        Button = button;
        Border = border;
        Script = script;
    }

    public LudoColour Colour { get; }
    public int Index { get; }

    /// <summary>"RED PLAYER I" … "YELLOW PLAYER IV".</summary>
    public string Name { get; }
    public GameObject Object { get; }
    public Button Button { get; }
    public GameObject Border { get; }
    public PieceContactScript Script { get; }

    /// <summary>0 in the yard, k on path square k-1, the path length in the house.</summary>
    public int Steps;

    /// <summary>The yard place, recorded when the board starts.</summary>
    public Vector3 Pos;

    /// <summary>Set while its move is under way.</summary>
    public bool Moving;

    /// <summary>Highlighted and pressable: the player may choose it now.</summary>
    public bool Offered => Border.ActiveSelf && Button is { Enabled: true, Interactable: true };
}
