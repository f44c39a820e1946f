using Parlor.Engine;
using Parlor.Engine.Graphics;

namespace Parlor.Games.Shell.Choosers;

/// <summary>Keeps the wheel's picture only while nothing on it moves.</summary>
public sealed class WheelKeeper : Behaviour
{
    public required spinner Wheel { get; init; }
    public required CachedLayer Layer { get; init; }

    protected override void LateUpdate()
    {
        bool still = !Wheel.starting;
        foreach (var item in Wheel.spinner_items) still &= !item.Enabled;
        if (still && !Layer.Enabled) Layer.Invalidate();
        Layer.Enabled = still;
    }
}
