/*
 * Pins down how GameRecord writes a game, reads text back and reports where it stopped. The
 * writing tests play a game or set up a position and compare exact strings, blanks and line breaks
 * included. The reading tests start from a new board and check the moves together with StoppedAt.
 * The round-trip tests join the two: a random game is written, read, replayed onto another new
 * board and compared with the first. Squares are numbered from 0 at a8 to 63 at h1.
 */
using Parlor.Games.Chess.Rules;
using static Parlor.Games.Tests.Chess.ChessFixtures;

namespace Parlor.Games.Tests.Chess;

public class NotationTests
{
    /// <summary>
    /// Builds a new board on each call, so a test can compare a used board with an untouched copy
    /// of the same game.
    /// </summary>
    private static ChessBoard ExampleGame()
    {
        var board = Play("e2e4", "e7e5", "g1f3", "b8c6", "f1b5", "a7a6", "b5c6", "d7c6");
        // Castling is taken from the candidate list as a CastlingMove, with 62 being g1. Single
        // fails the test if the move is missing or offered twice.
        board.Play(board.FindCandidateMoves(true).OfType<CastlingMove>().Single(c => c.To == 62));
        return board;
    }

    private static string Algebraic(ChessBoard board) =>
        new GameRecord(board).Write(GameRecord.Style.Algebraic, GameRecord.Format.None);

    [Fact]
    public void The_example_game_in_both_styles()
    {
        var board = ExampleGame();
        Assert.Equal("1. e4 e5 2. Nf3 Nc6 3. Bb5 a6 4. Bxc6 dxc6 5. O-O ", Algebraic(board));
        Assert.Equal("e2-e4 e7-e5 g1-f3 b8-c6 f1-b5 a7-a6 b5-c6 d7-c6 e1-g1 ",
            new GameRecord(board).Write(GameRecord.Style.Coordinate, GameRecord.Format.None));
        // Writing must not disturb the board, so its squares are compared with those of a freshly
        // played game.
        Assert.Equal(board.Squares, ExampleGame().Squares);
    }

    [Fact]
    public void The_log_form_breaks_before_each_move_number_and_only_the_first_call_leads_with_a_space()
    {
        // Both calls must go to the same record, because the first one sets LogTextWritten and the
        // second then leaves out the leading blank.
        var record = new GameRecord(ExampleGame());
        Assert.Equal(" 1. e4 e5\n 2. Nf3 Nc6\n 3. Bb5 a6\n 4. Bxc6 dxc6\n 5. O-O ", record.WriteForLog());
        Assert.True(record.LogTextWritten);
        Assert.Equal("1. e4 e5\n 2. Nf3 Nc6\n 3. Bb5 a6\n 4. Bxc6 dxc6\n 5. O-O ", record.WriteForLog());
    }

    [Fact]
    public void The_log_form_breaks_before_two_digit_numbers_but_not_from_move_one_hundred()
    {
        var board = new ChessBoard(null, 8, 8, true, null);
        string[] shuffle = { "g1f3", "g8f6", "f3g1", "f6g8" };
        // Four half-moves bring the knights home again, so the shuffle can go on for 202
        // half-moves, which is 101 numbered moves.
        for (int i = 0; i < 202; i++)
            PlayNamed(board, shuffle[i % 4]);
        var lines = new GameRecord(board).WriteForLog().Split('\n');
        // Numbers 1 to 99 each begin a line, while 100 and 101 stay on the last one. Half-moves
        // 196 to 201 make up that line: knights out, back, and out again.
        Assert.Equal(99, lines.Length);
        Assert.StartsWith(" 10. ", lines[9], StringComparison.Ordinal);
        Assert.StartsWith(" 12. ", lines[11], StringComparison.Ordinal);
        Assert.StartsWith(" 99. Nf3 Nf6 100. Ng1 Ng8 101. Nf3 Nf6 ", lines[98], StringComparison.Ordinal);
    }

    [Fact]
    public void An_empty_game_and_the_tag_header()
    {
        var record = new GameRecord(new ChessBoard(null, 8, 8, true, null));
        Assert.Equal("", record.Write(GameRecord.Style.Algebraic, GameRecord.Format.None));
        var header = record.Write(GameRecord.Style.Coordinate, GameRecord.Format.WithTags).Split('\n');
        // Six tags each end in a line break, so splitting gives a seventh, empty part.
        Assert.Equal(7, header.Length);
        Assert.Equal(" [Event \"Parlor\"]", header[0]);
        Assert.Equal(" [Site \"Undefined site\"]", header[1]);
        // Only the start of the date line is compared, which leaves its value open.
        Assert.StartsWith(" [Date \"", header[2], StringComparison.Ordinal);
        Assert.Equal(" [White \"Chessplayer1\"]", header[3]);
        Assert.Equal(" [Black \"Chessplayer2\"]", header[4]);
        Assert.Equal(" [Result \"1/2-1/2\"]", header[5]);
        Assert.Equal("", header[6]);

        var game = new GameRecord(ExampleGame()).Write(GameRecord.Style.Algebraic, GameRecord.Format.WithTags);
        // The moves follow the last tag's line break directly, with no blank line between.
        Assert.EndsWith("]\n1. e4 e5 2. Nf3 Nc6 3. Bb5 a6 4. Bxc6 dxc6 5. O-O ", game, StringComparison.Ordinal);
    }

    /// <summary>
    /// Rows run from rank 8 down to rank 1. A file letter separates knights on b1 and f3, and a
    /// rank digit separates rooks on a1 and a5. The queen on h4 needs both, because another stands
    /// on her rank at e4 and another on her file at h1, and all three reach e1. A king stepping one
    /// square beside its rook is written as a plain king move.
    /// </summary>
    [Theory]
    [InlineData("k....... ........ ........ ........ ........ .....N.. ........ .N..K...", "b1d2", "1. Nbd2 ")]
    [InlineData("k....... ........ ........ R....... ........ ........ ........ R...K...", "a1a3", "1. R1a3 ")]
    [InlineData("k....... ........ ........ ........ ....Q..Q ........ ........ K......Q", "h4e1", "1. Qh4e1 ")]
    [InlineData("k....... ........ ........ ...p.... ....P... ........ ........ ....K...", "e4d5", "1. exd5 ")]
    [InlineData("k....... ....P... ........ ........ ........ ........ ........ ....K...", "e7e8", "1. e8=Q ")]
    [InlineData("k...r... ...P.... ........ ........ ........ ........ ........ ....K...", "d7e8", "1. dxe8=Q ")]
    [InlineData("k....... ........ ........ ........ ........ ........ ........ R...K..R", "e1c1", "1. O-O-O ")]
    [InlineData("k....... ........ ........ ........ ........ ........ ........ ....K..R", "e1f1", "1. Kf1 ")]
    public void Pieces_are_named_and_told_apart_as_needed(string rows, string move, string expected)
    {
        var board = Board(rows);
        PlayNamed(board, move);
        Assert.Equal(expected, Algebraic(board));
    }

    [Fact]
    public void En_passant_and_black_castling_short()
    {
        var enPassant = Play("e2e4", "a7a6", "e4e5", "d7d5");
        // The capture lands on the empty square d6 behind the pawn, and is written like any other
        // pawn capture, with no special mark.
        enPassant.Play(enPassant.FindCandidateMoves(true).Single(m => m is EnPassantMove));
        Assert.Equal("1. e4 a6 2. e5 d5 3. exd6 ", Algebraic(enPassant));

        // Black makes the first move of this record, yet the text still starts at number 1 with no
        // sign of a missing White move. Square 6 is g8.
        var castle = Board("r...k..r ........ ........ ........ ........ ........ ........ ....K...", whiteToMove: false);
        castle.Play(castle.FindCandidateMoves(false).OfType<CastlingMove>().Single(c => c.To == 6));
        Assert.Equal("1. O-O ", Algebraic(castle));
    }

    // Expected moves, then the token reading stopped at with its index in the text ("" = read whole).
    [Theory]
    [InlineData("1. e4 e5 2. Nf3 Nc6 ", "e2e4 e7e5 g1f3 b8c6", "")]
    [InlineData("1. e4 e5 2. Nf3 Nc6", "e2e4 e7e5 g1f3", "16 Nc6")]
    [InlineData("1. e4 e5 2. Nf3+ Nc6 ", "e2e4 e7e5 g1f3 b8c6", "")]
    [InlineData("1. e4 e5 2. Nf3!? Nc6? ", "e2e4 e7e5 g1f3 b8c6", "")]
    [InlineData("1. e4 e5 2. e8=Q Nc6 ", "e2e4 e7e5", "12 e8=Q")]
    [InlineData("e4 e5 ", "", "3 e5")]
    [InlineData("1. e4 {the king's pawn, as ever} e5 {and the reply} 2. Nf3 ", "e2e4 e7e5 g1f3", "")]
    [InlineData("1. e4 {never closed e5 2. Nf3 ", "e2e4", "6 {never")]
    [InlineData("1. e4 e5 1-0 2. Nf3 ", "e2e4 e7e5", "")]
    [InlineData("1. e4 e5 1/2-1/2", "e2e4 e7e5", "")]
    [InlineData("1. e4 e5 2. Nf3 Nc6 3. Bc4 Bc5 4. O-O Nf6 ", "e2e4 e7e5 g1f3 b8c6 f1c4 f8c5 e1g1 g8f6", "")]
    [InlineData("1. e4 e5 2. O-O ", "e2e4 e7e5", "12 O-O")]
    [InlineData("1. e4 e5 2. Ke3 Nc6 ", "e2e4 e7e5", "12 Ke3")]
    [InlineData("1. f4 e5 2. Kf2 Qh4+ 3. Kg3 ", "f2f4 e7e5 e1f2 d8h4", "24 Kg3")]
    [InlineData("1. e4 e5 2. Nz9 ", "e2e4 e7e5", "12 Nz9")]
    [InlineData("1. e4\n e5 2. Nf3 ", "e2e4 e7e5 g1f3", "")]
    [InlineData("1.e4 e5 2.Nf3 Nc6 3.Bb5 a6 ", "e2e4 e7e5 g1f3 b8c6 f1b5 a7a6", "")]
    [InlineData("[Event \"Club\"]\n\n1. e4 e5 2. Bc4 Nc6 3. Qh5 Nf6\n4. Qxf7# 1-0\n", "e2e4 e7e5 f1c4 b8c6 d1h5 g8f6 h5f7", "")]
    [InlineData("", "", "")]
    [InlineData("e", "", "")]
    [InlineData(" e4", "", "1 e4")]
    public void Reading_records(string text, string expected, string stop)
    {
        // The rows fix some edges of reading. A move needs a blank after it, so a final "Nc6" is
        // reported as the stop at index 16. A move token at index 0 is passed over, so in "e4 e5 "
        // the first one tried is e5, which White cannot play, and reading stops at index 3. A
        // result such as "1-0" ends reading without a stop.
        var record = new GameRecord(new ChessBoard(null, 8, 8, true, null));
        record.Read(text);
        // This board is never played on; it only supplies the square names.
        var board = new ChessBoard(null, 8, 8, true, null);
        Assert.Equal(expected, string.Join(" ", record.Moves.Select(m => board.SquareNames[m.From] + board.SquareNames[m.To])));
        var at = record.StoppedAt;
        // A missing stop becomes the empty string, so one expected string per row covers both
        // outcomes.
        Assert.Equal(stop, at is null ? "" : $"{at.Index} {at.Token}");
        // MovesRead is not part of the compared string, so it is checked here against the moves
        // actually kept.
        if (at is not null)
            Assert.Equal(record.Moves.Count, at.MovesRead);
    }

    [Fact]
    public void A_token_names_one_strictly_legal_move_or_reading_stops_there()
    {
        // Both the d- and the f-pawn may take on e5, and both knights may go to d2: "xe5" and "Nd2" name
        // neither move, so reading stops at each; "fxe5" and "Nbd2" settle them.
        var record = new GameRecord(new ChessBoard(null, 8, 8, true, null));
        // The same record is read into again and again, and the later counts hold only because
        // each Read starts afresh. The "fxe5" after the stop is not tried, so four moves remain.
        record.Read("1. d4 e5 2. f4 a6 3. xe5 fxe5 ");
        // The values are the moves read, the index in the text and the token: "xe5" starts at 21,
        // after two 9-character move pairs and "3. ".
        Assert.Equal(new GameRecord.ReadStop(4, 21, "xe5"), record.StoppedAt);
        record.Read("1. d4 e5 2. f4 a6 3. fxe5 a5 4. Nf3 a4 5. Nd2 Nbd2 ");
        Assert.Equal(8, record.Moves.Count);
        Assert.Equal(new GameRecord.ReadStop(8, 42, "Nd2"), record.StoppedAt);
        record.Read("1. d4 e5 2. f4 a6 3. fxe5 a5 4. Nf3 a4 5. Nbd2 ");
        Assert.Null(record.StoppedAt);
        // From and to are checked as well, since a reader that moved the f3 knight would also
        // finish without a stop.
        Assert.Equal("b1d2", record.Board.SquareNames[record.Moves[^1].From] + record.Board.SquareNames[record.Moves[^1].To]);

        // With the knight on f3 pinned to its king by the bishop on g4, "Nd2" can only be the other knight.
        record.Read("1. e4 d5 2. Ke2 dxe4 3. d3 Bg4+ 4. Nf3 Nc6 5. Nd2 ");
        Assert.Null(record.StoppedAt);
        Assert.Equal("b1d2", record.Board.SquareNames[record.Moves[^1].From] + record.Board.SquareNames[record.Moves[^1].To]);
    }

    [Fact]
    public void A_long_random_game_reads_back_whole_as_written_here_and_as_written_elsewhere()
    {
        foreach (int seed in new[] { 7, 11, 23 })
        {
            var game = RandomGame(seed, 200);
            string ours = new GameRecord(game).Write(GameRecord.Style.Algebraic, GameRecord.Format.None);
            // Each game is read twice, once exactly as written here and once in the looser layout
            // that Elsewhere builds from the same text.
            foreach (string text in new[] { ours, Elsewhere(game, ours) })
            {
                var pasted = new GameRecord(new ChessBoard(null, 8, 8, true, null));
                pasted.Read(text);
                Assert.Null(pasted.StoppedAt);
                var board = new ChessBoard(null, 8, 8, true, null);
                board.Replay(pasted);
                Assert.Equal(game.Squares, board.Squares);
                // Equal squares alone could come from a different number of moves, so the move
                // count and the side to move are compared too.
                Assert.Equal(game.Moves.Count, board.Moves.Count);
                Assert.Equal(game.WhiteToMove, board.WhiteToMove);
            }
        }
    }

    // The same game as another program would set it down: tags first, numbers on their moves, check and
    // mate marks, lines broken near 80 columns, and a result at the end.
    private static string Elsewhere(ChessBoard game, string ours)
    {
        // The game is replayed beside the text because the check marks depend on the position
        // after each move.
        var replay = new ChessBoard(null, 8, 8, true, null);
        var tokens = ours.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var text = new System.Text.StringBuilder("[Event \"Casual game\"]\n[Site \"?\"]\n[Result \"*\"]\n\n");
        int line = 0, played = 0;
        for (int i = 0; i < tokens.Length; i++)
        {
            string token = tokens[i];
            // Joins a number to its move, as in "12." and "Nf3" giving "12.Nf3". Advancing i here
            // means each pass of the loop handles exactly one move, which keeps the played index
            // in step with the tokens.
            if (token.EndsWith('.'))
            {
                token += tokens[++i];
            }
            replay.Play(game.Moves[played++]);
            // After Play the side to move is the one that may be in check; if it also has no legal
            // move, the mark is "#" instead of "+".
            if (replay.IsInCheck(replay.WhiteToMove))
                token += replay.FindLegalMoves(replay.WhiteToMove).Count == 0 ? "#" : "+";
            // A line holds at most 78 characters before its closing blank, so a token that would
            // go past that starts the next line.
            if (line + token.Length > 78)
            {
                text.Append('\n');
                line = 0;
            }
            text.Append(token).Append(' ');
            line += token.Length + 1;
        }
        return text.Append("*\n").ToString();
    }

    [Fact]
    public void Written_games_read_back_move_for_move_and_replay_onto_a_new_board()
    {
        for (int seed = 0; seed < 30; seed++)
        {
            var game = RandomGame(3000 + seed, 40 + seed * 3);
            // Both formats must give the same moves, which shows that the tag header is skipped
            // and not taken for moves.
            foreach (var format in new[] { GameRecord.Format.None, GameRecord.Format.WithTags })
            {
                string text = new GameRecord(game).Write(GameRecord.Style.Algebraic, format);
                var pasted = new GameRecord(new ChessBoard(null, 8, 8, true, null));
                pasted.Read(text);
                // Moves are compared by from and to, because reading makes its own move objects.
                Assert.Equal(game.Moves.Select(m => (m.From, m.To)), pasted.Moves.Select(m => (m.From, m.To)));

                var board = new ChessBoard(null, 8, 8, true, null);
                board.Replay(pasted);
                Assert.Equal(game.Squares, board.Squares);
            }
        }
    }

    /// <summary>
    /// Six calls leave three moves. The two castling texts and the call in algebraic style add
    /// nothing. An unknown square name counts as 0, so "x9-e5" becomes (0, 28), and a missing
    /// second half does too, so "e7" becomes (12, 0).
    /// </summary>
    [Fact]
    public void Coordinate_moves_can_be_added_by_text()
    {
        var record = new GameRecord(new ChessBoard(null, 8, 8, true, null));
        record.AddMove("e2-e4", GameRecord.Style.Coordinate);
        record.AddMove("0-0", GameRecord.Style.Coordinate);
        record.AddMove("0-0-0", GameRecord.Style.Coordinate);
        record.AddMove("e7-e5", GameRecord.Style.Algebraic);
        record.AddMove("x9-e5", GameRecord.Style.Coordinate);
        record.AddMove("e7", GameRecord.Style.Coordinate);
        Assert.Equal(new[] { (52, 36), (0, 28), (12, 0) }, record.Moves.Select(m => ((int)m.From, (int)m.To)));
    }

    [Fact]
    public void A_record_holds_the_boards_own_move_objects()
    {
        var board = ExampleGame();
        var record = new GameRecord(board);
        Assert.Equal(board.Moves, record.Moves);
        // Zip stops at the shorter list, so this relies on the equality check before it to rule
        // out missing moves.
        Assert.All(board.Moves.Zip(record.Moves), pair => Assert.Same(pair.First, pair.Second));
        record.AddMove(new ChessMove(1, 2));
        // The board's count is read after the move was added to the record, so this also fails if
        // the two share one list.
        Assert.Equal(board.Moves.Count + 1, record.Moves.Count);
    }
}
