/*
 * Builds the mancala menu scene as a tree of UI nodes and leaves its behaviour to components.
 * Build puts the selection panel and the level panel in the same place, stores their buttons in a
 * MenuScreen and attaches that screen near the end; its Start then wires the clicks and hides the
 * level panel. The level buttons begin without text and get it from PlayModeButtonsSetup. Heap
 * paints the two decorative bowls beside the panels, through the static sprites.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Engine.Ui;
using Parlor.Games.Art;
using Parlor.Games.Shell.Kit;
using Parlor.Games.Shell.Navigation;
using Parlor.Games.Shell.Sound;

namespace Parlor.Games.Mancala.Scene;

/// <summary>The menu "MancalaMain": play the computer, choose its level, two players, the tutorial.</summary>
public static class MenuScene
{
    public const string Name = "MancalaMain";

    public static void Build(Parlor.Engine.Scene scene)
    {
        MancalaServices.AddTo(scene);
        var screen = UiKit.Screen(scene, "Canvas");
        // The whole menu is drawn into the backdrop's kept picture: it changes only when a panel opens or
        // closes or something is pointed at.
        var ground = UiKit.Backdrop(screen);
        ground.AddComponent(new WatchedLayer());
        var canvas = UiKit.Node(ground, "Menu", 0, 0, UiKit.Width, UiKit.Height);
        var fade = LevelChanger.AddTo(scene);
        // Filled in before it is attached below: MenuScreen.Start wires the buttons once, through
        // null-conditional calls, so a button not stored by then would show but do nothing when
        // clicked.
        var menu = new MenuScreen();

        MenuHeader.Add(canvas, MancalaGame.Logo, -160, 268, 100, MancalaGame.DisplayName, 60, 270, 360, 90);
        UiKit.Text(canvas, "Subtitle", "Sow the stones around the board and gather the most in your store", 0, 190, 900, 34, Palette.Body, Palette.TextDim);

        // The seed here only picks the sprite and the node's name; the stones' layout comes from
        // the seeds 3 and 8 in the sprite fields.
        foreach (var (x, seed) in new[] { (-470f, 1), (470f, 2) })
        {
            var heap = UiKit.Node(canvas, "Stones" + seed, x, -80, 220, 220);
            heap.AddComponent(new Image { Sprite = seed == 1 ? LeftHeap : RightHeap, RaycastTarget = false });
        }

        var selection = UiKit.Panel(canvas, "SelectionPanel", 0, -60, 560, 400, Palette.Panel, 28);
        UiKit.Text(selection, "Heading", "How do you want to play?", 0, 150, 500, 44, Palette.Heading - 6, Palette.Text);
        // MenuScreen wires this one to the easy configuration, so it starts a game without showing
        // the level panel.
        menu.PlayComputerButton = UiKit.Button(selection, "PlayComputerButton", "Play the computer", 0, 74, 420, 66, ButtonStyle.Primary);
        menu.LevelsButton = UiKit.Button(selection, "LevelsButton", "Choose the computer's level", 0, -6, 420, 60, ButtonStyle.Secondary);
        menu.TwoPlayersButton = UiKit.Button(selection, "TwoPlayersButton", "Two players", 0, -82, 420, 60, ButtonStyle.Secondary);
        menu.TutorialButton = UiKit.Button(selection, "TutorialButton", "Tutorial", 0, -158, 420, 60, ButtonStyle.Secondary);
        // Adds the animator that PanelScreen triggers on open and close; without one the panel
        // would switch at once.
        PanelMotion.Attach(selection);
        menu.SelectionPanel = selection;

        var levels = UiKit.Panel(canvas, "LevelsPanel", 0, -60, 660, 400, Palette.Panel, 28);
        UiKit.Text(levels, "Heading", "The computer's level", 0, 150, 580, 44, Palette.Heading - 6, Palette.Text);
        var buttons = new List<Button>();
        (string Key, string Note)[] notes =
        [
            ("EasyButton", "plays any pit"),
            ("NormalButton", "leans toward stores and captures"),
            ("HardButton", "never misses a store or a capture"),
        ];
        for (int i = 0; i < 3; i++)
        {
            float y = 74 - i * 80;
            // The button on the left half, its note on the right, clear of the panel's edge.
            var b = UiKit.Button(levels, notes[i].Key, "", -135, y, 200, 62, i == 0 ? ButtonStyle.Primary : ButtonStyle.Secondary);
            UiKit.Text(levels, notes[i].Key + "Note", notes[i].Note, 140, y, 290, 30, Palette.Small - 2, Palette.TextDim, TextAlign.Left);
            // The button is made with an empty label; PlayModeButtonsSetup finds this component on
            // it and has it write the configuration's name.
            b.Owner.AddComponent(new PlayModeButton { Label = UiKit.LabelOf(b) });
            buttons.Add(b);
        }
        // The indices follow the order of notes, so reordering that array would put buttons under
        // the wrong level.
        menu.EasyButton = buttons[0];
        menu.NormalButton = buttons[1];
        menu.HardButton = buttons[2];
        menu.LevelsBackButton = UiKit.Button(levels, "LevelsBackButton", "Back", 0, -162, 200, 56, ButtonStyle.Quiet);
        PanelMotion.Attach(levels);
        menu.LevelsPanel = levels;

        var hint = UiKit.Text(canvas, "Hint", MenuKeys.MainHint, 0, -318, 760, 26, Palette.Small - 2, Palette.TextDim);
        UiKit.IconButton(canvas, "HomeButton", Icons.Home, -590, 318, 56, onClick: () => fade.FadeToScene(SplashScene.HomeSceneName));
        SoundPanel.AddTo(canvas, 555, 318);

        scene.Add("MenuScreen").AddComponent(menu);
        scene.Add("MenuKeys").AddComponent(new MenuKeys { Menu = menu, Fade = fade, Hint = hint });
        scene.Add("MenuMusicResumer").AddComponent(new MenuMusicResumer());
        scene.Add("PlayModeButtons").AddComponent(new PlayModeButtonsSetup { Menu = menu });
    }

    private static readonly Rgba[] Glass =
    [
        Rgba.FromHex(0x2FA58A), Rgba.FromHex(0x2F56C8), Rgba.FromHex(0xE08A1E), Rgba.FromHex(0xC22E48), Rgba.FromHex(0x7D4FCB), Rgba.FromHex(0xD9D2C3),
    ];

    private static readonly Sprite LeftHeap = Sprite.From("mancala_heap_left", (p, r, tint) => Heap(p, r, tint, 3));
    private static readonly Sprite RightHeap = Sprite.From("mancala_heap_right", (p, r, tint) => Heap(p, r, tint, 8));

    /// <summary>A small heap of glass stones in a wooden bowl, lit from the upper left like the board.</summary>
    private static void Heap(Painter p, Rect r, Rgba tint, int seed)
    {
        var c = r.Center;
        float u = r.Width / 10;
        p.Circle(c + new Vector2(0, -0.4f * u), 4.6f * u, Palette.WoodDark.Tint(tint));
        p.Circle(c + new Vector2(0, -0.2f * u), 4.3f * u, Palette.Wood.Darker(0.35f).Tint(tint));
        p.Circle(c + new Vector2(0.5f * u, -0.9f * u), 3.4f * u, Palette.WoodDark.Darker(0.2f).Tint(tint));
        // A fixed seed gives the same colours on each repaint, so a heap keeps its look.
        var random = new Random(seed);
        for (int i = 0; i < 9; i++)
        {
            // Stone 0 lies in the middle; each next one turns 2.4 radians further, about 137
            // degrees, so neighbours in the sequence land far apart. Distances cycle by i % 3:
            // stone 1 at 2.0u, stone 2 at 2.8u, stone 3 at 1.2u. The farthest reach is 2.8u +
            // 1.05u = 3.85u, within the 4.6u bowl.
            float a = i * 2.4f + seed, d = i == 0 ? 0 : 1.2f * u + (i % 3) * 0.8f * u;
            var at = c + new Vector2(MathF.Cos(a) * d, MathF.Sin(a) * d * 0.8f - 0.3f * u);
            var glass = Glass[random.Next(Glass.Length)];
            float rad = 1.05f * u;
            // Painted back to front: shadow, dark rim, body, highlight. Later stones cover earlier
            // ones, which makes the heap look piled.
            p.Circle(at + new Vector2(0.12f * u, -0.16f * u), rad, new Rgba(0, 0, 0, 90).Tint(tint));
            p.Circle(at, rad, glass.Darker(0.25f).Tint(tint));
            p.Circle(at + new Vector2(-0.12f * u, 0.12f * u), rad * 0.82f, glass.Tint(tint));
            p.Circle(at + new Vector2(-0.38f * u, 0.4f * u), rad * 0.26f, Rgba.White.WithAlpha(200).Tint(tint));
        }
    }
}
