/*
 * Plays chess games to their end on a ChessTable and checks the result code, the banner and the
 * sounds, then tests the material rule on bare boards. The scene tests make moves with Drag or
 * PlayMove, read GameOver, WinnerCode and the sound counts at once, and run the clock just past
 * one second before looking for a banner. The material test builds a 64-square array from a short
 * text by way of Tokens and asks InsufficientMaterial directly, with no scene.
 */
using Parlor.Engine.Services;
using Parlor.Engine.Settings;
using Parlor.Games.Chess.Rules;
using Parlor.Games.Shell.Sound;
using Parlor.Games.Sounds;
using Mode = Parlor.Games.Chess.Scene.ChessController.BoardMode;

namespace Parlor.Games.Tests.ChessScene;

/// <summary>Mate, stalemate and the draw for want of material: the codes, the banners after a second, the sounds.</summary>
public class GameOverTests
{
    /// <summary>
    /// Demands that the named banner is lit and the other three are dark. The name must be one of
    /// the four in the list: any other makes the loop expect all of them to be off.
    /// </summary>
    private static void AssertBanner(ChessTable t, string shown)
    {
        var b = t.Board;
        Assert.True(b.GameOverPanel!.ActiveSelf);
        foreach (var (name, banner) in new[] { ("p1", b.WhiteWinsBanner), ("p2", b.BlackWinsBanner), ("draw", b.DrawBanner), ("gameOver", b.GameOverBanner) })
            Assert.Equal(name == shown, banner!.ActiveSelf);
    }

    /// <summary>
    /// Looping plays are left out so that background music does not count as an effect.
    /// </summary>
    private static int Effects(ChessTable t) => t.T.Plays.Count(p => !p.Looping);

    [Fact]
    public void Mate_shows_the_winner_s_banner_a_second_later_and_plays_the_win()
    {
        var t = ChessTable.Start(Mode.PlayerVsPlayer);
        // The shortest mate: the f and g pawns open the diagonal from h4 to the white king on e1.
        // None of these three moves gives check, hence the zero before the queen moves.
        t.Drag("f2", "f3").Drag("e7", "e5").Drag("g2", "g4");
        Assert.Equal(0, t.T.CountPlays(SoundNames.Check));
        t.Drag("d8", "h4");
        Assert.True(t.Board.GameOver);
        Assert.Equal(2, t.Board.WinnerCode);
        Assert.Equal(1, t.T.CountPlays(SoundNames.Win));
        Assert.False(t.Board.GameOverPanel!.ActiveSelf);
        t.T.Seconds(1.05f);
        AssertBanner(t, "p2");
        Assert.Equal("Checkmate", t.Board.EndReason);

        // The panel covers the board: a drop underneath it does nothing.
        t.Drag("e2", "e4");
        Assert.Equal(4, t.Position.Moves.Count);
    }

    [Fact]
    public void Against_the_computer_the_banner_speaks_to_the_player_and_a_lost_mate_plays_the_lose()
    {
        var t = ChessTable.Start(Mode.PlayerVsEngine);
        // Two-player mode lets the test drag both sides' pieces without the computer answering.
        // The computer mode returns before the mating move, because the mode at the end decides
        // the sound and the banner's text.
        t.Board.Mode = Mode.PlayerVsPlayer;
        t.Drag("f2", "f3").Drag("e7", "e5").Drag("g2", "g4");
        t.Board.Mode = Mode.PlayerVsEngine;
        // Black pieces have negative codes, so -5 is the black queen. Single throws unless exactly
        // one legal move takes her to h4.
        t.Board.PlayMove(t.Position.FindLegalMoves(false).Single(m => m.To == t.Position.IndexOfSquare("h4") && t.Position.Squares[m.From] == -5));
        Assert.Equal(1, t.T.CountPlays(SoundNames.Lose));
        t.T.Seconds(1.05f);
        AssertBanner(t, "p2");
        Assert.Equal("The computer wins", t.Board.BlackWinsBanner!.GetComponent<Parlor.Engine.Ui.Label>()!.Text);
    }

    [Fact]
    public void Check_plays_its_sound_and_the_game_goes_on()
    {
        var t = ChessTable.From(
            "k.......",
            "........",
            ".K......",
            "..Q.....",
            "........",
            "........",
            "........",
            "........");
        // The queen checks along the open a-file, but b8 is not attacked, so the king can step
        // there. That reply gives no check, and the count has to stay at one.
        t.Drag("c5", "a5");
        Assert.Equal(1, t.T.CountPlays(SoundNames.Check));
        Assert.False(t.Board.GameOver);
        t.Drag("a8", "b8");
        Assert.Equal(1, t.T.CountPlays(SoundNames.Check));
        Assert.False(t.Board.GameOver);
    }

    /// <summary>A last move that leaves black unable to lose: stalemate, and the capture of the last piece that could help mate.</summary>
    public static TheoryData<string[], string, string, string> Draws => new()
    {
        { ["k.......", "........", ".K......", "..Q.....", "........", "........", "........", "........"], "c5", "c7", "Stalemate" },
        { ["....k...", "........", "........", "........", "........", "........", "...n....", "....K.B."], "e1", "d2", "Neither side can mate" },
    };

    /// <summary>
    /// In the first row Qc7 takes a7, b7 and b8 from a king that is not in check. In the second
    /// Kxd2 removes the knight and leaves king and bishop against king. Both end with code 3.
    /// </summary>
    [Theory]
    [MemberData(nameof(Draws))]
    public void Draws_show_the_draw_banner_with_the_lose_sound(string[] rows, string from, string to, string reason)
    {
        var t = ChessTable.From(rows);
        t.Drag(from, to);
        Assert.True(t.Board.GameOver);
        Assert.Equal(3, t.Board.WinnerCode);
        Assert.Equal(reason, t.Board.EndReason);
        Assert.Equal(1, t.T.CountPlays(SoundNames.Lose));
        t.T.Seconds(1.05f);
        AssertBanner(t, "draw");
    }

    [Fact]
    public void With_effects_off_no_effect_plays_through_a_whole_mate()
    {
        var log = new Log();
        var settings = SettingsStore.InMemory(log);
        // The stored value works in reverse: 1 silences the effects.
        settings.SetInt(SettingsKeys.Sfx, 1);
        var t = ChessTable.Start(Mode.PlayerVsPlayer, settings: settings);
        t.Drag("e2", "e4").Drag("f7", "f6").Drag("d2", "d4").Drag("g7", "g5").Drag("d1", "h5");
        Assert.True(t.Board.GameOver);
        t.T.Seconds(1.1f);
        Assert.Equal(0, Effects(t));
    }

    /// <summary>The final rule: a draw exactly where no sequence of legal moves can mate.</summary>
    public static TheoryData<string, bool> Material => new()
    {
        { "K vs k", true },
        { "KN vs k", true },
        { "KB vs k", true },
        { "K vs kb", true },
        { "KBlight Blight vs k blight", true },
        { "KBdark vs k bdark", true },
        { "KBlight vs k bdark", false },
        { "KNN vs k", false },
        { "KB vs kn", false },
        { "KN vs kn", false },
        { "KP vs k", false },
        { "KR vs k", false },
        { "KQ vs k", false },
        { "K vs kp", false },
    };

    [Theory]
    [MemberData(nameof(Material))]
    public void The_material_draw_table(string pieces, bool drawn)
    {
        var squares = new sbyte[64];
        // Squares are numbered row by row from a8, so 60 is e1 and 4 is e8. White codes are
        // positive and black ones negative.
        squares[60] = 6;
        squares[4] = -6;
        // Light squares are those with an even sum of row and column (a8 is light).
        int[] light = { 2, 18, 20, 34, 36 }, dark = { 3, 17, 19, 33, 35 };
        // A bishop with a stated colour takes the next square from its list; other pieces fill
        // squares from 40 on, well short of the king on 60.
        int nextLight = 0, nextDark = 0, next = 40;
        bool black = false;
        foreach (var word in pieces.Split(' '))
        {
            if (word == "vs") { black = true; continue; }
            // Only leading king letters go, since both kings already stand: "KBdark" becomes
            // "Bdark" with its last k intact, and "k" becomes empty and adds nothing.
            var w = word.TrimStart('K', 'k');
            foreach (var (token, at) in Tokens(w))
            {
                sbyte code = char.ToLowerInvariant(token[0]) switch { 'n' => 3, 'b' => 4, 'p' => 1, 'r' => 2, 'q' => 5, _ => 0 };
                int index = token.EndsWith("light") ? light[nextLight++] : token.EndsWith("dark") ? dark[nextDark++] : next++;
                squares[index] = black ? (sbyte)-code : code;
            }
        }
        Assert.Equal(drawn, InsufficientMaterial.CannotMate(squares));
    }

    /// <summary>
    /// Cuts a word into pieces, each with its colour if it has one: "NN" gives "N" and "N", and an
    /// empty word gives nothing.
    /// </summary>
    private static IEnumerable<(string, int)> Tokens(string w)
    {
        int i = 0;
        while (i < w.Length)
        {
            int j = i + 1;
            while (j < w.Length && char.IsLower(w[j]) && !"nbprq".Contains(w[j])) j++;
            // The r in "dark" is also a piece letter, so the scan of "Bdark" stops at 3. This
            // moves the end to 1 + 4 = 5 and keeps the token whole; "Blight" has no such letter
            // and is scanned to its end.
            if (j < w.Length && (w.Substring(i + 1).StartsWith("light") || w.Substring(i + 1).StartsWith("dark")))
                j = i + 1 + (w.Substring(i + 1).StartsWith("light") ? 5 : 4);
            yield return (w[i..j], i);
            i = j;
        }
    }
}
