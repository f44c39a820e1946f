/*
 * Each late update switches the wheel's cached layer off while the wheel turns or a sector pulses.
 */
using Parlor.Engine;
using Parlor.Engine.Graphics;

namespace Parlor.Games.Shell.Choosers;

/// <summary>Keeps the wheel's picture only while nothing on it moves.</summary>
public sealed class WheelKeeper : Behaviour
{
    public required Wheel Wheel { get; init; }
    public required CachedLayer Layer { get; init; }

    protected override void LateUpdate()
    {
        bool still = !Wheel.IsTurning;
        foreach (var item in Wheel.SectorPulses) still &= !item.Enabled;
        // The picture kept from before the spin is stale, so caching resumes with a fresh one.
        if (still && !Layer.Enabled) Layer.Invalidate();
        Layer.Enabled = still;
    }
}
