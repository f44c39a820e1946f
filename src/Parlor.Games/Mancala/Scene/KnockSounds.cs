using Parlor.Games.Sounds;

namespace Parlor.Games.Mancala.Scene;

/// <summary>The knock a stone makes, by what it hit.</summary>
public static class KnockSounds
{
    public static string ClipFor(SurfaceMaterial against) => against switch
    {
        SurfaceMaterial.Glass => SoundNames.GlassClink,
        SurfaceMaterial.Stone => SoundNames.StoneDrop,
        _ => SoundNames.WoodKnock,
    };
}
