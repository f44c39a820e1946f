namespace Parlor.Games.Shell.Sound;

/// <summary>Every key the collection keeps in the settings store.</summary>
public static class SettingsKeys
{
    /// <summary>1: background music off; 0: on.</summary>
    public const string Sound = "sound";

    /// <summary>Any nonzero value: sound effects off.</summary>
    public const string Sfx = "sfx";

    public const string RateMy = "ratemy";
    public const string Privacy = "privacy2";
    public const string HangmanPlayers = "playersayisi";
    public static readonly string[] HangmanCategories = { "all", "animal", "brands", "color", "food", "fruit", "job", "shapes", "sport" };
    public const string DotsWidth = "width";
    public const string DotsHeight = "height";
    public const string MancalaPlayerData = "Player Data Key";
}
