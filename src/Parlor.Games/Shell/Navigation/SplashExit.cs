using System.Collections;
using Parlor.Engine;
using Parlor.Engine.Routines;

namespace Parlor.Games.Shell.Navigation;

/// <summary>Leaves the start-up scene for the main menu once the wipe is done, or at once on a click or a key.</summary>
public sealed class SplashExit : Behaviour
{
    public required SplashWipe Wipe { get; init; }
    public required LevelChanger Fade { get; init; }
    public required string Next { get; init; }
    private bool leaving;

    protected override void Update()
    {
        if (leaving) return;
        if (Host.Input.PointerPressed || Host.Input.KeysDown.Count > 0) { Leave(0); return; }
        if (Wipe.Finished) Leave(0.4f);
    }

    private void Leave(float after)
    {
        leaving = true;
        StartRoutine(LeaveLater(after));
    }

    private IEnumerator LeaveLater(float after)
    {
        if (after > 0) yield return new WaitForSeconds(after);
        Fade.FadeToScene(Next);
    }
}
