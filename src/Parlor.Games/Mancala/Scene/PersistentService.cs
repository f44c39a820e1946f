using Parlor.Engine;

namespace Parlor.Games.Mancala.Scene;

/// <summary>
/// A service whose one instance outlives scene loads: the first copy is kept, a copy that comes with a
/// later load of its scene removes itself at once.
/// </summary>
public abstract class PersistentService<T> : Behaviour where T : PersistentService<T>
{
    public bool IsLive { get; private set; }

    protected override void Awake()
    {
        if (!Host.Shared.Claim((T)this))
        {
            Owner.Destroy();
            return;
        }
        Host.DontDestroyOnLoad(Owner);
        IsLive = true;
        OnClaimed();
    }

    protected virtual void OnClaimed() { }

    protected override void OnDestroy()
    {
        if (IsLive) Host.Shared.Release((T)this);
    }

    /// <summary>The registered instance, else one found in the active scene, else none.</summary>
    public static T? Of(GameHost host) =>
        host.Shared.Instance<T>() ?? host.Scenes.Active?.FindFirst<T>();
}
