using System.Collections;
using Parlor.Engine;
using Parlor.Engine.Audio;
using Parlor.Engine.Routines;
using Parlor.Games.Shell.Sound;

namespace Parlor.Games.Shell.Navigation;

/// <summary>
/// The end-of-game routine every game shares (<see cref="ShowResult"/>): a second after the outcome is
/// decided it shows the end panel with the one banner for the winner code and plays the end sound.
/// Each game sets its codes, panel, banners and sounds; with <see cref="PlayOnce"/> the sound plays
/// only the first time.
/// </summary>
public sealed class EndOfGame
{
    private readonly Dictionary<int, GameObject?> banners = new();
    private readonly Dictionary<int, string?> sounds = new();

    public GameObject? Panel { get; set; }
    public AudioSource? Source { get; set; }
    public bool PlayOnce { get; set; }
    public float Delay { get; set; } = 1f;

    /// <summary>Anything else the game does as the panel shows (tic-tac-toe locks its board).</summary>
    public Action<int>? OnShow { get; set; }

    /// <summary>Set once the end sound has played, when it plays only once.</summary>
    public bool EndSoundPlayed { get; private set; }

    /// <summary>The code's banner (null for none) and end sound (a clip name, null for none).</summary>
    public EndOfGame Code(int code, GameObject? banner, string? sound)
    {
        banners[code] = banner;
        sounds[code] = sound;
        return this;
    }

    public bool Knows(int code) => banners.ContainsKey(code);

    /// <summary>The routine: give it a way to read the winner code, which is read after the wait.</summary>
    public IEnumerator ShowResult(GameHost host, Func<int> winnerCode)
    {
        yield return new WaitForSeconds(Delay);
        int code = winnerCode();
        if (!Knows(code)) yield break;
        Panel?.SetActive(true);
        OnShow?.Invoke(code);
        foreach (var (c, banner) in banners)
            if (c != code) banner?.SetActive(false);
        banners[code]?.SetActive(true);
        if (PlayOnce && EndSoundPlayed) yield break;
        if (sounds[code] is string clip && EffectsGate.Play(host, Source, clip) && PlayOnce) EndSoundPlayed = true;
    }
}
