using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Physics;
using Parlor.Engine.Ui;
using Parlor.Games.Mancala.Scene;
using Parlor.Games.Mancala.Torvane;

namespace Parlor.Games.Mancala;

/// <summary>One hole of the board: a pit or a store, its count, its label and its bowl.</summary>
public sealed class Slot : Component
{
    public int number;
    public bool house;
    public bool p1Owner;
    public Label? hudText;
    public SlotSelect? slotSelect;
    public int mStones;

    /// <summary>The bowl the stones of this slot lie in.</summary>
    public StaticBowl? bowl;

    public int stones
    {
        get => mStones;
        set
        {
            mStones = value;
            if (hudText != null) hudText.Text = value.ToString();
        }
    }

    /// <summary>The stones lying in this slot, in the order they came.</summary>
    public readonly List<Stone> held = new();

    public float Radius => bowl?.Radius ?? BoardLayout.PitRadius;
    public Vector3 Centre => bowl != null ? (bowl.A + bowl.B) / 2 : BoardLayout.Centre(number);

    protected override void Awake()
    {
        var (a, b, r) = BoardLayout.Slot(number);
        bowl = new StaticBowl(a, b, r, BoardLayout.WallHeight) { Tag = this, Friction = 0.6f, Restitution = 0.25f };
        StoneWorld.Of(Host)?.AddBowl(bowl);
    }
}
