/*
 * Assembles a complete dots-and-boxes board for a given number of players and wires its parts
 * together. For defers Build until the scene is wanted; Build then sets up the backdrop, a camera
 * over the grid, a second camera for the cursor, and the HUD. When the GridLayout raises Built,
 * the paper, dots and sheet edge refresh themselves to its size. The controller is created early
 * so that buttons and panels can refer to it, but joins the scene near the end, once its sprites,
 * labels and banners are filled in.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Engine.Input;
using Parlor.Engine.Physics;
using Parlor.Engine.Ui;
using Parlor.Games.Art;
using Parlor.Games.DotsAndBoxes.Rules;
using Parlor.Games.Shell.Kit;
using Parlor.Games.Shell.Navigation;
using Parlor.Games.Shell.Sound;

namespace Parlor.Games.DotsAndBoxes.Scene;

/// <summary>The board scenes "play", "play2" and "play3": one layout for two, three or four players.</summary>
public static class BoardScene
{
    public const string HomeScene = SplashScene.HomeSceneName;

    public const string TwoPlayerScene = "play";
    public const string ThreePlayerScene = "play2";
    public const string FourPlayerScene = "play3";

    /// <summary>
    /// Anything other than 2 or 3 falls through to the four-player scene, so callers must pass a
    /// valid count themselves.
    /// </summary>
    public static string SceneFor(int players) => players switch
    {
        2 => TwoPlayerScene,
        3 => ThreePlayerScene,
        _ => FourPlayerScene,
    };

    /// <summary>Where the grid's middle falls on the canvas: the layout puts it half a box up and left of the screen's middle.</summary>
    public static readonly Vector2 GridMiddle = new(-39, 39);

    public static SceneBuilder For(int players) => scene => Build(scene, players);

    public static void Build(Parlor.Engine.Scene scene, int players)
    {
        var backdrop = UiKit.Screen(scene, "Backdrop", -10);
        var ground = UiKit.Backdrop(backdrop);

        // The grid changes only when a line or a box is drawn: inside the sheet's rounded corners it is one
        // solid kept picture that its pieces redraw as they change, and the sheet's edge and shadow are
        // painted with the backdrop. The marker moves over it under a second camera.
        var world = scene.Add("Main Camera");
        var camera = world.AddComponent(new Camera2D { Center = Vector2.Zero, OrthographicSize = 5 });
        // The edge hangs under the backdrop, which is measured in canvas units, while GridPaper
        // works in world units; scaling by the camera's pixels per unit makes it line up with the
        // sheet inside the grid.
        var edge = new GameObject("SheetEdge") { LocalScale = new Vector3(camera.PixelsPerUnit, camera.PixelsPerUnit, 1) };
        ground.AddChild(edge);
        var hover = scene.Add("Hover", 5);
        // Must keep the same centre and size as the main camera, or the cursor would drift off the
        // segments it marks.
        hover.AddComponent(new Camera2D { Center = Vector2.Zero, OrthographicSize = 5 });
        var grid = new GameObject("Grid");
        world.AddChild(grid);
        var paper = new GameObject("Paper");
        grid.AddChild(paper);
        var pieces = new GameObject("Pieces");
        grid.AddChild(pieces);
        var dotsObject = new GameObject("Dots");
        grid.AddChild(dotsObject);

        // Segment colliders are 0.34 across a 0.14 line, so they reach 0.10 into the box on either
        // side. The box collider is 0.44 in a 0.8 box, leaving 0.18 at each side, so a 0.08 gap
        // keeps the two from overlapping. The size passed to each template is the picture's, not
        // the collider's.
        var layout = new GridLayout
        {
            VerticalPiece = new PieceTemplate(Piece("vertical", new Vector2(GridArt.Line, GridArt.Box), new Vector2(0.34f, GridArt.Box),
                GridLayout.FreeVerticalTag, GridArt.FreeVertical), new Vector2(GridArt.Line, GridArt.Box)),
            HorizontalPiece = new PieceTemplate(Piece("horizontal", new Vector2(GridArt.Box, GridArt.Line), new Vector2(GridArt.Box, 0.34f),
                GridLayout.FreeHorizontalTag, GridArt.FreeHorizontal), new Vector2(GridArt.Box, GridArt.Line)),
            BoxPiece = new PieceTemplate(Piece("box", new Vector2(GridArt.Box, GridArt.Box), new Vector2(0.44f, 0.44f), "Untagged", null),
                new Vector2(GridArt.Box, GridArt.Box)),
            Camera = camera,
            Pieces = pieces,
        };
        var sheet = paper.AddComponent(new GridPaper { Grid = layout });
        var dots = dotsObject.AddComponent(new GridDots { Grid = layout });
        var edgeSheet = edge.AddComponent(new GridPaper { Grid = layout });
        // Subscribed before the layout is added to the world, so that its build cannot be missed.
        // The refreshes come first because the sheet's bounds are read right after them.
        layout.Built += () =>
        {
            sheet.Refresh();
            dots.Refresh();
            edgeSheet.Refresh();
            CachedLayer.Touch(edgeSheet);
            var inner = sheet.Bounds.Inflate(GridPaper.Margin - GridPaper.Corner);
            // An empty sheet would divide by zero in the pivot below; leaving here also means the
            // grid gets no kept picture.
            if (inner.Width <= 0) return;
            grid.Size = inner.Size;
            // Places the pivot where the grid's own origin falls within the inner rectangle, so
            // the pieces stay put when the size is set. With X = -3 and Width = 8 it is 3/8 =
            // 0.375 across.
            grid.Pivot = new Vector2(-inner.X / inner.Width, -inner.Y / inner.Height);
            grid.AddComponent(new CachedLayer { Opaque = true });
        };
        world.AddComponent(layout);

        // The arrays are indexed by place in the turn order and hold one entry per player; GridArt
        // has four colours, so four players is the limit.
        var controller = new DotsAndBoxesController
        {
            Players = players,
            Grid = layout,
            VerticalSprites = Enumerable.Range(0, players).Select(GridArt.PlayerVertical).ToArray(),
            HorizontalSprites = Enumerable.Range(0, players).Select(GridArt.PlayerHorizontal).ToArray(),
            BoxSprites = Enumerable.Range(0, players).Select(GridArt.OwnedBox).ToArray(),
            ScorePanels = new GameObject?[players],
            ScoreLabels = new Label?[players],
        };

        var hud = UiKit.Screen(scene, "Hud", 100);
        var codes = Outcome.WinnerCodes(players);
        // The index is the seat and the code is the outcome number: the panel is named by its code
        // but stored by its seat.
        for (int i = 0; i < players; i++)
            (controller.ScorePanels[i], controller.ScoreLabels[i]) = ScorePanel(hud, i, codes[i], players);
        controller.Seats = hud.AddComponent(new SeatLights { LitFace = DotsAndBoxesController.OnTurn, DimFace = DotsAndBoxesController.OffTurn });
        // Runs after the loop above, since the panels are null until then; the faces must stay in
        // turn order because the controller lights them by turn.
        controller.Seats.Faces.AddRange(controller.ScorePanels.Select(p => p?.GetComponent<Image>()));
        var turn = UiKit.Text(hud, "Turn", "", GridMiddle.X, -292, 500, 40, Palette.Heading - 8, Palette.Text);
        hud.AddComponent(new TurnCaption { Controller = controller, Caption = turn });
        UiKit.Text(hud, "Hint", "Click a line between two dots  ·  arrows, Space to turn, Enter to draw  ·  Esc back",
            0, -336, 1000, 28, Palette.Small - 2, Palette.TextDim);
        UiKit.IconButton(hud, "BackButton", Icons.Back, -590, 318, 56, onClick: controller.Back);
        // Fade is still null here, so the lambda looks it up at the click rather than now.
        UiKit.IconButton(hud, "HomeButton", Icons.Home, -522, 318, 56, onClick: () => controller.Fade?.FadeToScene(HomeScene));
        SoundPanel.AddTo(hud, 555, 318);

        var result = ResultPanel.Build(scene);
        controller.ResultScreen = result.Screen;
        // Keyed by the codes the controller looks up in its Start; a code without an entry would
        // leave that outcome with no banner.
        for (int i = 0; i < players; i++)
            controller.Banners[codes[i]] = result.Banner($"p{codes[i]}", $"{GridArt.Names[i]} wins!", GridArt.Colors[i].Lighter(0.3f));
        controller.Banners[controller.DrawCode] = result.Banner("draw", "It's a draw", Palette.Text);
        controller.ResultDetail = result.Detail;
        result.Buttons(controller.Retry, controller.Back);

        var controllerObject = scene.Add(nameof(DotsAndBoxesController));
        controllerObject.AddComponent(controller);
        var cursorObject = new GameObject("Cursor");
        hover.AddChild(cursorObject);
        cursorObject.AddComponent(new SegmentCursor { Controller = controller, Grid = layout });
        hud.AddComponent(new KeyBindings().On(Key.Escape, controller.Back));
        controller.Fade = LevelChanger.AddTo(scene);
    }

    /// <summary>A grid piece: its picture, its collider (segments take taps a little beyond their line) and its tag.</summary>
    private static Prefab Piece(string name, Vector2 size, Vector2 collider, string tag, Sprite? sprite) => new(name, () =>
    {
        var go = new GameObject(name) { Size = size, Tag = tag };
        // Not a raycast target, so the UI hit test finds nothing over a piece and the controller
        // goes on to the physics ray. Boxes start with no sprite but need the Image, which
        // receives the owner's picture later.
        go.AddComponent(new Image { Sprite = sprite, Color = Rgba.White, RaycastTarget = false });
        go.AddComponent(new BoxCollider2D { Size = collider });
        return go;
    });

    private static (GameObject, Label) ScorePanel(GameObject hud, int player, int code, int players)
    {
        // Even seats go left and odd ones right. With two players both panels sit at y = 39;
        // otherwise seats 0 and 1 are at 167 and seats 2 and 3 at -89, so three players leave the
        // lower right empty.
        float x = player % 2 == 0 ? GridMiddle.X - 446 : GridMiddle.X + 446;
        float y = players == 2 ? GridMiddle.Y : GridMiddle.Y + (player < 2 ? 128 : -128);
        // A solid base under the face, so a face dimmed off turn still reads as a panel.
        var slot = UiKit.Node(hud, $"P{code}Slot", x, y, 230, 220);
        slot.AddComponent(new Image { Color = Palette.Panel.WithAlpha(255), CornerRadius = 22 });
        var panel = UiKit.Node(slot, $"P{code}ScorePanel", 0, 0, 230, 220);
        panel.AddComponent(new Image { Sprite = GridArt.PanelFace(player), Color = DotsAndBoxesController.OffTurn });
        UiKit.Text(panel, "Name", GridArt.Names[player], 0, 81, 210, 40, Palette.Heading - 10, Palette.Text);
        var score = UiKit.Text(panel, $"Player{player + 1}Score", "0", 0, -8, 200, 90, Palette.Display, Palette.Text);
        UiKit.Text(panel, "Caption", "boxes", 0, -72, 200, 30, Palette.Small, Palette.TextDim);
        return (panel, score);
    }
}
