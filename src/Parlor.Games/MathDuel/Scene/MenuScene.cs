/*
 * Builds the menu's object tree in code and wires it to one MenuController. Build makes that
 * controller early as a plain object, so that toggles and buttons can point at its methods, fills
 * its fields as the widgets appear, and attaches it to the scene as the last step. Operation makes
 * one sign toggle, and LevelPanel makes the dialog for the computer's levels. The controller
 * answers the player's choices through ModeChanged, the notice and the panel it was handed here.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Engine.Ui;
using Parlor.Games.Art;
using Parlor.Games.MathDuel.Rules;
using Parlor.Games.Shell.Kit;
using Parlor.Games.Shell.Navigation;
using Parlor.Games.Shell.Sound;

namespace Parlor.Games.MathDuel.Scene;

/// <summary>The menu "MathGameMain": the operations, the mode, play, and the simulated player's levels.</summary>
public static class MenuScene
{
    /// <summary>
    /// Taken from the controller that fades back here, so the race's way to the menu and this
    /// scene's name cannot drift apart.
    /// </summary>
    public const string Name = MathDuelController.MenuScene;

    public static void Build(Parlor.Engine.Scene scene)
    {
        // The settings get their own object, added before the controller, whose Start looks them
        // up through the host.
        var settingsObject = scene.Add("RaceSettings");
        settingsObject.AddComponent(new RaceSettings());

        var screen = UiKit.Screen(scene, "Canvas");
        // The whole menu is drawn into the backdrop's kept picture: it changes only when something is chosen.
        var ground = UiKit.Backdrop(screen);
        ground.AddComponent(new WatchedLayer());
        var canvas = UiKit.Node(ground, "Menu", 0, 0, UiKit.Width, UiKit.Height);
        var fade = LevelChanger.AddTo(scene);
        var menuObject = UiKit.Node(canvas, "MenuController", 0, 0);
        var menu = new MenuController { Fade = fade };

        MenuHeader.Add(canvas, MathDuelGame.Logo, -175, 286, 84, MathDuelGame.DisplayName, 60, 288, 380, 80, Palette.Display - 8);
        UiKit.Text(canvas, "Tagline", "A minute of sums: the first right answer scores a point, a wrong one costs a point", 0, 222, 900, 30,
            Palette.Small, Palette.TextDim);

        UiKit.Text(canvas, "OperationsHeading", "Operations", 0, 160, 400, 40, Palette.Heading - 8, Palette.TextDim);
        // Only addition starts on. The controller's Start keeps this state and copies it into the
        // settings, while it sets the other three toggles from the settings.
        menu.AdditionToggle = Operation(canvas, "addition", Questions.Sign(Operations.Addition), -270, menu.AdditionChanged, on: true);
        menu.SubtractionToggle = Operation(canvas, "subtraction", Questions.Sign(Operations.Subtraction), -90, menu.SubtractionChanged);
        menu.MultiplicationToggle = Operation(canvas, "multiplication", Questions.Sign(Operations.Multiplication), 90, menu.MultiplicationChanged);
        menu.DivisionToggle = Operation(canvas, "division", Questions.Sign(Operations.Division), 270, menu.DivisionChanged);

        UiKit.Text(canvas, "ModeHeading", "Players", 0, -10, 400, 40, Palette.Heading - 8, Palette.TextDim);
        var two = UiKit.Button(canvas, "TwoPlayers", "Two players", -150, -70, 270, 62, ButtonStyle.Secondary, () => menu.ChooseMode(false));
        var one = UiKit.Button(canvas, "OnePlayer", "Against the computer", 150, -70, 270, 62, ButtonStyle.Secondary, () => menu.ChooseMode(true));
        // Subscribed before the controller is attached, because its Start raises the event once to
        // give both buttons their first look. With ai false, "Two players" is the one shown as
        // chosen.
        menu.ModeChanged += ai =>
        {
            ChoiceLook.Show(two, !ai);
            ChoiceLook.Show(one, ai);
        };

        UiKit.Button(canvas, "Play", "Play", 0, -170, 260, 72, ButtonStyle.Primary with { FontSize = Palette.Heading - 4 }, menu.Play);
        // Under play, where the player looks when play does nothing.
        var notice = UiKit.Text(canvas, "NoOperationNotice", "Choose at least one operation to play", 0, -228, 700, 26, Palette.Small, Palette.Gold);
        // The controller shows and hides the notice with SetActive, so it needs the label's
        // object, not the label.
        menu.NoOperationNotice = notice.Owner;
        UiKit.Text(canvas, "Hint", "1 against the computer  ·  2 two players  ·  Enter to play  ·  Esc back", 0, -264, 760, 28,
            Palette.Small - 2, Palette.TextDim);
        UiKit.Text(canvas, "Keys", "Player 1 answers with A S D, player 2 with J K L", 0, -300, 760, 28, Palette.Small - 2, Palette.TextDim);

        // BackScene is read at the click, not while building, so a value set on the controller
        // later still counts.
        UiKit.IconButton(canvas, "BackButton", Icons.Back, -590, 318, 56, onClick: () => fade.FadeToScene(menu.BackScene));
        SoundPanel.AddTo(canvas, 555, 318);

        LevelPanel(scene, menu);
        // Attached last: whenever its Start runs, the toggles, notice, slider and level panel it
        // touches are in place.
        menuObject.AddComponent(menu);
    }

    private static void LevelPanel(Parlor.Engine.Scene scene, MenuController menu)
    {
        // Shown as built: the menu hides it as it starts.
        var dialog = ModalDialog.Dress(UiKit.Screen(scene, "LevelChoice", 200), 620, 420, "LevelPanel", 28, new Rgba(6, 7, 20, 160));
        var panel = dialog.Box;
        UiKit.Text(panel, "Title", "The computer's level", 0, 160, 540, 60, Palette.Heading, Palette.Gold);
        var levels = new[] { ("Easy", "E"), ("Normal", "N"), ("Hard", "H") };
        for (int i = 0; i < levels.Length; i++)
        {
            // A copy for each pass: the lambdas would otherwise share the loop variable and every
            // button would choose level 3. The captions thus map to 0, 1 and 2, as the keys E, N
            // and H do, at x = -190, 0 and 190.
            int level = i;
            var (caption, key) = levels[i];
            UiKit.Button(panel, $"Level{i}", caption, (i - 1) * 190, 70, 170, 72, i == 1 ? ButtonStyle.Primary : ButtonStyle.Secondary,
                () => menu.ChooseLevel(level));
            UiKit.Text(panel, $"LevelKey{i}", key, (i - 1) * 190, 18, 60, 26, Palette.Small - 2, Palette.TextDim);
        }

        // The questions' level, shown for the record: every race asks normal questions.
        UiKit.Text(panel, "SliderCaption", "Question level", -170, -50, 200, 30, Palette.Small, Palette.TextDim);
        var sliderObject = UiKit.Node(panel, "LevelSlider", 40, -50, 200, 24);
        // Display only: the player cannot move it, and nothing copies its value into the settings.
        // Play writes Difficulty 1 by itself, so a change to one needs the same change to the
        // other.
        var slider = sliderObject.AddComponent(new Slider { MinValue = 0, MaxValue = 2, WholeNumbers = true, Interactable = false });
        slider.Value = 1;
        menu.LevelSlider = slider;
        menu.LevelNumber = UiKit.Text(panel, "LevelNumber", "1", 190, -50, 60, 34, Palette.Body, Palette.Text);
        // Attached after the value is set, so building does not call it; the controller's Start
        // writes the number once itself.
        slider.ValueChanged += _ => menu.ShowSliderValue();

        UiKit.Button(panel, "CloseLevels", "Back", 0, -140, 200, 56, ButtonStyle.Quiet, menu.ToggleLevelPanel);
        // The whole dialog, not just its box, so that hiding it takes everything the dialog holds
        // off the screen.
        menu.LevelPanel = dialog.Owner;
    }

    /// <summary>A square toggle with the operation's sign; lit while it is on.</summary>
    private static Toggle Operation(GameObject parent, string name, string sign, float x, Action changed, bool on = false)
    {
        var tile = UiKit.Node(parent, name, x, 84, 140, 100);
        tile.AddComponent(new Shadow { Radius = 20 });
        tile.AddComponent(new Image { Color = Palette.PanelLight, CornerRadius = 20 });
        var lit = UiKit.Node(tile, "On", 0, 0, 140, 100);
        // Takes no raycasts, so a press on a lit toggle still reaches the tile beneath, which
        // carries the Toggle.
        lit.AddComponent(new Image { Color = Palette.Gold, CornerRadius = 20, RaycastTarget = false });
        UiKit.Text(tile, "Sign", sign, 0, 2, 120, 90, Palette.Display, Palette.Text).Shadow = new Rgba(0, 0, 0, 80);
        var toggle = tile.AddComponent(new Toggle { Graphic = lit });
        // Set silently and before the handler is added: the handler looks up settings through the
        // controller's host, and the controller is not yet attached while the toggles are built.
        toggle.SetIsOn(on, notify: false);
        toggle.ValueChanged += _ => changed();
        return toggle;
    }
}
