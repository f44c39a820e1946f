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
public sealed class codemoreplayer : Behaviour
{
    public const string GameScene = "SNE_Main";

    public Button? player1button, player2button, player3button, player4button, playbuttons;
    /// <summary>The category toggles by settings key.</summary>
    public readonly Dictionary<string, Toggle> categories = new();
    public Toggle? all;
    public LevelChanger? fade;
    public string click = SoundNames.Click;
    public AudioSource? source;
    public string BackScene = SplashScene.HomeSceneName;

    /// <summary>Told when the chosen player count changes, for the buttons' look.</summary>
    public event Action<int>? PlayersChanged;

    public int Players => Host.Settings.GetInt(SettingsKeys.HangmanPlayers);

    protected override void Start()
    {
        source = Owner.AddComponent(new AudioSource());
        // The last choices come back as the menu opens.
        foreach (var (key, toggle) in categories) toggle.SetIsOn(Host.Settings.GetInt(key) == 1, notify: false);
        PlayersChanged?.Invoke(Players);
    }

    public void players(int count)
    {
        EffectsGate.Play(Host, source, click, 0.7f);
        Host.Settings.SetInt(SettingsKeys.HangmanPlayers, count);
        PlayersChanged?.Invoke(count);
    }

    public void play()
    {
        // The play click sounds whatever "sfx" says.
        EffectsGate.PlayAlways(Host, source, click);
        fade?.FadeToScene(GameScene);
    }

    /// <summary>The all-words toggle clears the categories, which turns it on at the next frame.</summary>
    public void AllWords()
    {
        foreach (var t in categories.Values) t.IsOn = false;
    }

    protected override void Update()
    {
        bool any = false;
        foreach (var (key, toggle) in categories)
        {
            Host.Settings.SetInt(key, toggle.IsOn ? 1 : 0);
            any |= toggle.IsOn;
        }
        Host.Settings.SetInt(Themes.AllKey, any ? 0 : 1);
        all?.SetIsOn(!any, notify: false);

        var input = Host.Input;
        if (input.BackPressed) { fade?.FadeToScene(BackScene); return; }
        if (input.KeyDown(Key.Enter)) play();
        for (int n = 1; n <= 4; n++)
            if (input.KeyDown(Key.D0 + n)) players(n);
    }
}
