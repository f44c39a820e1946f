/*
 * Builds the chess menu's screen in code and connects it to a ChessMenuController, which holds the
 * choices. Build makes that controller on its own settings object, then lays out the mode cards,
 * the strength slider, the 3D toggle and the buttons around it. Clicks and the keys read by
 * MenuKeys both end in the controller's methods or in widgets it listens to. The controller then
 * raises Changed, and the local Show repaints the cards, the strength name and the slider from its
 * values. The screen is left through the controller's Play or through Back.
 */
using Parlor.Engine;
using Parlor.Engine.Audio;
using Parlor.Engine.Graphics;
using Parlor.Engine.Input;
using Parlor.Engine.Ui;
using Parlor.Games.Art;
using Parlor.Games.Shell.Kit;
using Parlor.Games.Shell.Navigation;
using Parlor.Games.Shell.Sound;
using Parlor.Games.Sounds;
using Mode = Parlor.Games.Chess.Scene.ChessController.BoardMode;

namespace Parlor.Games.Chess.Scene;

/// <summary>The chess menu "ChessMain": who plays, how strong the computer is, flat or 3D, and play.</summary>
public static class ChessMenuScene
{
    public const string Name = "ChessMain";

    /// <summary>
    /// The order here sets both the cards from left to right and the number keys, whatever the enum
    /// values are: key 2 picks the second row, EngineVsPlayer, whose value is 3. White and Black
    /// are 1 for a side a person plays and 0 for one the computer plays.
    /// </summary>
    public static readonly (Mode Mode, string Title, string Note, int White, int Black)[] Modes =
    [
        (Mode.PlayerVsEngine, "Play White", "against the computer", 1, 0),
        (Mode.EngineVsPlayer, "Play Black", "against the computer", 0, 1),
        (Mode.PlayerVsPlayer, "Two players", "on one board", 1, 1),
        (Mode.EngineVsEngine, "Watch", "the computer plays itself", 0, 0),
    ];

    /// <summary>
    /// Indexed by difficulty minus one, so it needs one name for each slider step from 1 to 4.
    /// </summary>
    public static readonly string[] DifficultyNames = ["Beginner", "Casual", "Club", "Strong"];

    public static void Build(Parlor.Engine.Scene scene)
    {
        var host = scene.Host;
        var screen = UiKit.Screen(scene, "Canvas");
        // The whole menu is drawn into the backdrop's kept picture: it changes only when something is
        // chosen or pointed at.
        var ground = UiKit.Backdrop(screen);
        ground.AddComponent(new WatchedLayer());
        var canvas = UiKit.Node(ground, "Menu", 0, 0, UiKit.Width, UiKit.Height);

        var fade = LevelChanger.AddTo(scene);
        // ChessMenuController.Leave finds the settings object by this same name when chess is
        // left, so the two must agree.
        var settings = scene.Add(ChessSettingsRemover.ObjectName);
        var music = new GameObject("ChessMusic");
        var menu = new ChessMenuController { Fade = fade, Music = music, Source = settings.AddComponent(new AudioSource()) };
        // The settings object wakes before its music, so a menu that finds the tune already playing
        // takes that one over before this one would start.
        settings.AddComponent(menu);
        settings.AddChild(music);
        music.AddComponent(new AudioSource { Clip = host.Audio.Clip(SoundNames.GameMusic), Loop = true, Volume = 0.4f, PlayOnAwake = true });

        MenuHeader.Add(canvas, ChessGame.Logo, -150, 282, 92, ChessGame.DisplayName, 40, 284, 300, 90);

        UiKit.Text(canvas, "ModeHeading", "Who plays", 0, 196, 400, 40, Palette.Heading - 8, Palette.TextDim);
        var cards = new List<(Mode Mode, GameObject Card)>();
        for (int i = 0; i < Modes.Length; i++)
        {
            var (mode, title, note, w, b) = Modes[i];
            // Centres the row on 0: four cards land at -420, -140, 140 and 420, and at 250 wide
            // they leave gaps of 30. A fifth mode would need another offset than 1.5.
            float x = (i - 1.5f) * 280;
            var card = UiKit.Node(canvas, "Mode" + (int)mode, x, 94, 250, 160);
            card.AddComponent(new Shadow { Radius = 20 });
            var face = card.AddComponent(new Image { Color = Palette.PanelLight, CornerRadius = 20 });
            // The mode variable is declared inside the loop body, so each card's listener keeps
            // its own value.
            card.AddComponent(new Button()).AddListener(() => menu.SelectMode(mode));
            var art = UiKit.Node(card, "Art", 0, 28, 200, 80);
            art.AddComponent(new ModeArt { White = w, Black = b });
            UiKit.Text(card, "Caption", title, 0, -30, 230, 36, Palette.Body + 2, Palette.Text);
            UiKit.Text(card, "Note", note, 0, -58, 230, 26, Palette.Small - 3, Palette.TextDim);
            UiKit.Text(card, "Key", (i + 1).ToString(), 104, 58, 30, 30, Palette.Small - 4, Palette.TextDim);
            cards.Add((mode, card));
        }

        var strength = UiKit.Panel(canvas, "StrengthPanel", -150, -90, 560, 140, Palette.Panel, 22);
        UiKit.Text(strength, "DifficultyHeading", "Computer strength", -110, 38, 300, 34, Palette.Body, Palette.Text, TextAlign.Left);
        var sliderObject = UiKit.Node(strength, "DifficultySlider", -20, -20, 380, 34);
        var slider = sliderObject.AddComponent(new Slider { MinValue = 1, MaxValue = 4, WholeNumbers = true, FillColor = Palette.Gold });
        // Handing the slider over is what connects it: the controller's Start gives it the kept
        // difficulty, then listens for changes and writes the label and the knob's colour.
        menu.DifficultySlider = slider;
        menu.DifficultyLabel = UiKit.Text(strength, "DifficultyValue", "2", 228, -20, 60, 50, Palette.Heading, Palette.Text);
        var level = UiKit.Text(strength, "LevelName", "", 170, 38, 160, 34, Palette.Small, Palette.TextDim, TextAlign.Right);

        var lookPanel = UiKit.Panel(canvas, "LookPanel", 280, -90, 260, 140, Palette.Panel, 22);
        var chip = UiKit.Node(lookPanel, "Use3D", 0, 0, 220, 64);
        chip.AddComponent(new Image { Color = new Rgba(255, 255, 255, 22), CornerRadius = 18 });
        var box = UiKit.Node(chip, "Box", -78, 0, 34, 34);
        box.AddComponent(new Image { Color = Palette.Paper, CornerRadius = 8, RaycastTarget = false });
        var check = UiKit.Node(box, "Check", 0, 0, 34, 34);
        check.AddComponent(new Image { Sprite = CheckMark.Sprite, Color = ChessGame.Accent, RaycastTarget = false });
        UiKit.Text(chip, "Text", "3D board", 22, 0, 140, 40, Palette.Body, Palette.Text);
        // The controller's Start sets this from its Use3D without notifying, then copies later
        // changes back into Use3D.
        menu.Use3DToggle = chip.AddComponent(new Toggle { Graphic = check });

        UiKit.Button(canvas, "Play", "Play", 0, -228, 280, 76, ButtonStyle.Primary with { FontSize = Palette.Heading - 4 }, menu.Play);
        UiKit.Text(canvas, "Hint", "1-4 who plays  ·  ← → strength  ·  D flat or 3D  ·  Enter to play  ·  Esc back to Parlor",
            0, -312, 1000, 28, Palette.Small - 2, Palette.TextDim);

        UiKit.IconButton(canvas, "BackButton", Icons.Back, -590, 318, 56, onClick: () => Back(host, fade));
        SoundPanel.AddTo(canvas, 555, 318);

        canvas.AddComponent(new ChessMusicSwitch { FromMenu = true });
        canvas.AddComponent(new MenuKeys { Menu = menu, Back = () => Back(host, fade) });

        void Show()
        {
            // Compares with the controller's mode rather than the last click, so keys and clicks
            // light the same card.
            foreach (var (mode, card) in cards)
                ChoiceLook.ShowCard(card, menu.Mode == mode);
            level.Text = DifficultyNames[Math.Clamp(menu.Difficulty, 1, 4) - 1];
            // Only a game between two people has no use for a strength; in Watch the computer
            // plays both sides, so the slider stays usable.
            bool vsComputer = menu.Mode != Mode.PlayerVsPlayer;
            slider.Interactable = vsComputer;
        }
        // Show is not called here: the controller raises Changed at the end of its Start, and that
        // gives the first look.
        menu.Changed += Show;
    }

    private static void Back(GameHost host, LevelChanger fade)
    {
        // Removes the kept settings object, which would otherwise outlive the scene change, and
        // brings the menu music back before the fade begins.
        ChessMenuController.Leave(host);
        fade.FadeToScene(SplashScene.HomeSceneName);
    }

    /// <summary>The keys of the menu: 1 to 4 pick who plays, the arrows the strength, D the look, Enter plays, Escape goes back.</summary>
    private sealed class MenuKeys : Behaviour
    {
        public required ChessMenuController Menu { get; init; }
        public required Action Back { get; init; }

        protected override void Update()
        {
            var input = Host.Input;
            // Returns at once so that no other key pressed in the same frame can change a choice
            // or start a game while leaving.
            if (input.BackPressed) { Back(); return; }
            // Counts up from D1, so it relies on the digit keys having consecutive values.
            for (int i = 0; i < Modes.Length; i++)
                if (input.KeyDown(Key.D1 + i)) Menu.SelectMode(Modes[i].Mode);
            // SetDifficulty clamps to 1 to 4, so Left at 1 asks for 0 and stays at 1.
            if (input.KeyDown(Key.Left)) Menu.SetDifficulty(Menu.Difficulty - 1);
            if (input.KeyDown(Key.Right)) Menu.SetDifficulty(Menu.Difficulty + 1);
            // Flips the widget, not the controller's field, so the check mark and Use3D change
            // together.
            if (input.KeyDown(Key.D) && Menu.Use3DToggle != null) Menu.Use3DToggle.IsOn = !Menu.Use3DToggle.IsOn;
            // Pressing again during the load does nothing, since Play returns while LoadingBoard
            // is set.
            if (input.KeyDown(Key.Enter) || input.KeyDown(Key.Space)) Menu.Play();
        }
    }
}
