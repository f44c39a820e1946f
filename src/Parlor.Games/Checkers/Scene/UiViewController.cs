/*
 * Switches the checkers panels, writes the score and name labels and composes the end messages.
 * Button handlers only raise scene events; replay, camera change and the rewarded video are left
 * to the listeners. The names follow the game mode, read from the checkers controller at each use,
 * and the end messages are built from them. ResetUIView prepares the view for a new game, and
 * ShowOutcome later puts up the result through Show.
 */
using System.Collections;
using System.Globalization;
using Parlor.Engine;
using Parlor.Engine.Routines;
using Parlor.Engine.Ui;
using Parlor.Games.Checkers.Rules;

namespace Parlor.Games.Checkers.Scene;

/// <summary>The panels, the score and names beside the board, and the end messages.</summary>
public sealed class UiViewController : Singleton<UiViewController>
{
    public const string PlayerOneName = "Player 1";
    public const string PlayerTwoName = "Player 2";
    /// <summary>
    /// Wins and Has compare a name with this constant to pick the verb, so no other player name may
    /// have the same text.
    /// </summary>
    public const string YourName = "You";
    public const string AiName = "AI";

    public List<GameObject> UIForDisable = new(), UIForEnable = new();
    public GameObject? WinPanel, InfoPanel, ChooseSidePanel, ChooseModePanel, ResetCameraImage, NoAdsImage;
    public Image? MainButttonImage;
    public Label? WinMessageText;
    public TextMesh3D? PlayerScoreTextMesh, EnemyScoreTextMesh, PlayerNameTextMesh, EnemyNameTextMesh;
    public CheckersController? CheckersController;

    /// <summary>Where the alert pop-up goes.</summary>
    public GameObject? Canvas;

    public readonly SceneEvent ReplayRequested = new();
    public readonly SceneEvent ChangeCamera = new();
    public readonly SceneEvent ShowNoAdsAction = new();

    /// <summary>The game has ended and the message is up.</summary>
    public event Action? MessageShown;

    /// <summary>
    /// Falls back to PlayerVsAI while no controller is assigned, so the names are then "You" and
    /// "AI".
    /// </summary>
    private GameMode Mode => CheckersController?.Mode ?? GameMode.PlayerVsAI;
    public string UserName => Mode == GameMode.PlayerVsAI ? YourName : PlayerOneName;
    public string EnemyName => Mode == GameMode.PlayerVsAI ? AiName : PlayerTwoName;

    public void OpenChooseSidePanel()
    {
        ChooseSidePanel?.SetActive(true);
        ChooseModePanel?.SetActive(false);
    }

    public void CloseChooseSidePanel() => ChooseSidePanel?.SetActive(false);
    public void CloseChooseModePanel() => ChooseModePanel?.SetActive(false);

    /// <summary>Back from the side panel to the mode panel.</summary>
    public void OpenChooseModePanel()
    {
        ChooseSidePanel?.SetActive(false);
        ChooseModePanel?.SetActive(true);
    }

    public void ShowInfoPanel() => InfoPanel?.SetActive(true);
    public void CloseInfoPanel() => InfoPanel?.SetActive(false);
    public void ReplayClicked() => ReplayRequested.Invoke();
    public void ChangeCameraClicked() => ChangeCamera.Invoke();

    /// <summary>The offer to watch a video instead of advertisements; the video follows after the delay.</summary>
    public void ShowNoAdsInfoPopUp()
    {
        // One reading of the delay serves both the message and the wait, so the seconds announced
        // are the seconds waited.
        float delay = DataConfig.Instance(Host).NoAdsRewardAppearDelay;
        AlertPopUpController.ShowAlertPopUp(Host, Canvas, NoAdsMessage(delay));
        StartRoutine(RaiseNoAds(delay));
    }

    /// <summary>
    /// Prints up to seven decimals, without trailing zeros and with a point in any culture: 3 gives
    /// "3", 2.5 gives "2.5".
    /// </summary>
    public static string NoAdsMessage(float delay) =>
        "After you watch the rewarded video, there are no ads for one game session. The video starts in "
        + delay.ToString("0.#######", CultureInfo.InvariantCulture) + " seconds.";

    /// <summary>
    /// Fires when the wait is over, whatever has become of the pop-up; each offer starts its own
    /// wait, so two offers raise the event twice.
    /// </summary>
    private IEnumerator RaiseNoAds(float delay)
    {
        yield return new WaitForSeconds(delay);
        ShowNoAdsAction.Invoke();
    }

    public void DeactivateNoAdsButton() => NoAdsImage?.SetActive(false);
    public void OnActivateResetCameraButton() => ResetCameraImage?.SetActive(true);
    public void OnDeactivateResetCameraButton() => ResetCameraImage?.SetActive(false);

    public void LikeUs(string link) => Host.Links.Open(link);

    /// <summary>With false the choice panels go and the game's controls come; with true the reverse.</summary>
    public void SetUIByGameState(bool state)
    {
        // Neither list may hold a null entry, since these calls have no null check like that of
        // the single panels.
        foreach (var o in UIForDisable) o.SetActive(state);
        foreach (var o in UIForEnable) o.SetActive(!state);
    }

    /// <summary>
    /// The labels keep their old text when the mode changes, so the new mode must be set before
    /// this call rewrites the names.
    /// </summary>
    public void ResetUIView()
    {
        WinPanel?.SetActive(false);
        UpdateGameScore(CheckersRules.PiecesPerSide, CheckersRules.PiecesPerSide);
        UpdateUserNames();
    }

    public void UpdateGameScore(int playerCount, int enemyCount)
    {
        if (PlayerScoreTextMesh != null) PlayerScoreTextMesh.text = playerCount.ToString(CultureInfo.InvariantCulture);
        if (EnemyScoreTextMesh != null) EnemyScoreTextMesh.text = enemyCount.ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateUserNames()
    {
        if (PlayerNameTextMesh != null) PlayerNameTextMesh.text = UserName;
        if (EnemyNameTextMesh != null) EnemyNameTextMesh.text = EnemyName;
    }

    /// <summary>The end message of an outcome.</summary>
    public void ShowOutcome(GameOutcome outcome)
    {
        // The user plays White, so Black losing every piece is the user's win. An outcome without
        // a case shows nothing and raises no event.
        switch (outcome)
        {
            case GameOutcome.BlackLostEveryPiece: ShowUserWinMessage(); break;
            case GameOutcome.WhiteLostEveryPiece: ShowAIWinMessage(); break;
            case GameOutcome.WhiteHasNoMoves: ShowPlayerNoMovesMessage(); break;
            case GameOutcome.BlackHasNoMoves: ShowAINoMovesMessage(); break;
        }
    }

    public void ShowUserWinMessage() => Show(Wins(UserName) + "!");
    public void ShowAIWinMessage() => Show(Wins(EnemyName) + "!");
    /// <summary>
    /// Against the AI this reads "AI wins! You have no moves left."; between two players, "Player 2
    /// wins! Player 1 has no moves left."
    /// </summary>
    public void ShowPlayerNoMovesMessage() => Show(Wins(EnemyName) + "! " + Has(UserName) + " no moves left.");
    public void ShowAINoMovesMessage() => Show(Wins(UserName) + "! " + Has(EnemyName) + " no moves left.");

    /// <summary>"You win", "AI wins", "Player 2 wins": the verb agrees with the name.</summary>
    private static string Wins(string name) => name == YourName ? name + " win" : name + " wins";

    private static string Has(string name) => name == YourName ? name + " have" : name + " has";

    private void Show(string message)
    {
        // The text goes in before the panel appears, and the event comes last so that listeners
        // find the message up. It is raised even with no panel or label assigned.
        if (WinMessageText != null) WinMessageText.Text = message;
        WinPanel?.SetActive(true);
        MessageShown?.Invoke();
    }
}
