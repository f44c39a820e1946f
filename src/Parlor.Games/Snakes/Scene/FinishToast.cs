using Parlor.Engine;

namespace Parlor.Games.Snakes.Scene;

/// <summary>
/// The finish banner over the board: it shows who reached square 100 and slips away by itself, so the
/// players still racing can go on.
/// </summary>
public sealed class FinishToast : ShownClock
{
    public float Seconds = 2.6f;

    protected override void Animate()
    {
        if (Age < Seconds) return;
        foreach (var child in Owner.Children) child.SetActive(false);
        Owner.SetActive(false);
    }
}
