namespace Parlor.Engine;

/// <summary>
/// A scene load in the background. It gets as far as <see cref="Progress"/> 0.9 and waits there while
/// <see cref="AllowSceneActivation"/> is false; once allowed it activates at the end of a frame.
/// </summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name) => SceneName = name;

    public string SceneName { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }

    /// <summary>Set when a later load took its place; it will never complete.</summary>
    public bool Superseded { get; internal set; }
    public bool AllowSceneActivation { get; set; } = true;
    public event Action<SceneLoad>? Completed;

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
