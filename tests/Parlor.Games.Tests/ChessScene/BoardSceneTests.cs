/*
 * Drives a two-player chess board by pointer, keys and buttons, and compares the rules' position
 * with the pieces, marks, log and pictures on the scene. Each test opens its own ChessTable, whose
 * Drag and At turn square names into canvas points, while Drag3D and OnScreen3D do so for the 3D
 * look. The position is checked straight after an input, but a piece's place only after a short
 * wait or a few frames. Some tests call the board directly where the gesture is not the point, as
 * when all pieces but the kings are marked captured.
 */
using Parlor.Games.Chess.Rules;
using Parlor.Games.Chess.Scene;
using Mode = Parlor.Games.Chess.Scene.ChessController.BoardMode;

namespace Parlor.Games.Tests.ChessScene;

/// <summary>The human move through the pointer: drops that play, drops that are refused, castling on the rook, promotion.</summary>
public class BoardSceneTests
{
    [Fact]
    public void A_drop_on_a_legal_square_plays_and_any_other_drop_sends_the_piece_back()
    {
        var t = ChessTable.Start(Mode.PlayerVsPlayer);
        var pawn = t.Board.PieceOn(t.Position.IndexOfSquare("e2"))!;

        // A pawn cannot go three squares, so the rules refuse this drop.
        t.Drag("e2", "e5");
        Assert.Empty(t.Position.Moves);
        // The piece needs a moment to get back, so its place is compared only after the wait.
        t.T.Seconds(0.3f);
        Assert.Equal(t.Board.Square("e2")!.BoardPoint, pawn.BoardPoint);

        // The pawn could make this move on its own turn, but white is to move.
        t.Drag("e7", "e5");
        Assert.Empty(t.Position.Moves);

        t.Drag("e2", "e4");
        Assert.Single(t.Position.Moves);
        Assert.Equal(PieceCode.Pawn, t.On("e4"));
        Assert.False(t.Board.WhiteToMove);
        t.T.Seconds(0.3f);
        // The piece object fetched at the start is followed to the end, so it must be the same one
        // that arrives on e4.
        Assert.Equal(t.Board.Square("e4")!.BoardPoint, pawn.BoardPoint);
        // The move's square is marked, the held piece's destinations are not.
        Assert.Equal(t.Board.Square("e4")!.RecentMoveColor, t.Board.Square("e4")!.Color);
        Assert.DoesNotContain(t.Board.Squares, s => s.ShowsLegalMove);
        Assert.Contains("1. e4", t.Board.MoveLog!.Text);
    }

    [Fact]
    public void After_a_take_back_only_the_move_now_last_is_marked()
    {
        var t = ChessTable.Start(Mode.PlayerVsPlayer);
        t.Drag("e2", "e4").Drag("d7", "d5");
        // Worked out afresh at each call: a square counts as marked while its colour equals its
        // own recent-move colour.
        string[] Marked() => t.Board.Squares.Where(s => s.Color == s.RecentMoveColor).Select(s => s.SquareName).ToArray();
        Assert.Equal(new[] { "d5" }, Marked());

        // Between two players one Undo takes back one half-move, so e4 is the last move again and
        // is marked anew.
        t.T.Click("Undo");
        Assert.Equal(new[] { "e4" }, Marked());
        // The mark of the move taken back does not come back, and the new one lasts its own time.
        t.T.Seconds(4);
        Assert.Equal(new[] { "e4" }, Marked());
        // That makes 5.5 seconds since the undo: the mark outlives 4 seconds but not 5.5.
        t.T.Seconds(1.5f);
        Assert.Empty(Marked());

        t.Drag("d7", "d5");
        // Two undos empty the game, so there is no last move to mark.
        t.T.Click("Undo").Click("Undo");
        Assert.Empty(Marked());
    }

    [Theory]
    [InlineData(false, -4.2f, 1.5f)]  // on the frame left of a6
    [InlineData(false, -6f, 1.5f)]    // on the backdrop
    [InlineData(false, -12f, 1.5f)]   // left of the window
    [InlineData(true, -4.6f, 1.5f)]   // beside the 3D board, left of a6
    [InlineData(true, -14f, 1.5f)]    // left of the window in 3D
    public void A_piece_let_go_off_the_board_goes_back_to_its_square(bool as3d, float x, float y)
    {
        // Board units: squares one across, a8 at (-3.5, 3.5); the knight on b8 could go to a6.
        var t = ChessTable.Start(Mode.PlayerVsPlayer, as3d: as3d);
        // White moves first so that the black knight has the turn and a6 is open to it; a refusal
        // can then come only from where it is dropped.
        if (as3d) t.Drag3D("e2", "e4"); else t.Drag("e2", "e4");
        var knight = t.Board.PieceOn(t.Position.IndexOfSquare("b8"))!;
        var view = t.Host.Find("Still3D")!.GetComponent<Board3DView>()!;
        // In 3D the grab aims 0.3 above the square, at the knight's body and not at its foot.
        var grab = as3d ? t.OnScreen3D(view.World(t.Board.Square("b8")!.BoardPoint, 0.3f)) : t.At("b8");
        // The flat drop goes through FlipTarget's matrix, which turns board units into canvas
        // points for places beyond the board too.
        var drop = as3d ? t.OnScreen3D(view.World(new(x, y), 0.18f)) : System.Numerics.Vector2.Transform(new(x, y), t.Board.FlipTarget!.WorldMatrix);
        t.T.Drag(grab, drop, steps: 6);

        Assert.Single(t.Position.Moves);
        Assert.Equal(-PieceCode.Knight, t.On("b8"));
        Assert.Null(t.Board.HeldPiece);
        t.T.Seconds(0.3f);
        Assert.Equal(t.Board.Square("b8")!.BoardPoint, knight.BoardPoint);
        // Picked up by a click, a click off the board does not play it either.
        t.T.ClickAt(grab).ClickAt(drop);
        Assert.Single(t.Position.Moves);
        // The drop left nothing picked up: the next drag plays as usual.
        if (as3d) t.Drag3D("b8", "a6"); else t.Drag("b8", "a6");
        Assert.Equal(-PieceCode.Knight, t.On("a6"));
    }

    [Fact]
    public void Holding_a_piece_marks_its_strictly_legal_destinations()
    {
        var t = ChessTable.Start(Mode.PlayerVsPlayer);
        var knight = t.Board.PieceOn(t.Position.IndexOfSquare("g1"))!;
        // Calls the press handler directly, with no pointer. From g1 the knight has only f3 and
        // h3, as its own pawn stands on e2.
        t.Board.OnPieceDown(knight);
        var marked = t.Board.Squares.Where(s => s.ShowsLegalMove).Select(s => s.SquareName).OrderBy(n => n);
        Assert.Equal(new[] { "f3", "h3" }, marked);
        // Let go where it stood, it stays picked up; a click on a square it cannot reach puts it back.
        t.Board.OnPieceUp(knight);
        Assert.Equal(2, t.Board.Squares.Count(s => s.ShowsLegalMove));
        t.T.ClickAt(t.At("g4"));
        Assert.DoesNotContain(t.Board.Squares, s => s.ShowsLegalMove);
        Assert.Empty(t.Position.Moves);
    }

    [Fact]
    public void The_king_dropped_on_its_own_rook_castles_and_on_the_castling_square_does_nothing()
    {
        // The first row is rank 8. The squares between kings and rooks are empty, so castling is
        // open to both sides.
        var t = ChessTable.From(
            "r...k..r",
            "pppppppp",
            "........",
            "........",
            "........",
            "........",
            "PPPPPPPP",
            "R...K..R");

        // Castling short is legal here, so it is the gesture that is refused: dropping the king on
        // its landing square does not stand for castling.
        t.Drag("e1", "g1");
        Assert.Empty(t.Position.Moves);

        // The drop on h1 only names the move; the king lands on g1 and the rook on f1.
        t.Drag("e1", "h1");
        Assert.IsType<CastlingMove>(Assert.Single(t.Position.Moves));
        Assert.Equal((PieceCode.King, PieceCode.Rook, 0, 0), (t.On("g1"), t.On("f1"), (int)t.On("e1"), (int)t.On("h1")));
        t.T.Seconds(0.3f);
        // The scene has to move its rook as well, though only the king was dragged.
        var rook = t.Board.PieceOn(t.Position.IndexOfSquare("f1"))!;
        Assert.Equal(ChessPiece.PieceType.WhiteRook, rook.Type);
        Assert.Equal(t.Board.Square("f1")!.BoardPoint, rook.BoardPoint);

        // Black castles long the same way, onto its a-rook.
        t.Drag("e8", "a8");
        Assert.Equal((-PieceCode.King, -PieceCode.Rook), (t.On("c8"), t.On("d8")));
    }

    [Fact]
    public void A_promotion_shows_a_queen_at_once()
    {
        var t = ChessTable.From(
            "....k...",
            "P.......",
            "........",
            "........",
            "........",
            "........",
            "........",
            "....K...");
        var pawn = t.Board.PieceOn(t.Position.IndexOfSquare("a7"))!;
        t.Drag("a7", "a8");
        Assert.Equal(PieceCode.Queen, t.On("a8"));
        // The pawn's own piece object takes on the queen's type, so a reference held from before
        // the move stays good.
        Assert.Equal(ChessPiece.PieceType.WhiteQueen, pawn.Type);
        Assert.Equal("WhiteQueen", pawn.FlatHolder!.Children[0].Name);
        // Only a part of the log is asked for: the queen on a8 also checks the king on e8, which
        // may add a sign.
        Assert.Contains("a8=Q", t.Board.MoveLog!.Text);
    }

    [Fact]
    public void A_capture_puts_the_piece_on_its_colour_s_stack_beside_the_board()
    {
        var t = ChessTable.Start(Mode.PlayerVsPlayer);
        t.Drag("e2", "e4").Drag("d7", "d5").Drag("e4", "d5");
        t.T.Frames(2);
        var taken = Assert.Single(t.Board.TakenPieces);
        Assert.Equal(ChessPiece.PieceType.BlackPawn, taken.Type);
        Assert.True(taken.Captured);
        Assert.Null(taken.Square);
        // The first piece taken of a colour lies exactly at that colour's stack location.
        Assert.Equal(t.Board.BlackTakenLocation, taken.Owner.LocalPosition);
        Assert.Equal(31, t.Board.LivePieces.Count);

        // The queen takes back the pawn on d5, so the second entry is white and starts the other
        // stack.
        t.Drag("d8", "d5");
        t.T.Frames(2);
        Assert.Equal(t.Board.WhiteTakenLocation, t.Board.TakenPieces[1].Owner.LocalPosition);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Every_piece_a_side_can_lose_stays_in_the_window_on_its_stack(bool as3d, bool flipped)
    {
        var t = ChessTable.Start(Mode.PlayerVsPlayer, as3d: as3d);
        if (flipped) t.Board.FlipBoard();
        // Marks the pieces captured with no moves played, which fills both stacks to their limit:
        // 15 of each colour, 30 in all.
        foreach (var p in t.Board.LivePieces.Where(p => p.Kind != PieceCode.King)) p.Captured = true;
        t.T.Frames(1);
        Assert.Equal(30, t.Board.TakenPieces.Count);

        var view = t.Host.Find("Still3D")!.GetComponent<Board3DView>()!;
        float half = ChessTable.PieceHalf * ChessController.TakenScale;
        var panel = t.Host.Find("SidePanel")!.WorldRect;
        foreach (var p in t.Board.TakenPieces)
        {
            // The piece's sides at its top and foot (3D) or its corners (flat) are all on screen.
            var ends = as3d
                ? new[] { -half, half }.SelectMany(dx => new[] { 0f, PieceSolids.Height(p.Kind) * ChessController.TakenScale }
                    .Select(up => t.OnScreen3D(view.World(p.BoardPoint + new System.Numerics.Vector2(dx, 0), up)))).ToArray()
                : new[] { new System.Numerics.Vector2(-half, -half), new(half, half) }
                    .Select(d => System.Numerics.Vector2.Transform(p.BoardPoint + d, t.Board.FlipTarget!.WorldMatrix)).ToArray();
            foreach (var e in ends)
            {
                // The canvas has its origin in the middle, so the window runs from -640 to 640
                // across and from -360 to 360 in height.
                Assert.True(MathF.Abs(e.X) <= 640 && MathF.Abs(e.Y) <= 360, $"{p.Type} at {p.BoardPoint} shows at {e}, off the window");
                Assert.False(panel.Contains(e), $"{p.Type} at {p.BoardPoint} shows at {e}, under the side panel");
            }
        }
        // Each colour keeps to its own column beside the board.
        Assert.All(t.Board.TakenPieces, p => Assert.Equal((p.White ? t.Board.WhiteTakenLocation : t.Board.BlackTakenLocation).X, p.Owner.LocalPosition.X));
    }

    [Fact]
    public void Clicking_a_piece_and_then_a_square_plays_as_the_keyboard_does()
    {
        var t = ChessTable.Start(Mode.PlayerVsPlayer);
        t.T.ClickAt(t.At("g1")).ClickAt(t.At("f3"));
        Assert.Equal(PieceCode.Knight, t.On("f3"));

        // The arrows walk the cursor from e2 (where it starts) and Enter picks up and puts down.
        t.Board.CursorIndex = t.Position.IndexOfSquare("e7");
        // The cursor was set on e7, as black has the turn; two steps down bring the pawn to e5.
        t.T.Press(Parlor.Engine.Input.Key.Enter).Press(Parlor.Engine.Input.Key.Down).Press(Parlor.Engine.Input.Key.Down).Press(Parlor.Engine.Input.Key.Enter);
        Assert.Equal(-PieceCode.Pawn, t.On("e5"));
    }

    [Fact]
    public void The_log_grows_with_each_move_in_either_style()
    {
        var t = ChessTable.Start(Mode.PlayerVsPlayer);
        var log = t.Board.MoveLog!;
        t.Drag("e2", "e4").Drag("e7", "e5").Drag("g1", "f3");
        Assert.Equal("Moves:\n 1. e4 e5\n 2. Nf3 ", log.Text);
        // L switches to from and to squares, with a pair of half-moves on each line.
        t.T.Press(Parlor.Engine.Input.Key.L);
        Assert.Equal("Moves: \n\ne2-e4 | e7-e5\ng1-f3", log.Text);
        // The button works the same switch as the key, so it leads back to the first style.
        t.T.Click("LogStyle");
        Assert.StartsWith("Moves:\n 1. e4", log.Text);

        // A long game keeps its newest line at the foot of the view.
        for (int i = 0; i < 60 && !t.Board.GameOver; i++) t.T.Press(Parlor.Engine.Input.Key.V);
        var view = t.Host.Find("MoveLogView")!.WorldRect;
        int lines = log.Text.Count(c => c == '\n') + 1;
        Assert.Equal(lines * log.LineHeight + 2 * log.Padding, log.Owner.Size.Y, 1);
        // Equal bottoms mean the view has scrolled to the end of the log.
        Assert.Equal(view.Bottom, log.Owner.WorldRect.Bottom, 1);
    }

    [Fact]
    public void The_side_panel_s_kept_picture_is_drawn_again_after_each_change_it_shows_and_only_then()
    {
        var t = ChessTable.Start(Mode.PlayerVsPlayer);
        var layer = t.Host.Find("SidePanelPicture")!.GetComponent<Parlor.Engine.Graphics.CachedLayer>()!;
        t.T.Frames(2);
        // The actions run in this order on one game, so the undo has the move before it to take
        // back. The name goes into the failure message.
        var changes = new (string What, Action Do)[]
        {
            ("a move", () => t.Drag("e2", "e4")),
            ("a take-back", () => t.T.Click("Undo")),
            ("the log's style", () => t.T.Press(Parlor.Engine.Input.Key.L)),
            ("a notice", () => t.T.Click("Copy")),
        };
        foreach (var (what, change) in changes)
        {
            // Half a second lets the motion of the last change die down, or the idle check below
            // could see its redraws.
            t.T.Seconds(0.5f);
            int before = layer.Version;
            // Thirty idle frames first show that the version stands still, so a rise afterwards is
            // due to the change.
            t.T.Frames(30);
            Assert.True(layer.Version == before, "the picture was drawn again with nothing changed");
            change();
            t.T.Frames(2);
            Assert.True(layer.Version > before, $"the picture was not drawn again after {what}");
        }
    }

    [Fact]
    public void Past_move_99_the_log_keeps_one_move_a_line_and_its_newest_at_the_foot()
    {
        var t = ChessTable.Start(Mode.PlayerVsPlayer);
        // Odd moves bring both king's knights out and even ones take them back, so the record
        // stays legal for 120 moves, or 240 half-moves. A space follows each move, the last one
        // too.
        t.Host.Clipboard.SetText(string.Concat(Enumerable.Range(1, 120).Select(n => n % 2 == 1 ? $"{n}. Nf3 Nf6 " : $"{n}. Ng1 Ng8 ")));
        t.T.Click("Paste");
        Assert.Equal(240, t.Position.Moves.Count);

        t.T.Frames(1);
        var moveNumber = new System.Text.RegularExpressions.Regex(@"\d+\.");
        // Takes the texts the renderer was given, so this checks what is drawn and not just the
        // log's string.
        var drawn = t.T.Renderer.Texts.Select(x => x.Text.Trim()).Where(x => moveNumber.IsMatch(x)).ToList();
        Assert.All(drawn, line => Assert.Single(moveNumber.Matches(line)));
        Assert.Contains("120. Ng1 Ng8", drawn);
        var log = t.Board.MoveLog!;
        var view = t.Host.Find("MoveLogView")!.WorldRect;
        // 120 moves and the heading line make 121.
        Assert.Equal(121 * log.LineHeight + 2 * log.Padding, log.Owner.Size.Y, 1);
        Assert.Equal(view.Bottom, log.Owner.WorldRect.Bottom, 1);
    }

    [Fact]
    public void A_flipped_board_turns_round_and_still_takes_drops()
    {
        var t = ChessTable.Start(Mode.PlayerVsPlayer);
        var e2 = t.At("e2");
        t.T.Click("Flip");
        Assert.True(t.Board.Flipped);
        // The flip mirrors a height about the board's centre: the new y is twice the centre's y
        // less the old one, so taking off that double leaves -y.
        Assert.Equal(-e2.Y, t.At("e2").Y - 2 * Parlor.Games.Chess.Scene.ChessBoardScene.BoardCentre.Y, 2);
        Assert.All(t.Board.LivePieces, p => Assert.Equal(180, p.Owner.LocalRotation));
        t.Drag("e2", "e4");
        Assert.Equal(PieceCode.Pawn, t.On("e4"));
        t.T.Press(Parlor.Engine.Input.Key.F);
        Assert.False(t.Board.Flipped);
        // Two flips must bring the square back exactly, with no tolerance.
        Assert.Equal(e2, t.At("e2"));
    }

    [Fact]
    public void In_3D_a_piece_is_picked_by_its_body_and_dropped_on_the_square_under_the_pointer()
    {
        var t = ChessTable.Start(Mode.PlayerVsPlayer, as3d: true);
        Assert.True(t.Board.DisplayAs3D);
        t.Drag3D("g1", "f3");
        Assert.Equal(PieceCode.Knight, t.On("f3"));
        // The knight is dropped where a pawn stands, so the drop must go by the square and not be
        // stopped by the piece on it.
        t.Drag3D("e7", "e5").Drag3D("f3", "e5");
        Assert.Equal(PieceCode.Knight, t.On("e5"));
        Assert.Single(t.Board.TakenPieces);

        // Turned round, the same drops still land where the pointer is.
        t.Board.FlipBoard();
        // Drag3D works out the canvas points anew at each call, so the square names hold after the
        // flip.
        t.Drag3D("d7", "d6");
        Assert.Equal(-PieceCode.Pawn, t.On("d6"));
    }

    [Fact]
    public void A_quiet_board_keeps_its_picture()
    {
        var t = ChessTable.Start(Mode.PlayerVsPlayer);
        // The first frames may still draw the board, so the counts are read only after them.
        t.T.Frames(5);
        var layer = t.Host.Find("Board2D")!.GetComponent<Parlor.Engine.Graphics.CachedLayer>()!;
        int before = t.Board.Revision, version = layer.Version;
        t.T.Frames(60);
        // Sixty frames without input must change neither count; a picture redrawn each frame would
        // fail here.
        Assert.Equal(before, t.Board.Revision);
        Assert.Equal(version, layer.Version);
    }
}
