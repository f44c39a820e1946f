using Parlor.Engine;
using Parlor.Engine.Input;

namespace Parlor.Games.Shell.Kit;

/// <summary>Keys that press a scene's controls: each key that went down this frame runs its action.</summary>
public sealed class KeyBindings : Behaviour
{
    private readonly List<(Key Key, Action Action)> bindings = new();

    public KeyBindings On(Key key, Action action)
    {
        bindings.Add((key, action));
        return this;
    }

    public KeyBindings On(IEnumerable<Key> keys, Action action)
    {
        foreach (var k in keys) On(k, action);
        return this;
    }

    protected override void Update()
    {
        foreach (var (key, action) in bindings)
            if (Host.Input.KeyDown(key)) action();
    }
}
