using Parlor.Engine;

namespace Parlor.Games.TicTacToe.Scene;

/// <summary>
/// Turns mapped keys into command words once per frame. The words go out on one channel per run
/// (<see cref="Channel"/>); a listener joins it when its scene starts and leaves when its object goes.
/// </summary>
public sealed class KeyCommandReader : Behaviour
{
    public const string ChannelShareKey = "TicTacToe.InputSensed";

    public List<KeyCommand> Commands = new();

    public static CommandChannel Channel(GameHost host) => host.Shared.Value(ChannelShareKey, () => new CommandChannel());

    protected override void Update()
    {
        foreach (var m in Commands)
            if (Host.Input.KeyDown(m.Key)) Channel(Host).Raise(m.Command);
    }
}
