using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Engine.Ui;
using Parlor.Games.Art;

namespace Parlor.Games.TicTacToe.Scene;

/// <summary>
/// A board cell: its text label, its button and its place on the board. Once marked it shows the
/// mark (blue for X, black for O) and no longer takes clicks. It also lights up faintly under the
/// pointer while it can still be played.
/// </summary>
public sealed class SlotData : Component, IDrawable
{
    public Label? mText;
    public Button? mButton;
    public SlotPos _WidgetPos;

    private PenFont? font;
    private double shownAt;

    public static readonly Rgba HoverColor = Palette.MarkX.WithAlpha(34);

    public void setState(string text, PenFont? fonts)
    {
        if (mText != null)
        {
            mText.Text = text;
            mText.Color = text == "X" ? Palette.MarkX : Palette.MarkO;
            // A pen font writes the mark itself; without one the label shows the plain letter.
            mText.Enabled = fonts == null;
        }
        font = fonts;
        shownAt = IsAttached && Owner.Scene != null ? Host.Clock.Time : 0;
        if (mButton != null) mButton.Interactable = false;
    }

    public void SetMapPosition(int row, int col)
    {
        _WidgetPos._Row = row;
        _WidgetPos._Col = col;
    }

    public void Draw(Painter p)
    {
        var rect = Owner.LocalRect;
        if (mButton is { IsHovered: true, IsInteractable: true })
            p.RoundedRect(rect.Inflate(-rect.Width * 0.06f), rect.Width * 0.12f, HoverColor);
        if (font == null || mText == null || string.IsNullOrEmpty(mText.Text)) return;
        float progress = font.WriteSeconds <= 0 ? 1 : (float)((Host.Clock.Time - shownAt) / font.WriteSeconds);
        font.Draw(p, rect, mText.Text[0], mText.Color, progress, _WidgetPos._Row * 131 + _WidgetPos._Col * 17 + 7);
    }
}
