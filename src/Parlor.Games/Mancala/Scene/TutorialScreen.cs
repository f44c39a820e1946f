using System.Collections;
using Parlor.Engine;
using Parlor.Engine.Routines;
using Parlor.Engine.Ui;
using Parlor.Games.Mancala.Rules;

namespace Parlor.Games.Mancala.Scene;

/// <summary>The guided tour of the board in ten steps, one per press of the next button.</summary>
public sealed class TutorialScreen : PanelScreen
{
    public static readonly string[] Texts =
    [
        "Welcome to Mancala! This is your mancala board.",
        "There are 6 slots on each side, with 4 stones in each.",
        "This is the playable area of the board.",
        "This is your side.",
        "This is your opponent's side.",
        "This is your store. The stones you capture are placed in it.",
        "This is your opponent's store. The stones your opponent captures go in it.",
        "Stones are sown one by one around the board in this direction.",
        "Gather the most stones in your store to win.",
        "Congratulations on completing the tutorial!",
    ];

    public GameObject? TutorialPanel;
    public GameObject? MessagesPanel;
    public Label? MessageText;
    public GameObject? BackButton;
    public GameObject? PauseButton;
    /// <summary>The game's key line, which means nothing in the tutorial.</summary>
    public GameObject? GameHint;
    public TutorialStep Step;

    private Routine? changing;

    public static TutorialScreen? Of(GameHost host) => host.Shared.Instance<TutorialScreen>();

    private MancalaController? Game => MancalaController.Of(Host);
    private bool InTutorial => Choice.Mode == PlayMode.Tutorial;

    protected override void Awake() => Host.Shared.Replace(this);

    protected override void OnDestroy() => Host.Shared.Release(this);

    protected override void Start()
    {
        if (!InTutorial) return;
        BackButton?.SetActive(false);
        PauseButton?.SetActive(false);
        GameHint?.SetActive(false);
    }

    public void StartTutorial()
    {
        TutorialPanel?.SetActive(true);
        Play(TutorialStep.Welcome);
    }

    /// <summary>The next button: the next step once the message has closed; the last step leaves.</summary>
    public void Next()
    {
        if (!InTutorial || changing is { IsRunning: true }) return;
        if (Step == TutorialStep.Done)
        {
            if (SceneLoader.Of(Host) is { } loader) loader.Load(MenuScene.Name);
            else Host.Scenes.Load(MenuScene.Name);
            return;
        }
        if (Step is < TutorialStep.Welcome or > TutorialStep.Goal) return;
        changing = StartRoutine(MoveOn(Step + 1));
    }

    private IEnumerator MoveOn(TutorialStep step)
    {
        yield return Closing(MessagesPanel);
        Play(step);
    }

    /// <summary>Sets the board up for a step and says what it shows.</summary>
    public void Play(TutorialStep step)
    {
        switch (step)
        {
            case TutorialStep.Welcome:
                Game?.LoadBoard();
                Say(step, open: false);
                break;
            case TutorialStep.Stones:
                Game?.FillStones();
                Say(step);
                break;
            case TutorialStep.PlayableArea:
                Light(1, 6, true);
                Light(8, 13, true);
                Say(step);
                break;
            case TutorialStep.OwnSide:
                Light(1, 6, true);
                Light(8, 13, false);
                Say(step);
                break;
            case TutorialStep.OpponentSide:
                Light(1, 6, false);
                Light(8, 13, true);
                Say(step);
                break;
            case TutorialStep.OwnStore:
                Light(1, 13, false);
                Light(7, 7, true);
                Say(step);
                break;
            case TutorialStep.OpponentStore:
                Light(7, 7, false);
                Light(0, 0, true);
                Say(step);
                break;
            case TutorialStep.SowingDirection:
                Light(7, 7, false);
                Light(0, 0, false);
                Say(step);
                StartRoutine(RunningLight());
                break;
            case TutorialStep.Goal:
                Light(0, 13, false);
                Light(7, 7, true);
                Say(step);
                StartRoutine(CaptureShow());
                break;
            case TutorialStep.Done:
                Say(step);
                break;
        }
    }

    private void Say(TutorialStep step, bool open = true)
    {
        Step = step;
        if (MessageText != null) MessageText.Text = Texts[(int)step - 1];
        if (open) OpenPanel(MessagesPanel);
    }

    private void Light(int from, int to, bool show)
    {
        for (int n = from; n <= to; n++) Game?.LightSlot(n, show);
    }

    private IEnumerator RunningLight()
    {
        int at = 0;
        Game?.LightSlot(at, true);
        while (Step == TutorialStep.SowingDirection)
        {
            yield return new WaitForSeconds(0.2f);
            if (Step != TutorialStep.SowingDirection) yield break;
            Game?.LightSlot(at, false);
            at = MancalaRules.NextSlot(at);
            Game?.LightSlot(at, true);
        }
    }

    // Like the running light, the capture show belongs to its step: moving on stops it and takes away the
    // outlines of the stones it had not reached.
    private IEnumerator CaptureShow()
    {
        if (Game is not { } game) yield break;
        foreach (var slot in game.Slots)
            foreach (var s in slot.Held) s.Highlight(true, true);
        for (int pit = 1; pit <= 6; pit++)
        {
            if (Step != TutorialStep.Goal) break;
            game.Capture(pit, false);
            for (float waited = 0; waited < 1f && Step == TutorialStep.Goal; waited += Clock.DeltaTime)
                yield return null;
        }
        foreach (var slot in game.Slots)
            foreach (var s in slot.Held) s.Highlight(false, false);
    }
}
