/*
 * Builds the menu on one canvas and wires it to a single SnakesMenuController. Build makes the
 * fade and the controller first, since the cards and buttons take the controller's methods as
 * their listeners, then lays out header, player cards, sound switch and ways back. The controller
 * joins the scene at the end, once its Fade and SoundIcon are set. TokenRow draws the pieces on
 * each card.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Engine.Ui;
using Parlor.Games.Art;
using Parlor.Games.Shell.Kit;
using Parlor.Games.Shell.Navigation;
using Parlor.Games.Shell.Sound;
using Parlor.Games.Snakes.Rules;

namespace Parlor.Games.Snakes.Scene;

/// <summary>The game's menu "Main Menu": one to four players, the sound switch, and the way back to the main menu.</summary>
public static class MenuScene
{
    /// <summary>
    /// SnakeLadderScript.MenuScene holds the same text for its fades back here, so the two must
    /// change together.
    /// </summary>
    public const string Name = "Main Menu";

    private static readonly (int Players, string Caption, string Note)[] Choices =
    [
        (1, "1 Player", "you against the computer"),
        (2, "2 Players", "red and green"),
        (3, "3 Players", "red, green and blue"),
        (4, "4 Players", "everybody races"),
    ];

    public static void Build(Parlor.Engine.Scene scene)
    {
        var canvas = UiKit.Screen(scene, "Canvas");
        // Nothing on this menu moves: it is kept as one picture, redrawn when a button lights up.
        canvas.AddComponent(new CachedLayer());
        UiKit.Backdrop(canvas);
        var fade = LevelChanger.AddTo(scene);
        var menu = new SnakesMenuController { Fade = fade };

        MenuHeader.Add(canvas, SnakesGame.Logo, -250, 270, 96, SnakesGame.DisplayName, 50, 272, 520, 84, Palette.Display - 8);
        UiKit.Text(canvas, "Subtitle", "Climb the ladders, dodge the snakes, land exactly on 100", 0, 196, 800, 34, Palette.Body, Palette.TextDim);
        UiKit.Text(canvas, "Heading", "How many are playing?", 0, 132, 600, 40, Palette.Heading - 6, Palette.Text);

        // Paired with Choices by index: entry i starts the game that card i describes, so both
        // lists must keep the same order and length.
        Action[] actions = [menu.PlayAlone, menu.PlayTwo, menu.PlayThree, menu.PlayFour];
        for (int i = 0; i < Choices.Length; i++)
        {
            var (players, caption, note) = Choices[i];
            // Centres four cards around x = 0, at -405, -135, 135 and 405; being 240 wide, they
            // stand 30 apart.
            float x = (i - 1.5f) * 270;
            var card = UiKit.Node(canvas, $"Players{players}", x, -10, 240, 220);
            card.AddComponent(new Shadow { Radius = 24 });
            var face = card.AddComponent(new Image { Color = Palette.PanelLight, CornerRadius = 24 });
            card.AddComponent(new Button { TargetGraphic = face }).AddListener(actions[i]);
            var tokens = UiKit.Node(card, "Tokens", 0, 36, 200, 90);
            // The picture covers part of the card, so it is no raycast target and leaves the
            // pointer to the card's button.
            tokens.AddComponent(new Image { Sprite = TokenRow(players), RaycastTarget = false });
            UiKit.Text(card, "Caption", caption, 0, -42, 220, 40, Palette.Heading - 4, Palette.Text);
            UiKit.Text(card, "Note", note, 0, -76, 220, 26, Palette.Small - 3, Palette.TextDim);
            UiKit.Text(card, "Key", $"{players}", 96, 88, 30, 30, Palette.Small - 2, Palette.TextDim);
        }

        var sound = UiKit.IconButton(canvas, "SoundButton", Icons.SfxOn, -70, -200, 64, onClick: menu.ToggleSound);
        menu.SoundIcon = sound.Owner.Find("icon")!.GetComponent<Image>();
        UiKit.Button(canvas, "QuitButton", "Main menu", 80, -200, 200, 60, ButtonStyle.Quiet, menu.Quit);
        UiKit.Text(canvas, "Hint", "1 2 3 4 choose and play  ·  Esc back to Parlor", 0, -300, 640, 28, Palette.Small - 2, Palette.TextDim);

        UiKit.IconButton(canvas, "HomeButton", Icons.Home, -590, 318, 56, onClick: () => fade.FadeToScene(SplashScene.HomeSceneName));
        SoundPanel.AddTo(canvas, 555, 318);

        scene.Add("SnakesMenuController").AddComponent(menu);
    }

    /// <summary>The pieces of the players who take part, side by side.</summary>
    private static Sprite TokenRow(int players) => Sprite.From($"snakes_tokens_{players}", (p, r, tint) =>
    {
        int seats = TurnRules.Seats(players);
        // The row must fit both ways. In a 200 by 90 rectangle, four seats give min(63, 200 / 4.6)
        // = about 43, and with steps of 1.1 sizes the row is 4.3 sizes, about 187 wide.
        float size = MathF.Min(r.Height * 0.7f, r.Width / (seats + 0.6f));
        float start = r.Center.X - (seats - 1) * size * 0.55f;
        for (int i = 0; i < seats; i++)
        {
            var c = new Vector2(start + i * size * 1.1f, r.Center.Y);
            // In a one-player game the second piece is the computer's, and its darker body sets
            // that card apart from the one for two players.
            var body = players == 1 && i == 1 ? SeatColours.Piece(i).Darker(0.2f) : SeatColours.Piece(i);
            PieceArt.Token(p, Rect.FromCenter(c, new Vector2(size, size)), body.Tint(tint));
        }
    });
}
