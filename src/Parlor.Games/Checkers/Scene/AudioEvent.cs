using Parlor.Engine;
using Parlor.Games.Checkers.Rules;

namespace Parlor.Games.Checkers.Scene;

public sealed class AudioEventByParameter : SceneEvent<CheckersSound>;

/// <summary>Relays a control's press as a sound of the given type.</summary>
public sealed class AudioEvent : Component
{
    public CheckersSound Type;
    public readonly AudioEventByParameter Event = new();

    public void OnEvent() => Event.Invoke(Type);
}
