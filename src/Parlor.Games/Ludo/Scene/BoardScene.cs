/*
 * Builds the whole scene tree and wires it to one LudoController, which each helper fills with the
 * nodes it makes. The controller is created first, so that button handlers and views can refer to
 * it, but joins a node only after the pieces, die and banners are in place. The completion screen,
 * leave dialog and fade are handed over after that, so its references are complete only when Build
 * ends. All four colours are built, since no player count is read here.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Engine.Physics;
using Parlor.Engine.Ui;
using Parlor.Games.Art;
using Parlor.Games.Ludo.Rules;
using Parlor.Games.Shell.Kit;
using Parlor.Games.Shell.Navigation;
using Parlor.Games.Shell.Sound;

namespace Parlor.Games.Ludo.Scene;

/// <summary>The board scene "Ludo": the board and its squares, the sixteen pieces, the die, the seats, the banners and dialogs.</summary>
public static class BoardScene
{
    public const string Name = "Ludo";

    public static void Build(Parlor.Engine.Scene scene)
    {
        var layout = new LudoBoardLayout();
        var sound = LudoSounds.AddTo(scene);

        // The board's drawing lives in the backdrop's kept picture: it never changes during a game.
        var back = UiKit.Screen(scene, "Backdrop", -10);
        var ground = UiKit.Backdrop(back);
        var art = UiKit.Node(ground, "BoardArt", LudoLook.BoardCentre.X, LudoLook.BoardCentre.Y, LudoLook.BoardSide + 40, LudoLook.BoardSide + 40);
        art.AddComponent(new BoardArt { Layout = layout });
        // Only a plain object for now: the helpers below store nodes in it, and AddComponent
        // attaches it further down.
        var game = new LudoController { Sounds = sound };
        SeatPlates(ground, game);
        var root = UiKit.Screen(scene, "Board", 10);
        var board = UiKit.Node(root, "Squares", LudoLook.BoardCentre.X, LudoLook.BoardCentre.Y, LudoLook.BoardSide, LudoLook.BoardSide);
        // The list keeps the order of layout.Squares, because the paths below index into it;
        // filtering or sorting here would send pieces to the wrong nodes. ToList also makes each
        // node just once, so colours whose paths cross share the same node.
        var squares = layout.Squares.Select(sq => Square(board, sq)).ToList();
        foreach (var c in Enum.GetValues<LudoColour>())
            game.Sides[c].Path.AddRange(layout.Path(c).Select(i => squares[i]));

        // This node and the next sit at the board's centre, so their children can use ToCanvas
        // positions as they are. Helpers that build on a screen or the backdrop add BoardCentre
        // themselves.
        var frames = UiKit.Node(root, "Frames", LudoLook.BoardCentre.X, LudoLook.BoardCentre.Y);
        var pieces = UiKit.Node(root, "Pieces", LudoLook.BoardCentre.X, LudoLook.BoardCentre.Y);
        foreach (var c in Enum.GetValues<LudoColour>())
        {
            var side = game.Sides[c];
            var yard = LudoLook.ToCanvas(LudoBoardLayout.YardCentre(c));
            var frame = UiKit.Node(frames, $"{ColourWords.Caption(c)}Frame", yard.X, yard.Y, 6 * LudoLook.Cell - 6, 6 * LudoLook.Cell - 6);
            frame.AddComponent(new TurnFrame { Color = LudoLook.Of(c) });
            frame.SetActive(false);
            side.Frame = frame;
            // The veil has the same size as the yard BoardArt paints, 6 cells less 2; the frame is
            // 4 smaller, so it stays 2 inside each edge.
            var idle = UiKit.Node(frames, $"{ColourWords.Caption(c)}IdleVeil", yard.X, yard.Y, 6 * LudoLook.Cell - 2, 6 * LudoLook.Cell - 2);
            idle.AddComponent(new Image { Color = new Rgba(12, 14, 34, 100), RaycastTarget = false });
            idle.SetActive(false);
            side.IdleVeil = idle;
            var spot = LudoLook.ToCanvas(LudoBoardLayout.DieSpot(c));
            side.DieSpot = UiKit.Node(frames, $"{ColourWords.Caption(c)}DieSpot", spot.X, spot.Y);
            for (int i = 0; i < 4; i++) side.Pieces[i] = Piece(pieces, game, sound, c, i);
        }

        Die(scene, game, layout);
        Banners(scene, game);

        // By now each side has its path, frame, veil, pieces, seat count and banner, and the die
        // is set.
        var controller = UiKit.Node(root, "LudoController", 0, 0);
        controller.AddComponent(game);
        controller.AddComponent(new StackFan { Game = game });
        UiKit.Node(root, "CaptureBurst", 0, 0).AddComponent(new CaptureBurst { Game = game });

        var logo = UiKit.Node(ground, "Logo", -525, 318, 46, 46);
        logo.AddComponent(new Image { Sprite = LudoGame.Logo, RaycastTarget = false });
        UiKit.Text(ground, "Title", "Ludo", -435, 318, 110, 46, Palette.Heading - 6, Palette.Gold, TextAlign.Left);
        UiKit.Text(ground, "Hint", "Space roll  ·  1-4 piece  ·  Esc leave", 0, 334, 420, 24, Palette.Small - 4, Palette.TextDim);
        var hud = UiKit.Screen(scene, "Hud", 300);
        UiKit.IconButton(hud, "ExitButton", Icons.Back, -590, 318, 56, onClick: game.AskToLeave);
        SoundPanel.AddTo(hud, 555, 318);

        CompletionScreen(scene, game);
        LeaveDialog(scene, game);
        game.Fade = LevelChanger.AddTo(scene);
    }

    private static GameObject Square(GameObject board, LudoSquare sq)
    {
        var at = LudoLook.ToCanvas(sq.At);
        // The node takes the square's name from the layout, the same string LudoMatch.SquareOf
        // returns, so scene and rules agree on what a square is called.
        var go = UiKit.Node(board, sq.Name, at.X, at.Y, LudoLook.SquareBox, LudoLook.SquareBox);
        go.Tag = SquareContact.SquareTag;
        go.AddComponent(new BoxCollider2D());
        return go;
    }

    private static LudoPiece Piece(GameObject parent, LudoController game, SoundBag<LudoCue> sound, LudoColour c, int i)
    {
        var at = LudoLook.ToCanvas(LudoBoardLayout.YardSpot(c, i));
        float size = LudoLook.PieceRadius * 2 + 6;
        var go = UiKit.Node(parent, ColourWords.PieceName(c, i), at.X, at.Y, size, size);
        // A clear image rounded by half its size gives the piece a circular area without drawing
        // anything; PieceView carries the colour.
        go.AddComponent(new Image { Color = Rgba.Clear, CornerRadius = size / 2 });
        var highlight = UiKit.Node(go, "Highlight", 0, 0);
        // Keys count from 1 and pieces from 0, so piece 0 gets key 1, matching the 1-4 in the hint
        // text.
        highlight.AddComponent(new HighlightRing { Key = i + 1 });
        go.AddComponent(new PieceView { Color = LudoLook.Of(c) });
        var button = go.AddComponent(new Button { Interactable = false });
        // The handler captures this method's own c and i, so each button keeps its piece. Written
        // inside the caller's for loop, the four handlers would share one i, which ends at 4.
        button.AddListener(() => game.MovePiece(c, i));
        // As a trigger, the piece reports overlaps with square colliders without being pushed by
        // them.
        go.AddComponent(new BoxCollider2D { Size = new Vector2(LudoLook.PieceBox, LudoLook.PieceBox), IsTrigger = true });
        var contact = go.AddComponent(new SquareContact { Sounds = sound });
        return new LudoPiece(c, i, go, button, highlight, contact);
    }

    private static void Die(Parlor.Engine.Scene scene, LudoController game, LudoBoardLayout layout)
    {
        var layer = UiKit.Screen(scene, "DieLayer", 20);
        var spot = LudoLook.ToCanvas(LudoBoardLayout.DieSpot(LudoColour.Red));
        // Where the scene puts the die before the first turn: red's place.
        var die = UiKit.Node(layer, "Die", spot.X + LudoLook.BoardCentre.X, spot.Y + LudoLook.BoardCentre.Y, 68, 68);
        die.AddComponent(new Image { Color = Rgba.Clear, CornerRadius = 20 });
        die.AddComponent(new DieView { Game = game });
        game.Die = die;
        game.DieButton = die.AddComponent(new Button());
        game.DieButton.AddListener(game.RollDie);
        for (int n = 1; n <= 6; n++)
        {
            var face = UiKit.Node(die, $"RolledFace{n}", 0, 0, 68, 68);
            face.AddComponent(new DieFaceView { Face = n });
            // Face n goes in slot n-1, so a roll of 6 is RolledFaces[5]. The six nodes lie exactly
            // on top of each other.
            game.RolledFaces[n - 1] = face;
        }
        // A child of the die, so it travels along when the die moves to another seat.
        var caption = UiKit.Text(die, "DieCaption", "", 0, -66, 220, 28, Palette.Small, Palette.Text);
        caption.Shadow = new Rgba(0, 0, 0, 120);
        die.AddComponent(new TurnCaption { Game = game, Label = caption });
    }

    /// <summary>A plate beside each yard: the colour's name and how many of its pieces are home.</summary>
    private static void SeatPlates(GameObject ground, LudoController game)
    {
        foreach (var c in Enum.GetValues<LudoColour>())
        {
            var spot = LudoLook.ToCanvas(LudoBoardLayout.DieSpot(c)) + LudoLook.BoardCentre;
            // Plates go above the die in the upper half and below it in the lower half. The lower
            // offset is larger to clear the caption: that ends 80 below the die's centre, and the
            // plate, 56 high and centred at -122, begins at -94.
            float y = spot.Y + (spot.Y > 0 ? 88 : -122);
            var plate = UiKit.Panel(ground, $"{ColourWords.Caption(c)}Seat", spot.X, y, 160, 56, Palette.Panel, 18);
            var dot = UiKit.Node(plate, "Pawn", -52, 0, 38, 38);
            dot.AddComponent(new PawnIcon { Color = LudoLook.Of(c) });
            UiKit.Text(plate, "Name", ColourWords.Caption(c), 16, 11, 100, 28, Palette.Body - 2, Palette.Text);
            // The controller keeps this text to update the count. The 4 is written out here, so it
            // must follow WinRule.Pieces if that changes.
            game.Sides[c].HomeCount = UiKit.Text(plate, "HomeCount", "0 / 4 home", 16, -13, 100, 22, Palette.Small - 4, Palette.TextDim);
        }
    }

    private static void Banners(Parlor.Engine.Scene scene, LudoController game)
    {
        var layer = UiKit.Screen(scene, "Banners", 30);
        // One hidden banner per colour, centred on its yard, so that several wins found at one end
        // of turn can each have their own.
        foreach (var c in Enum.GetValues<LudoColour>())
        {
            var yard = LudoLook.ToCanvas(LudoBoardLayout.YardCentre(c)) + LudoLook.BoardCentre;
            var banner = UiKit.Panel(layer, $"{ColourWords.Caption(c)}WinBanner", yard.X, yard.Y, 210, 96, Palette.Gold, 20);
            UiKit.Text(banner, "Winner", "Winner!", 0, 12, 190, 50, Palette.Heading, Palette.Ink);
            UiKit.Text(banner, "Who", $"{ColourWords.Caption(c)} is home", 0, -26, 190, 26, Palette.Small, Palette.Ink);
            banner.SetActive(false);
            game.Sides[c].WinBanner = banner;
        }
    }

    private static void CompletionScreen(Parlor.Engine.Scene scene, LudoController game)
    {
        var result = ResultPanel.Build(scene, "CompletionScreen");
        game.CompletionScreen = result.Screen;
        foreach (var c in Enum.GetValues<LudoColour>())
            game.Sides[c].WinnerDisplay = result.Banner($"{ColourWords.Caption(c)}WinnerDisplay", $"{ColourWords.Caption(c)} wins!",
                LudoLook.Of(c).Lighter(0.2f), "all four pieces home first");
        // The labels share one position and start hidden, so two active at once would overlap.
        // WinRule.Label counts from 1: yellow with three players is label 3, which is slot 2 here.
        for (int i = 0; i < game.PlayerLabels.Length; i++)
        {
            var label = UiKit.Text(result.Panel, $"PlayerLabel{i + 1}", $"Player {i + 1}", 0, -20, 400, 44, Palette.Heading, Palette.Text).Owner;
            label.SetActive(false);
            game.PlayerLabels[i] = label;
        }
        result.Buttons(game.PlayAgain, game.BackToMenu, "PlayAgain", "BackToMenu");
    }

    private static void LeaveDialog(Parlor.Engine.Scene scene, LudoController game)
    {
        var dialog = ModalDialog.Build(scene, "LeaveDialog", 400, 540, 280);
        var box = dialog.Box;
        UiKit.Text(box, "Question", "Leave this game?", 0, 72, 480, 56, Palette.Heading);
        UiKit.Text(box, "Note", "The board is not kept.", 0, 24, 480, 30, Palette.Small, Palette.TextDim);
        UiKit.Button(box, "Stay", "Stay", -125, -65, 210, 64, ButtonStyle.Secondary, game.Stay);
        UiKit.Button(box, "Leave", "Leave", 125, -65, 210, 64, ButtonStyle.Danger, game.Leave);
        // The controller needs the dialog itself, since the exit button and both answers here call
        // its methods.
        game.LeaveDialog = dialog;
    }
}
