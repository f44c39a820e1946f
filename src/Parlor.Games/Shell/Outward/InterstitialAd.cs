using Parlor.Engine;

namespace Parlor.Games.Shell.Outward;

/// <summary>The advertising hook of a screen: it asks for an interstitial and shows one when one is ready
/// (on the desktop none ever is, so the player simply goes on).</summary>
public sealed class InterstitialAd : Behaviour
{
    protected override void Awake()
    {
        if (!Host.Ads.IsInitialized) Host.Ads.Initialize();
    }

    protected override void Start() => Host.Ads.RequestInterstitial();

    public void ShowIfReady()
    {
        Host.Ads.RequestInterstitial();
        if (Host.Ads.IsInterstitialReady) Host.Ads.ShowInterstitial();
        Host.Ads.RequestInterstitial();
    }
}
