using System.Collections;
using Parlor.Engine.Routines;

namespace Parlor.Engine;

/// <summary>
/// The base of every controller: Start once before its first Update, Update once per frame while it is
/// enabled on an active object, and routines that it owns and that end with it.
/// </summary>
public abstract class Behaviour : Component
{
    internal bool Started;

    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }

    internal void RunStart() => Start();
    internal void RunUpdate() => Update();
    internal void RunLateUpdate() => LateUpdate();

    /// <summary>Starts a routine at once: it runs up to its first wait in this call.</summary>
    public Routine StartRoutine(IEnumerator body) => Host.Routines.Start(this, body);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Host.Routines.StopAll(this);

    protected Clock Clock => Host.Clock;
}
