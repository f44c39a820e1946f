using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Engine.Ui;
using Parlor.Games.Art;

namespace Parlor.Games.Chess.Scene;

/// <summary>The flat board's wooden frame with the files and ranks written in it, turned with the board.</summary>
public sealed class BoardFrame : Component, IDrawable
{
    public ChessController? Board;
    public float Square = ChessBoardScene.SquarePixels;
    public float Width = ChessBoardScene.FrameWidth;

    public static readonly Rgba Wood = Rgba.FromHex(0x6B4327);
    public static readonly Rgba WoodTop = Rgba.FromHex(0x8A5A35);
    public static readonly Rgba Letter = Rgba.FromHex(0xF1DDBA);

    public void Draw(Painter p)
    {
        if (Board == null || Board.DisplayAs3D) return;
        float half = Square * 4;
        var outer = Rect.FromCenter(Vector2.Zero, new Vector2(2 * (half + Width), 2 * (half + Width)));
        p.RoundedRect(new Rect(outer.X + 4, outer.Y - 10, outer.Width, outer.Height), 18, new Rgba(0, 0, 0, 70));
        p.RoundedRect(outer, 16, Wood);
        p.RoundedRect(outer.Inflate(-3), 14, WoodTop);
        p.Rect(Rect.FromCenter(Vector2.Zero, new Vector2(2 * half + 6, 2 * half + 6)), Wood.Darker(0.35f));
        bool flipped = Board.Flipped;
        for (int i = 0; i < 8; i++)
        {
            int file = flipped ? 7 - i : i, rank = flipped ? i + 1 : 8 - i;
            float along = -half + Square * (i + 0.5f);
            p.Text(((char)('a' + file)).ToString(), new Vector2(along, -half - Width / 2 - 1), 16, Letter);
            p.Text(rank.ToString(), new Vector2(-half - Width / 2, -along), 16, Letter);
        }
    }
}

/// <summary>The keyboard's cursor and the piece it picked up, drawn over the flat board.</summary>
public sealed class BoardCursor : Component, ILateDrawable
{
    public ChessController? Board;

    public void DrawAfterChildren(Painter p)
    {
        if (Board == null || Board.DisplayAs3D) return;
        if (Board.KeyboardPicked >= 0 && Board.Square(Board.KeyboardPicked) is { } picked)
            p.RoundedRectOutline(Rect.FromCenter(picked.BoardPoint, new Vector2(0.92f, 0.92f)), 0.08f, 0.07f, CursorColours.Picked);
        if (Board.CursorShown && Board.Square(Board.CursorIndex) is { } cur)
            p.RoundedRectOutline(Rect.FromCenter(cur.BoardPoint, new Vector2(0.94f, 0.94f)), 0.08f, 0.06f, CursorColours.Cursor);
    }
}

/// <summary>The panel's turn line and short notices, kept up to date from the board.</summary>
public sealed class BoardHud : Behaviour
{
    public ChessController? Board;
    public Label? Turn;
    public Image? Disc;
    public Label? Notice;

    /// <summary>The log-style button's caption: the style a press switches to.</summary>
    public Label? Style;
    private int seen = -1;
    private bool inCheck;

    protected override void Update()
    {
        if (Board == null || Turn == null) return;
        if (Board.Revision != seen && Board.Position != null)
        {
            seen = Board.Revision;
            inCheck = !Board.GameOver && Board.Position.IsInCheck(Board.WhiteToMove);
        }
        string side = Board.WhiteToMove ? "White" : "Black";
        bool vsComputer = Board.Mode is ChessController.BoardMode.PlayerVsEngine or ChessController.BoardMode.EngineVsPlayer;
        Turn.Text = Board.GameOver ? Board.EndReason
            : Board.EngineThinking && !Board.PlayerCanMove ? (vsComputer ? "Computer is thinking…" : side + " is thinking…")
            : Board.PlayerCanMove && vsComputer ? (inCheck ? "Check! Your move" : "Your move")
            : inCheck ? $"Check! {side} to move" : $"{side} to move";
        Turn.Color = inCheck && !Board.GameOver ? Palette.Gold : Palette.Text;
        if (Disc != null) Disc.Color = Board.WhiteToMove ? PieceArt.WhiteFill : PieceArt.BlackFill;
        if (Style != null) Style.Text = Board.LogStyle == GameRecord.Style.Algebraic ? "e2-e4" : "1. e4";
        if (Notice != null) Notice.Text = Board.RealTime < Board.NoticeUntil ? Board.Notice : "";
    }
}
