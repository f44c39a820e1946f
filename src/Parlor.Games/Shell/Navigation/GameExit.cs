/*
 * Takes the player from a game to another scene, with or without an interstitial in between. Awake
 * initialises the ad service if needed, and Start requests a first ad and creates the fade that
 * both exits use.
 */
using Parlor.Engine;

namespace Parlor.Games.Shell.Navigation;

/// <summary>The two ways out of a game: straight, or past an advertisement when one is ready.</summary>
public sealed class GameExit : Behaviour
{
    public Prefab FadePrefab = LevelChanger.Prefab;
    public LevelChanger? Fade;

    protected override void Awake()
    {
        if (!Host.Ads.IsInitialized) Host.Ads.Initialize();
    }

    protected override void Start()
    {
        Host.Ads.RequestInterstitial();
        Fade = FadePrefab.Instantiate(Scene, sortingOrder: LevelChanger.Layer).Require<LevelChanger>();
    }

    public void Leave(string scene)
    {
        Fade?.FadeToScene(scene);
        Clock.TimeScale = 1;
        Fade?.FadeToScene(scene);
        // Loads directly instead of waiting for the fade's end, so leaving also works while Fade
        // is null.
        Host.Scenes.Load(scene);
    }

    public void LeaveAfterAd(string scene)
    {
        Fade?.FadeToScene(scene);
        Clock.TimeScale = 1;
        Host.Ads.RequestInterstitial();
        // With no ad ready this is skipped and the exit simply goes on.
        if (Host.Ads.IsInterstitialReady) Host.Ads.ShowInterstitial();
        Host.Ads.RequestInterstitial();
        Fade?.FadeToScene(scene);
        Host.Scenes.Load(scene);
    }
}
