using Parlor.Engine;
using Parlor.Games.Checkers.Rules;

namespace Parlor.Games.Checkers.Scene;

public sealed class ToggleColorEventByParameter : SceneEvent<ColorChoice>;

/// <summary>Relays a colour toggle with its colour, only when it is switched on.</summary>
public sealed class ToggleColorEvent : Component
{
    public ColorChoice ColorType;
    public readonly ToggleColorEventByParameter Event = new();

    public void OnEvent(bool isOn)
    {
        if (isOn) Event.Invoke(ColorType);
    }
}
