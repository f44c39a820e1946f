using Parlor.Engine;

namespace Parlor.Games.MathDuel.MathGame;

/// <summary>
/// The race's choices, made in the menu and kept for the run: the first copy survives scene loads, and a
/// copy that comes with a later load of the menu removes itself, so choices made once stay.
/// </summary>
public sealed class settings : Behaviour
{
    public int difficult;
    public bool addition, subtraction, multiplication, division;
    public bool AI;
    public int ai_difficult;

    /// <summary>The live settings of this run, or null before the menu has made them.</summary>
    public static settings? setting(GameHost host) => host.Shared.Instance<settings>();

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
        if (addition) list.Add("+");
        if (subtraction) list.Add("-");
        if (division) list.Add("/");
        if (multiplication) list.Add("*");
        return list;
    }
}
