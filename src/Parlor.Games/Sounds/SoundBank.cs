using Parlor.Engine.Audio;

namespace Parlor.Games.Sounds;

/// <summary>
/// Every sound of the game, made in code from a short recipe each: there are no sound files.
/// The program registers the clips unrendered (<see cref="CreateLazy"/>): each is made the first time
/// it is needed or by the background renderer after the first frame, so none delays the window.
/// </summary>
public static class SoundBank
{
    private static readonly (string Name, Func<float[]> Recipe)[] Recipes =
    [
        (SoundNames.Click, UiSounds.Click),
        (SoundNames.Hover, UiSounds.Hover),
        (SoundNames.MenuTick, UiSounds.MenuTick),
        (SoundNames.WheelTick, UiSounds.WheelTick),
        (SoundNames.Win, ResultSounds.Win),
        (SoundNames.Draw, ResultSounds.Draw),
        (SoundNames.Lose, ResultSounds.Lose),
        (SoundNames.PenMark, BoardSounds.PenMark),
        (SoundNames.LineStroke, BoardSounds.LineStroke),
        (SoundNames.WoodKnock, BoardSounds.WoodKnock),
        (SoundNames.PieceSlide, BoardSounds.PieceSlide),
        (SoundNames.Capture, BoardSounds.Capture),
        (SoundNames.DiscDrop, BoardSounds.DiscDrop),
        (SoundNames.DiceRoll, BoardSounds.DiceRoll),
        (SoundNames.DiceLand, BoardSounds.DiceLand),
        (SoundNames.StoneDrop, BoardSounds.StoneDrop),
        (SoundNames.GlassClink, GlassSounds.GlassClink),
        (SoundNames.Chime, CueSounds.Chime),
        (SoundNames.ErrorBuzz, CueSounds.ErrorBuzz),
        (SoundNames.Check, CueSounds.Check),
        (SoundNames.TickClock, CueSounds.TickClock),
        (SoundNames.Pop, CueSounds.Pop),
        (SoundNames.LadderUp, CueSounds.LadderUp),
        (SoundNames.SnakeDown, CueSounds.SnakeDown),
        (SoundNames.Correct, CueSounds.Correct),
        (SoundNames.Wrong, CueSounds.Wrong),
        (SoundNames.CountdownBeep, CueSounds.CountdownBeep),
        (SoundNames.MenuMusic, MenuMusic.Render),
        (SoundNames.GameMusic, GameMusic.Render),
    ];

    /// <summary>The names of all clips, in catalogue order.</summary>
    public static IReadOnlyList<string> Names { get; } = Recipes.Select(r => r.Name).ToArray();

    /// <summary>Builds every clip. Each call makes fresh arrays with the same samples.</summary>
    public static IReadOnlyList<AudioClip> CreateAll() =>
        Recipes.Select(r => new AudioClip(r.Name, r.Recipe(), Pcm.Rate)).ToArray();

    /// <summary>One clip per sound, each rendered from its recipe once, the first time its samples are needed.</summary>
    public static IReadOnlyList<AudioClip> CreateLazy() =>
        Recipes.Select(r => new AudioClip(r.Name, r.Recipe, Pcm.Rate)).ToArray();

    /// <summary>Builds one clip by name.</summary>
    /// <exception cref="KeyNotFoundException">No clip has that name.</exception>
    public static AudioClip Create(string name)
    {
        foreach (var (n, recipe) in Recipes)
            if (n == name) return new AudioClip(n, recipe(), Pcm.Rate);
        throw new KeyNotFoundException($"No sound is called '{name}'.");
    }
}
