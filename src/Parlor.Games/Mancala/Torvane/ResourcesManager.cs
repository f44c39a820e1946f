using Parlor.Games.Sounds;

namespace Parlor.Games.Mancala.Torvane;

/// <summary>The knock clips by the pair of materials that meet; a stone uses the one for what it hit.</summary>
public static class ResourcesManager
{
    public const string glassWood = SoundNames.WoodKnock;
    public const string glassStone = SoundNames.StoneDrop;
    public const string glassGlass = SoundNames.GlassClink;
    public const string woodStone = SoundNames.WoodKnock;
    public const string woodWood = SoundNames.WoodKnock;
    public const string stoneStone = SoundNames.StoneDrop;

    public static string ClipFor(MaterialType against) => against switch
    {
        MaterialType.GLASS => glassGlass,
        MaterialType.STONE => stoneStone,
        _ => woodWood,
    };
}
