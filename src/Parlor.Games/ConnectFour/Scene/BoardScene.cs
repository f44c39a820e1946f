/*
 * Builds the whole Connect Four board scene in one pass. Build lays down the backdrop with the
 * board's frame, then the main and hover cameras, then the HUD and result panel, and ties them
 * together through one ConnectFourController. That controller holds the cameras, the disc and cell
 * prefabs, the music object and the banners, while buttons, keys and turn display call back into
 * it. Disc and PlayerCard are helpers for the two sides, so blue and red differ only by their
 * Piece value and position.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Animation;
using Parlor.Engine.Audio;
using Parlor.Engine.Graphics;
using Parlor.Engine.Input;
using Parlor.Engine.Ui;
using Parlor.Games.Art;
using Parlor.Games.ConnectFour.Rules;
using Parlor.Games.Shell.Kit;
using Parlor.Games.Shell.Navigation;
using Parlor.Games.Shell.Sound;
using Parlor.Games.Sounds;

namespace Parlor.Games.ConnectFour.Scene;

/// <summary>The board scene "connectfour": the upright field under its camera, the two player cards, the result panel.</summary>
public static class BoardScene
{
    /// <summary>
    /// ConnectFourGame registers Build under this name and also uses it as DieScene, so both follow
    /// a change here.
    /// </summary>
    public const string Name = "connectfour";
    public const string HomeScene = SplashScene.HomeSceneName;

    public static void Build(Parlor.Engine.Scene scene)
    {
        var backdrop = UiKit.Screen(scene, "Backdrop", -10);
        var ground = UiKit.Backdrop(backdrop);
        // The board's outline (shadow, well, rim and feet) is painted once with the backdrop.
        var well = new GameObject("Well");
        ground.AddChild(well);
        well.AddComponent(new BoardFrame { Behind = true });
        // Neither frame gets Columns or Rows here, so both start at 0; the controller is handed
        // Well, through which they can be reached.
        well.AddComponent(new BoardFrame());

        // Inside its rim the board is one solid kept picture, drawn again only when a disc comes to rest;
        // what moves is drawn over it under a second camera.
        var world = scene.Add("Main Camera");
        var camera = world.AddComponent(new Camera2D());
        var boardLayer = new GameObject("BoardLayer");
        world.AddChild(boardLayer);
        boardLayer.AddComponent(new CachedLayer { Opaque = true });
        // Order 5 places moving discs between the backdrop at -10 and the HUD at 100.
        var hover = scene.Add("Hover", 5);
        var hoverCamera = hover.AddComponent(new Camera2D());

        var controllerObject = scene.Add("GameController");
        var music = scene.Add("BackgroundMusic");
        music.AddComponent(new AudioSource { Clip = scene.Host.Audio.Clip(SoundNames.GameMusic), Loop = true, Volume = 0.35f });
        var controller = new ConnectFourController
        {
            MainCamera = camera,
            HoverCamera = hoverCamera,
            BlueDisc = Disc(Piece.Blue),
            RedDisc = Disc(Piece.Red),
            Cell = new Prefab("Cell", () =>
            {
                var cell = new GameObject("Cell");
                cell.AddComponent(new CellArt());
                return cell;
            }),
            Music = music,
            Well = well,
            BoardLayer = boardLayer,
        };

        var hud = UiKit.Screen(scene, "Hud", 100);
        var blue = PlayerCard(hud, "BlueCard", -490, Piece.Blue);
        var red = PlayerCard(hud, "RedCard", 490, Piece.Red);
        UiKit.Text(hud, "Hint", "Click a column, or move with ← → and drop with Enter  ·  Esc back", 0, -338, 900, 28, Palette.Small - 2, Palette.TextDim);
        UiKit.IconButton(hud, "BackButton", Icons.Back, -590, 318, 56, onClick: controller.Back);
        UiKit.IconButton(hud, "HomeButton", Icons.Home, -522, 318, 56, onClick: controller.Home);
        SoundPanel.AddTo(hud, 555, 318);
        var display = hud.AddComponent(new TurnDisplay { Controller = controller, Blue = blue, Red = red });
        var lights = hud.AddComponent(new SeatLights { LitFace = TurnDisplay.Lit, DimFace = TurnDisplay.Dim, OnTurn = display.LitSeat });
        // Blue goes in first and red second, so their places in Faces are 0 and 1.
        lights.Faces.Add(blue.Face);
        lights.Faces.Add(red.Face);

        var result = ResultPanel.Build(scene, "game_over_panel");
        controller.ResultScreen = result.Screen;
        controller.BlueWinsBanner = result.Banner("p1", "Blue wins!", Palette.Blue.Lighter(0.35f));
        controller.RedWinsBanner = result.Banner("p2", "Red wins!", Palette.Red.Lighter(0.3f));
        controller.DrawBanner = result.Banner("draw", "It's a draw", Palette.Text);
        // Red may be the computer or a second player, so a computer win has its own banner beside
        // "Red wins!".
        controller.ComputerWinsBanner = result.Banner("gameovers", "Game over", Palette.Red.Lighter(0.2f), "The computer wins this one");
        controller.ResultDetail = result.Detail;
        result.Buttons(controller.PlayAgain, controller.Back);
        // Escape shares its handler with the back button and the result panel, so all three leave
        // the same way.
        hud.AddComponent(new KeyBindings().On(Key.Escape, controller.Back));

        // Attached only after the prefabs, banners and result screen are set, so code run on
        // attaching finds them; Fade is assigned later and can't be relied on then.
        controllerObject.AddComponent(controller);
        hover.AddComponent(new FallCover { Controller = controller });
        controller.Fade = LevelChanger.AddTo(scene);
    }

    /// <summary>A disc template: its drawing and the animator its win pulse plays on, off until the game is won.</summary>
    private static Prefab Disc(Piece piece) => new(piece.ToString(), () =>
    {
        var disc = new GameObject(piece.ToString());
        disc.AddComponent(new DiscArt { Piece = piece });
        const float beat = 0.9f;
        var animator = new Animator();
        // Fetched per disc, so the clip's closure changes the glow of this disc alone.
        var art = disc.GetComponent<DiscArt>()!;
        // The glow follows a raised cosine: 0 at t = 0, 1 at t = 0.45 and 0 again at t = 0.9, so
        // the loop repeats without a jump.
        animator.AddState(new AnimationClip("win", beat, (_, t) => art.Glow = 0.5f - 0.5f * MathF.Cos(MathF.PI * 2 * t / beat), loop: true),
            isDefault: true);
        // Switched off before joining the disc, so the default state doesn't pulse on a new disc.
        animator.Enabled = false;
        disc.AddComponent(animator);
        return disc;
    });

    private static PlayerCardView PlayerCard(GameObject hud, string name, float x, Piece piece)
    {
        var card = UiKit.Panel(hud, name, x, 40, 230, 250, Palette.PanelLight, 24);
        var disc = UiKit.Node(card, "Disc", 0, 58, 92, 92);
        // The icon is no raycast target, so it doesn't catch the pointer over the card.
        disc.AddComponent(new Image { Sprite = DiscArt.Icon(piece), RaycastTarget = false });
        var who = UiKit.Text(card, "Who", "", 0, -26, 210, 40, Palette.Heading - 8, Palette.Text);
        var status = UiKit.Text(card, "Status", "", 0, -74, 210, 30, Palette.Small, Palette.TextDim);
        // Relies on UiKit.Panel having put an Image on the card; that image is the face SeatLights
        // recolours.
        return new PlayerCardView(card.GetComponent<Image>()!, who, status, piece);
    }
}
