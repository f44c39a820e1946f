using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Engine.Ui;
using Parlor.Games.Art;
using Parlor.Games.Draughts.Rules;
using Parlor.Games.Shell.Kit;
using Parlor.Games.Shell.Navigation;
using Parlor.Games.Shell.Sound;

namespace Parlor.Games.Draughts.Scene;

/// <summary>
/// Builds a draughts scene: the board in a kept picture, the pieces, a card per side, the rules in
/// brief, a message strip, the sound panel and back button, and the end panel with a picture per winner.
/// </summary>
public static class DraughtsTable
{
    public const string Hint = "Drag a piece to move it,\nor use the arrows and Enter.\nEvery capture earns another move.\nA plain move while a capture\nwas waiting costs the pieces\nthat could have taken.";

    public static void Build(Parlor.Engine.Scene scene, TableSetup setup)
    {
        var game = new DraughtsGame(setup.Shape);
        var shape = setup.Shape;

        // The backdrop, the board and the resting pieces are one kept picture, redrawn only when a piece
        // changes; what moves every frame (the flash, the piece in hand, the marks) is drawn above it.
        var back = UiKit.Screen(scene, "Backdrop", -10);
        var ground = UiKit.Backdrop(back);
        float scale = setup.BoardPixels / shape.Width;
        var origin = new Vector2(setup.BoardCentre.X - setup.BoardPixels / 2, setup.BoardCentre.Y - setup.BoardPixels / 2);
        var corner = UiKit.Node(ground, "Corner", origin.X, origin.Y);
        corner.Tag = "Corner";
        corner.LocalScale = new Vector3(scale, scale, 1);
        var art = UiKit.Node(corner, "Board", shape.Width / 2, shape.Width / 2, shape.Width + 40, shape.Width + 40);
        art.Tag = "Board";
        art.AddComponent(new BoardArt { Shape = shape, Sides = setup.Sides });
        var pieces = UiKit.Node(corner, "Pieces", 0, 0);

        var table = UiKit.Screen(scene, "Table");
        var above = UiKit.Node(table, "AboveBoard", origin.X, origin.Y);
        above.LocalScale = corner.LocalScale;

        var controller = UiKit.Node(table, "GameManager", 0, 0);
        controller.Tag = "GameManager";
        var mover = setup.Mover(game, new TableParts(corner, setup.Sides));
        var manager = setup.Manager(game, setup.Sides);
        mover.manager = manager;
        mover.pieces = pieces;

        UiKit.Node(above, "Halos", 0, 0).AddComponent(new FlashHalos { mover = mover });
        mover.marks = UiKit.Node(above, "Marks", 0, 0).AddComponent(new TargetMarks { mover = mover });
        mover.held = UiKit.Node(above, "Held", 0, 0);
        foreach (var pawn in game.AllPawns())
        {
            var look = setup.Sides[pawn.Side];
            var at = game.board.CalculatePosition(pawn.Field!.X, pawn.Field.Y);
            var go = UiKit.Node(pieces, $"Pawn{look.Name}{pawn.Index}", at.X, at.Y, shape.FieldSize, shape.FieldSize);
            go.LocalPosition = at;
            mover.views[pawn] = go.AddComponent(new PawnController { pawn = pawn, moveController = mover, sprite = look.Man, queenSprite = look.Queen });
        }

        var cards = table.AddComponent(new SideCards { game = game });
        for (int side = 0; side < shape.SideCount; side++)
            cards.Add(table, side, setup.Sides[side], setup.Cards[side].X, setup.Cards[side].Y);
        var hint = UiKit.Panel(table, "Rules", setup.HintAt.X, setup.HintAt.Y, 262, 200, Palette.Panel.WithAlpha(170), 20, shadow: false);
        hint.AddComponent(new CachedLayer());
        UiKit.Text(hint, "RulesText", Hint, 0, 0, 236, 184, Palette.Small - 4, Palette.TextDim).LineSpacing = 1.3f;

        mover.toast = BuildToast(scene, setup.BoardCentre);

        var hud = UiKit.Screen(scene, "Hud", 300);
        UiKit.IconButton(hud, "BackButton", Icons.Back, -590, 318, 56, onClick: manager.Back);
        SoundPanel.AddTo(hud, 555, 318);

        BuildResult(scene, manager, setup.Sides);
        manager.fade = LevelChanger.AddTo(scene);

        controller.AddComponent(mover);
        controller.AddComponent(manager);
    }

    private static Toast BuildToast(Parlor.Engine.Scene scene, Vector2 at)
    {
        var layer = UiKit.Screen(scene, "Messages", 150);
        var strip = UiKit.Panel(layer, "Message", at.X, at.Y, 560, 72, Palette.PanelLight.WithAlpha(240), 36);
        var group = strip.AddComponent(new CanvasGroup { BlocksRaycasts = false });
        var stripe = UiKit.Node(strip, "Stripe", -250, 0, 14, 44).AddComponent(new Image { Color = Palette.Gold, CornerRadius = 7, RaycastTarget = false });
        strip.GetComponent<Image>()!.RaycastTarget = false;
        var label = UiKit.Text(strip, "MessageText", "", 14, 0, 480, 40, Palette.Body, Palette.Text);
        return strip.AddComponent(new Toast { label = label, group = group, stripe = stripe });
    }

    private static void BuildResult(Parlor.Engine.Scene scene, DraughtsManager manager, SideLook[] sides)
    {
        var result = ResultPanel.Build(scene, "game_over_canvas", "GameOverPanel");
        manager.game_over_canvas = result.Screen;
        manager.detail = result.Detail;
        var banners = new GameObject[sides.Length];
        for (int i = 0; i < sides.Length; i++)
        {
            var banner = result.Banner($"p{i + 1}", $"{sides[i].Name} wins!", sides[i].Color.Lighter(0.3f));
            // The winner's picture: a crowned piece of the side, set like a medal on the panel's top edge.
            UiKit.Node(banner, "WinnerPiece", 0, 98, 120, 120).AddComponent(new Image { Sprite = sides[i].Queen, RaycastTarget = false });
            banners[i] = banner;
        }
        manager.p1 = banners[0];
        manager.p2 = banners[1];
        if (sides.Length > 2) manager.p3 = banners[2];
        if (sides.Length > 3) manager.p4 = banners[3];
        result.Buttons(manager.reset, () => manager.fade?.FadeToScene(manager.HomeScene), "Retry", "MainMenu", "Play again", "Menu");
    }
}
