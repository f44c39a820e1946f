namespace Parlor.Games.TicTacToe.Scene;

/// <summary>The command words of mapped keys, heard by the controllers of the scene that is live.</summary>
public sealed class CommandChannel
{
    private readonly List<Action<string>> listeners = new();

    public int ListenerCount => listeners.Count;

    public void Add(Action<string> listener) => listeners.Add(listener);

    public void Remove(Action<string> listener) => listeners.Remove(listener);

    public void Raise(string command)
    {
        foreach (var l in listeners.ToArray()) l(command);
    }
}
