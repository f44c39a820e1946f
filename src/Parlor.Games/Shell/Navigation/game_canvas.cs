/*
 * Switches from a game to the scene named by the caller, directly or after trying to show an
 * interstitial. Start creates the fade object from the prefab, and both exits start its fade-out
 * before they load.
 */
using Parlor.Engine;

namespace Parlor.Games.Shell.Navigation;

/// <summary>The two ways out of a game: straight, or past an advertisement when one is ready.</summary>
public sealed class game_canvas : Behaviour
{
    public Prefab levelchanger_prefab = LevelChanger.Prefab;
    public LevelChanger? fade;

    protected override void Awake()
    {
        if (!Host.Ads.IsInitialized) Host.Ads.Initialize();
    }

    protected override void Start()
    {
        Host.Ads.RequestInterstitial();
        fade = levelchanger_prefab.Instantiate(Scene, sortingOrder: LevelChanger.Layer).Require<LevelChanger>();
    }

    public void redirect(string level_name)
    {
        fade?.FadeToScene(level_name);
        // Returns the clock to normal speed in case the game left it paused or slowed.
        Clock.TimeScale = 1;
        fade?.FadeToScene(level_name);
        Host.Scenes.Load(level_name);
    }

    public void redirectreklamli(string level_name)
    {
        fade?.FadeToScene(level_name);
        Clock.TimeScale = 1;
        Host.Ads.RequestInterstitial();
        // Showing is optional: without a ready ad the scene change still follows.
        if (Host.Ads.IsInterstitialReady) Host.Ads.ShowInterstitial();
        Host.Ads.RequestInterstitial();
        fade?.FadeToScene(level_name);
        Host.Scenes.Load(level_name);
    }
}
