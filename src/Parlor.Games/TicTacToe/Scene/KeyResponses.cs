namespace Parlor.Games.TicTacToe.Scene;

/// <summary>The response words of mapped keys, heard by the controllers of the scene that is live.</summary>
public sealed class KeyResponses
{
    private readonly List<Action<string>> listeners = new();

    public int ListenerCount => listeners.Count;

    public void Add(Action<string> listener) => listeners.Add(listener);

    public void Remove(Action<string> listener) => listeners.Remove(listener);

    public void Raise(string response)
    {
        foreach (var l in listeners.ToArray()) l(response);
    }
}
