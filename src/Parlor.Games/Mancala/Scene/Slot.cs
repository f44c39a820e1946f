using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Physics;
using Parlor.Engine.Ui;

namespace Parlor.Games.Mancala.Scene;

/// <summary>One hole of the board: a pit or a store, the stones lying in it, its count label and its bowl.</summary>
public sealed class Slot : Component
{
    public int Number;
    public bool IsStore;
    public bool PlayerOneOwns;
    public Label? CountLabel;
    public SlotTarget? Target;

    /// <summary>The bowl the stones of this slot lie in.</summary>
    public StaticBowl? Bowl;

    private int count;

    /// <summary>The stones that have come to lie here so far, shown on the label.</summary>
    public int Count
    {
        get => count;
        set
        {
            count = value;
            if (CountLabel != null) CountLabel.Text = value.ToString();
        }
    }

    /// <summary>The stones lying in this slot, in the order they came.</summary>
    public readonly List<Stone> Held = new();

    public float Radius => Bowl?.Radius ?? BoardLayout.PitRadius;
    public Vector3 Centre => Bowl != null ? (Bowl.A + Bowl.B) / 2 : BoardLayout.Centre(Number);

    protected override void Awake()
    {
        var (a, b, r) = BoardLayout.Slot(Number);
        Bowl = new StaticBowl(a, b, r, BoardLayout.WallHeight) { Tag = this, Friction = 0.6f, Restitution = 0.25f };
        StoneWorld.Of(Host)?.AddBowl(Bowl);
    }
}
