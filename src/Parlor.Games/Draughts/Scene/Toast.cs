using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Engine.Ui;

namespace Parlor.Games.Draughts.Scene;

/// <summary>A short message over the board that fades by itself: who is out, and why.</summary>
public sealed class Toast : Behaviour
{
    public const float ShowSeconds = 2.8f, FadeSeconds = 0.5f;

    public required Label label { get; init; }
    public required CanvasGroup group { get; init; }
    public Image? stripe;

    private float left;

    public string Text => label.Text;
    public bool Showing => Owner.ActiveSelf;

    protected override void Start()
    {
        if (left <= 0) Owner.SetActive(false);
    }

    public void Show(string text, Rgba accent)
    {
        label.Text = text;
        if (stripe != null) stripe.Color = accent;
        left = ShowSeconds;
        group.Alpha = 1;
        Owner.SetActive(true);
    }

    protected override void Update()
    {
        if (left <= 0) return;
        left -= Clock.DeltaTime;
        group.Alpha = Math.Clamp(left / FadeSeconds, 0, 1);
        if (left <= 0) Owner.SetActive(false);
    }
}
