namespace Parlor.Games.Shell.Sound;

/// <summary>
/// Every key the collection keeps in the settings store. The values are what settings files hold, so
/// they never change; code refers to these names instead of writing a key out.
/// </summary>
public static class SettingsKeys
{
    /// <summary>1: background music off; 0: on.</summary>
    public const string Sound = "sound";

    /// <summary>Any nonzero value: sound effects off.</summary>
    public const string Sfx = "sfx";

    /// <summary>How many times the rating prompt has been put off since it last showed.</summary>
    public const string RateMy = "ratemy";

    /// <summary>1 once the privacy note in front of hangman is accepted.</summary>
    public const string Privacy = "privacy2";

    public const string HangmanPlayers = "playersayisi";

    /// <summary>Hangman's categories, each 1 while chosen; "all" is 1 when none is.</summary>
    public const string HangmanAll = "all", HangmanAnimal = "animal", HangmanBrands = "brands", HangmanColor = "color",
        HangmanFood = "food", HangmanFruit = "fruit", HangmanJob = "job", HangmanShapes = "shapes", HangmanSport = "sport";

    public static readonly string[] HangmanCategories =
        { HangmanAll, HangmanAnimal, HangmanBrands, HangmanColor, HangmanFood, HangmanFruit, HangmanJob, HangmanShapes, HangmanSport };

    /// <summary>The addresses of hangman's three link buttons; a button without one is not shown.</summary>
    public const string HangmanLinkMobile = "link_mobile", HangmanLinkPuzzle = "link_puzzle", HangmanLinkHome = "link_home";

    public const string DotsWidth = "width";
    public const string DotsHeight = "height";

    /// <summary>Mancala's stored player record, as JSON text.</summary>
    public const string MancalaPlayerData = "Player Data Key";

    /// <summary>The outside addresses the settings menu and the rating prompt may open.</summary>
    public const string LinkStoreApp = "link.store_app", LinkStoreWeb = "link.store_web", LinkOtherApp = "link.other_app",
        LinkWeb = "link.web", LinkFacebook = "link.facebook", LinkTwitter = "link.twitter", LinkYouTube = "link.youtube";

    /// <summary>The keys that hold text; every other key holds a whole number.</summary>
    public static readonly IReadOnlyList<string> TextKeys =
    [
        HangmanLinkMobile, HangmanLinkPuzzle, HangmanLinkHome, MancalaPlayerData,
        LinkStoreApp, LinkStoreWeb, LinkOtherApp, LinkWeb, LinkFacebook, LinkTwitter, LinkYouTube,
    ];

    /// <summary>Every key above, once.</summary>
    public static readonly IReadOnlyList<string> All =
    [
        Sound, Sfx, RateMy, Privacy, HangmanPlayers, .. HangmanCategories, DotsWidth, DotsHeight, .. TextKeys,
    ];
}
