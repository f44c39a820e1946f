using Parlor.Engine;
using Parlor.Engine.Audio;
using Parlor.Engine.Input;
using Parlor.Engine.Ui;
using Parlor.Games.Hangman.Rules;
using Parlor.Games.Shell.Navigation;
using Parlor.Games.Shell.Sound;
using Parlor.Games.Sounds;

namespace Parlor.Games.Hangman.Scene;

/// <summary>
/// The settings screen: the number of players and the word categories, written to the settings store,
/// and play. With no category on, the all-words toggle switches itself on.
/// </summary>
public sealed class MenuController : Behaviour
{
    public const string GameScene = "SNE_Main";

    /// <summary>The category toggles by settings key.</summary>
    public readonly Dictionary<string, Toggle> Categories = new();
    public Toggle? AllWords;
    public LevelChanger? Fade;
    public string ClickSound = SoundNames.Click;
    public AudioSource? Source;
    public string BackScene = SplashScene.HomeSceneName;

    /// <summary>Told when the chosen player count changes, for the buttons' look.</summary>
    public event Action<int>? PlayersChanged;

    public int Players => Host.Settings.GetInt(SettingsKeys.HangmanPlayers);

    protected override void Start()
    {
        Source = Owner.AddComponent(new AudioSource());
        // The last choices come back as the menu opens.
        foreach (var (key, toggle) in Categories) toggle.SetIsOn(Host.Settings.GetInt(key) == 1, notify: false);
        PlayersChanged?.Invoke(Players);
    }

    public void ChoosePlayers(int count)
    {
        EffectsGate.Play(Host, Source, ClickSound, 0.7f);
        Host.Settings.SetInt(SettingsKeys.HangmanPlayers, count);
        PlayersChanged?.Invoke(count);
    }

    public void Play()
    {
        // The play click sounds whatever "sfx" says.
        EffectsGate.PlayAlways(Host, Source, ClickSound);
        Fade?.FadeToScene(GameScene);
    }

    /// <summary>The all-words toggle clears the categories, which turns it on at the next frame.</summary>
    public void ChooseAllWords()
    {
        foreach (var t in Categories.Values) t.IsOn = false;
    }

    protected override void Update()
    {
        bool any = false;
        foreach (var (key, toggle) in Categories)
        {
            Host.Settings.SetInt(key, toggle.IsOn ? 1 : 0);
            any |= toggle.IsOn;
        }
        Host.Settings.SetInt(Themes.AllKey, any ? 0 : 1);
        AllWords?.SetIsOn(!any, notify: false);

        var input = Host.Input;
        if (input.BackPressed) { Fade?.FadeToScene(BackScene); return; }
        if (input.KeyDown(Key.Enter)) Play();
        for (int n = 1; n <= 4; n++)
            if (input.KeyDown(Key.D0 + n)) ChoosePlayers(n);
    }
}
