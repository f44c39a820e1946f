using System.Collections;
using Parlor.Engine;

namespace Parlor.Games.Mancala.Torvane;

/// <summary>
/// Changes scenes behind a full-screen panel: it fades in over a second while the next scene loads,
/// and fades out over a second once the scene runs. The panel is drawn by each scene's veil.
/// </summary>
public sealed class Preloader : PersistentSingleton<Preloader>
{
    /// <summary>The panel's opacity, 0 to 1, and whether it shows at all.</summary>
    public float panelPreloader;
    public bool panelShown;
    public const float FadeSeconds = 1f;

    private Engine.Routines.Routine? running;

    public bool IsLoading => running is { IsRunning: true };

    public void PreloadScene(string sceneName)
    {
        panelPreloader = 0;
        panelShown = true;
        running?.Stop();
        running = StartRoutine(Load(sceneName));
    }

    private IEnumerator Load(string sceneName)
    {
        var load = Host.Scenes.LoadInBackground(sceneName);
        if (load == null)
        {
            panelShown = false;
            yield break;
        }
        // Real time: the game may be paused when the player leaves it.
        for (float t = 0; t < 1; t += Clock.UnscaledDeltaTime / FadeSeconds)
        {
            panelPreloader = t;
            yield return null;
        }
        panelPreloader = 1;
        while (load.Progress < 0.9f) yield return null;
        // Whatever paused the scene left behind, the next one runs.
        Host.Clock.TimeScale = 1;
        load.AllowSceneActivation = true;
        yield return load;
        for (float t = 0; t < 1; t += Clock.UnscaledDeltaTime / FadeSeconds)
        {
            panelPreloader = 1 - t;
            yield return null;
        }
        panelPreloader = 0;
        panelShown = false;
    }
}
