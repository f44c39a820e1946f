using Parlor.Engine;

namespace Parlor.Games.Snakes.Scene;

/// <summary>The resting die on the button steps aside while a rolled face is shown.</summary>
public sealed class HideWhileRolling : Behaviour
{
    public SnakeLadderScript? board;
    public GameObject? idle;

    protected override void Update() => idle?.SetActive(board is { selectDiceNumber: 0 });
}
