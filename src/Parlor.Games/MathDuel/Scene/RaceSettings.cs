using Parlor.Engine;

namespace Parlor.Games.MathDuel.Scene;

/// <summary>
/// The race's choices, made in the menu and kept for the run: the first copy survives scene loads, and a
/// copy that comes with a later load of the menu removes itself, so choices made once stay.
/// </summary>
public sealed class RaceSettings : Behaviour
{
    public int Difficulty;
    public bool Addition, Subtraction, Multiplication, Division;
    public bool AgainstComputer;
    public int ComputerLevel;

    /// <summary>The live settings of this run, or null before the menu has made them.</summary>
    public static RaceSettings? Of(GameHost host) => host.Shared.Instance<RaceSettings>();

    protected override void Awake()
    {
        if (Host.Shared.Claim(this)) Host.DontDestroyOnLoad(Owner);
        else Owner.Destroy();
    }

    protected override void OnDestroy() => Host.Shared.Release(this);

    /// <summary>The operations switched on, in the order they are drawn from.</summary>
    public List<string> Operations()
    {
        var list = new List<string>(4);
        if (Addition) list.Add(Rules.Operations.Addition);
        if (Subtraction) list.Add(Rules.Operations.Subtraction);
        if (Division) list.Add(Rules.Operations.Division);
        if (Multiplication) list.Add(Rules.Operations.Multiplication);
        return list;
    }
}
