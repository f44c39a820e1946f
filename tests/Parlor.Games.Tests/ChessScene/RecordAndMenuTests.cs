/*
 * Exercises what surrounds a chess game: the record on the clipboard, the menu's settings, the
 * Escape key and the music. The clipboard tests press real shortcuts and compare the position, the
 * piece objects and the notice. The menu tests set choices on ChessMenuController, wait for a
 * started ChessController and read the choices back from it. The menu controller lives on while
 * the board is shown, which is how the choices survive a restart and a return to the menu.
 */
using Parlor.Engine.Input;
using Parlor.Engine.Services;
using Parlor.Engine.Settings;
using Parlor.Games.Chess.Scene;
using Parlor.Games.Shell.Sound;
using Mode = Parlor.Games.Chess.Scene.ChessController.BoardMode;

namespace Parlor.Games.Tests.ChessScene;

/// <summary>Copy and paste of the record, the menu's choices and how they last, the way out, and the music switch.</summary>
public class RecordAndMenuTests
{
    /// <summary>
    /// Control is down while the key is pressed and is let go afterwards, so that later input is
    /// not read as a shortcut.
    /// </summary>
    private static void Ctrl(ChessTable t, Key key)
    {
        t.Host.Input.SetKey(Key.LeftControl, true);
        t.T.Press(key);
        t.Host.Input.SetKey(Key.LeftControl, false);
        t.T.Frames(1);
    }

    [Fact]
    public void Ctrl_C_and_Ctrl_V_carry_a_game_through_the_clipboard()
    {
        var t = ChessTable.Start(Mode.PlayerVsPlayer);
        t.Drag("e2", "e4").Drag("e7", "e5").Drag("g1", "f3").Drag("b8", "c6").Drag("f1", "b5").Drag("a7", "a6").Drag("b5", "c6").Drag("d7", "c6");
        // Castling is made by dropping the king on its own rook, and the record writes it as O-O.
        t.Drag("e1", "h1");
        Ctrl(t, Key.C);
        Assert.Equal("1. e4 e5 2. Nf3 Nc6 3. Bb5 a6 4. Bxc6 dxc6 5. O-O ", t.Host.Clipboard.GetText());

        t.Board.ResetBoard();
        Assert.Empty(t.Position.Moves);
        Ctrl(t, Key.V);
        // Four full moves and the castling make nine single moves, so black is next. The two
        // captures on c6 leave 30 of the 32 pieces.
        Assert.Equal(9, t.Position.Moves.Count);
        Assert.Equal("1. e4 e5 2. Nf3 Nc6 3. Bb5 a6 4. Bxc6 dxc6 5. O-O ", t.Board.CopyRecord());
        Assert.Equal(30, t.Board.LivePieces.Count);
        Assert.Equal(2, t.Board.TakenPieces.Count);
        Assert.False(t.Board.WhiteToMove);
        Assert.Contains("whole game: 9 moves", t.Board.Notice);
    }

    /// <summary>
    /// Each row holds the pasted text, the number of moves kept and a part of the notice. Reading
    /// stops at the first word that is no legal move: Ke3 is two steps from e1, so e4 and e5 stay
    /// and Nc6 is not tried. An unclosed brace still keeps the three moves before it, and a very
    /// long word is shortened in the notice.
    /// </summary>
    public static TheoryData<string, int, string> BadRecords => new()
    {
        { "", 0, "no game" },
        { "the quick brown fox ", 0, "Nothing read: stopped at" },
        { "1. e4 e5 2. Ke3 Nc6 ", 2, "Read 2 moves; stopped at 'Ke3'" },
        { "1. e4 e5 2. Nf3 {never closed", 3, "Read 3 moves" },
        { new string('x', 5000), 0, "stopped at 'xxxxxxxxxxxx…'" },
    };

    [Theory]
    [MemberData(nameof(BadRecords))]
    public void A_bad_paste_shows_what_could_be_read_and_says_how_far(string text, int moves, string said)
    {
        var t = ChessTable.Start(Mode.PlayerVsEngine);
        t.Host.Clipboard.SetText(text);
        Ctrl(t, Key.V);
        Assert.Equal(moves, t.Position.Moves.Count);
        Assert.Contains(said, t.Board.Notice);
        Assert.Equal(32 - t.Board.TakenPieces.Count, t.Board.LivePieces.Count);
        // The game goes on from there: the computer answers when the pasted game leaves it to move.
        if (!t.Board.WhiteToMove) t.AwaitHuman();
        // After 0 or 2 moves white is to move and the player may go at once. After 3 it is black's
        // turn, so the computer's reply has to come first.
        Assert.True(t.Board.PlayerCanMove);
    }

    [Fact]
    public void The_menu_s_player_buttons_start_the_game_in_their_mode_with_the_chosen_strength_and_look()
    {
        var t = ChessTable.Menu();
        var menu = ChessMenuController.Of(t.Host)!;
        menu.Use3DToggle!.IsOn = false;
        menu.SetDifficulty(4);
        Assert.Equal("4", menu.DifficultyLabel!.Text);
        // The colour's index is the difficulty less one: 4 uses entry 3, and 2 uses entry 1.
        Assert.Equal(ChessMenuController.KnobColours[3], menu.DifficultySlider!.HandleColor);
        menu.SetDifficulty(2);
        Assert.Equal(ChessMenuController.KnobColours[1], menu.DifficultySlider.HandleColor);
        menu.SelectPlayers(2);
        t.Until(() => ChessController.Of(t.Host)?.Started == true, 5, "the board");
        var b = t.Board;
        // Difficulty 2 gives search depths 3 and 4, and replaces the 4 that was set before it.
        Assert.Equal((Mode.PlayerVsPlayer, false, (byte)3, (byte)4), (b.Mode, b.DisplayAs3D, b.SearchDepthWeak, b.SearchDepthStrong));

        // Play again keeps all of it.
        b.GameOverPanel!.GetComponent<PlayAgain>()!.Restart();
        // The old board also counts as started, so the wait must ask for a different controller or
        // it could end before the restart.
        t.Until(() => ChessController.Of(t.Host) is { Started: true } nb && nb != b, 5, "the restarted board");
        var again = t.Board;
        Assert.Equal((Mode.PlayerVsPlayer, false, (byte)3, (byte)4), (again.Mode, again.DisplayAs3D, again.SearchDepthWeak, again.SearchDepthStrong));
        Assert.Single(t.Host.AllComponents<ChessMenuController>());
    }

    [Fact]
    public void One_player_plays_white_against_the_computer_and_the_menu_remembers_on_the_way_back()
    {
        var t = ChessTable.Menu();
        var menu = ChessMenuController.Of(t.Host)!;
        menu.SetDifficulty(3);
        menu.SelectPlayers(1);
        t.Until(() => ChessController.Of(t.Host)?.Started == true, 5, "the board");
        Assert.Equal(Mode.PlayerVsEngine, t.Board.Mode);
        Assert.True(t.Board.DisplayAs3D);

        // The first Escape leads from the board to the menu, where mode and difficulty are still
        // set. The second leaves chess, and then the controller and its ChessSettings object must
        // both be gone.
        t.T.Press(Key.Escape);
        t.Until(() => t.Host.Scenes.ActiveName == ChessMenuScene.Name, 5, "the menu");
        t.T.Frames(2);
        var back = ChessMenuController.Of(t.Host)!;
        Assert.Single(t.Host.AllComponents<ChessMenuController>());
        Assert.Equal((Mode.PlayerVsEngine, 3), (back.Mode, back.Difficulty));

        t.T.Press(Key.Escape);
        t.Until(() => t.Host.Scenes.ActiveName == ParlorApp.HomeScene, 5, "the main menu");
        t.T.Frames(2);
        Assert.Null(ChessMenuController.Of(t.Host));
        Assert.Null(t.Host.Find("ChessSettings"));
    }

    [Fact]
    public void The_die_s_name_opens_the_chess_menu_and_the_strip_lists_chess()
    {
        Assert.Contains(ParlorApp.Games().Games, g => g.DisplayName == "Chess" && g.MenuScene == "ChessMain");
        Assert.True(ParlorApp.Scenes(ParlorApp.Games()).Contains("chess"));
        var t = ChessTable.Menu();
        // The scene also answers to the name "chess", besides the "ChessMain" that the games list
        // gives.
        t.Host.Scenes.Load("chess");
        t.T.Frames(2);
        Assert.NotNull(t.Host.Find("Play"));
        Assert.NotNull(ChessMenuController.Of(t.Host));
    }

    [Fact]
    public void The_chess_music_is_off_in_every_frame_while_music_is_switched_off()
    {
        var settings = SettingsStore.InMemory(new Log());
        var t = ChessTable.Start(Mode.PlayerVsPlayer, settings: settings);
        var music = ChessMenuController.Of(t.Host)!.Music!;
        Assert.True(music.ActiveSelf);
        // For this setting 1 means off and 0 means on.
        settings.SetInt(SettingsKeys.Sound, 1);
        t.T.Frames(1);
        Assert.False(music.ActiveSelf);
        // Turning the object on by hand leaves the setting untouched, so a check made only when
        // the setting changes would miss it. One frame later it must be off again.
        music.SetActive(true);
        t.T.Frames(1);
        Assert.False(music.ActiveSelf);
        settings.SetInt(SettingsKeys.Sound, 0);
        t.T.Frames(1);
        Assert.True(music.ActiveSelf);
    }
}
