/*
 * Turns a TableSetup into a playable table: it creates one DraughtsMatch and wires the board,
 * pieces, cards and end panel to it. The board and resting pieces hang under Corner, whose scale
 * turns board units into canvas units, and a second node with the same origin and scale carries
 * the moving parts above them. During play the controller passes drops to the match and asks the
 * result for an end check when a piece is taken. What those two components read when they start is
 * filled in before they are attached, so the order of steps in Build matters.
 */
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
        var match = new DraughtsMatch(setup.Shape);
        var shape = setup.Shape;

        // The backdrop, the board and the resting pieces are one kept picture, redrawn only when a piece
        // changes; what moves every frame (the flash, the piece in hand, the marks) is drawn above it.
        var back = UiKit.Screen(scene, "Backdrop", -10);
        var ground = UiKit.Backdrop(back);
        // Canvas units per board unit: a board 330 wide shown at 660 would get a scale of 2.
        float scale = setup.BoardPixels / shape.Width;
        // The bottom-left corner, found by going half the board back from its centre. For the
        // four-player table, centre (0, -14) and 624 pixels give (-312, -326).
        var origin = new Vector2(setup.BoardCentre.X - setup.BoardPixels / 2, setup.BoardCentre.Y - setup.BoardPixels / 2);
        var corner = UiKit.Node(ground, "Corner", origin.X, origin.Y);
        corner.Tag = "Corner";
        corner.LocalScale = new Vector3(scale, scale, 1);
        // Placed at the board's middle because BoardArt draws from minus half the width. The extra
        // 40 leaves 20 units on each side, enough for the frame of 12 and its shadow, which
        // reaches 18 below the squares.
        var art = UiKit.Node(corner, "Board", shape.Width / 2, shape.Width / 2, shape.Width + 40, shape.Width + 40);
        art.Tag = "Board";
        art.AddComponent(new BoardArt { Shape = shape, Sides = setup.Sides });
        var pieces = UiKit.Node(corner, "Pieces", 0, 0);

        var table = UiKit.Screen(scene, "Table");
        var above = UiKit.Node(table, "AboveBoard", origin.X, origin.Y);
        // Must match Corner's origin and scale: a lifted piece moves from Pieces to Held and back,
        // and its board-unit position has to mean the same point under both.
        above.LocalScale = corner.LocalScale;

        var controllerNode = UiKit.Node(table, "GameManager", 0, 0);
        controllerNode.Tag = "GameManager";
        var result = new DraughtsResult { Match = match, Sides = setup.Sides, SceneName = setup.SceneName, ReplayFades = setup.ReplayFades };
        var controller = new DraughtsController { Match = match, Corner = corner, Sides = setup.Sides, Result = result, Pieces = pieces };

        UiKit.Node(above, "Halos", 0, 0).AddComponent(new FlashHalos { Controller = controller });
        UiKit.Node(above, "Marks", 0, 0).AddComponent(new TargetMarks { Controller = controller });
        controller.Held = UiKit.Node(above, "Held", 0, 0);
        // Views is the controller's way from a rules piece to its picture; a piece missing from it
        // would be taken or crowned without any change on screen.
        foreach (var piece in match.AllPieces())
        {
            var look = setup.Sides[piece.Side];
            var at = match.Board.CentreOf(piece.Square!.X, piece.Square.Y);
            var go = UiKit.Node(pieces, $"Piece{look.Name}{piece.Index}", at.X, at.Y, shape.SquareSize, shape.SquareSize);
            // Assigns the whole vector from CentreOf, Z included, where the node was created from
            // X and Y alone.
            go.LocalPosition = at;
            controller.Views[piece] = go.AddComponent(new PieceView { Piece = piece, Controller = controller, Sprite = look.Man, QueenSprite = look.Queen });
        }

        // The turn is read through a function, so the lights follow the match; once it is over no
        // seat is lit.
        var rings = table.AddComponent(new SeatLights { OnTurn = () => match.Over ? SeatLights.NoSeat : match.Turn });
        var cards = table.AddComponent(new SideCards { Match = match, TurnRings = rings });
        // Sides and Cards are both indexed by side number, so each needs at least SideCount
        // entries in that order.
        for (int side = 0; side < shape.SideCount; side++)
            cards.Add(table, side, setup.Sides[side], setup.Cards[side].X, setup.Cards[side].Y);
        var hint = UiKit.Panel(table, "Rules", setup.HintAt.X, setup.HintAt.Y, 262, 200, Palette.Panel.WithAlpha(170), 20, shadow: false);
        hint.AddComponent(new CachedLayer());
        UiKit.Text(hint, "RulesText", Hint, 0, 0, 236, 184, Palette.Small - 4, Palette.TextDim).LineSpacing = 1.3f;

        controller.Toast = BuildToast(scene, setup.BoardCentre);

        var hud = UiKit.Screen(scene, "Hud", 300);
        UiKit.IconButton(hud, "BackButton", Icons.Back, -590, 318, 56, onClick: result.Back);
        SoundPanel.AddTo(hud, 555, 318);

        BuildResult(scene, result, setup.Sides);
        result.Fade = LevelChanger.AddTo(scene);

        // Attached last, because DraughtsResult.Start hides Panel and copies Banners into its end
        // routine once; banners assigned after that would not be shown.
        controllerNode.AddComponent(controller);
        controllerNode.AddComponent(result);
    }

    /// <summary>
    /// The strip lies over the middle of the board, so its group, stripe and background are all
    /// kept from catching presses meant for the pieces.
    /// </summary>
    private static Toast BuildToast(Parlor.Engine.Scene scene, Vector2 at)
    {
        var layer = UiKit.Screen(scene, "Messages", 150);
        var strip = UiKit.Panel(layer, "Message", at.X, at.Y, 560, 72, Palette.PanelLight.WithAlpha(240), 36);
        var group = strip.AddComponent(new CanvasGroup { BlocksRaycasts = false });
        var stripe = UiKit.Node(strip, "Stripe", -250, 0, 14, 44).AddComponent(new Image { Color = Palette.Gold, CornerRadius = 7, RaycastTarget = false });
        strip.GetComponent<Image>()!.RaycastTarget = false;
        var label = UiKit.Text(strip, "MessageText", "", 14, 0, 480, 40, Palette.Body, Palette.Text);
        return strip.AddComponent(new Toast { Label = label, Group = group, Stripe = stripe });
    }

    private static void BuildResult(Parlor.Engine.Scene scene, DraughtsResult end, SideLook[] sides)
    {
        var result = ResultPanel.Build(scene, "game_over_canvas", "GameOverPanel");
        end.Panel = result.Screen;
        end.Detail = result.Detail;
        var banners = new GameObject[sides.Length];
        // Banner i belongs to winner code i + 1, the pairing DraughtsResult.Start relies on; side
        // 0 wins with code 1 and shows p1.
        for (int i = 0; i < sides.Length; i++)
        {
            var banner = result.Banner($"p{i + 1}", $"{sides[i].Name} wins!", sides[i].Color.Lighter(0.3f));
            // The winner's picture: a crowned piece of the side, set like a medal on the panel's top edge.
            UiKit.Node(banner, "WinnerPiece", 0, 98, 120, 120).AddComponent(new Image { Sprite = sides[i].Queen, RaycastTarget = false });
            banners[i] = banner;
        }
        end.Banners = banners;
        // The menu action looks up Fade when pressed, since Build assigns it only after this
        // method returns.
        result.Buttons(end.PlayAgain, () => end.Fade?.FadeToScene(end.HomeScene), "Retry", "MainMenu", "Play again", "Menu");
    }
}
