using Parlor.Engine;
using Parlor.Engine.Physics;
using Parlor.Games.Ludo.Rules;
using Parlor.Games.Shell.Sound;

namespace Parlor.Games.Ludo.Scene;

/// <summary>
/// Rides on a piece and remembers the last board square it touched, the square the piece is seen on.
/// Entering a home-column square sounds its cue.
/// </summary>
public sealed class SquareContact : Component, ITriggerEnter2D
{
    public const string SquareTag = "blocks";
    public const string SafeHouse = "Safe House";

    public string SquareName = CaptureRule.NoSquare;
    public SoundBag<LudoCue>? Sounds;

    protected override void Awake() => SquareName = CaptureRule.NoSquare;

    public void OnTriggerEnter2D(BoxCollider2D other)
    {
        if (other.Owner.Tag != SquareTag) return;
        SquareName = other.Owner.Name;
        if (SquareName.Contains(SafeHouse, StringComparison.Ordinal)) Sounds?.Play(LudoCue.SafeHouse);
    }
}
