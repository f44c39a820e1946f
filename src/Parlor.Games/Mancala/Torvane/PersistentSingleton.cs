using Parlor.Engine;

namespace Parlor.Games.Mancala.Torvane;

/// <summary>
/// A service whose one instance outlives scene loads: the first copy is kept, a copy that comes with a
/// later load of its scene removes itself at once.
/// </summary>
public abstract class PersistentSingleton<T> : Behaviour where T : PersistentSingleton<T>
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
    public static T? Instance(GameHost host) =>
        host.Shared.Instance<T>() ?? host.Scenes.Active?.FindFirst<T>();
}
