using System.Collections;
using Parlor.Engine;
using Parlor.Engine.Routines;

namespace Parlor.Games.Checkers.Scene;

/// <summary>Removes, hides or shows objects after a delay (a pop-up that closes itself, a panel shown late).</summary>
public sealed class EnableDisableObject : Behaviour
{
    public bool NeedToDisableImmediatly;
    public float TimeToDisable;
    public float TimeToEnable;

    private long lastFrame = -1;

    protected override void Start() => InitObject();

    protected override void Update()
    {
        // A gap in the frames means the object was hidden; showing it again counts as a fresh start.
        long frame = Clock.FrameCount;
        if (lastFrame >= 0 && frame > lastFrame + 1) InitObject();
        lastFrame = frame;
    }

    public void InitObject()
    {
        if (NeedToDisableImmediatly) DestroyObjectImmediately(TimeToDisable);
    }

    public void DestroyObjectImmediately(float time) => StartRoutine(After(time, () => Owner.Destroy()));

    public void DisableAction(GameObject target) => StartRoutine(After(TimeToDisable, () => target.SetActive(false)));

    public void ActiveAction(GameObject target) => StartRoutine(After(TimeToEnable, () => target.SetActive(true)));

    private static IEnumerator After(float seconds, Action action)
    {
        if (seconds > 0) yield return new WaitForSeconds(seconds);
        action();
    }
}
