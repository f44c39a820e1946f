using System.Collections;
using Parlor.Engine;

namespace Parlor.Games.Mancala.Scene;

/// <summary>
/// Changes scenes behind a full-screen veil: it fades in over a second while the next scene loads,
/// and fades out over a second once the scene runs. The veil is drawn by each scene's LoaderVeil.
/// </summary>
public sealed class SceneLoader : PersistentService<SceneLoader>
{
    /// <summary>The veil's opacity, 0 to 1, and whether it shows at all.</summary>
    public float VeilOpacity;
    public bool VeilShown;
    public const float FadeSeconds = 1f;

    private Engine.Routines.Routine? running;

    public bool IsLoading => running is { IsRunning: true };

    public void Load(string sceneName)
    {
        VeilOpacity = 0;
        VeilShown = true;
        running?.Stop();
        running = StartRoutine(Loading(sceneName));
    }

    private IEnumerator Loading(string sceneName)
    {
        var load = Host.Scenes.LoadInBackground(sceneName);
        if (load == null)
        {
            VeilShown = false;
            yield break;
        }
        // Real time: the game may be paused when the player leaves it.
        for (float t = 0; t < 1; t += Clock.UnscaledDeltaTime / FadeSeconds)
        {
            VeilOpacity = t;
            yield return null;
        }
        VeilOpacity = 1;
        while (load.Progress < 0.9f) yield return null;
        // Whatever paused the scene left behind, the next one runs.
        Host.Clock.TimeScale = 1;
        load.AllowSceneActivation = true;
        yield return load;
        for (float t = 0; t < 1; t += Clock.UnscaledDeltaTime / FadeSeconds)
        {
            VeilOpacity = 1 - t;
            yield return null;
        }
        VeilOpacity = 0;
        VeilShown = false;
    }
}
