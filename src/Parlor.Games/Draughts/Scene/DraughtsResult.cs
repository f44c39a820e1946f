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
public sealed class DraughtsResult : Behaviour
{
    public required DraughtsMatch Match { get; init; }
    public required SideLook[] Sides { get; init; }
    public required string SceneName { get; init; }

    /// <summary>Whether play again fades out first (the two-player board) or loads at once (the cross).</summary>
    public required bool ReplayFades { get; init; }

    public GameObject? Panel;
    public LevelChanger? Fade;

    /// <summary>The winner's banner on the panel, by side.</summary>
    public GameObject?[] Banners = [];
    public Label? Detail;
    public int WinnerCode;
    public string HomeScene = SplashScene.HomeSceneName;

    public readonly EndOfGame End = new();

    public int EndRoutinesStarted { get; private set; }

    protected override void Start()
    {
        Panel?.SetActive(false);
        End.Panel = Panel;
        for (int code = 1; code <= Sides.Length; code++) End.Code(code, code <= Banners.Length ? Banners[code - 1] : null, null);
        End.OnShow = code =>
        {
            int left = Match.Count(code - 1);
            if (Detail != null) Detail.Text = $"{Sides[code - 1].Seat} side · {left} {(left == 1 ? "piece" : "pieces")} left";
        };
    }

    protected override void Update()
    {
        if (Host.Input.BackPressed) Back();
    }

    /// <summary>The end test, run after every removal.</summary>
    public void CheckForEnd()
    {
        if (WinnerCode != 0 || Match.WinnerCode == 0) return;
        WinnerCode = Match.WinnerCode;
        EndRoutinesStarted++;
        StartRoutine(End.ShowResult(Host, () => WinnerCode));
    }

    /// <summary>Plays the same board again.</summary>
    public void PlayAgain()
    {
        if (ReplayFades) Fade?.FadeToScene(SceneName);
        else Host.Scenes.Load(SceneName);
    }

    public void Back() => Fade?.FadeToScene(HomeScene);
}
