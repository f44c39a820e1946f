namespace Parlor.Games.Checkers.Scene;

/// <summary>The scene's tuning values.</summary>
public sealed class DataConfig : Singleton<DataConfig>
{
    /// <summary>Seconds between the no-ads offer and the video.</summary>
    public float NoAdsRewardAppearDelay = 3f;

    /// <summary>The computer's thinking pause, in seconds.</summary>
    public float AIMoveTime = 1f;
}
