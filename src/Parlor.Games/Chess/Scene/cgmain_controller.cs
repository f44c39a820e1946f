using System.Collections;
using Parlor.Engine;
using Parlor.Engine.Audio;
using Parlor.Engine.Graphics;
using Parlor.Engine.Routines;
using Parlor.Engine.Ui;
using Parlor.Games.Shell.Navigation;
using Parlor.Games.Shell.Sound;
using Parlor.Games.Sounds;

namespace Parlor.Games.Chess.Scene;

/// <summary>
/// The chess menu's settings object: the mode, the difficulty and the 3D choice. It survives the load
/// of the board scene, hands the board its settings once the load is done, and restarts a game with
/// the same settings. One lives at a time; one that comes with a later load of the menu replaces it.
/// </summary>
public sealed class cgmain_controller : Behaviour
{
    public const string BoardScene = "cgBoard";

    public cgChessBoardScript.BoardMode currentBoardMode = cgChessBoardScript.BoardMode.PlayerVsEngine;
    public Toggle? use3d;
    public Slider? difficult_slider;
    public Label? slider_value;
    public Image? handle;
    public static readonly byte[] _weakDepthDifficulties = { 3, 3, 4, 4 };
    public static readonly byte[] _strongDepthDifficulties = { 3, 4, 4, 5 };
    public GameObject? settings_panel;
    public string scene_name = BoardScene;
    public Toggle? six, eight;
    public GameObject? toogles;
    public string click = SoundNames.Click;
    public AudioSource? source;
    public bool restarting;
    public LevelChanger? fade;

    /// <summary>The choices as last set, kept when the menu's widgets are gone with their scene.</summary>
    public bool Use3d = true;
    public int Difficulty = 2;

    /// <summary>The chess music, a child of this object so it plays on from the menu into the game.</summary>
    public GameObject? music;

    /// <summary>Set while a board scene is loading for this menu to set up.</summary>
    public bool LoadingBoard { get; private set; }

    /// <summary>Raised when a choice changes, for the menu's look.</summary>
    public event Action? Changed;

    public static cgmain_controller? instantiate(GameHost host) => host.Shared.Instance<cgmain_controller>();

    public static bool IsLoadingBoard(GameHost host) => instantiate(host)?.LoadingBoard == true;

    /// <summary>The knob's colour for strengths 1 to 4: white, green, yellow, red.</summary>
    public static readonly Rgba[] KnobColours = { Rgba.White, new(70, 214, 120), new(255, 214, 10), new(240, 72, 72) };

    protected override void Awake()
    {
        var old = instantiate(Host);
        Host.DontDestroyOnLoad(Owner);
        if (old != null && old != this)
        {
            currentBoardMode = old.currentBoardMode;
            Use3d = old.Use3d;
            Difficulty = old.Difficulty;
            // The tune plays on rather than starting again.
            if (old.music != null && !old.music.IsDestroyed)
            {
                music?.Destroy();
                old.music.SetParent(Owner);
                music = old.music;
                old.music = null;
            }
            old.Owner.Destroy();
        }
        Host.Shared.Replace(this);
    }

    protected override void Start()
    {
        if (use3d != null)
        {
            use3d.SetIsOn(Use3d, notify: false);
            use3d.ValueChanged += on => { Use3d = on; Changed?.Invoke(); };
        }
        if (difficult_slider != null)
        {
            difficult_slider.Value = Difficulty;
            difficult_slider.ValueChanged += _ => chance_slider();
            ShowDifficulty();
        }
        Changed?.Invoke();
    }

    protected override void OnDestroy() => Host.Shared.Release(this);

    /// <summary>1: against the computer (white); any other number: two players. Then the game loads.</summary>
    public void select_player(int player)
    {
        if (player == 1)
        {
            currentBoardMode = cgChessBoardScript.BoardMode.PlayerVsEngine;
            if (toogles != null) toogles.LocalPosition = new System.Numerics.Vector3(0, 0, 0);
        }
        else
        {
            currentBoardMode = cgChessBoardScript.BoardMode.PlayerVsPlayer;
            if (toogles != null) toogles.LocalPosition = new System.Numerics.Vector3(0, 25, 0);
        }
        Changed?.Invoke();
        play();
    }

    /// <summary>Picks any of the four modes without starting.</summary>
    public void select_mode(cgChessBoardScript.BoardMode mode)
    {
        if (mode == cgChessBoardScript.BoardMode.Undefined) return;
        currentBoardMode = mode;
        EffectsGate.Play(Host, source, click);
        Changed?.Invoke();
    }

    public void play()
    {
        if (LoadingBoard) return;
        restarting = false;
        fade?.FadeToScene("");
        StartRoutine(Loading());
    }

    public void chance_slider()
    {
        if (difficult_slider != null) Difficulty = Math.Clamp((int)MathF.Round(difficult_slider.Value), 1, 4);
        ShowDifficulty();
        EffectsGate.Play(Host, source, click);
        Changed?.Invoke();
    }

    private void ShowDifficulty()
    {
        int v = difficult_slider != null ? (int)MathF.Round(difficult_slider.Value) : Difficulty;
        if (slider_value != null) slider_value.Text = v.ToString();
        var knob = v switch { 1 => KnobColours[0], 2 => KnobColours[1], 3 => KnobColours[2], _ => KnobColours[3] };
        if (handle != null) handle.Color = knob;
        if (difficult_slider != null) difficult_slider.HandleColor = knob;
    }

    public void SetDifficulty(int d)
    {
        d = Math.Clamp(d, 1, 4);
        if (difficult_slider != null) difficult_slider.Value = d;
        else { Difficulty = d; ShowDifficulty(); Changed?.Invoke(); }
    }

    /// <summary>Plays the game in progress again with the same settings.</summary>
    public void restart()
    {
        if (LoadingBoard) return;
        restarting = true;
        Clock.TimeScale = 1;
        var current = Host.Scenes.ActiveName;
        var changer = Host.Scenes.Active?.FindFirst<LevelChanger>();
        changer?.FadeToScene(current);
        scene_name = string.IsNullOrEmpty(current) ? BoardScene : current;
        StartRoutine(Loading());
    }

    private IEnumerator Loading()
    {
        LoadingBoard = true;
        yield return new WaitForSeconds(0.2f);
        eight?.SetIsOn(true, notify: true);
        var load = Host.Scenes.LoadInBackground(restarting ? scene_name : BoardScene);
        if (load == null) { LoadingBoard = false; yield break; }
        load.AllowSceneActivation = true;
        yield return new WaitUntil(() => load.IsDone || load.Superseded);
        LoadingBoard = false;
        if (!load.IsDone) yield break;
        Host.Log.Debug("isDone!");
        var board = cgChessBoardScript.board(Host);
        if (board == null) yield break;
        board.Mode = currentBoardMode;
        // A restarted game keeps the difficulty and the look as well as the mode: "play again"
        // means the same game once more.
        board.displayAs3d = Use3d;
        int d = Math.Clamp(Difficulty, 1, 4);
        board.searchDepthStrong = _strongDepthDifficulties[d - 1];
        board.searchDepthWeak = _weakDepthDifficulties[d - 1];
        restarting = false;
        board.starting();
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
