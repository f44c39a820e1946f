/*
 * Derives the title's alpha from the wipe's cutoff, so the two stay in step without a second
 * timer.
 */
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Engine.Ui;

namespace Parlor.Games.Shell.Navigation;

/// <summary>Fades the title in as the wipe finishes.</summary>
public sealed class WipeFollower : Behaviour
{
    public required Material Source { get; init; }
    public required Label Label { get; init; }

    protected override void Update()
    {
        // Zero up to a cutoff of 0.6 and full at 1; 0.8 gives about 0.5, an alpha of 127.
        float t = Math.Clamp((Source.GetFloat("_Cutoff") - 0.6f) / 0.4f, 0, 1);
        Label.Color = Label.Color.WithAlpha((byte)(255 * t));
    }
}
