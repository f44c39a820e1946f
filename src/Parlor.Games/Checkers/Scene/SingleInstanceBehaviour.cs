using Parlor.Engine;

namespace Parlor.Games.Checkers.Scene;

/// <summary>
/// A controller with one live instance per run. <see cref="Instance"/> finds or makes it; a second
/// copy logs an error and removes itself.
/// </summary>
public abstract class SingleInstanceBehaviour<T> : Behaviour where T : SingleInstanceBehaviour<T>, new()
{
    public static T Instance(GameHost host)
    {
        if (host.Shared.Instance<T>() is { } live) return live;
        if (host.Scenes.Active?.FindFirst<T>() is { } found && !found.Owner.IsDestroyed)
        {
            host.Shared.Claim(found);
            return found;
        }
        var scene = host.Scenes.Active ?? throw new InvalidOperationException("no scene is active");
        var made = scene.Add(new GameObject(typeof(T).Name)).AddComponent(new T());
        host.Shared.Claim(made);
        return made;
    }

    protected override void Awake()
    {
        if (Host.Shared.Claim((T)this)) return;
        Host.Log.Error($"a second {typeof(T).Name} was made; it removes itself");
        Owner.Destroy();
    }

    protected override void OnDestroy() => Host.Shared.Release((T)this);
}
