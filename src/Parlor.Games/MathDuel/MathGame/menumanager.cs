/*
 * Collects the choices for a race and starts it by fading to the game scene. Toggles, mode buttons
 * and keys write into the shared settings object, which outlives the scene change and is read by
 * the race's GameManager. Both play_bt and oneplayer_difficult can start the race, and select_open
 * tracks whether the level panel stands between them. Without a settings object the choices are
 * not stored and neither method starts a race.
 */
using Parlor.Engine;
using Parlor.Engine.Input;
using Parlor.Engine.Ui;
using Parlor.Games.Shell.Navigation;

namespace Parlor.Games.MathDuel.MathGame;

/// <summary>
/// The menu: the operations, one or two players, and play. Two players go straight to the race; one
/// player opens the panel of the simulated player's levels, and a level starts the race.
/// </summary>
public sealed class menumanager : Behaviour
{
    public const string GameScene = "MathGame";

    public Toggle? addition, subtraction, multiplacation, division;
    public GameObject? select_difficult_panel;
    public bool select_open;
    public Slider? dif_slider;
    public Label? slider_number;
    /// <summary>Shown when play is pressed with no operation chosen, until one is.</summary>
    public GameObject? select_notice;
    public LevelChanger? fade;
    public string BackScene = SplashScene.HomeSceneName;

    /// <summary>Told when the mode changes, for the buttons' look.</summary>
    public event Action<bool>? ModeChanged;

    private settings? Settings => settings.setting(Host);

    protected override void Start()
    {
        Clock.TimeScale = 1;
        var s = Settings;
        // Addition goes the opposite way to the other three: its toggle overwrites the setting.
        // Setting the toggles without notifying keeps their change handlers from running during
        // this copy.
        if (s != null)
        {
            // The other operations keep what the settings hold; their toggles show it.
            subtraction?.SetIsOn(s.subtraction, notify: false);
            multiplacation?.SetIsOn(s.multiplication, notify: false);
            division?.SetIsOn(s.division, notify: false);
            s.addition = addition?.IsOn ?? false;
            s.ai_difficult = 0;
        }
        select_open = false;
        select_difficult_panel?.SetActive(false);
        select_notice?.SetActive(false);
        slider_chance();
        // Gives listeners already attached the mode kept from an earlier visit, so the buttons
        // match it from the start.
        ModeChanged?.Invoke(s?.AI ?? false);
    }

    public void add_on_togle() { if (Settings is { } s) s.addition = addition?.IsOn ?? false; OperationChanged(); }
    public void sub_on_togle() { if (Settings is { } s) s.subtraction = subtraction?.IsOn ?? false; OperationChanged(); }
    public void multi_on_togle() { if (Settings is { } s) s.multiplication = multiplacation?.IsOn ?? false; OperationChanged(); }
    public void division_on_togle() { if (Settings is { } s) s.division = division?.IsOn ?? false; OperationChanged(); }

    /// <summary>
    /// Reads the toggles and not the settings; a missing toggle counts as off.
    /// </summary>
    private bool AnyOperation =>
        (addition?.IsOn ?? false) || (subtraction?.IsOn ?? false) || (multiplacation?.IsOn ?? false) || (division?.IsOn ?? false);

    private void OperationChanged()
    {
        if (AnyOperation) select_notice?.SetActive(false);
    }

    public void player_bt(bool one_player)
    {
        if (Settings is { } s) s.AI = one_player;
        ModeChanged?.Invoke(one_player);
    }

    /// <summary>
    /// Flips the level panel, so the same call opens and closes it; callers that want one direction
    /// check select_open first.
    /// </summary>
    public void game_enter()
    {
        select_open = !select_open;
        select_difficult_panel?.SetActive(select_open);
    }

    public void play_bt()
    {
        if (!AnyOperation)
        {
            Host.Log.Debug("Select");
            select_notice?.SetActive(true);
            return;
        }
        var s = Settings;
        if (s == null) return;
        s.difficult = 1;
        // With the panel already open, a further press of play changes nothing, where an unchecked
        // game_enter would close it.
        if (!s.AI) fade?.FadeToScene(GameScene);
        // One player chooses the simulated player's level next.
        else if (!select_open) game_enter();
    }

    public void oneplayer_difficult(int dif)
    {
        if (Settings is not { } s) return;
        // Choosing a level settles the mode too: if two players was picked while the panel stood
        // open, the race still gets its simulated player.
        s.AI = true;
        s.ai_difficult = dif;
        fade?.FadeToScene(GameScene);
    }

    public void slider_chance()
    {
        // The cast drops the fraction, so 2.9 shows as 2.
        if (slider_number != null && dif_slider != null) slider_number.Text = ((int)dif_slider.Value).ToString();
    }

    protected override void Update()
    {
        var input = Host.Input;
        if (input.BackPressed)
        {
            // Back closes an open level panel first and leaves the menu only on a later press. The
            // return keeps other keys of the same frame from acting.
            if (select_open) game_enter();
            else fade?.FadeToScene(BackScene);
            return;
        }
        // Enter is handled before 1 and 2, so a mode key pressed in the same frame does not affect
        // that start.
        if (input.KeyDown(Key.Enter)) play_bt();
        if (input.KeyDown(Key.D1)) player_bt(true);
        if (input.KeyDown(Key.D2)) player_bt(false);
        // The level keys count only while the panel is open; E, N and H pass levels 0, 1 and 2.
        if (select_open)
        {
            if (input.KeyDown(Key.E)) oneplayer_difficult(0);
            if (input.KeyDown(Key.N)) oneplayer_difficult(1);
            if (input.KeyDown(Key.H)) oneplayer_difficult(2);
        }
    }
}
