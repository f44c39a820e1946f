using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Engine.Ui;
using Parlor.Games.Art;
using Parlor.Games.TicTacToe.Rules;

namespace Parlor.Games.TicTacToe.Scene;

/// <summary>
/// A board cell: its text label, its button and its place on the board. Once marked it shows the
/// mark (blue for X, black for O) and no longer takes clicks. It also lights up faintly under the
/// pointer while it can still be played.
/// </summary>
public sealed class CellView : Component, IDrawable
{
    public Label? Label;
    public Button? Button;
    public Cell Position;

    private PenFont? font;
    private double shownAt;

    public static readonly Rgba HoverColor = Palette.MarkX.WithAlpha(34);

    public void ShowMark(char mark, PenFont? penFont)
    {
        if (Label != null)
        {
            Label.Text = mark.ToString();
            Label.Color = mark == Marks.X ? Palette.MarkX : Palette.MarkO;
            // A pen font writes the mark itself; without one the label shows the plain letter.
            Label.Enabled = penFont == null;
        }
        font = penFont;
        shownAt = IsAttached && Owner.Scene != null ? Host.Clock.Time : 0;
        if (Button != null) Button.Interactable = false;
    }

    public void Draw(Painter p)
    {
        var rect = Owner.LocalRect;
        if (Button is { IsHovered: true, IsInteractable: true })
            p.RoundedRect(rect.Inflate(-rect.Width * 0.06f), rect.Width * 0.12f, HoverColor);
        if (font == null || Label == null || string.IsNullOrEmpty(Label.Text)) return;
        float progress = font.WriteSeconds <= 0 ? 1 : (float)((Host.Clock.Time - shownAt) / font.WriteSeconds);
        font.Draw(p, rect, Label.Text[0], Label.Color, progress, Position.Row * 131 + Position.Col * 17 + 7);
    }
}
