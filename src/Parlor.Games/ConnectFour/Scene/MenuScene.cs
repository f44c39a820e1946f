/*
 * Lays out the Connect Four menu and wires its controls to one ConnectFourMenu component, which
 * holds the choices and starts the game. Build creates that component early so cards, sliders and
 * buttons can refer to it, fills in its slider and label references, and attaches it near the end.
 * Clicks and keys call the same methods on it, and its Changed event repaints the player cards.
 * Leaving for the home scene goes through the local Back function.
 */
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Engine.Input;
using Parlor.Engine.Ui;
using Parlor.Games.Art;
using Parlor.Games.ConnectFour.Rules;
using Parlor.Games.Shell.Kit;
using Parlor.Games.Shell.Navigation;
using Parlor.Games.Shell.Sound;

namespace Parlor.Games.ConnectFour.Scene;

/// <summary>The menu scene "connectfourmenu": one or two players, the two board sliders, play.</summary>
public static class MenuScene
{
    public const string Name = "connectfourmenu";
    public const string HomeScene = SplashScene.HomeSceneName;

    public static void Build(Parlor.Engine.Scene scene)
    {
        var screen = UiKit.Screen(scene, "Canvas");
        // The whole menu is drawn into the backdrop's kept picture: it changes only when something is chosen.
        var ground = UiKit.Backdrop(screen);
        ground.AddComponent(new WatchedLayer());
        var canvas = UiKit.Node(ground, "Menu", 0, 0, UiKit.Width, UiKit.Height);

        MenuHeader.Add(canvas, ConnectFourGame.Logo, -235, 286, 84, "Connect Four", 50, 288, 480, 80, Palette.Display - 8);

        // One fade serves both ways out: the menu gets its animator for starting a game, and Back
        // uses it to go home.
        var fade = LevelChanger.AddTo(scene);
        var menuObject = scene.Add(ConnectFourMenu.ObjectName);
        var menu = new ConnectFourMenu { FadeAnimator = fade.Animator };

        UiKit.Text(canvas, "PlayersHeading", "Players", 0, 200, 400, 40, Palette.Heading - 6, Palette.TextDim);
        var one = PlayerCard(canvas, "OnePlayer", "One player", "you against the computer", -185, () => menu.ChooseOpponent(computer: true));
        var two = PlayerCard(canvas, "TwoPlayers", "Two players", "take turns on one screen", 185, () => menu.ChooseOpponent(computer: false));
        // Both cards are redrawn from the one VersusComputer flag, with opposite values, so
        // exactly one is shown as chosen.
        menu.Changed += () =>
        {
            ChoiceLook.ShowWithNote(one, menu.VersusComputer);
            ChoiceLook.ShowWithNote(two, !menu.VersusComputer);
        };

        UiKit.Text(canvas, "BoardHeading", "Board", 0, -8, 400, 40, Palette.Heading - 6, Palette.TextDim);
        (menu.Columns, menu.ColumnsText) = SliderRow(canvas, "columns", "Columns", -58, menu);
        (menu.Rows, menu.RowsText) = SliderRow(canvas, "rows", "Rows", -108, menu);

        UiKit.Button(canvas, "Play", "Play", 0, -208, 260, 72, ButtonStyle.Primary with { FontSize = Palette.Heading - 4 }, menu.Play);
        UiKit.Text(canvas, "Rule", "Drop your discs in turn  ·  four in a row wins", 0, -272, 700, 30, Palette.Small, Palette.Text);
        UiKit.Text(canvas, "Hint", "1 one player  ·  2 two players  ·  Enter to play  ·  Esc back to Parlor", 0, -330, 760, 28, Palette.Small - 2, Palette.TextDim);

        // The pending load is cancelled before the fade starts; otherwise a board requested just
        // before Escape could still open after the player has chosen to leave.
        void Back()
        {
            menu.CancelLoad();
            fade.FadeToScene(HomeScene);
        }
        UiKit.IconButton(canvas, "BackButton", Icons.Back, -590, 318, 56, onClick: Back);
        SoundPanel.AddTo(canvas, 555, 318);
        canvas.AddComponent(new MenuMusic());

        // Attached only now, when the sliders, labels and Changed handler are in place, so its
        // start-up code finds them set.
        menuObject.AddComponent(menu);
        canvas.AddComponent(new KeyBindings()
            .On(Key.Escape, Back)
            .On(Key.D1, () => menu.ChooseOpponent(computer: true))
            .On(Key.D2, () => menu.ChooseOpponent(computer: false))
            .On([Key.Enter, Key.Space], menu.Play));
    }

    /// <summary>
    /// Builds one clickable card: the button sits on the card's root, while the discs are no
    /// raycast targets and so leave presses to it. Cards are 340 wide and placed at -185 and 185,
    /// which leaves a gap of 30.
    /// </summary>
    private static Button PlayerCard(GameObject canvas, string name, string caption, string note, float x, Action pick)
    {
        var card = UiKit.Node(canvas, name, x, 110, 340, 124);
        card.AddComponent(new Shadow { Radius = 22 });
        card.AddComponent(new Image { Color = Palette.PanelLight, CornerRadius = 22 });
        var button = card.AddComponent(new Button());
        button.AddListener(pick);
        var left = UiKit.Node(card, "DiscA", -128, 12, 44, 44);
        left.AddComponent(new Image { Sprite = DiscArt.Icon(Piece.Blue), RaycastTarget = false });
        var right = UiKit.Node(card, "DiscB", -104, -16, 44, 44);
        right.AddComponent(new Image { Sprite = DiscArt.Icon(Piece.Red), RaycastTarget = false });
        UiKit.Text(card, "Text", caption, 44, 18, 230, 40, Palette.Heading - 8, Palette.Text, TextAlign.Center);
        UiKit.Text(card, "Note", note, 44, -22, 230, 28, Palette.Small - 2, Palette.TextDim, TextAlign.Center);
        return button;
    }

    /// <summary>
    /// Builds a caption, a slider for whole numbers from 4 to 8 and a value label, and returns the
    /// last two for the caller to store in the menu.
    /// </summary>
    private static (Slider, Label) SliderRow(GameObject canvas, string name, string caption, float y, ConnectFourMenu menu)
    {
        UiKit.Text(canvas, $"{name}_caption", caption, -230, y, 160, 36, Palette.Body, Palette.Text, TextAlign.Left);
        var node = UiKit.Node(canvas, name, 20, y, 300, 28);
        var slider = node.AddComponent(new Slider { MinValue = 4, MaxValue = 8, WholeNumbers = true });
        // Set before the handler is added, because the menu's slider and label properties are
        // assigned only after this method returns. The label's literal "6" below must match this
        // value.
        slider.Value = 6;
        slider.ValueChanged += _ => menu.ShowSliderValues();
        // Any name other than "columns" gets "rows_text", so a third row would need its own case.
        var label = UiKit.Text(canvas, name == "columns" ? "columns_text" : "rows_text", "6", 215, y, 60, 36, Palette.Body, Palette.Gold);
        return (slider, label);
    }
}
