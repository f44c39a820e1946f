/*
 * Lays out the settings screen and wires its controls to one MenuController, which keeps the
 * choices in the settings store. Build creates the controller first so that the buttons' callbacks
 * can refer to it, fills its toggles and subscribes to its player event, and attaches it to the
 * scene last. From then on the controller's Start restores the saved choices and its Update writes
 * the toggles back each frame. Chip makes the toggles, with Ring and CheckMark as the pictures of
 * their on state.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Engine.Ui;
using Parlor.Games.Art;
using Parlor.Games.Hangman.Rules;
using Parlor.Games.Shell.Kit;
using Parlor.Games.Shell.Navigation;
using Parlor.Games.Shell.Sound;

namespace Parlor.Games.Hangman.Scene;

/// <summary>The settings screen "HangmanMain": players, word categories, play.</summary>
public static class MenuScene
{
    public const string Name = HangmanController.MenuScene;

    /// <summary>The category toggles: settings key and caption (the theme's heading), in the order they are laid out.</summary>
    public static readonly (string Key, string Caption)[] Categories =
    {
        Category(Themes.AnimalKey, Themes.Animal), Category(Themes.ColorKey, Themes.Color), Category(Themes.FruitKey, Themes.Fruit),
        Category(Themes.JobKey, Themes.Job), Category(Themes.FoodKey, Themes.Food), Category(Themes.SportKey, Themes.Sport),
        Category(Themes.BrandsKey, Themes.Brands), Category(Themes.ShapesKey, Themes.Shapes),
    };

    /// <summary>
    /// Pairs a settings key with the heading at the theme's index, so the theme must be a valid
    /// index into GameScene.Headings.
    /// </summary>
    private static (string Key, string Caption) Category(string key, int theme) => (key, GameScene.Headings[theme]);

    /// <summary>
    /// The x centre of the right-hand column: the headings, player buttons, chips and play button
    /// are placed from it, so changing it moves them together.
    /// </summary>
    private const float Column = 210;

    public static void Build(Parlor.Engine.Scene scene)
    {
        var screen = UiKit.Screen(scene, "Canvas");
        // The whole menu is drawn into the backdrop's kept picture: it changes only when something is chosen.
        var ground = UiKit.Backdrop(screen);
        ground.AddComponent(new WatchedLayer());
        var canvas = UiKit.Node(ground, "Menu", 0, 0, UiKit.Width, UiKit.Height);
        var fade = LevelChanger.AddTo(scene);
        var menuObject = UiKit.Node(canvas, "MenuController", 0, 0);
        // Not attached to its object until the end of Build: its Start reads Categories and raises
        // PlayersChanged, so both must be ready by then.
        var menu = new MenuController { Fade = fade };

        MenuHeader.Add(canvas, HangmanGame.Logo, -150, 296, 80, HangmanGame.DisplayName, 60, 296, 320, 80, Palette.Display - 8);

        // The picture steps on its own, so it keeps a picture apart from the rest of the menu.
        var paper = UiKit.Panel(screen, "PicturePaper", -370, 10, 360, 400, Palette.Paper, 24);
        paper.AddComponent(new CachedLayer());
        var pic = UiKit.Node(paper, "PictureCycle", 0, 0, 320, 330);
        var cycle = pic.AddComponent(new PictureCycle { Image = pic.AddComponent(new Image()) });
        // A click steps the picture in addition to the cycle's own timer; it does not reset the
        // time already waited, so the next timed step may follow soon after.
        pic.AddComponent(new Button()).AddListener(cycle.Step);
        UiKit.Text(paper, "Tagline", "guess the word before he hangs", 0, -172, 320, 30, Palette.Small - 2, Palette.Ink.WithAlpha(170));

        UiKit.Text(canvas, "PlayersHeading", "Players", Column, 206, 400, 40, Palette.Heading - 8, Palette.TextDim);
        var playerButtons = new Button[4];
        for (int n = 1; n <= 4; n++)
        {
            // A for loop has one n for all its passes, so a callback that captured n would choose
            // 5 players whichever button was pressed; the copy keeps each button's own number.
            int count = n;
            // Offsets of -198, -66, 66 and 198 centre the four buttons on the column; a step of
            // 132 with a width of 116 leaves gaps of 16.
            var b = UiKit.Button(canvas, $"Player{n}Button", n.ToString(), Column + (n - 2.5f) * 132, 146, 116, 66,
                ButtonStyle.Secondary with { FontSize = Palette.Heading }, () => menu.ChoosePlayers(count));
            playerButtons[n - 1] = b;
        }
        menu.PlayersChanged += chosen =>
        {
            // A stored count outside 1 to 4, such as 0, marks the first button. Only the look is
            // corrected here; the store keeps its value.
            if (chosen is < 1 or > 4) chosen = 1;
            for (int i = 0; i < 4; i++) ChoiceLook.Show(playerButtons[i], i + 1 == chosen);
        };

        UiKit.Text(canvas, "WordsHeading", "Words", Column, 76, 400, 40, Palette.Heading - 8, Palette.TextDim);
        // One category at a time: the game plays the first one it finds, so the choice says exactly what comes.
        var group = screen.AddComponent(new ToggleGroup { AllowSwitchOff = true });
        menu.AllWords = Chip(canvas, Themes.AllKey, GameScene.Headings[Themes.All], Column, 20, 560);
        // Runs when a click turns the chip on. The controller sets this toggle with notify off, so
        // its update each frame does not come back here and clear the categories.
        menu.AllWords.ValueChanged += on => { if (on) menu.ChooseAllWords(); };
        for (int i = 0; i < Categories.Length; i++)
        {
            var (key, caption) = Categories[i];
            // Four chips to a row: i = 5 is column 1 of row 1, so x = 210 - 0.5 * 142 = 139 and y
            // = -44 - 62 = -106.
            float x = Column + (i % 4 - 1.5f) * 142, y = -44 - (i / 4) * 62;
            var toggle = Chip(canvas, key, caption, x, y, 130);
            toggle.Group = group;
            // The controller writes each toggle's state under this dictionary key, so it has to be
            // the settings key and not the caption.
            menu.Categories[key] = toggle;
        }

        UiKit.Button(canvas, "PlayButton", "Play", Column, -226, 280, 74,
            ButtonStyle.Primary with { FontSize = Palette.Heading - 4 }, menu.Play);
        UiKit.Text(canvas, "Hint", "1–4 players  ·  Enter to play  ·  Esc back to Parlor", Column, -296, 600, 28, Palette.Small - 2, Palette.TextDim);

        var links = UiKit.Node(canvas, "Link", -370, -250, 360, 50);
        var link = links.AddComponent(new MakerLinks());
        var quiet = ButtonStyle.Quiet with { FontSize = Palette.Small - 2 };
        // MakerLinks.Start hides the buttons that have no usable address, so all three fields must
        // be set before it runs.
        link.MobileButton = UiKit.Button(links, "MobileLink", "More games", -120, 0, 112, 44, quiet, link.OpenMobile).Owner;
        link.PuzzleButton = UiKit.Button(links, "PuzzleLink", "Puzzles", 0, 0, 112, 44, quiet, link.OpenPuzzle).Owner;
        link.HomeButton = UiKit.Button(links, "HomeLink", "Web site", 120, 0, 112, 44, quiet, link.OpenHome).Owner;

        // BackScene is read at the click, so a value changed after Build still counts, just as it
        // does for the back key in the controller's Update.
        UiKit.IconButton(canvas, "BackButton", Icons.Back, -590, 318, 56, onClick: () => fade.FadeToScene(menu.BackScene));
        SoundPanel.AddTo(canvas, 555, 318);
        menuObject.AddComponent(menu);
    }

    /// <summary>A rounded chip with a check box; the check and a gold ring show while it is on.</summary>
    private static Toggle Chip(GameObject parent, string name, string caption, float x, float y, float w)
    {
        var chip = UiKit.Node(parent, name, x, y, w, 50);
        chip.AddComponent(new Image { Color = Palette.PanelLight, CornerRadius = 25 });
        var box = UiKit.Node(chip, "Box", -w / 2 + 26, 0, 24, 24);
        box.AddComponent(new Image { Color = Palette.Paper, CornerRadius = 6, RaycastTarget = false });
        // The ring and the check hang under this one node, the toggle's Graphic, so they appear
        // and vanish together. Like the box, they are no raycast targets, which leaves clicks to
        // the chip itself.
        var on = UiKit.Node(chip, "On", 0, 0, w, 50);
        on.AddComponent(new Image { Sprite = Ring, Color = Palette.Gold, RaycastTarget = false });
        // The same offset as the box, since On shares the chip's centre: at a width of 130 both
        // sit at x = -39.
        var tick = UiKit.Node(on, "Check", -w / 2 + 26, 0, 24, 24);
        tick.AddComponent(new Image { Sprite = CheckMark, Color = Palette.GoldDeep, RaycastTarget = false });
        UiKit.Text(chip, "Text", caption, 18, 0, w - 64, 32, Palette.Small, Palette.Text);
        return chip.AddComponent(new Toggle { Graphic = on });
    }

    /// <summary>
    /// Inset by half the stroke of 3, so the outline stays inside the chip; at a height of 50 the
    /// radius is 23.5, half the inset height of 47, which keeps the ends round.
    /// </summary>
    private static readonly Sprite Ring = Sprite.From("chip_ring", (p, r, t) => p.RoundedRectOutline(r.Inflate(-1.5f), r.Height / 2 - 1.5f, 3, t));

    private static readonly Sprite CheckMark = Sprite.From("chip_check", (p, r, t) =>
    {
        var c = r.Center;
        float u = MathF.Min(r.Width, r.Height) / 10f;
        // The short stroke ends exactly where the long one starts, so the tick has no gap at its
        // lowest point.
        p.Line(c + new Vector2(-3.2f * u, 0.2f * u), c + new Vector2(-0.9f * u, -2.4f * u), 1.7f * u, t);
        p.Line(c + new Vector2(-0.9f * u, -2.4f * u), c + new Vector2(3.4f * u, 3f * u), 1.7f * u, t);
    });
}
