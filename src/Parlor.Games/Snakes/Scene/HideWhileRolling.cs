using Parlor.Engine;

namespace Parlor.Games.Snakes.Scene;

/// <summary>The resting die on the button steps aside while a rolled face is shown.</summary>
public sealed class HideWhileRolling : Behaviour
{
    public SnakesController? Board;
    public GameObject? IdleDie;

    protected override void Update() => IdleDie?.SetActive(Board is { Race.Roll: 0 });
}
