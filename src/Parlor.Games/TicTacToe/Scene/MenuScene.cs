/*
 * Lays out the menu as nodes on one canvas and wires them to a single TicTacToeMenu. Build creates
 * that menu object early, because the cards and buttons capture it in their callbacks, but
 * attaches it as a component only once they exist. SizeCard returns the SizeChoice of its card,
 * and FirstLineToggle then edits the settings of that same object. Clicks call the menu directly,
 * while keys travel as command words raised by a KeyCommandReader.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Engine.Input;
using Parlor.Engine.Ui;
using Parlor.Games.Art;
using Parlor.Games.Shell.Kit;
using Parlor.Games.Shell.Navigation;
using Parlor.Games.Shell.Sound;
using Parlor.Games.TicTacToe.Rules;

namespace Parlor.Games.TicTacToe.Scene;

/// <summary>The menu scene "Demo": board size (with the first-line choice on the larger boards), opponent, play.</summary>
public static class MenuScene
{
    public const string Name = "Demo";

    /// <summary>
    /// The order here is the order on screen from left to right. The key bindings and SizeCommands
    /// in Build repeat these sizes, so a change here has to be made there too.
    /// </summary>
    public static readonly (int Size, string Caption, string Note)[] Sizes =
    [
        (3, "3 × 3", "the classic"),
        (5, "5 × 5", "score every line"),
        (10, "10 × 10", "a big sheet"),
    ];

    public static void Build(Parlor.Engine.Scene scene)
    {
        var screen = UiKit.Screen(scene, "Canvas");
        // The whole menu is drawn into the backdrop's kept picture: it changes only when something is chosen.
        var ground = UiKit.Backdrop(screen);
        ground.AddComponent(new WatchedLayer());
        var canvas = UiKit.Node(ground, "Menu", 0, 0, UiKit.Width, UiKit.Height);

        MenuHeader.Add(canvas, TicTacToeGame.Logo, -215, 286, 84, "Tic-Tac-Toe", 45, 288, 440, 80, Palette.Display - 8);

        var fade = LevelChanger.AddTo(scene);
        var menuObject = UiKit.Node(canvas, "Menu", 0, 0);
        var menu = new TicTacToeMenu { Fade = fade, SceneName = scene.Name, BackScene = SplashScene.HomeSceneName };

        UiKit.Text(canvas, "BoardHeading", "Board", 0, 205, 400, 40, Palette.Heading - 6, Palette.TextDim);
        for (int i = 0; i < Sizes.Length; i++)
        {
            var (size, caption, note) = Sizes[i];
            // Spaces the cards around the centre: indexes 0, 1 and 2 give -300, 0 and 300, leaving
            // 50 units between cards 250 wide. The offset of 1 centres the row only for three
            // entries.
            float x = (i - 1) * 300;
            var card = SizeCard(canvas, menu, size, caption, note, x);
            // SizeCard fixes first-line wins to true for size 3, so this card gets a plain note
            // instead of a toggle and serves as the first choice.
            if (size == 3)
            {
                menu.FirstChoice = card;
                UiKit.Text(canvas, "FirstLine3", "the first line always wins", x, -62, 260, 30, Palette.Small, Palette.TextDim);
            }
            else FirstLineToggle(canvas, menu, card, size, x);
        }

        UiKit.Text(canvas, "OpponentHeading", "Opponent", 0, -118, 400, 40, Palette.Heading - 6, Palette.TextDim);
        var two = UiKit.Button(canvas, "TwoPlayers", "Two players", -150, -172, 270, 62, ButtonStyle.Secondary, () => menu.ChooseOpponent(false));
        var cpu = UiKit.Button(canvas, "Computer", "Against the computer", 150, -172, 270, 62, ButtonStyle.Secondary, () => menu.ChooseOpponent(true));
        // Both buttons read the same flag, one of them negated, so just one is shown as chosen
        // after a change.
        menu.Changed += () =>
        {
            ChoiceLook.Show(two, !TicTacToeController.ChosenSettings(scene.Host).AgainstComputer);
            ChoiceLook.Show(cpu, TicTacToeController.ChosenSettings(scene.Host).AgainstComputer);
        };

        UiKit.Button(canvas, "Play", "Play", 0, -266, 260, 72, ButtonStyle.Primary with { FontSize = Palette.Heading - 4 }, menu.Play);
        UiKit.Text(canvas, "Hint", "1 2 3 pick a board  ·  Enter to play  ·  Esc back to Parlor", 0, -336, 600, 28, Palette.Small - 2, Palette.TextDim);

        // The button fades to the home scene by itself, while Escape goes through the menu and its
        // BackScene; both name the same scene and should be changed together.
        UiKit.IconButton(canvas, "BackButton", Icons.Back, -590, 318, 56, onClick: () => fade.FadeToScene(SplashScene.HomeSceneName));
        SoundPanel.AddTo(canvas, 555, 318);

        menuObject.AddComponent(menu);
        var keys = scene.Add("KeyCommands");
        keys.AddComponent(new KeyCommandReader
        {
            Commands =
            {
                new KeyCommand(Key.Escape, TicTacToeMenu.BackCommand),
                new KeyCommand(Key.Enter, TicTacToeMenu.PlayCommand),
                new KeyCommand(Key.D1, "Size3"),
                new KeyCommand(Key.D2, "Size5"),
                new KeyCommand(Key.D3, "Size10"),
            },
        });
        // These words must match the KeyCommand words above: key 3 raises "Size10", which maps to
        // size 10.
        menu.SizeCommands = new() { ["Size3"] = 3, ["Size5"] = 5, ["Size10"] = 10 };
    }

    private static SizeChoice SizeCard(GameObject canvas, TicTacToeMenu menu, int size, string caption, string note, float x)
    {
        var card = UiKit.Node(canvas, "Mode", x, 80, 250, 210);
        card.AddComponent(new Shadow { Radius = 22 });
        card.AddComponent(new Image { Color = Palette.PanelLight, CornerRadius = 22 });
        var choice = new SizeChoice { Settings = new MatchSettings(size, size == 3) };
        // Asks the menu on each call instead of storing a flag, so the previous card stops
        // counting as selected without being told.
        card.AddComponent(new SizeCardArt { Cells = size, IsSelected = () => menu.Selected == choice });
        card.AddComponent(choice);
        card.AddComponent(new Button()).AddListener(() => menu.Select(choice));
        UiKit.Text(card, "Caption", caption, 0, -50, 230, 40, Palette.Heading - 4, Palette.Text);
        UiKit.Text(card, "Note", note, 0, -82, 230, 26, Palette.Small - 2, Palette.TextDim);
        return choice;
    }

    /// <summary>The first-line choice of a larger board; changing it also picks that board.</summary>
    private static void FirstLineToggle(GameObject canvas, TicTacToeMenu menu, SizeChoice choice, int size, float x)
    {
        var chip = UiKit.Node(canvas, $"FirstLine{size}", x, -62, 250, 44);
        chip.AddComponent(new Image { Color = new Rgba(255, 255, 255, 22), CornerRadius = 22 });
        var box = UiKit.Node(chip, "Box", -96, 0, 26, 26);
        // The box and the tick ignore the pointer, leaving clicks to the chip that holds the
        // Toggle.
        box.AddComponent(new Image { Color = Palette.Paper, CornerRadius = 6, RaycastTarget = false });
        var check = UiKit.Node(box, "Check", 0, 0, 26, 26);
        check.AddComponent(new Image { Sprite = CheckMark.Sprite, Color = Palette.MarkX, RaycastTarget = false });
        UiKit.Text(chip, "Text", "first line wins", 18, 0, 190, 30, Palette.Small, Palette.Text, TextAlign.Center);
        var toggle = chip.AddComponent(new Toggle { Graphic = check });
        // Copies the stored setting without notifying, so building the menu does not select this
        // board.
        toggle.SetIsOn(choice.Settings.FirstLineWins, notify: false);
        toggle.ValueChanged += on =>
        {
            // Stored before Select runs, so the menu picks the board with its new setting;
            // unticking selects the board as well.
            choice.Settings.FirstLineWins = on;
            menu.Select(choice);
        };
    }
}
