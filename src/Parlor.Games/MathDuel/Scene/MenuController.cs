/*
 * Turns the menu's toggles, buttons and keys into the RaceSettings that the race reads when it
 * starts. Start lines up toggles and settings, the change handlers and ChooseMode then write each
 * choice through, and Play checks the toggles before it fades to the race or opens the level
 * panel. From that panel ChooseLevel leads on to the race. Update maps keys onto the same methods
 * the buttons call, so a rule put into one of them holds for both.
 */
using Parlor.Engine;
using Parlor.Engine.Input;
using Parlor.Engine.Ui;
using Parlor.Games.Shell.Navigation;

namespace Parlor.Games.MathDuel.Scene;

/// <summary>
/// The menu: the operations, one or two players, and play. Two players go straight to the race; one
/// player opens the panel of the simulated player's levels, and a level starts the race.
/// </summary>
public sealed class MenuController : Behaviour
{
    public const string GameScene = "MathGame";

    public Toggle? AdditionToggle, SubtractionToggle, MultiplicationToggle, DivisionToggle;
    public GameObject? LevelPanel;
    public bool LevelPanelOpen;
    public Slider? LevelSlider;
    public Label? LevelNumber;
    /// <summary>Shown when play is pressed with no operation chosen, until one is.</summary>
    public GameObject? NoOperationNotice;
    public LevelChanger? Fade;
    public string BackScene = SplashScene.HomeSceneName;

    /// <summary>Told when the mode changes, for the buttons' look.</summary>
    public event Action<bool>? ModeChanged;

    private RaceSettings? Settings => RaceSettings.Of(Host);

    protected override void Start()
    {
        Clock.TimeScale = 1;
        var s = Settings;
        if (s != null)
        {
            // The other operations keep what the settings hold; their toggles show it.
            SubtractionToggle?.SetIsOn(s.Subtraction, notify: false);
            MultiplicationToggle?.SetIsOn(s.Multiplication, notify: false);
            DivisionToggle?.SetIsOn(s.Division, notify: false);
            // Addition goes the other way: its toggle, which the scene builds switched on,
            // overwrites the setting, so the menu opens with an operation chosen.
            s.Addition = AdditionToggle?.IsOn ?? false;
            s.ComputerLevel = 0;
        }
        LevelPanelOpen = false;
        LevelPanel?.SetActive(false);
        NoOperationNotice?.SetActive(false);
        ShowSliderValue();
        // Raised though nobody has chosen yet, so that the mode buttons take their first look;
        // without settings they show two players.
        ModeChanged?.Invoke(s?.AgainstComputer ?? false);
    }

    public void AdditionChanged() { if (Settings is { } s) s.Addition = AdditionToggle?.IsOn ?? false; OperationChanged(); }
    public void SubtractionChanged() { if (Settings is { } s) s.Subtraction = SubtractionToggle?.IsOn ?? false; OperationChanged(); }
    public void MultiplicationChanged() { if (Settings is { } s) s.Multiplication = MultiplicationToggle?.IsOn ?? false; OperationChanged(); }
    public void DivisionChanged() { if (Settings is { } s) s.Division = DivisionToggle?.IsOn ?? false; OperationChanged(); }

    private bool AnyOperation =>
        (AdditionToggle?.IsOn ?? false) || (SubtractionToggle?.IsOn ?? false) || (MultiplicationToggle?.IsOn ?? false) || (DivisionToggle?.IsOn ?? false);

    /// <summary>
    /// Only hides the notice. Switching the last operation off does not bring it up; the next Play
    /// does.
    /// </summary>
    private void OperationChanged()
    {
        if (AnyOperation) NoOperationNotice?.SetActive(false);
    }

    public void ChooseMode(bool onePlayer)
    {
        if (Settings is { } s) s.AgainstComputer = onePlayer;
        ModeChanged?.Invoke(onePlayer);
    }

    public void ToggleLevelPanel()
    {
        LevelPanelOpen = !LevelPanelOpen;
        LevelPanel?.SetActive(LevelPanelOpen);
    }

    public void Play()
    {
        if (!AnyOperation)
        {
            Host.Log.Debug("Select");
            NoOperationNotice?.SetActive(true);
            return;
        }
        var s = Settings;
        if (s == null) return;
        // Written before the branch because ChooseLevel does not set it. In Questions.Range, 1
        // means operands from 1 to 99 and a spread of 10.
        s.Difficulty = 1;
        if (!s.AgainstComputer) Fade?.FadeToScene(GameScene);
        // One player chooses the simulated player's level next.
        else if (!LevelPanelOpen) ToggleLevelPanel();
    }

    public void ChooseLevel(int level)
    {
        if (Settings is not { } s) return;
        // Set again here because key 2 still switches to two players while the panel is open.
        s.AgainstComputer = true;
        s.ComputerLevel = level;
        Fade?.FadeToScene(GameScene);
    }

    public void ShowSliderValue()
    {
        if (LevelNumber != null && LevelSlider != null) LevelNumber.Text = ((int)LevelSlider.Value).ToString();
    }

    protected override void Update()
    {
        var input = Host.Input;
        if (input.BackPressed)
        {
            // Back undoes one step at a time: the first press closes the panel, the next leaves
            // the menu. The return drops other keys pressed in the same frame.
            if (LevelPanelOpen) ToggleLevelPanel();
            else Fade?.FadeToScene(BackScene);
            return;
        }
        if (input.KeyDown(Key.Enter)) Play();
        if (input.KeyDown(Key.D1)) ChooseMode(true);
        if (input.KeyDown(Key.D2)) ChooseMode(false);
        if (LevelPanelOpen)
        {
            if (input.KeyDown(Key.E)) ChooseLevel(0);
            if (input.KeyDown(Key.N)) ChooseLevel(1);
            if (input.KeyDown(Key.H)) ChooseLevel(2);
        }
    }
}
