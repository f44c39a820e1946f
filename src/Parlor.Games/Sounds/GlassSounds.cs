namespace Parlor.Games.Sounds;

/// <summary>Glass against glass: high, thin, quickly fading partials with a faint second touch.</summary>
public static class GlassSounds
{
    public static float[] GlassClink()
    {
        var s = Pcm.Silence(0.2);
        Mode[] bead = [new(3900, 0.012, 1), new(6300, 0.008, 0.55f), new(8800, 0.005, 0.3f)];
        Strike.Add(s, 0, bead, seed: 191, click: 0.3f, contact: 0.0003, brightness: 12000);
        Strike.Add(s, 0.024, bead, seed: 192, gain: 0.22f, click: 0.3f, contact: 0.0003, brightness: 12000);
        return Pcm.Finish(s, 0.6f, fadeIn: 0.0003, fadeOut: 0.02);
    }
}
