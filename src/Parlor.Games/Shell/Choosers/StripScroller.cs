using System.Numerics;
using Parlor.Engine;

namespace Parlor.Games.Shell.Choosers;

/// <summary>Moves the case strip at its controller's speed while the strip runs.</summary>
public sealed class StripScroller : Behaviour
{
    public CaseStrip? Strip;

    protected override void Update()
    {
        if (Strip is not { Running: true }) return;
        Owner.LocalPosition += new Vector3(Strip.Speed * Clock.DeltaTime, 0, 0);
    }
}
