using System.Numerics;
using Parlor.Engine;

namespace Parlor.Games.Shell.Choosers;

/// <summary>Moves the case strip at its controller's speed while the strip runs.</summary>
public sealed class sprintscrool : Behaviour
{
    public casekode? cases;

    protected override void Update()
    {
        if (cases is not { openCase: true }) return;
        Owner.LocalPosition += new Vector3(cases.scrolspeed * Clock.DeltaTime, 0, 0);
    }
}
