using Parlor.Engine;
using Parlor.Engine.Audio;
using Parlor.Engine.Graphics;
using Parlor.Engine.Routines;
using Parlor.Engine.Ui;
using Parlor.Games.Shell.Navigation;
using Parlor.Games.Sounds;

namespace Parlor.Games.Mancala.Torvane;

/// <summary>
/// The game's screen: whose turn it is, the score, both turn clocks, short messages, the pause panel
/// and the end panel.
/// </summary>
public sealed class GameInterfaceManager : InterfaceManager
{
    public const string MenuScene = "MancalaMain";

    public GameObject? panelScore;
    public Label? textP1Score, textP2Score, textP1Name, textP2Name;
    public TimerBar? imageP1Timer, imageP2Timer;
    public GameObject? imageP1Hightlight, imageP2Hightlight;
    public Rgba selectedPlayerColor = new(0, 255, 0);
    public GameObject? panelMessage;
    public Label? textMessage;
    public GameObject? panelEndGame;
    public GameObject? p1WinBadge, p2WinBadge;
    public Label? textDraw;
    public Button? buttonEndGameBack, buttonEndGameRestart, buttonQuit, buttonReturn, buttonSettings;
    public GameObject? panelQuit;
    public GameObject? p1, p2, draw;
    public GameObject? panelTutorial;
    public AudioSource? ses;
    public string win = SoundNames.Win;
    public string drawses = SoundNames.Draw;
    public Label? winner_text;
    public float messageDelay = 2f;
    public int WinnerCode;

    /// <summary>A line shown under the banner instead of the final score; empty for the score.</summary>
    public string endDetail = "";

    /// <summary>The small line under each winner's banner, which tells why that side won.</summary>
    public Label? p1Reason, p2Reason;

    /// <summary>The side whose turn clock ran out, or none when the game ended on the board.</summary>
    public GameManager.Turn timedOut = GameManager.Turn.NONE;

    private readonly EndOfGame end = new();
    private Routine? message;

    public static GameInterfaceManager? instance(GameHost host) => host.Shared.Instance<GameInterfaceManager>();

    public bool Paused => panelQuit is { ActiveSelf: true } && Host.Clock.TimeScale == 0;

    protected override void Awake()
    {
        Host.Shared.Replace(this);
        buttonEndGameBack?.AddListener(main_menu_redirect);
        buttonQuit?.AddListener(main_menu_redirect);
        buttonEndGameRestart?.AddListener(() => GameManager.instance(Host)?.Restart());
        buttonSettings?.AddListener(Pause);
        buttonReturn?.AddListener(Resume);
        end.Source = ses;
        end.OnShow = _ =>
        {
            OpenMenu(panelEndGame);
            if (winner_text != null) winner_text.Text = endDetail.Length > 0 ? endDetail : $"Final score {textP1Score?.Text} : {textP2Score?.Text}";
            string reason = timedOut == GameManager.Turn.NONE ? SideNames.MostStones : SideNames.RanOutOfTime(timedOut, AgainstComputer);
            if (p1Reason != null) p1Reason.Text = reason;
            if (p2Reason != null) p2Reason.Text = reason;
            p1WinBadge?.SetActive(WinnerCode == 1);
            p2WinBadge?.SetActive(WinnerCode == 2);
        };
        end.Code(1, p1, win).Code(2, p2, win).Code(3, draw, drawses);
    }

    protected override void OnDestroy() => Host.Shared.Release(this);

    public void Pause()
    {
        if (panelEndGame is { ActiveSelf: true }) return;
        Host.Clock.TimeScale = 0;
        OpenMenu(panelQuit);
    }

    public void Resume()
    {
        Host.Clock.TimeScale = 1;
        CloseMenu(panelQuit);
    }

    private bool AgainstComputer => playerData.gameMode == GameConfiguration.GameMode.AGAINST_AI;

    public void Initialize()
    {
        bool computer = AgainstComputer;
        if (textP1Name != null) textP1Name.Text = SideNames.Name(GameManager.Turn.PLAYER_1, computer);
        if (textP2Name != null) textP2Name.Text = SideNames.Name(GameManager.Turn.PLAYER_2, computer);
        if (p1?.GetComponent<Label>() is { } one) one.Text = SideNames.Wins(GameManager.Turn.PLAYER_1, computer);
        if (p2?.GetComponent<Label>() is { } two) two.Text = SideNames.Wins(GameManager.Turn.PLAYER_2, computer);
        if (playerData.gameMode == GameConfiguration.GameMode.TUTORIAL)
        {
            OpenMenu(panelTutorial);
            panelScore?.SetActive(false);
        }
        else SetPlayer(GameManager.Turn.PLAYER_1);
    }

    public void SetPlayer(GameManager.Turn playerTurn)
    {
        if (playerTurn is not (GameManager.Turn.PLAYER_1 or GameManager.Turn.PLAYER_2)) return;
        bool one = playerTurn == GameManager.Turn.PLAYER_1;
        if (textP1Name != null) textP1Name.Color = one ? selectedPlayerColor : Rgba.White;
        if (textP2Name != null) textP2Name.Color = one ? Rgba.White : selectedPlayerColor;
        imageP1Hightlight?.SetActive(one);
        imageP2Hightlight?.SetActive(!one);
        ShowMessage(SideNames.TurnMessage(playerTurn, AgainstComputer));
    }

    public void ShowMessage(string text)
    {
        if (textMessage != null) textMessage.Text = text;
        // A new message gets its full time; the old one's closing no longer applies.
        message?.Stop();
        message = OpenMenu(panelMessage, messageDelay);
    }

    public void UpdateScore(int p1Score, int p2Score)
    {
        if (textP1Score != null) textP1Score.Text = p1Score.ToString();
        if (textP2Score != null) textP2Score.Text = p2Score.ToString();
    }

    public void UpdateTimer(GameManager.Turn playerTurn, float time)
    {
        var bar = playerTurn switch
        {
            GameManager.Turn.PLAYER_1 => imageP1Timer,
            GameManager.Turn.PLAYER_2 => imageP2Timer,
            _ => null,
        };
        if (bar != null) bar.fill = Math.Clamp(time, 0, 1);
    }

    public void ResetTimer(GameManager.Turn playerTurn) => UpdateTimer(playerTurn, 1);

    public void ShowEndGamePanel(GameManager.WinState winState)
    {
        int code = winState switch
        {
            GameManager.WinState.PLAYER_1_WIN => 1,
            GameManager.WinState.PLAYER_2_WIN => 2,
            GameManager.WinState.DRAW => 3,
            _ => 0,
        };
        if (code == 0) return;
        WinnerCode = code;
        StartRoutine(sonsahne());
    }

    /// <summary>A turn clock ran out: the other side wins, and the panel says why.</summary>
    public void ShowTimeOut(GameManager.Turn loser)
    {
        if (loser is not (GameManager.Turn.PLAYER_1 or GameManager.Turn.PLAYER_2)) return;
        timedOut = loser;
        ShowEndGamePanel(loser == GameManager.Turn.PLAYER_1 ? GameManager.WinState.PLAYER_2_WIN : GameManager.WinState.PLAYER_1_WIN);
    }

    public System.Collections.IEnumerator sonsahne() => end.ShowResult(Host, () => WinnerCode);

    public void main_menu_redirect()
    {
        if (Preloader.Instance(Host) is { } loader) loader.PreloadScene(MenuScene);
        else
        {
            Host.Clock.TimeScale = 1;
            Host.Scenes.Load(MenuScene);
        }
    }
}
