/*
 * Builds the panels shown around a game: mode choice, colour choice, the no-ads button and the
 * rules card. Each builder returns the object to show or hide, and the scene stores it in the
 * panels view. Choosing a mode records it in the controller and opens the colour panel; switching
 * on a colour toggle or pressing Random passes the choice to the board view. The colour builder
 * also stores its toggles in the board view, where the keyboard code finds them.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Engine.Ui;
using Parlor.Games.Art;
using Parlor.Games.Checkers.Rules;
using Parlor.Games.Shell.Kit;

namespace Parlor.Games.Checkers.Scene;

public static partial class CheckersPanels
{
    /// <summary>
    /// Counted from the middle of the canvas: a panel 470 wide spans x from -615 to -145, which
    /// leaves the board in view to its right.
    /// </summary>
    public const float PanelX = -380;

    public const string RulesText =
        "Men step one square diagonally forward.\n" +
        "Capturing is compulsory: jump an adjacent enemy piece\n" +
        "onto the empty square behind it, and go on jumping\n" +
        "with the same piece while you can.\n" +
        "A man reaching the far row is crowned: it then steps and\n" +
        "captures backward too, still one square at a time.\n" +
        "Take every enemy piece, or leave the enemy without a move.";

    /// <summary>Gives a button the scene's click sound.</summary>
    public static Button Clicks(Button button)
    {
        // The audio component is looked up at each click, so a button may be built before it
        // exists; if there is none the click is silent.
        button.AddListener(() => CheckersAudio.Instance(button.Host)?.Play(CheckersSound.Click));
        return button;
    }

    public static GameObject ModePanel(GameObject menu, CheckersController game, PanelsView ui)
    {
        var panel = UiKit.Panel(menu, "ModePanel", PanelX, -10, 470, 540, Palette.Panel, 28);
        MenuHeader.Add(panel, CheckersGame.Logo, 0, 190, 96, CheckersGame.DisplayName, 0, 108, 420, 70, Palette.Display - 14);
        UiKit.Text(panel, "Subtitle", "8 × 8 · captures are compulsory", 0, 58, 420, 30, Palette.Small, Palette.TextDim);
        ModeButton(panel, "PlayerVsAI", "Play the computer", 0, -20, GameMode.PlayerVsAI, game, ui);
        ModeButton(panel, "PlayerVsPlayer", "Two players", 0, -110, GameMode.PlayerVsPlayer, game, ui);
        // The keys named here are handled in CheckersKeys, so change the two together.
        UiKit.Text(panel, "Hint", "1 or 2 to choose  ·  Esc back to Parlor", 0, -225, 420, 28, Palette.Small - 2, Palette.TextDim);
        return panel;
    }

    /// <summary>
    /// Does the same two steps as CheckersKeys.ChooseMode, so that a click and a number key have
    /// the same effect. The mode is stored before the colour panel opens, since picking a colour
    /// comes next.
    /// </summary>
    private static void ModeButton(GameObject panel, string name, string text, float x, float y, GameMode mode, CheckersController game, PanelsView ui)
    {
        var button = UiKit.Button(panel, name, text, x, y, 360, 72, mode == GameMode.PlayerVsAI ? ButtonStyle.Primary : ButtonStyle.Secondary);
        button.AddListener(() =>
        {
            game.ChooseMode(mode);
            ui.OpenColorPanel();
        });
        Clicks(button);
    }

    public static GameObject ColorPanel(GameObject menu, BoardView board, CheckersController game, PanelsView ui)
    {
        var panel = UiKit.Panel(menu, "ColorPanel", PanelX, -10, 470, 540, Palette.Panel, 28);
        UiKit.Text(panel, "Title", "Choose your colour", 0, 205, 420, 60, Palette.Heading, Palette.Text);
        UiKit.Text(panel, "Note", "White always moves first", 0, 160, 420, 30, Palette.Small, Palette.TextDim);
        // Switching off is allowed so that neither colour need be on: the panel can open with no
        // choice made, and the keyboard code can clear a toggle before switching it on again.
        var group = panel.AddComponent(new ToggleGroup { AllowSwitchOff = true });
        board.ColorToggles = group;
        board.WhiteToggle = ColorToggle(panel, "WhiteToggle", "White", -105, 40, CheckersArt.WhiteDisc, ColorChoice.White, group, board);
        board.BlackToggle = ColorToggle(panel, "BlackToggle", "Black", 105, 40, CheckersArt.BlackDisc, ColorChoice.Black, group, board);
        var random = UiKit.Button(panel, "RandomColor", "Random", 0, -110, 300, 68, ButtonStyle.Primary, board.PickRandomColor);
        Clicks(random);
        var dice = UiKit.Node(random.Owner, "Dice", -100, 0, 38, 38);
        dice.AddComponent(new Image { Sprite = CheckersArt.Dice, Color = Palette.Ink, RaycastTarget = false });
        Clicks(UiKit.Button(panel, "BackToModes", "Back", 0, -190, 200, 56, ButtonStyle.Quiet, ui.OpenModePanel));
        UiKit.Text(panel, "Hint", "W white  ·  B black  ·  R random", 0, -245, 420, 26, Palette.Small - 2, Palette.TextDim);
        return panel;
    }

    /// <summary>
    /// Makes a card with a disc, a caption and a gold ring that marks it as chosen. The ring covers
    /// the whole card and, like the disc, ignores the pointer, so clicks land on the card's own
    /// image.
    /// </summary>
    private static Toggle ColorToggle(GameObject panel, string name, string caption, float x, float y, Sprite disc,
        ColorChoice color, ToggleGroup group, BoardView board)
    {
        var go = UiKit.Node(panel, name, x, y, 170, 190);
        go.AddComponent(new Image { Color = Palette.PanelLight, CornerRadius = 22 });
        var ring = UiKit.Node(go, "Checkmark", 0, 0, 170, 190);
        ring.AddComponent(new Image { Sprite = Ring, Color = Palette.Gold, RaycastTarget = false });
        var face = UiKit.Node(go, "Disc", 0, 20, 110, 110);
        face.AddComponent(new Image { Sprite = disc, RaycastTarget = false });
        UiKit.Text(go, "Caption", caption, 0, -62, 150, 34, Palette.Body, Palette.Text);
        var toggle = go.AddComponent(new Toggle { Graphic = ring, Group = group });
        toggle.ValueChanged += isOn =>
        {
            // The event also reports switching off, which must not count as a pick; only the
            // toggle that goes on sends its colour.
            if (isOn) board.ChooseColor(color);
        };
        return toggle;
    }

    /// <summary>
    /// The rectangle is drawn in by 3, half of the 6-unit stroke, so the outline is not cut off at
    /// the sprite's edge.
    /// </summary>
    private static readonly Sprite Ring = Sprite.From("toggle_ring", (p, r, t) => p.RoundedRectOutline(r.Inflate(-3), 20, 6, t));

    /// <summary>The no-ads offer's button; there are no advertisements on the desktop, so it stays hidden.</summary>
    public static GameObject NoAdsButton(GameObject menu, PanelsView ui)
    {
        var button = UiKit.Button(menu, "NoAdsButton", "No ads", PanelX, -320, 200, 54, ButtonStyle.Secondary, ui.ShowNoAdsOffer);
        // The panels view still receives the object, so code that refers to it keeps working while
        // nothing is seen.
        button.Owner.SetActive(false);
        return button.Owner;
    }

    /// <summary>The rules card: how to play, over a dimmed screen; hidden until asked for.</summary>
    public static GameObject RulesCard(Parlor.Engine.Scene scene, PanelsView ui)
    {
        // Order 300 puts the card above the input blocker at 250 and below the message pop-ups at
        // 400.
        var card = ModalDialog.Build(scene, "RulesCard", 300, 760, 470, radius: 28);
        var box = card.Box;
        UiKit.Text(box, "Title", "How to play", 0, 185, 700, 56, Palette.Heading, Palette.Gold);
        var rules = UiKit.Text(box, "Rules", RulesText, 0, 20, 700, 260, Palette.Small + 2, Palette.Text);
        // The text has seven fixed lines in a box 260 high, so the label may reduce its font
        // rather than spill over the button.
        rules.ShrinkToFit = true;
        Clicks(UiKit.Button(box, "CloseInfo", "Got it", 0, -180, 220, 62, ButtonStyle.Primary, ui.CloseRulesCard));
        return card.Owner;
    }
}
