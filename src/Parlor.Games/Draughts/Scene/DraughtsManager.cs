using Parlor.Engine;
using Parlor.Engine.Ui;
using Parlor.Games.Draughts.Rules;
using Parlor.Games.Shell.Navigation;

namespace Parlor.Games.Draughts.Scene;

/// <summary>
/// The end of a draughts game: after every removal it asks whether one side is left, and a second
/// later the shell's end routine shows the panel with that side's picture. Replay and the way back
/// to the main menu start here, and so does the back key.
/// </summary>
public abstract class DraughtsManager : Behaviour
{
    public required DraughtsGame game { get; init; }
    public required SideLook[] sides { get; init; }

    /// <summary>Live pieces of the first to fourth side.</summary>
    public int pan1 => game.Count(0);
    public int pan2 => game.Count(1);
    public int pan3 => game.Count(2);
    public int pan4 => game.Count(3);
    public bool twoVtwo => game.twoVtwo;

    public GameObject? game_over_canvas;
    public LevelChanger? fade;
    public GameObject? p1, p2, p3, p4;
    public Label? detail;
    public int WinnerCode;
    public string HomeScene = SplashScene.HomeSceneName;

    public readonly EndOfGame end = new();

    public int EndRoutinesStarted { get; private set; }

    protected override void Start()
    {
        game_over_canvas?.SetActive(false);
        end.Panel = game_over_canvas;
        GameObject?[] banners = [p1, p2, p3, p4];
        for (int code = 1; code <= sides.Length; code++) end.Code(code, banners[code - 1], null);
        end.OnShow = code =>
        {
            int left = game.Count(code - 1);
            if (detail != null) detail.Text = $"{sides[code - 1].Seat} side · {left} {(left == 1 ? "piece" : "pieces")} left";
        };
    }

    protected override void Update()
    {
        if (Host.Input.BackPressed) Back();
    }

    /// <summary>The end test, run after every removal.</summary>
    public void control()
    {
        if (WinnerCode != 0 || game.WinnerCode == 0) return;
        WinnerCode = game.WinnerCode;
        EndRoutinesStarted++;
        StartRoutine(end.ShowResult(Host, () => WinnerCode));
    }

    /// <summary>Plays the same board again.</summary>
    public abstract void reset();

    public void Back() => fade?.FadeToScene(HomeScene);
}
