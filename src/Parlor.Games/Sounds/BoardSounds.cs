namespace Parlor.Games.Sounds;

/// <summary>Recipes for pieces, pens, discs, dice and stones meeting their boards.</summary>
internal static class BoardSounds
{
    // A wooden board under a wooden piece: a low thump from the board, a short knock from the piece.
    private static readonly Mode[] WoodBody =
    [
        new(210, 0.045, 1.0f), new(480, 0.03, 0.6f), new(1050, 0.018, 0.45f), new(1900, 0.01, 0.3f), new(3100, 0.005, 0.2f),
    ];

    // The hard knock of one piece striking another.
    private static readonly Mode[] PieceOnPiece =
    [
        new(620, 0.03, 0.7f), new(1350, 0.02, 1.0f), new(2450, 0.012, 0.7f), new(3700, 0.006, 0.4f),
    ];

    // A plastic disc: higher and shorter than wood.
    private static readonly Mode[] Disc =
    [
        new(900, 0.018, 0.8f), new(1850, 0.012, 1.0f), new(2750, 0.008, 0.6f), new(4100, 0.004, 0.4f),
    ];

    /// <summary>A pen or chalk stroke drawing one mark: a grainy, papery scratch.</summary>
    public static float[] PenMark()
    {
        var s = Pcm.Silence(0.16);
        Hiss.Add(s, 0, 0.15, seed: 101, fromHz: 3400, toHz: 2600, q: 1.1, Hiss.Swell(0.1, 0.25), grain: 0.75);
        Hiss.Add(s, 0, 0.15, seed: 102, fromHz: 6500, toHz: 5500, q: 1.4, Hiss.Swell(0.1, 0.35), gain: 0.35f, grain: 0.9);
        return Pcm.Finish(s, 0.5f, fadeIn: 0.003, fadeOut: 0.01);
    }

    /// <summary>A longer swoosh of a line struck through three marks in a row.</summary>
    public static float[] LineStroke()
    {
        var s = Pcm.Silence(0.46);
        Hiss.Add(s, 0, 0.45, seed: 111, fromHz: 900, toHz: 2800, q: 0.8, x => Math.Pow(Math.Sin(Math.PI * x), 1.5), grain: 0.4);
        Hiss.Add(s, 0.02, 0.42, seed: 112, fromHz: 4000, toHz: 6500, q: 1.2, x => Math.Pow(Math.Sin(Math.PI * x), 2), gain: 0.35f, grain: 0.7);
        return Pcm.Finish(s, 0.55f, fadeIn: 0.004, fadeOut: 0.02);
    }

    /// <summary>A wooden piece set down on a wooden board.</summary>
    public static float[] WoodKnock()
    {
        var s = Pcm.Silence(0.25);
        Strike.Add(s, 0, WoodBody, seed: 121, click: 0.25f, contact: 0.0012, brightness: 4000);
        return Pcm.Finish(s, 0.85f, fadeIn: 0.0003, fadeOut: 0.03);
    }

    /// <summary>A piece pushed across the board: soft friction that swells and settles.</summary>
    public static float[] PieceSlide()
    {
        var s = Pcm.Silence(0.32);
        Hiss.Add(s, 0, 0.3, seed: 131, fromHz: 550, toHz: 800, q: 0.7, Hiss.Swell(0.45, 0.3), grain: 0.35);
        Hiss.Add(s, 0, 0.3, seed: 132, fromHz: 2200, toHz: 2600, q: 1.0, Hiss.Swell(0.5, 0.3), gain: 0.25f, grain: 0.6);
        return Pcm.Finish(s, 0.4f, fadeIn: 0.004, fadeOut: 0.02);
    }

    /// <summary>A sharper knock: the capturing piece strikes the captured one, then the board.</summary>
    public static float[] Capture()
    {
        var s = Pcm.Silence(0.3);
        Strike.Add(s, 0, PieceOnPiece, seed: 141, click: 0.5f, contact: 0.0006, brightness: 9000);
        Strike.Add(s, 0.028, WoodBody, seed: 142, gain: 0.55f, click: 0.2f, brightness: 4000);
        return Pcm.Finish(s, 0.9f, fadeIn: 0.0003, fadeOut: 0.03);
    }

    /// <summary>A disc dropping into its column: the landing, then a few fast, fading rattles as it settles.</summary>
    public static float[] DiscDrop()
    {
        var s = Pcm.Silence(0.45);
        Strike.Add(s, 0, Disc, seed: 151, click: 0.4f, contact: 0.0008, brightness: 8000);
        double at = 0, gap = 0.055;
        float gain = 0.4f;
        for (uint k = 0; k < 6; k++)
        {
            at += gap;
            Mode[] wobble = [new(1950 + 60 * k, 0.006, 1), new(3150 - 40 * k, 0.004, 0.6f)];
            Strike.Add(s, at, wobble, seed: 152 + k, gain: gain, click: 0.3f, contact: 0.0005, brightness: 9000);
            gap *= 0.74;
            gain *= 0.68f;
        }
        return Pcm.Finish(s, 0.8f, fadeIn: 0.0003, fadeOut: 0.03);
    }

    /// <summary>A die shaken and tumbling: a spray of small clicks that thins out, over a soft rumble.</summary>
    public static float[] DiceRoll()
    {
        var s = Pcm.Silence(0.62);
        var random = new Noise(161);
        double at = 0.005;
        uint seed = 1000;
        while (at < 0.55)
        {
            double progress = at / 0.55;
            float gain = (float)(random.Range(0.35, 1) * (1 - 0.55 * progress));
            double pitch = random.Range(0.85, 1.25);
            Mode[] edge = [new(2300 * pitch, 0.005, 1), new(3900 * pitch, 0.003, 0.7f), new(5600 * pitch, 0.002, 0.4f)];
            Strike.Add(s, at, edge, seed++, gain, click: 0.35f, contact: 0.0004, brightness: 10000);
            if (random.Next() > 0.4f)
                Strike.Add(s, at, [new Mode(330 * pitch, 0.015, 1), new Mode(780 * pitch, 0.01, 0.5f)], seed++, gain * 0.35f, click: 0);
            // The rolls come closer together as the die loses speed, then spread out when it tips over.
            at += random.Range(0.012, 0.03) * (1 + 1.5 * progress * progress);
        }
        Hiss.Add(s, 0, 0.58, seed: 162, fromHz: 1400, toHz: 900, q: 0.8, Hiss.Swell(0.05, 0.6), gain: 0.06f, grain: 0.8);
        return Pcm.Finish(s, 0.75f, fadeIn: 0.0005, fadeOut: 0.04);
    }

    /// <summary>The die coming to rest: a solid thunk and two small bounces.</summary>
    public static float[] DiceLand()
    {
        var s = Pcm.Silence(0.3);
        Mode[] thunk = [new(260, 0.03, 1), new(620, 0.02, 0.8f), new(1400, 0.012, 0.6f), new(2600, 0.007, 0.45f), new(4200, 0.004, 0.3f)];
        Strike.Add(s, 0, thunk, seed: 171, click: 0.35f, brightness: 7000);
        Strike.Add(s, 0.07, thunk, seed: 172, gain: 0.32f, click: 0.35f, brightness: 7000);
        Strike.Add(s, 0.112, thunk, seed: 173, gain: 0.12f, click: 0.35f, brightness: 7000);
        return Pcm.Finish(s, 0.85f, fadeIn: 0.0003, fadeOut: 0.03);
    }

    /// <summary>A stone dropping into a wooden pit: a bright click, the hollow of the pit, a tiny settle.</summary>
    public static float[] StoneDrop()
    {
        var s = Pcm.Silence(0.25);
        Mode[] stone = [new(2600, 0.006, 1), new(4150, 0.004, 0.7f), new(5700, 0.003, 0.4f)];
        Mode[] pit = [new(330, 0.04, 1), new(760, 0.025, 0.6f)];
        Strike.Add(s, 0, stone, seed: 181, click: 0.4f, contact: 0.0005, brightness: 10000);
        Strike.Add(s, 0, pit, seed: 182, gain: 0.45f, click: 0);
        Strike.Add(s, 0.042, stone, seed: 183, gain: 0.3f, click: 0.4f, contact: 0.0004, brightness: 10000);
        Strike.Add(s, 0.068, stone, seed: 184, gain: 0.1f, click: 0.4f, contact: 0.0004, brightness: 10000);
        return Pcm.Finish(s, 0.75f, fadeIn: 0.0003, fadeOut: 0.03);
    }
}
