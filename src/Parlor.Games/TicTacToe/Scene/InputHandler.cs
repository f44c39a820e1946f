using Parlor.Engine;

namespace Parlor.Games.TicTacToe.Scene;

/// <summary>
/// Turns mapped keys into response words once per frame. The words go out on one channel per run
/// (<see cref="InputSensed"/>); a listener joins it when its scene starts and leaves when its object goes.
/// </summary>
public sealed class InputHandler : Behaviour
{
    public const string SharedKey = "TicTacToe.InputSensed";

    public List<KeyMapper> _KeyMapper = new();

    public static KeyResponses InputSensed(GameHost host) => host.Shared.Value(SharedKey, () => new KeyResponses());

    protected override void Update()
    {
        foreach (var m in _KeyMapper)
            if (Host.Input.KeyDown(m._Keycode)) InputSensed(Host).Raise(m._KeyResponse);
    }
}
