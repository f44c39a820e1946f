using System.Collections;
using Parlor.Engine;
using Parlor.Engine.Routines;

namespace Parlor.Games.Checkers.Scene;

/// <summary>Removes, hides or shows objects after a delay (a pop-up that closes itself, a panel shown late).</summary>
public sealed class DelayedVisibility : Behaviour
{
    public bool RemoveWhenShown;
    public float HideDelay;
    public float ShowDelay;

    private long lastFrame = -1;

    protected override void Start() => OnShown();

    protected override void Update()
    {
        // A gap in the frames means the object was hidden; showing it again counts as a fresh start.
        long frame = Clock.FrameCount;
        if (lastFrame >= 0 && frame > lastFrame + 1) OnShown();
        lastFrame = frame;
    }

    public void OnShown()
    {
        if (RemoveWhenShown) RemoveAfter(HideDelay);
    }

    public void RemoveAfter(float time) => StartRoutine(After(time, () => Owner.Destroy()));

    public void HideLater(GameObject target) => StartRoutine(After(HideDelay, () => target.SetActive(false)));

    public void ShowLater(GameObject target) => StartRoutine(After(ShowDelay, () => target.SetActive(true)));

    private static IEnumerator After(float seconds, Action action)
    {
        if (seconds > 0) yield return new WaitForSeconds(seconds);
        action();
    }
}
