using System.Collections;
using System.Globalization;
using Parlor.Engine;
using Parlor.Engine.Routines;
using Parlor.Engine.Ui;
using Parlor.Games.Checkers.Rules;

namespace Parlor.Games.Checkers.Scene;

/// <summary>The panels, the score and names beside the board, and the end messages.</summary>
public sealed class PanelsView : SingleInstanceBehaviour<PanelsView>
{
    public const string PlayerOneName = "Player 1";
    public const string PlayerTwoName = "Player 2";
    public const string YourName = "You";
    public const string AiName = "AI";

    public List<GameObject> ChoiceScreens = new(), GameScreens = new();
    public GameObject? ResultScreen, RulesCard, ColorPanel, ModePanel, ResetViewButton, NoAdsButton;
    public Image? BackButtonImage;
    public Label? ResultText;
    public BoardLabel? UserScoreLabel, OpponentScoreLabel, UserNameLabel, OpponentNameLabel;
    public CheckersController? Game;

    /// <summary>Where the message pop-up goes.</summary>
    public GameObject? PopUpLayer;

    public event Action? ReplayRequested;
    public event Action? CameraSwitchRequested;
    public event Action? NoAdsVideoRequested;

    /// <summary>The game has ended and the message is up.</summary>
    public event Action? ResultShown;

    private GameMode Mode => Game?.Mode ?? GameMode.PlayerVsAI;
    public string UserName => Mode == GameMode.PlayerVsAI ? YourName : PlayerOneName;
    public string OpponentName => Mode == GameMode.PlayerVsAI ? AiName : PlayerTwoName;

    public void OpenColorPanel()
    {
        ColorPanel?.SetActive(true);
        ModePanel?.SetActive(false);
    }

    /// <summary>Back from the colour panel to the mode panel.</summary>
    public void OpenModePanel()
    {
        ColorPanel?.SetActive(false);
        ModePanel?.SetActive(true);
    }

    public void ShowRulesCard() => RulesCard?.SetActive(true);
    public void CloseRulesCard() => RulesCard?.SetActive(false);
    public void RequestReplay() => ReplayRequested?.Invoke();
    public void RequestCameraSwitch() => CameraSwitchRequested?.Invoke();

    /// <summary>The offer to watch a video instead of advertisements; the video follows after the delay.</summary>
    public void ShowNoAdsOffer()
    {
        float delay = CheckersTuning.Instance(Host).NoAdsVideoDelay;
        MessagePopUp.Show(Host, PopUpLayer, NoAdsMessage(delay));
        StartRoutine(RequestNoAdsVideo(delay));
    }

    public static string NoAdsMessage(float delay) =>
        "After you watch the rewarded video, there are no ads for one game session. The video starts in "
        + delay.ToString("0.#######", CultureInfo.InvariantCulture) + " seconds.";

    private IEnumerator RequestNoAdsVideo(float delay)
    {
        yield return new WaitForSeconds(delay);
        NoAdsVideoRequested?.Invoke();
    }

    public void ShowResetViewButton() => ResetViewButton?.SetActive(true);
    public void HideResetViewButton() => ResetViewButton?.SetActive(false);

    /// <summary>With false the choice panels go and the game's controls come; with true the reverse.</summary>
    public void ShowChoiceScreens(bool shown)
    {
        foreach (var o in ChoiceScreens) o.SetActive(shown);
        foreach (var o in GameScreens) o.SetActive(!shown);
    }

    public void ResetForNewGame()
    {
        ResultScreen?.SetActive(false);
        ShowScore(CheckersRules.PiecesPerSide, CheckersRules.PiecesPerSide);
        ShowNames();
    }

    /// <summary>The pieces left: the user's side is White, the opponent's Black.</summary>
    public void ShowScore(int whiteLeft, int blackLeft)
    {
        if (UserScoreLabel != null) UserScoreLabel.Text = whiteLeft.ToString(CultureInfo.InvariantCulture);
        if (OpponentScoreLabel != null) OpponentScoreLabel.Text = blackLeft.ToString(CultureInfo.InvariantCulture);
    }

    public void ShowNames()
    {
        if (UserNameLabel != null) UserNameLabel.Text = UserName;
        if (OpponentNameLabel != null) OpponentNameLabel.Text = OpponentName;
    }

    /// <summary>Puts up the end message of an outcome.</summary>
    public void ShowOutcome(GameOutcome outcome)
    {
        if (OutcomeMessage(outcome) is not { } message) return;
        if (ResultText != null) ResultText.Text = message;
        ResultScreen?.SetActive(true);
        ResultShown?.Invoke();
    }

    /// <summary>The end message of an outcome, naming the sides as this mode does; none for no outcome.</summary>
    public string? OutcomeMessage(GameOutcome outcome) => outcome switch
    {
        GameOutcome.BlackLostEveryPiece => Wins(UserName) + "!",
        GameOutcome.WhiteLostEveryPiece => Wins(OpponentName) + "!",
        GameOutcome.WhiteHasNoMoves => Wins(OpponentName) + "! " + Has(UserName) + " no moves left.",
        GameOutcome.BlackHasNoMoves => Wins(UserName) + "! " + Has(OpponentName) + " no moves left.",
        _ => null,
    };

    /// <summary>"You win", "AI wins", "Player 2 wins": the verb agrees with the name.</summary>
    private static string Wins(string name) => name == YourName ? name + " win" : name + " wins";

    private static string Has(string name) => name == YourName ? name + " have" : name + " has";
}
