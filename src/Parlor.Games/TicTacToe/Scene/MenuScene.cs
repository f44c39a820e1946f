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
    public const string Name = GameManagers1.DemoScene;

    public static readonly (int Size, string Caption, string Note)[] Sizes =
    [
        (3, "3 × 3", "the classic"),
        (5, "5 × 5", "score every line"),
        (10, "10 × 10", "a big sheet"),
    ];

    public static void Build(Parlor.Engine.Scene scene)
    {
        var canvas = UiKit.Screen(scene, "Canvas");
        UiKit.Backdrop(canvas);

        var logo = UiKit.Node(canvas, "Logo", -215, 286, 84, 84);
        logo.AddComponent(new Image { Sprite = TicTacToeGame.Logo, RaycastTarget = false });
        UiKit.Text(canvas, "Title", "Tic-Tac-Toe", 45, 288, 440, 80, Palette.Display - 8, Palette.Gold).Shadow = new Rgba(0, 0, 0, 90);

        var fade = LevelChanger.AddTo(scene);
        var menuObject = UiKit.Node(canvas, "MainMenu", 0, 0);
        var menu = new MainMenu { fade = fade, MainMenuScene = scene.Name, BackScene = SplashScene.HomeSceneName };

        UiKit.Text(canvas, "BoardHeading", "Board", 0, 205, 400, 40, Palette.Heading - 6, Palette.TextDim);
        for (int i = 0; i < Sizes.Length; i++)
        {
            var (size, caption, note) = Sizes[i];
            float x = (i - 1) * 300;
            var card = SizeCard(canvas, menu, size, caption, note, x);
            if (size == 3)
            {
                menu.modethree = card;
                UiKit.Text(canvas, "FirstLine3", "the first line always wins", x, -62, 260, 30, Palette.Small, Palette.TextDim);
            }
            else FirstLineToggle(canvas, menu, card, size, x);
        }

        UiKit.Text(canvas, "OpponentHeading", "Opponent", 0, -118, 400, 40, Palette.Heading - 6, Palette.TextDim);
        var two = UiKit.Button(canvas, "TwoPlayers", "Two players", -150, -172, 270, 62, ButtonStyle.Secondary, () => menu.select_player(false));
        var cpu = UiKit.Button(canvas, "Computer", "Against the computer", 150, -172, 270, 62, ButtonStyle.Secondary, () => menu.select_player(true));
        menu.Changed += () =>
        {
            Choose(two, !GameManagers1.GameData(scene.Host).AI);
            Choose(cpu, GameManagers1.GameData(scene.Host).AI);
        };

        UiKit.Button(canvas, "Play", "Play", 0, -266, 260, 72, ButtonStyle.Primary with { FontSize = Palette.Heading - 4 }, menu.play_bt);
        UiKit.Text(canvas, "Hint", "1 2 3 pick a board  ·  Enter to play  ·  Esc back to Parlor", 0, -336, 600, 28, Palette.Small - 2, Palette.TextDim);

        UiKit.IconButton(canvas, "BackButton", Icons.Back, -590, 318, 56, onClick: () => fade.FadeToScene(SplashScene.HomeSceneName));
        SoundPanel.AddTo(canvas, 555, 318);

        menuObject.AddComponent(menu);
        var keys = scene.Add("InputHandler");
        keys.AddComponent(new InputHandler
        {
            _KeyMapper =
            {
                new KeyMapper { _Keycode = Key.Escape, _KeyResponse = menu.BackButton },
                new KeyMapper { _Keycode = Key.Enter, _KeyResponse = menu.PlayKey },
                new KeyMapper { _Keycode = Key.D1, _KeyResponse = "Size3" },
                new KeyMapper { _Keycode = Key.D2, _KeyResponse = "Size5" },
                new KeyMapper { _Keycode = Key.D3, _KeyResponse = "Size10" },
            },
        });
        menu.SizeKeys = new() { ["Size3"] = 3, ["Size5"] = 5, ["Size10"] = 10 };
    }

    private static GameObject SizeCard(GameObject canvas, MainMenu menu, int size, string caption, string note, float x)
    {
        var card = UiKit.Node(canvas, menu.mode, x, 80, 250, 210);
        card.AddComponent(new Shadow { Radius = 22 });
        card.AddComponent(new Image { Color = Palette.PanelLight, CornerRadius = 22 });
        card.AddComponent(new ModeCardArt { Cells = size, IsSelected = () => menu.Selected == card });
        card.AddComponent(new GameModeInfo { info = new GameInfo(size, size == 3) });
        card.AddComponent(new Button()).AddListener(() => menu.OnClick(card));
        UiKit.Text(card, "Caption", caption, 0, -50, 230, 40, Palette.Heading - 4, Palette.Text);
        UiKit.Text(card, "Note", note, 0, -82, 230, 26, Palette.Small - 2, Palette.TextDim);
        return card;
    }

    /// <summary>The first-line choice of a larger board; changing it also picks that board.</summary>
    private static void FirstLineToggle(GameObject canvas, MainMenu menu, GameObject card, int size, float x)
    {
        var chip = UiKit.Node(canvas, $"FirstLine{size}", x, -62, 250, 44);
        chip.AddComponent(new Image { Color = new Rgba(255, 255, 255, 22), CornerRadius = 22 });
        var box = UiKit.Node(chip, "Box", -96, 0, 26, 26);
        box.AddComponent(new Image { Color = Palette.Paper, CornerRadius = 6, RaycastTarget = false });
        var check = UiKit.Node(box, "Check", 0, 0, 26, 26);
        check.AddComponent(new Image { Sprite = CheckMark.Sprite, Color = Palette.MarkX, RaycastTarget = false });
        UiKit.Text(chip, "Text", "first line wins", 18, 0, 190, 30, Palette.Small, Palette.Text, TextAlign.Center);
        var toggle = chip.AddComponent(new Toggle { Graphic = check });
        var modeInfo = card.Require<GameModeInfo>();
        toggle.SetIsOn(modeInfo.info.WinOnFirstMatch, notify: false);
        toggle.ValueChanged += on =>
        {
            modeInfo.info.WinOnFirstMatch = on;
            menu.OnClick(card);
        };
    }


    private static void Choose(Button button, bool chosen)
    {
        if (button.Owner.GetComponent<Image>() is { } face) face.Color = chosen ? Palette.Gold : Palette.PanelLight;
        if (UiKit.LabelOf(button) is { } label) label.Color = chosen ? Palette.Ink : Palette.Text;
    }
}
