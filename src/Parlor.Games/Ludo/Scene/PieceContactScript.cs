using Parlor.Engine;
using Parlor.Engine.Physics;
using Parlor.Games.Ludo.Rules;

namespace Parlor.Games.Ludo.Scene;

/// <summary>
/// Rides on a piece and remembers the last board square it touched: the board knows where a piece
/// stands only from this. Entering a home-column square sounds its cue.
/// </summary>
public sealed class PieceContactScript : Component, ITriggerEnter2D
{
    public const string BlocksTag = "blocks";
    public const string SafeHouse = "Safe House";

    public string ColName = CaptureRule.NoSquare;
    public SoundManagerScript? sound;

    protected override void Awake() => ColName = CaptureRule.NoSquare;

    public void OnTriggerEnter2D(BoxCollider2D other)
    {
        if (other.Owner.Tag != BlocksTag) return;
        ColName = other.Owner.Name;
        if (ColName.Contains(SafeHouse, StringComparison.Ordinal)) sound?.SafeHouseCue();
    }
}
