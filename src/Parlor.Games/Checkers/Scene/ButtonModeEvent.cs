using Parlor.Engine;
using Parlor.Games.Checkers.Rules;

namespace Parlor.Games.Checkers.Scene;

public sealed class ButtonModeEventByParameter : SceneEvent<GameMode>;

/// <summary>Relays a mode button's press with its mode.</summary>
public sealed class ButtonModeEvent : Component
{
    public GameMode ModeType;
    public readonly ButtonModeEventByParameter Event = new();

    public void OnEvent() => Event.Invoke(ModeType);
}
