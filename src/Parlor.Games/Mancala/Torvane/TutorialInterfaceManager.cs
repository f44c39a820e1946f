/*
 * Steps a player through a scripted tour of the mancala board, with tutorialState naming the step
 * on show. StartTutorial plays the first step; after that ChangeTutorial runs Next, which waits
 * for the message panel to close and then plays the following step. A step changes the board
 * through the shared GameManager and calls Say, which is where tutorialState moves on. The
 * routines of steps 8 and 9 watch that field and end themselves once it changes, so a step must
 * call Say before it starts its routine.
 */
using System.Collections;
using Parlor.Engine;
using Parlor.Engine.Routines;
using Parlor.Engine.Ui;

namespace Parlor.Games.Mancala.Torvane;

/// <summary>The guided tour of the board in ten steps, one per press of the next button.</summary>
public sealed class TutorialInterfaceManager : InterfaceManager
{
    /// <summary>
    /// The numeric order carries meaning: ChangeTutorial adds one to reach the next step, and Say
    /// subtracts one to find its text. NONE stands for a tour not yet begun and has no text.
    /// </summary>
    public enum TutorialState
    {
        NONE = 0, TUTORIAL_1, TUTORIAL_2, TUTORIAL_3, TUTORIAL_4, TUTORIAL_5,
        TUTORIAL_6, TUTORIAL_7, TUTORIAL_8, TUTORIAL_9, TUTORIAL_10,
    }

    /// <summary>
    /// Indexed by step value minus one, so TUTORIAL_1 reads entry 0 and TUTORIAL_10 entry 9. A step
    /// added or moved in the enum needs the same change here.
    /// </summary>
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

    public GameObject? panelTutorial;
    public GameObject? panelMessages;
    public Label? textMessages;
    public GameObject? backbutton;
    public GameObject? pausebutton;
    /// <summary>The game's key line, which means nothing in the tutorial.</summary>
    public GameObject? gameHint;
    public TutorialState tutorialState;

    /// <summary>
    /// The latest step change, kept so that ChangeTutorial can tell whether it is still running.
    /// </summary>
    private Routine? changing;

    public static TutorialInterfaceManager? instance(GameHost host) => host.Shared.Instance<TutorialInterfaceManager>();

    private GameManager? Game => GameManager.instance(Host);
    private bool InTutorial => playerData.gameMode == GameConfiguration.GameMode.TUTORIAL;

    protected override void Awake() => Host.Shared.Replace(this);

    protected override void OnDestroy() => Host.Shared.Release(this);

    protected override void Start()
    {
        if (!InTutorial) return;
        backbutton?.SetActive(false);
        pausebutton?.SetActive(false);
        gameHint?.SetActive(false);
    }

    public void StartTutorial()
    {
        panelTutorial?.SetActive(true);
        PlayTutorial1();
    }

    /// <summary>The next button: the next step once the message has closed; the last step leaves.</summary>
    public void ChangeTutorial()
    {
        // The state moves only after the message has closed, so a second press before then would
        // compute the same next step and play it twice.
        if (!InTutorial || changing is { IsRunning: true }) return;
        if (tutorialState == TutorialState.TUTORIAL_10)
        {
            if (Preloader.Instance(Host) is { } loader) loader.PreloadScene(GameInterfaceManager.MenuScene);
            else Host.Scenes.Load(GameInterfaceManager.MenuScene);
            return;
        }
        // Before StartTutorial the state is NONE, and a press does nothing.
        if (tutorialState is < TutorialState.TUTORIAL_1 or > TutorialState.TUTORIAL_9) return;
        changing = StartRoutine(Next(tutorialState + 1));
    }

    private IEnumerator Next(TutorialState step)
    {
        yield return CloseMenuRoutine(panelMessages);
        Play(step);
    }

    private void Play(TutorialState step)
    {
        switch (step)
        {
            case TutorialState.TUTORIAL_1: PlayTutorial1(); break;
            case TutorialState.TUTORIAL_2: PlayTutorial2(); break;
            case TutorialState.TUTORIAL_3: PlayTutorial3(); break;
            case TutorialState.TUTORIAL_4: PlayTutorial4(); break;
            case TutorialState.TUTORIAL_5: PlayTutorial5(); break;
            case TutorialState.TUTORIAL_6: PlayTutorial6(); break;
            case TutorialState.TUTORIAL_7: PlayTutorial7(); break;
            case TutorialState.TUTORIAL_8: PlayTutorial8(); break;
            case TutorialState.TUTORIAL_9: PlayTutorial9(); break;
            case TutorialState.TUTORIAL_10: PlayTutorial10(); break;
        }
    }

    /// <summary>
    /// Setting the state here also stops a routine that belongs to the previous step. NONE must not
    /// be passed, as it would index the texts at -1.
    /// </summary>
    private void Say(TutorialState step, bool open = true)
    {
        tutorialState = step;
        if (textMessages != null) textMessages.Text = Texts[(int)step - 1];
        if (open) OpenMenu(panelMessages);
    }

    /// <summary>
    /// Both ends are included, so Light(7, 7, true) lights one slot. Slots 1 to 6 are the player's
    /// pits, 7 the player's store, 8 to 13 the opponent's pits and 0 the opponent's store.
    /// </summary>
    private void Light(int from, int to, bool show)
    {
        for (int n = from; n <= to; n++) Game?.HighlightSlot(n, show);
    }

    public void PlayTutorial1()
    {
        Game?.LoadBoard();
        Say(TutorialState.TUTORIAL_1, open: false);
    }

    public void PlayTutorial2()
    {
        Game?.InitializeStones();
        Say(TutorialState.TUTORIAL_2);
    }

    public void PlayTutorial3()
    {
        Light(1, 6, true);
        Light(8, 13, true);
        Say(TutorialState.TUTORIAL_3);
    }

    public void PlayTutorial4()
    {
        Light(1, 6, true);
        Light(8, 13, false);
        Say(TutorialState.TUTORIAL_4);
    }

    public void PlayTutorial5()
    {
        Light(1, 6, false);
        Light(8, 13, true);
        Say(TutorialState.TUTORIAL_5);
    }

    public void PlayTutorial6()
    {
        // This range spans both sides and the player's store, so slot 7 has to be lit after it.
        Light(1, 13, false);
        Light(7, 7, true);
        Say(TutorialState.TUTORIAL_6);
    }

    public void PlayTutorial7()
    {
        Light(7, 7, false);
        Light(0, 0, true);
        Say(TutorialState.TUTORIAL_7);
    }

    public void PlayTutorial8()
    {
        Light(7, 7, false);
        Light(0, 0, false);
        Say(TutorialState.TUTORIAL_8);
        StartRoutine(RunningLight());
    }

    public void PlayTutorial9()
    {
        // The running light may have left any slot lit, as it stops without putting out its last
        // one. Clearing all fourteen comes before lighting the store.
        Light(0, 13, false);
        Light(7, 7, true);
        Say(TutorialState.TUTORIAL_9);
        StartRoutine(CaptureShow());
    }

    public void PlayTutorial10() => Say(TutorialState.TUTORIAL_10);

    /// <summary>
    /// Moves one lit slot around the board, a step each 0.2 seconds, in the order given by
    /// MancalaRules.NextSlot.
    /// </summary>
    private IEnumerator RunningLight()
    {
        int at = 0;
        Game?.HighlightSlot(at, true);
        while (tutorialState == TutorialState.TUTORIAL_8)
        {
            yield return new WaitForSeconds(0.2f);
            // The step may have changed during the wait; touching the slots now would spoil the
            // highlights the new step has set.
            if (tutorialState != TutorialState.TUTORIAL_8) yield break;
            Game?.HighlightSlot(at, false);
            at = MancalaRules.NextSlot(at);
            Game?.HighlightSlot(at, true);
        }
    }

    // Like the running light, the capture show belongs to its step: moving on stops it and takes away the
    // outlines of the stones it had not reached.
    private IEnumerator CaptureShow()
    {
        if (Game is not { } game) yield break;
        foreach (var slot in game.slots)
            foreach (var s in slot.held) s.Highlight(true, true);
        for (int pit = 1; pit <= 6; pit++)
        {
            if (tutorialState != TutorialState.TUTORIAL_9) break;
            game.CaptureStones(pit, false);
            // Waits up to a second between pits but checks the state every frame, so leaving the
            // step is noticed at once and not after the full second.
            for (float waited = 0; waited < 1f && tutorialState == TutorialState.TUTORIAL_9; waited += Clock.DeltaTime)
                yield return null;
        }
        // Reached after the sixth pit as well as after an early break, so stones still held in the
        // slots lose their outline either way.
        foreach (var slot in game.slots)
            foreach (var s in slot.held) s.Highlight(false, false);
    }
}
