/*
 * Refreshes the panel's labels and the turn disc from the board on each Update. The check test is
 * the one result kept between updates, and it is redone only when the board's revision changes.
 */
using Parlor.Engine;
using Parlor.Engine.Ui;
using Parlor.Games.Art;
using Parlor.Games.Chess.Rules;

namespace Parlor.Games.Chess.Scene;

/// <summary>The panel's turn line and short notices, kept up to date from the board.</summary>
public sealed class BoardHud : Behaviour
{
    public ChessController? Board;
    public Label? Turn;
    public Image? Disc;
    public Label? Notice;

    /// <summary>The log-style button's caption: the style a press switches to.</summary>
    public Label? Style;
    /// <summary>
    /// Starts at -1 so that a first revision of 0 already counts as new.
    /// </summary>
    private int seen = -1;
    private bool inCheck;

    protected override void Update()
    {
        if (Board == null || Turn == null) return;
        // While Position is null, seen stays as it was, so the test is tried again on the next
        // Update.
        if (Board.Revision != seen && Board.Position != null)
        {
            seen = Board.Revision;
            inCheck = !Board.GameOver && Board.Position.IsInCheck(Board.WhiteToMove);
        }
        string side = Board.WhiteToMove ? "White" : "Black";
        bool vsComputer = Board.Mode is ChessController.BoardMode.PlayerVsEngine or ChessController.BoardMode.EngineVsPlayer;
        // The first match wins: a finished game hides everything else, and a thinking engine hides
        // the check warning.
        Turn.Text = Board.GameOver ? Board.EndReason
            : Board.EngineThinking && !Board.PlayerCanMove ? (vsComputer ? "Computer is thinking…" : side + " is thinking…")
            : Board.PlayerCanMove && vsComputer ? (inCheck ? "Check! Your move" : "Your move")
            : inCheck ? $"Check! {side} to move" : $"{side} to move";
        Turn.Color = inCheck && !Board.GameOver ? Palette.Gold : Palette.Text;
        if (Disc != null) Disc.Color = Board.WhiteToMove ? PieceArt.WhiteFill : PieceArt.BlackFill;
        if (Style != null) Style.Text = Board.LogStyle == GameRecord.Style.Algebraic ? "e2-e4" : "1. e4";
        // The notice disappears by itself once RealTime reaches NoticeUntil.
        if (Notice != null) Notice.Text = Board.RealTime < Board.NoticeUntil ? Board.Notice : "";
    }
}
