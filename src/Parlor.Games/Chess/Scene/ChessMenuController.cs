using System.Collections;
using Parlor.Engine;
using Parlor.Engine.Audio;
using Parlor.Engine.Graphics;
using Parlor.Engine.Routines;
using Parlor.Engine.Ui;
using Parlor.Games.Chess.Rules;
using Parlor.Games.Shell.Navigation;
using Parlor.Games.Shell.Sound;
using Parlor.Games.Sounds;

namespace Parlor.Games.Chess.Scene;

/// <summary>
/// The chess menu's settings object: the mode, the difficulty and the 3D choice. It survives the load
/// of the board scene, hands the board its settings once the load is done, and restarts a game with
/// the same settings. One lives at a time; one that comes with a later load of the menu replaces it.
/// </summary>
public sealed class ChessMenuController : Behaviour
{
    public ChessController.BoardMode Mode = ChessController.BoardMode.PlayerVsEngine;
    public Toggle? Use3DToggle;
    public Slider? DifficultySlider;
    public Label? DifficultyLabel;
    public string RestartScene = ChessBoardScene.Name;
    public string ClickSound = SoundNames.Click;
    public AudioSource? Source;
    public bool Restarting;
    public LevelChanger? Fade;

    /// <summary>The choices as last set, kept when the menu's widgets are gone with their scene.</summary>
    public bool Use3D = true;
    public int Difficulty = 2;

    /// <summary>The chess music, a child of this object so it plays on from the menu into the game.</summary>
    public GameObject? Music;

    /// <summary>Set while a board scene is loading for this menu to set up.</summary>
    public bool LoadingBoard { get; private set; }

    /// <summary>Raised when a choice changes, for the menu's look.</summary>
    public event Action? Changed;

    public static ChessMenuController? Of(GameHost host) => host.Shared.Instance<ChessMenuController>();

    public static bool IsLoadingBoard(GameHost host) => Of(host)?.LoadingBoard == true;

    /// <summary>The knob's colour for strengths 1 to 4: white, green, yellow, red.</summary>
    public static readonly Rgba[] KnobColours = { Rgba.White, new(70, 214, 120), new(255, 214, 10), new(240, 72, 72) };

    protected override void Awake()
    {
        var old = Of(Host);
        Host.DontDestroyOnLoad(Owner);
        if (old != null && old != this)
        {
            Mode = old.Mode;
            Use3D = old.Use3D;
            Difficulty = old.Difficulty;
            // The tune plays on rather than starting again.
            if (old.Music != null && !old.Music.IsDestroyed)
            {
                Music?.Destroy();
                old.Music.SetParent(Owner);
                Music = old.Music;
                old.Music = null;
            }
            old.Owner.Destroy();
        }
        Host.Shared.Replace(this);
    }

    protected override void Start()
    {
        if (Use3DToggle != null)
        {
            Use3DToggle.SetIsOn(Use3D, notify: false);
            Use3DToggle.ValueChanged += on => { Use3D = on; Changed?.Invoke(); };
        }
        if (DifficultySlider != null)
        {
            DifficultySlider.Value = Difficulty;
            DifficultySlider.ValueChanged += _ => OnDifficultySlider();
            ShowDifficulty();
        }
        Changed?.Invoke();
    }

    protected override void OnDestroy() => Host.Shared.Release(this);

    /// <summary>1: against the computer (white); any other number: two players. Then the game loads.</summary>
    public void SelectPlayers(int player)
    {
        Mode = player == 1 ? ChessController.BoardMode.PlayerVsEngine : ChessController.BoardMode.PlayerVsPlayer;
        Changed?.Invoke();
        Play();
    }

    /// <summary>Picks any of the four modes without starting.</summary>
    public void SelectMode(ChessController.BoardMode mode)
    {
        if (mode == ChessController.BoardMode.Undefined) return;
        Mode = mode;
        EffectsGate.Play(Host, Source, ClickSound);
        Changed?.Invoke();
    }

    public void Play()
    {
        if (LoadingBoard) return;
        Restarting = false;
        Fade?.FadeToScene("");
        StartRoutine(Loading());
    }

    public void OnDifficultySlider()
    {
        if (DifficultySlider != null) Difficulty = Math.Clamp((int)MathF.Round(DifficultySlider.Value), 1, 4);
        ShowDifficulty();
        EffectsGate.Play(Host, Source, ClickSound);
        Changed?.Invoke();
    }

    private void ShowDifficulty()
    {
        int v = DifficultySlider != null ? (int)MathF.Round(DifficultySlider.Value) : Difficulty;
        if (DifficultyLabel != null) DifficultyLabel.Text = v.ToString();
        var knob = v switch { 1 => KnobColours[0], 2 => KnobColours[1], 3 => KnobColours[2], _ => KnobColours[3] };
        if (DifficultySlider != null) DifficultySlider.HandleColor = knob;
    }

    public void SetDifficulty(int d)
    {
        d = Math.Clamp(d, 1, 4);
        if (DifficultySlider != null) DifficultySlider.Value = d;
        else { Difficulty = d; ShowDifficulty(); Changed?.Invoke(); }
    }

    /// <summary>Plays the game in progress again with the same settings.</summary>
    public void Restart()
    {
        if (LoadingBoard) return;
        Restarting = true;
        Clock.TimeScale = 1;
        var current = Host.Scenes.ActiveName;
        var changer = Host.Scenes.Active?.FindFirst<LevelChanger>();
        changer?.FadeToScene(current);
        RestartScene = string.IsNullOrEmpty(current) ? ChessBoardScene.Name : current;
        StartRoutine(Loading());
    }

    private IEnumerator Loading()
    {
        LoadingBoard = true;
        yield return new WaitForSeconds(0.2f);
        var load = Host.Scenes.LoadInBackground(Restarting ? RestartScene : ChessBoardScene.Name);
        if (load == null) { LoadingBoard = false; yield break; }
        load.AllowSceneActivation = true;
        yield return new WaitUntil(() => load.IsDone || load.Superseded);
        LoadingBoard = false;
        if (!load.IsDone) yield break;
        Host.Log.Debug("isDone!");
        var board = ChessController.Of(Host);
        if (board == null) yield break;
        board.Mode = Mode;
        // A restarted game keeps the difficulty and the look as well as the mode: "play again"
        // means the same game once more.
        board.DisplayAs3D = Use3D;
        int d = Math.Clamp(Difficulty, 1, 4);
        board.SearchDepthStrong = Evaluation.DifficultyStrongDepths[d - 1];
        board.SearchDepthWeak = Evaluation.DifficultyWeakDepths[d - 1];
        Restarting = false;
        board.StartGame();
    }

    /// <summary>Leaving chess for the main menu: the settings object goes and the menu music comes back.</summary>
    public static void Leave(GameHost host)
    {
        var kept = host.Find(ChessSettingsRemover.ObjectName);
        if (kept is { SurvivesLoads: true }) kept.Destroy();
        host.Log.Debug("deleted");
        MenuMusicPlayer.Resume(host);
    }
}
