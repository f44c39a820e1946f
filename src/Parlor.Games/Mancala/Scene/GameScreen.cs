/*
 * Shows the state of a mancala game and its result, while MancalaController decides what happens.
 * Awake wires the buttons and the end sequence; the controller calls Initialize once it has set
 * itself up, then SetPlayer, UpdateScore and UpdateTimer as play goes on. A finished game arrives
 * through ShowEndGamePanel or ShowTimeOut, which store WinnerCode and TimedOut and start the
 * ShowResult routine. The callback set in Awake reads those fields to fill the end panel.
 */
using Parlor.Engine;
using Parlor.Engine.Audio;
using Parlor.Engine.Graphics;
using Parlor.Engine.Routines;
using Parlor.Engine.Ui;
using Parlor.Games.Mancala.Rules;
using Parlor.Games.Shell.Kit;
using Parlor.Games.Shell.Navigation;
using Parlor.Games.Sounds;

namespace Parlor.Games.Mancala.Scene;

/// <summary>
/// The game's screen: whose turn it is, the score, both turn clocks, short messages, the pause panel
/// and the end panel.
/// </summary>
public sealed class GameScreen : PanelScreen
{
    /// <summary>The winner codes of the end panel.</summary>
    public const int PlayerOneWinsCode = 1, PlayerTwoWinsCode = 2, DrawCode = 3;

    public GameObject? ScorePanel;
    public Label? PlayerOneScore, PlayerTwoScore, PlayerOneName, PlayerTwoName;
    public TimerBar? PlayerOneTimer, PlayerTwoTimer;
    /// <summary>The glows around the cards, seat 0 for player 1 and 1 for player 2.</summary>
    public SeatLights? Seats;
    public Rgba MoverNameColor = new(0, 255, 0);
    public GameObject? MessagePanel;
    public Label? MessageText;
    public GameObject? EndPanel;
    public GameObject? PlayerOneBadge, PlayerTwoBadge;
    public Button? EndMenuButton, EndRestartButton, QuitButton, ResumeButton, PauseButton;
    public GameObject? PausePanel;
    public GameObject? PlayerOneBanner, PlayerTwoBanner, DrawBanner;
    public GameObject? TutorialPanel;
    public AudioSource? EndSound;
    public string WinClip = SoundNames.Win;
    public string DrawClip = SoundNames.Draw;
    public Label? ResultDetail;
    public float MessageSeconds = 2f;
    /// <summary>
    /// Zero until a finished game sets one of the three codes; the end sequence and the badges read
    /// it from here.
    /// </summary>
    public int WinnerCode;

    /// <summary>The small line under each winner's banner, which tells why that side won.</summary>
    public Label? PlayerOneReason, PlayerTwoReason;

    /// <summary>The side whose turn clock ran out, or none when the game ended on the board.</summary>
    public Side TimedOut = Side.None;

    private readonly EndOfGame end = new();
    /// <summary>
    /// The timed opening of the message panel now under way, kept so that ShowMessage can stop it.
    /// </summary>
    private Routine? message;

    public static GameScreen? Of(GameHost host) => host.Shared.Instance<GameScreen>();

    /// <summary>
    /// Needs both signs: an open panel or a stopped clock alone does not count as a pause.
    /// </summary>
    public bool Paused => PausePanel is { ActiveSelf: true } && Host.Clock.TimeScale == 0;

    protected override void Awake()
    {
        Host.Shared.Replace(this);
        EndMenuButton?.AddListener(GoToMenu);
        QuitButton?.AddListener(GoToMenu);
        // The controller is looked up at the press, so it need not have registered before this
        // Awake runs.
        EndRestartButton?.AddListener(() => MancalaController.Of(Host)?.Restart());
        PauseButton?.AddListener(Pause);
        ResumeButton?.AddListener(Resume);
        end.Source = EndSound;
        // Runs when the end sequence shows its result, so it sees the scores, TimedOut and
        // WinnerCode as they stand then, not as they are in Awake.
        end.OnShow = _ =>
        {
            OpenPanel(EndPanel);
            // The score comes from the labels, so UpdateScore has to run before the end is shown.
            // With labels at 20 and 28 the line reads "Final score 20 : 28".
            if (ResultDetail != null) ResultDetail.Text = $"Final score {PlayerOneScore?.Text} : {PlayerTwoScore?.Text}";
            string reason = TimedOut == Side.None ? SideNames.MostStones : SideNames.RanOutOfTime(TimedOut, AgainstComputer);
            if (PlayerOneReason != null) PlayerOneReason.Text = reason;
            if (PlayerTwoReason != null) PlayerTwoReason.Text = reason;
            // A draw has code 3, which matches neither test, so both badges go off.
            PlayerOneBadge?.SetActive(WinnerCode == PlayerOneWinsCode);
            PlayerTwoBadge?.SetActive(WinnerCode == PlayerTwoWinsCode);
        };
        end.Code(PlayerOneWinsCode, PlayerOneBanner, WinClip).Code(PlayerTwoWinsCode, PlayerTwoBanner, WinClip).Code(DrawCode, DrawBanner, DrawClip);
    }

    protected override void OnDestroy() => Host.Shared.Release(this);

    public void Pause()
    {
        // Once the result is up a pause is refused, and the time scale stays as it is.
        if (EndPanel is { ActiveSelf: true }) return;
        Host.Clock.TimeScale = 0;
        OpenPanel(PausePanel);
    }

    public void Resume()
    {
        Host.Clock.TimeScale = 1;
        ClosePanel(PausePanel);
    }

    private bool AgainstComputer => Choice.Mode == PlayMode.AgainstComputer;

    /// <summary>
    /// Called from the controller's Start, after the board is loaded; it writes the names and win
    /// lines to suit the opponent, a person or the computer.
    /// </summary>
    public void Initialize()
    {
        bool computer = AgainstComputer;
        if (PlayerOneName != null) PlayerOneName.Text = SideNames.Name(Side.PlayerOne, computer);
        if (PlayerTwoName != null) PlayerTwoName.Text = SideNames.Name(Side.PlayerTwo, computer);
        if (PlayerOneBanner?.GetComponent<Label>() is { } one) one.Text = SideNames.Wins(Side.PlayerOne, computer);
        if (PlayerTwoBanner?.GetComponent<Label>() is { } two) two.Text = SideNames.Wins(Side.PlayerTwo, computer);
        // The tutorial shows its own panel in place of the score and skips SetPlayer, so no card
        // is lit and no turn message appears.
        if (Choice.Mode == PlayMode.Tutorial)
        {
            OpenPanel(TutorialPanel);
            ScorePanel?.SetActive(false);
        }
        else SetPlayer(Side.PlayerOne);
    }

    /// <summary>Lights the card of the side to move and says whose turn it is.</summary>
    public void SetPlayer(Side mover)
    {
        // Side.None is ignored, so the names, lights and message keep their last state.
        if (mover is not (Side.PlayerOne or Side.PlayerTwo)) return;
        bool one = mover == Side.PlayerOne;
        if (PlayerOneName != null) PlayerOneName.Color = one ? MoverNameColor : Rgba.White;
        if (PlayerTwoName != null) PlayerTwoName.Color = one ? Rgba.White : MoverNameColor;
        Seats?.Light(one ? 0 : 1);
        ShowMessage(SideNames.TurnMessage(mover, AgainstComputer));
    }

    public void ShowMessage(string text)
    {
        if (MessageText != null) MessageText.Text = text;
        // A new message gets its full time; the old one's closing no longer applies.
        message?.Stop();
        message = OpenPanelFor(MessagePanel, MessageSeconds);
    }

    public void UpdateScore(int playerOne, int playerTwo)
    {
        if (PlayerOneScore != null) PlayerOneScore.Text = playerOne.ToString();
        if (PlayerTwoScore != null) PlayerTwoScore.Text = playerTwo.ToString();
    }

    /// <summary>
    /// Takes the share of the turn that is left, from 1 for a full clock to 0 for one that has run
    /// out; 1.2 is clamped and fills the bar just as 1 does.
    /// </summary>
    public void UpdateTimer(Side side, float left)
    {
        var bar = side switch
        {
            Side.PlayerOne => PlayerOneTimer,
            Side.PlayerTwo => PlayerTwoTimer,
            _ => null,
        };
        if (bar != null) bar.Fill = Math.Clamp(left, 0, 1);
    }

    /// <summary>
    /// The controller uses this for the side that waits, so its bar stands full while the mover's
    /// runs down.
    /// </summary>
    public void ResetTimer(Side side) => UpdateTimer(side, 1);

    public void ShowEndGamePanel(Outcome outcome)
    {
        int code = outcome switch
        {
            Outcome.PlayerOneWins => PlayerOneWinsCode,
            Outcome.PlayerTwoWins => PlayerTwoWinsCode,
            Outcome.Draw => DrawCode,
            _ => 0,
        };
        // An outcome that is neither a win nor a draw gives 0 and leaves WinnerCode and the end
        // panel untouched.
        if (code == 0) return;
        WinnerCode = code;
        StartRoutine(ShowResult());
    }

    /// <summary>A turn clock ran out: the other side wins, and the panel says why.</summary>
    public void ShowTimeOut(Side loser)
    {
        if (loser is not (Side.PlayerOne or Side.PlayerTwo)) return;
        // Has to be set before the end panel opens, which picks its reason by this field: left at
        // None, it would give the line for most stones instead of the one for lost time.
        TimedOut = loser;
        ShowEndGamePanel(MancalaBoard.TimedOut(loser));
    }

    /// <summary>
    /// Hands over WinnerCode as a function, so the code is read when the sequence asks for it, not
    /// when the routine is made.
    /// </summary>
    public System.Collections.IEnumerator ShowResult() => end.ShowResult(Host, () => WinnerCode);

    public void GoToMenu()
    {
        if (SceneLoader.Of(Host) is { } loader) loader.Load(MenuScene.Name);
        else
        {
            // Pause leaves the time scale at 0, and on this path nothing else puts it back to 1
            // before the menu is loaded.
            Host.Clock.TimeScale = 1;
            Host.Scenes.Load(MenuScene.Name);
        }
    }
}
