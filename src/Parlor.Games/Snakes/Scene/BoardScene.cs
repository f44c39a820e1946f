/*
 * Builds the object tree of the board scene and wires it to one SnakesController. Build creates
 * the controller first, passes it to helpers that store their nodes, labels and screens in it, and
 * adds it to the scene last, once those references are filled. The screens are ordered by number:
 * backdrop -10, hud 10, finish banner 150, leave dialog 400. Squares and jump markers are children
 * of the board node and use its coordinates, while the pieces and the start mat belong to another
 * screen and add BoardCentre themselves.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Audio;
using Parlor.Engine.Graphics;
using Parlor.Engine.Physics;
using Parlor.Engine.Ui;
using Parlor.Games.Art;
using Parlor.Games.Shell.Kit;
using Parlor.Games.Shell.Navigation;
using Parlor.Games.Shell.Sound;
using Parlor.Games.Snakes.Rules;
using Parlor.Games.Sounds;

namespace Parlor.Games.Snakes.Scene;

/// <summary>
/// The board scene "Snake Ladder": the painted board with its hundred squares, the pieces, the die and
/// the player cards on the right, the finish banner, the result screens and the leave dialog.
/// </summary>
public static class BoardScene
{
    public const string Name = "Snake Ladder";
    /// <summary>
    /// The side of a square in scene units. BoardGeometry works in whole squares, so the painting,
    /// the colliders and the path markers stay aligned because they all scale by this one value.
    /// </summary>
    public const float Square = 62;
    /// <summary>
    /// Ten squares of 62 make the board 620 wide, so it spans x from -510 to 110 and y from -336 to
    /// 284. The side panel begins at x 137, just clear of the 22-unit frame.
    /// </summary>
    public static readonly Vector2 BoardCentre = new(-200, -26);
    private const float PanelX = 372;
    private static readonly Rgba Ivory = Rgba.FromHex(0xFFFCF3);

    public static void Build(Parlor.Engine.Scene scene)
    {
        var backdrop = UiKit.Screen(scene, "Backdrop", -10);
        var ground = UiKit.Backdrop(backdrop);

        // The board never changes, so it is painted into the backdrop's kept picture: one copy a frame
        // for both instead of a second blended layer.
        var world = UiKit.Screen(scene, "BoardCanvas");
        // The extra 50 gives 25 units a side, enough to contain the frame that BoardArt paints up
        // to 22 units outside the squares.
        var board = UiKit.Node(ground, "Board", BoardCentre.X, BoardCentre.Y, Square * 10 + 50, Square * 10 + 50);
        board.AddComponent(new BoardArt { SquareSize = Square });

        // Created before the parts because the helpers below fill its lists and slots and hook
        // buttons to its methods.
        var controller = new SnakesController();
        Squares(board, controller);
        SnakesAndLadders(board, controller);
        StartPad(world);

        // Built hidden and handed to the controller, which holds the reference for showing it.
        var bite = UiKit.Node(world, "SnakeBite", 0, 0, 80, 80);
        bite.AddComponent(new SnakeBite());
        bite.SetActive(false);
        controller.BiteEffect = bite;

        // The banner has to exist before the pieces, since each piece looks up its own finish line
        // inside it.
        var toast = WinBanner(scene);
        Pieces(world, controller, toast);

        var hud = UiKit.Screen(scene, "Hud", 10);
        SidePanel(hud, controller);
        UiKit.IconButton(hud, "ExitButton", Icons.Back, -590, 318, 56, onClick: controller.AskToLeave);
        SoundPanel.AddTo(hud, 555, 318);

        ResultScreens(scene, controller);
        controller.LeaveDialog = LeaveDialog(scene, controller);
        controller.Fade = LevelChanger.AddTo(scene);

        controller.Sounds = SnakesSounds.AddTo(scene);
        var musicObject = scene.Add("Music");
        // The source is not started here: BoardMusic plays the clip in its Start and then switches
        // the source on or off with the sound setting.
        var music = musicObject.AddComponent(new AudioSource { Clip = scene.Host.Audio.Clip(SoundNames.GameMusic), Loop = true, Volume = 0.4f });
        musicObject.AddComponent(new BoardMusic { Music = music });

        // Added last, so the controller joins the scene with its squares, pieces, screens and
        // sounds already assigned.
        scene.Add("SnakesController").AddComponent(controller);
    }

    /// <summary>
    /// Creates one invisible, tagged collider per square for the pieces' trigger boxes to meet; the
    /// visible squares are painted by BoardArt. They are added in ascending order, so the list runs
    /// from square 1 to square 100.
    /// </summary>
    private static void Squares(GameObject board, SnakesController controller)
    {
        for (int k = 1; k <= 100; k++)
        {
            var c = BoardGeometry.Centre(k) * Square;
            var square = UiKit.Node(board, k.ToString(), c.X, c.Y, Square, Square);
            square.Tag = PieceContact.SquareTag;
            square.AddComponent(new BoxCollider2D());
            controller.Squares.Add(square);
        }
    }

    /// <summary>
    /// Stores where jumps lead, keyed by the square a piece lands on, the same key Jumps.From uses.
    /// A snake gets a row of marker nodes along its curve, a ladder just one node at its upper end.
    /// </summary>
    private static void SnakesAndLadders(GameObject board, SnakesController controller)
    {
        foreach (var snake in Jumps.Snakes)
        {
            // The point count is left to SnakePath's default here, while BoardArt asks for one
            // that grows with the snake's length.
            var points = BoardGeometry.SnakePath(snake);
            var holder = UiKit.Node(board, $"SnakePath{snake.From}", 0, 0);
            controller.SnakePathMarkers[snake.From] = points
                .Select((pt, i) => UiKit.Node(holder, $"{i}", pt.X * Square, pt.Y * Square))
                .ToArray();
        }
        foreach (var ladder in Jumps.Ladders)
        {
            var top = BoardGeometry.Centre(ladder.To) * Square;
            controller.LadderTops[ladder.From] = UiKit.Node(board, $"LadderTop{ladder.From}", top.X, top.Y);
        }
    }

    /// <summary>The pieces wait on a little mat beside square 1 before their first move.</summary>
    private static void StartPad(GameObject world)
    {
        // The mat's centre is 58 units left of the board's edge and 8 above the middle of the
        // lowest row: x -568, y -297.
        var pad = UiKit.Node(world, "StartPad", BoardCentre.X - Square * 5 - 58, BoardCentre.Y - Square * 4.5f + 8, 74, 88);
        pad.AddComponent(new Image { Color = new Rgba(255, 255, 255, 26), CornerRadius = 16, RaycastTarget = false });
        UiKit.Text(pad, "Caption", "start", 0, 56, 80, 22, Palette.Small - 4, Palette.TextDim);
    }

    /// <summary>
    /// Gives each seat its own quarter of a square, in seat order: top left, top right, bottom
    /// left, bottom right. The 31-unit pieces stand 26 apart across and 22 apart down, so pieces
    /// sharing a square overlap slightly but all stay visible.
    /// </summary>
    private static readonly Vector3[] Offsets =
    [
        new(-13, 11, 0), new(13, 11, 0), new(-13, -11, 0), new(13, -11, 0),
    ];

    /// <summary>
    /// Builds all four pieces whatever the player count and links each to its controller slot, its
    /// contact component and its line on the banner.
    /// </summary>
    private static void Pieces(GameObject world, SnakesController controller, GameObject toast)
    {
        var layer = UiKit.Node(world, "Pieces", 0, 0);
        // Repeats the position worked out in StartPad; move both together or the pieces will wait
        // beside their mat.
        var padCentre = new Vector3(BoardCentre.X - Square * 5 - 58, BoardCentre.Y - Square * 4.5f + 8, 0);
        for (int i = 0; i < 4; i++)
        {
            var colour = SeatColours.Word(i);
            var slot = controller.Slot(i);
            slot.Offset = Offsets[i];
            // The offsets are stretched on the mat, so waiting pieces stand further apart than on
            // a square: 16.25 instead of 13 across and 17.6 instead of 11 down.
            slot.StartPosition = padCentre + new Vector3(Offsets[i].X * 1.25f, Offsets[i].Y * 1.6f, 0);
            var piece = UiKit.Node(layer, $"{colour}Piece", slot.StartPosition.X, slot.StartPosition.Y, 31, 31);
            piece.AddComponent(new Image { Sprite = PieceArt.For(i), RaycastTarget = false });
            // The contact box stays on the square's centre line whatever the piece's place on the square, so
            // a climb past square 100 (61 to 99 runs beside it) never touches it.
            piece.AddComponent(new BoxCollider2D { IsTrigger = true, Size = new Vector2(22, 22), Offset = new Vector2(-Offsets[i].X, -Offsets[i].Y) });
            // The finish line is found by name, so the colour word plus "Finish" has to match the
            // name WinBanner gives that line.
            piece.AddComponent(new PieceContact { Seat = i, Board = controller, FinishBanner = toast, FinishLine = toast.Find(colour + "Finish") });
            slot.Piece = piece;
            // Seats 0 and 1 play in every game, since one player still faces the computer; the
            // other two pieces start hidden.
            piece.SetActive(i < 2);
        }
    }

    /// <summary>The ribbon that says who reached square 100; one line per player, lit by its piece.</summary>
    private static GameObject WinBanner(Parlor.Engine.Scene scene)
    {
        var screen = UiKit.Screen(scene, "WinBanner", 150);
        var ribbon = UiKit.Node(screen, "FinishBanner", BoardCentre.X, 40, 520, 110);
        ribbon.AddComponent(new Shadow { Radius = 24 });
        ribbon.AddComponent(new Image { Color = Palette.PanelLight, CornerRadius = 24, RaycastTarget = false });
        ribbon.AddComponent(new FinishToast());
        // The four lines lie on the same spot, so they start hidden and showing two at once would
        // print one over the other.
        for (int seat = 0; seat < 4; seat++)
        {
            var colour = SeatColours.Word(seat);
            var line = UiKit.Node(ribbon, colour + "Finish", 0, 0, 500, 100);
            UiKit.Text(line, "Text", $"{colour} reaches 100!", 0, 12, 480, 60, Palette.Heading + 4, SeatColours.Piece(seat).Lighter(0.15f)).Shadow = new Rgba(0, 0, 0, 120);
            UiKit.Text(line, "Sub", "home at the top of the board", 0, -30, 480, 30, Palette.Small, Palette.TextDim);
            line.SetActive(false);
        }
        ribbon.SetActive(false);
        return ribbon;
    }

    /// <summary>
    /// Fills the right-hand side: the seat cards inside the cached panel, and the die and turn
    /// arrow over it as children of the hud. Positions of the die and arrow are therefore hud
    /// coordinates, not panel ones.
    /// </summary>
    private static void SidePanel(GameObject hud, SnakesController controller)
    {
        var panel = UiKit.Panel(hud, "SidePanel", PanelX, -20, 470, 620, Palette.Panel, 28);
        // The cards change only when a square or a turn does, so the panel is a kept picture; the die and
        // the arrow move every frame and stand outside it.
        panel.AddComponent(new CachedLayer());
        MenuHeader.Add(panel, SnakesGame.Logo, -168, 250, 70, SnakesGame.DisplayName, 40, 252, 340, 56, Palette.Heading);

        // One player still gives two cards, because TurnRules.Seats clamps the count to between 2
        // and 4.
        int players = SnakesMenuChoice.Of(hud.Scene!.Host).Players;
        float top = 160;
        // The "to roll" mark lights the seat on turn while it waits for its roll.
        var lights = panel.AddComponent(new SeatLights { OnTurn = () => SeatToRoll(controller) });
        // Cards are 64 high and 76 apart, at y 160, 84, 8 and -68. Marks are added in seat order,
        // so a mark's index in the list is its seat number.
        for (int seat = 0; seat < TurnRules.Seats(players); seat++)
            lights.Lights.Add(Card(panel, controller, seat, top - seat * 76, players == 1));
        // The marks are part of the panel's kept picture, so a change of light has to refresh it
        // or the old mark would stay on screen.
        lights.Changed += _ => CachedLayer.Touch(lights);

        float dieY = -200;
        var dieButton = UiKit.Node(hud, "Die", PanelX, dieY, 150, 150);
        // Starts in seat 0's colour because that seat has the first turn.
        var halo = dieButton.AddComponent(new Image { Sprite = DieHalo, Color = SeatColours.TurnTint(0) });
        var button = dieButton.AddComponent(new Button { TargetGraphic = halo });
        button.AddListener(controller.RollDie);
        controller.DieHalo = halo;
        controller.DieButton = button;
        var idle = UiKit.Node(dieButton, "IdleDie", 0, 0, 92, 92);
        idle.AddComponent(new Image { Sprite = DieFaces.Face(6, Ivory, Palette.Ink), RaycastTarget = false });
        // One hidden object per face, stored at value minus one: a roll of 4 is RolledFaces[3].
        for (int v = 1; v <= 6; v++)
        {
            var face = UiKit.Node(dieButton, $"RolledFace{v}", 0, 0, 104, 104);
            face.AddComponent(new Image { Sprite = DieFaces.Face(v, Ivory, Palette.Ink), RaycastTarget = false });
            face.AddComponent(new DieTumble());
            face.SetActive(false);
            controller.RolledFaces[v - 1] = face;
        }
        dieButton.AddComponent(new HideWhileRolling { Board = controller, IdleDie = idle });

        var arrow = UiKit.Node(hud, "TurnArrow", PanelX - 128, dieY + 6, 56, 56);
        arrow.LocalRotation = 90;
        var arrowImage = arrow.AddComponent(new Image { Sprite = TurnArrow.Shape, RaycastTarget = false });
        // Rest repeats the node's own y, so a change to the arrow's height has to be made in both
        // places.
        arrow.AddComponent(new TurnArrow { Rest = dieY + 6 });
        controller.Arrow = arrow;
        controller.ArrowImage = arrowImage;
        UiKit.Text(panel, "RollHint", "click the die or press Space", 0, -282, 420, 26, Palette.Small - 2, Palette.TextDim);
    }

    /// <summary>
    /// The seat whose mark should be lit, or NoSeat while the controller is busy or when the seat
    /// on turn has already finished. The second case is real: a piece on 94 that rolls a 6 reaches
    /// 100, and the 6 keeps the turn with that finished seat.
    /// </summary>
    private static int SeatToRoll(SnakesController controller)
    {
        var race = controller.Race;
        return race.PlaceOf(race.Turn) == 0 && !controller.Busy ? race.Turn : SeatLights.NoSeat;
    }

    /// <summary>A seat's card; returns its "to roll" mark.</summary>
    private static GameObject Card(GameObject panel, SnakesController controller, int seat, float y, bool againstComputer)
    {
        var colour = SeatColours.Word(seat);
        var card = UiKit.Panel(panel, $"{colour}Card", 0, y, 400, 64, Palette.PanelLight, 18, shadow: false);
        var token = UiKit.Node(card, "Token", -164, 0, 40, 40);
        token.AddComponent(new Image { Sprite = PieceArt.For(seat), RaycastTarget = false });
        // Against the computer seat 0 is the person and seat 1 the computer, matching
        // SnakesRace.ComputerSeat; otherwise the colour word serves as the name.
        string name = againstComputer ? seat == 0 ? "You" : "Computer" : colour;
        UiKit.Text(card, "Name", name, -38, 10, 200, 32, Palette.Body, Palette.Text, TextAlign.Left);
        // The square and place labels start empty and are handed to PlayerCard below along with
        // the seat they belong to.
        var square = UiKit.Text(card, "Square", "", -38, -16, 200, 24, Palette.Small - 2, Palette.TextDim, TextAlign.Left);
        var place = UiKit.Text(card, "Place", "", 150, 0, 80, 36, Palette.Heading - 6, Palette.Gold);
        var mark = UiKit.Node(card, "TurnMark", 92, 0, 86, 30);
        mark.AddComponent(new Image { Color = SeatColours.Piece(seat).Darker(0.15f), CornerRadius = 15, RaycastTarget = false });
        UiKit.Text(mark, "Text", "to roll", 0, 0, 80, 24, Palette.Small - 4, Rgba.White);
        var frame = UiKit.Node(card, $"{colour}MoveFrame", 0, 0, 400, 64);
        frame.AddComponent(new FrameGlow { Color = SeatColours.Piece(seat).Lighter(0.2f) });
        frame.SetActive(false);
        // The same frame goes to the controller's slot and to the PlayerCard, so both hold a
        // reference to one object.
        controller.Slot(seat).MoveFrame = frame;
        card.AddComponent(new PlayerCard { Board = controller, Seat = seat, Square = square, Place = place, Frame = frame });
        return mark;
    }

    /// <summary>The die button's face: a soft halo in the turn's colour behind the die.</summary>
    private static readonly Sprite DieHalo = Sprite.From("snakes_die_halo", (p, r, tint) =>
    {
        var c = r.Center;
        float rad = MathF.Min(r.Width, r.Height) / 2;
        // The translucent discs overlap, so the halo is denser inside 0.86 of the radius and fades
        // to a thin outer ring.
        p.Circle(c, rad, tint.WithAlpha(50));
        p.Circle(c, rad * 0.86f, tint.WithAlpha(90));
        p.CircleOutline(c, rad * 0.86f, 4, tint.WithAlpha(230));
    });

    /// <summary>
    /// Builds the three result screens in advance and gives the controller their labels to fill.
    /// The number of places listed matches TurnRules.FinishersNeeded: one for two seats, two for
    /// three players and three for four, so the last player is not listed.
    /// </summary>
    private static void ResultScreens(Parlor.Engine.Scene scene, SnakesController controller)
    {
        var two = ResultPanel.Build(scene, "WinnerScreen", "TwoPanel");
        UiKit.Text(two.Panel, "Heading", "Winner", 0, 130, 560, 44, Palette.Heading, Palette.TextDim);
        controller.WinnerText = RankText(two.Panel, "WinnerText", 0, 60, 360, 90, Palette.Display);
        controller.WinnerSubtitle = two.Detail;
        two.Buttons(controller.PlayAgain, controller.BackToMenu);
        controller.WinnerScreen = two.Screen;

        var three = ResultPanel.Build(scene, "ThreePlayerResult", "ThreePanel", height: 420);
        UiKit.Text(three.Panel, "Heading", "Finishing order", 0, 160, 560, 44, Palette.Heading, Palette.TextDim);
        // Index 0 is first place, the same order as SnakesRace.Ranking.
        controller.ThreePlayerRanks[0] = RankRow(three.Panel, "ThreePlayerFirst", "1st", 90);
        controller.ThreePlayerRanks[1] = RankRow(three.Panel, "ThreePlayerSecond", "2nd", 14);
        three.Buttons(controller.PlayAgain, controller.BackToMenu);
        controller.ThreePlayerResult = three.Screen;

        var four = ResultPanel.Build(scene, "FourPlayerResult", "FourPanel", height: 480);
        UiKit.Text(four.Panel, "Heading", "Finishing order", 0, 190, 560, 44, Palette.Heading, Palette.TextDim);
        controller.FourPlayerRanks[0] = RankRow(four.Panel, "FourPlayerFirst", "1st", 120);
        controller.FourPlayerRanks[1] = RankRow(four.Panel, "FourPlayerSecond", "2nd", 46);
        controller.FourPlayerRanks[2] = RankRow(four.Panel, "FourPlayerThird", "3rd", -28);
        four.Buttons(controller.PlayAgain, controller.BackToMenu);
        controller.FourPlayerResult = four.Screen;
        // Moves the detail line below the winner's plate, which is 90 high around y 60 and so ends
        // at y 15.
        two.Detail.Owner.LocalPosition = new Vector3(0, -10, 0);
    }

    /// <summary>A colour word on a light plate, so every player's colour reads clearly.</summary>
    private static Label RankText(GameObject panel, string name, float x, float y, float w, float h, float size)
    {
        // A radius of half the height rounds the plate's ends fully. The label inside starts empty
        // and is slightly smaller than the plate, which keeps text off the curved ends.
        var plate = UiKit.Node(panel, name + "Plate", x, y, w, h);
        plate.AddComponent(new Image { Color = new Rgba(236, 236, 246), CornerRadius = h / 2, RaycastTarget = false });
        var label = UiKit.Text(plate, name, "", 0, 0, w - 20, h - 8, size, Palette.Text);
        label.Shadow = new Rgba(0, 0, 0, 150);
        return label;
    }

    private static Label RankRow(GameObject panel, string name, string place, float y)
    {
        // The place word is centred at -170 and the plate runs from -110 to 190, so the two stand
        // side by side in one row.
        UiKit.Text(panel, name + "Place", place, -170, y, 90, 50, Palette.Heading, Palette.Gold);
        return RankText(panel, name, 40, y, 300, 62, Palette.Heading + 2);
    }

    /// <summary>
    /// Builds the question behind the exit button. Its two buttons call Stay and Leave on the
    /// controller, which also receives the dialog itself.
    /// </summary>
    private static ModalDialog LeaveDialog(Parlor.Engine.Scene scene, SnakesController controller)
    {
        var dialog = ModalDialog.Build(scene, "LeaveDialog", 400, 540, 270);
        var box = dialog.Box;
        UiKit.Text(box, "Question", "Leave this game?", 0, 70, 480, 56, Palette.Heading);
        UiKit.Text(box, "Note", "the race so far will be lost", 0, 22, 480, 30, Palette.Small, Palette.TextDim);
        UiKit.Button(box, "Stay", "Keep playing", -130, -60, 230, 64, ButtonStyle.Secondary, controller.Stay);
        UiKit.Button(box, "Leave", "Leave", 130, -60, 230, 64, ButtonStyle.Danger, controller.Leave);
        return dialog;
    }
}
