namespace Parlor.Games.Checkers.Scene;

/// <summary>The scene's tuning values.</summary>
public sealed class CheckersTuning : SingleInstanceBehaviour<CheckersTuning>
{
    /// <summary>Seconds between the no-ads offer and the video.</summary>
    public float NoAdsVideoDelay = 3f;

    /// <summary>The computer's thinking pause, in seconds.</summary>
    public float ComputerPause = 1f;
}
