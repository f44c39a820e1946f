/*
 * Paints the word in play as a centred row of equal slots, one per character.
 * S_GameManager.RefreshWord assigns the masked text to Shown, and Draw works out the whole layout
 * from it and the owner's rectangle on each call. No layout is stored, so a new text needs no
 * further notice.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;

namespace Parlor.Games.Hangman.Scene;

/// <summary>The shown word as a row of letter slots: a bar under every letter, a gap for a space, the hyphen as it is.</summary>
public sealed class WordSlots : Component, IDrawable
{
    public string Shown { get; set; } = "";
    public Rgba Color { get; set; } = Rgba.White;
    public Rgba Bar { get; set; } = new(255, 255, 255, 150);
    public float MaxSlot { get; set; } = 66;

    public void Draw(Painter p)
    {
        if (Shown.Length == 0) return;
        var r = Owner.LocalRect;
        // A long word shrinks to fit: in a width of 600, 12 characters get 50 each, while 8 would
        // get 75 and are capped at 66.
        float slot = MathF.Min(MaxSlot, r.Width / Shown.Length);
        float x = r.Center.X - slot * Shown.Length / 2;
        float size = slot * 0.92f, baseY = r.Bottom + r.Height * 0.22f;
        var shadow = new Rgba(0, 0, 0, 110);
        Span<char> one = stackalloc char[1];
        foreach (char c in Shown)
        {
            float cx = x + slot / 2;
            if (c == '-') p.Line(new Vector2(cx - slot * 0.22f, baseY + size * 0.45f), new Vector2(cx + slot * 0.22f, baseY + size * 0.45f), slot * 0.09f, Color);
            else if (c != ' ')
            {
                p.RoundedRect(new Rect(x + slot * 0.1f, baseY - slot * 0.09f, slot * 0.8f, slot * 0.08f), slot * 0.04f, Bar);
                // The bar is drawn for hidden and revealed letters alike, so revealing one moves
                // nothing in the row.
                if (c != Rules.HangmanRules.Hidden)
                {
                    string letter = Letters[c - 'A' is >= 0 and < 26 ? c - 'A' : 0];
                    var at = new Vector2(cx, baseY + size * 0.5f);
                    p.Text(letter, at + new Vector2(size * 0.04f, -size * 0.05f), size, shadow);
                    p.Text(letter, at, size, Color);
                }
            }
            x += slot;
        }
    }

    // One string per letter, so drawing a frame makes no garbage.
    private static readonly string[] Letters = Enumerable.Range(0, 26).Select(i => ((char)('A' + i)).ToString()).ToArray();
}
