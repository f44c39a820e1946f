namespace Parlor.Engine.Services;

/// <summary>The advertising hook the games call on their way out of a game.</summary>
public interface IAdvertising
{
    bool IsInitialized { get; }
    void Initialize();
    void RequestInterstitial();
    bool IsInterstitialReady { get; }
    void ShowInterstitial();
}

/// <summary>The desktop provider: it initialises and takes requests, but never has an advertisement ready.</summary>
public sealed class NoAdvertising : IAdvertising
{
    public bool IsInitialized { get; private set; }
    public int Requests { get; private set; }
    public void Initialize() => IsInitialized = true;
    public void RequestInterstitial() => Requests++;
    public bool IsInterstitialReady => false;
    public void ShowInterstitial() { }
}
