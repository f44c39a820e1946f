/*
 * Builds the Dots and Boxes menu as one tree of nodes and wires its controls to a single
 * PlayerCountChooser. The count cards and the keys 2 to 4 call the chooser's Open directly, while
 * the slider only holds a choice that Play, Enter or Space opens through OpenChosen. Slider values
 * run one below the player count, so the label and the chooser both add one. Leaving for the home
 * scene goes through one LevelChanger fade.
 */
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Engine.Input;
using Parlor.Engine.Ui;
using Parlor.Games.Art;
using Parlor.Games.Shell.Kit;
using Parlor.Games.Shell.Navigation;
using Parlor.Games.Shell.Sound;

namespace Parlor.Games.DotsAndBoxes.Scene;

/// <summary>
/// The menu scene: the board-size card, the three player-count buttons, and the slider with its own
/// play button. The size card's keeper writes the board size every frame, so it is written before a
/// board opens.
/// </summary>
public static class MenuScene
{
    public const string Name = "DotsMenu";
    public const string HomeScene = SplashScene.HomeSceneName;

    public static void Build(Parlor.Engine.Scene scene)
    {
        var screen = UiKit.Screen(scene, "Canvas");
        // The whole menu is drawn into the backdrop's kept picture: it changes only when something is chosen.
        var ground = UiKit.Backdrop(screen);
        ground.AddComponent(new WatchedLayer());
        var canvas = UiKit.Node(ground, "Menu", 0, 0, UiKit.Width, UiKit.Height);

        MenuHeader.Add(canvas, DotsAndBoxesGame.Logo, -250, 286, 84, "Dots and Boxes", 50, 288, 520, 80, Palette.Display - 8);

        var size = UiKit.Panel(canvas, "GameSize", 0, 188, 520, 64, new Rgba(255, 255, 255, 22), 32, shadow: false);
        size.AddComponent(new BoardSizeKeeper());
        UiKit.Text(size, "Text", $"{BoardSizeKeeper.Boxes} × {BoardSizeKeeper.Boxes} boxes  ·  close a box to play again", 0, 0, 500, 40, Palette.Body - 2, Palette.Text);

        // Made before the cards because their click handlers capture it. Its Slider stays null
        // until the slider is created further down, and OpenChosen does nothing while it is null.
        var chooser = scene.Add("PlayerCountChooser").AddComponent(new PlayerCountChooser());
        UiKit.Text(canvas, "PlayersHeading", "Players", 0, 112, 400, 40, Palette.Heading - 6, Palette.TextDim);
        Card(canvas, "Players2", 2, -300, () => chooser.Open(2));
        Card(canvas, "Players3", 3, 0, () => chooser.Open(3));
        Card(canvas, "Players4", 4, 300, () => chooser.Open(4));

        var sliderNode = UiKit.Node(canvas, "PlayerSlider", -70, -170, 300, 30);
        var slider = sliderNode.AddComponent(new Slider { MinValue = 1, MaxValue = 3, WholeNumbers = true });
        // Set before ValueChanged has a listener, so the label starts from its own literal text;
        // change the two together, as 1 here has to match "2 players" below.
        slider.Value = 1;
        chooser.Slider = slider;
        var count = UiKit.Text(canvas, "SliderValue", "2 players", -70, -126, 300, 36, Palette.Body, Palette.Text);
        // Value 3 reads as "4 players", the same shift by one that OpenChosen makes before
        // loading.
        slider.ValueChanged += v => count.Text = $"{(int)v + 1} players";
        UiKit.Button(canvas, "Play", "Play", 200, -160, 200, 68, ButtonStyle.Primary with { FontSize = Palette.Heading - 4 }, chooser.OpenChosen);

        UiKit.Text(canvas, "Rule", "Take turns drawing a line between two dots  ·  most boxes wins", 0, -250, 900, 30, Palette.Small, Palette.Text);
        UiKit.Text(canvas, "Hint", "2 3 4 pick the players  ·  ← → the slider  ·  Enter to play  ·  Esc back to Parlor",
            0, -330, 900, 28, Palette.Small - 2, Palette.TextDim);

        // Needed before the back button and the Escape binding, which both use this one fade.
        var fade = LevelChanger.AddTo(scene);
        UiKit.IconButton(canvas, "BackButton", Icons.Back, -590, 318, 56, onClick: () => fade.FadeToScene(HomeScene));
        SoundPanel.AddTo(canvas, 555, 318);

        canvas.AddComponent(new KeyBindings()
            .On(Key.Escape, () => fade.FadeToScene(HomeScene))
            .On(Key.D2, () => chooser.Open(2))
            .On(Key.D3, () => chooser.Open(3))
            .On(Key.D4, () => chooser.Open(4))
            .On(Key.Left, () => slider.Value -= 1)
            .On(Key.Right, () => slider.Value += 1)
            .On([Key.Enter, Key.Space], chooser.OpenChosen));
    }

    private static void Card(GameObject canvas, string name, int players, float x, Action open)
    {
        var card = UiKit.Node(canvas, name, x, 10, 260, 160);
        card.AddComponent(new Shadow { Radius = 22 });
        card.AddComponent(new Image { Color = Palette.PanelLight, CornerRadius = 22 });
        card.AddComponent(new Button()).AddListener(open);
        for (int i = 0; i < players; i++)
        {
            // Centres the row of chips on the card with 44 units between centres: two players give
            // -22 and 22, four give -66, -22, 22 and 66.
            float dx = (i - (players - 1) / 2f) * 44;
            var chip = UiKit.Node(card, $"Chip{i + 1}", dx, 30, 34, 34);
            // Kept out of hit testing so that a click on a chip falls to the card's button beneath
            // it.
            chip.AddComponent(new Image { Color = GridArt.Colors[i], CornerRadius = 9, RaycastTarget = false });
        }
        UiKit.Text(card, "Text", $"{players} players", 0, -30, 230, 44, Palette.Heading - 6, Palette.Text);
    }
}
