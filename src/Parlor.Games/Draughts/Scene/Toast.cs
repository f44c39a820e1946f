/*
 * Shows one message at a time on a countdown: Show fills it, and Update runs it down, derives the
 * opacity from it and deactivates the owner at zero. Another Show replaces the text and restarts
 * the full time.
 */
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Engine.Ui;

namespace Parlor.Games.Draughts.Scene;

/// <summary>A short message over the board that fades by itself: who is out, and why.</summary>
public sealed class Toast : Behaviour
{
    public const float ShowSeconds = 2.8f, FadeSeconds = 0.5f;

    public required Label Label { get; init; }
    public required CanvasGroup Group { get; init; }
    public Image? Stripe;

    private float left;

    public string Text => Label.Text;
    public bool Showing => Owner.ActiveSelf;

    protected override void Start()
    {
        // A message shown before Start has already set the countdown and must stay visible.
        if (left <= 0) Owner.SetActive(false);
    }

    public void Show(string text, Rgba accent)
    {
        Label.Text = text;
        if (Stripe != null) Stripe.Color = accent;
        left = ShowSeconds;
        Group.Alpha = 1;
        Owner.SetActive(true);
    }

    protected override void Update()
    {
        if (left <= 0) return;
        left -= Clock.DeltaTime;
        // Opacity stays full until the last 0.5 s; with 0.25 s left it is 0.5.
        Group.Alpha = Math.Clamp(left / FadeSeconds, 0, 1);
        if (left <= 0) Owner.SetActive(false);
    }
}
