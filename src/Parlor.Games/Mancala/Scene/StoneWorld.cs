using Parlor.Engine;
using Parlor.Engine.Physics;

namespace Parlor.Games.Mancala.Scene;

/// <summary>
/// The stones' physics: the bowls of the slots and the stone bodies, stepped in game time (a paused
/// game holds them still), and the knock each stone makes when it hits something hard enough.
/// </summary>
public sealed class StoneWorld : Behaviour
{
    public readonly PhysicsWorld3D Physics = new() { Iterations = 8 };
    public readonly List<Stone> Stones = new();

    /// <summary>Slower knocks are not heard.</summary>
    public const float KnockSpeed = 1f;

    /// <summary>A handful of knocks a frame is a rattle; more would only be noise.</summary>
    public const int KnocksPerFrame = 3;

    public static StoneWorld? Of(GameHost host) => host.Shared.Instance<StoneWorld>();

    protected override void Awake() => Host.Shared.Replace(this);

    protected override void OnDestroy() => Host.Shared.Release(this);

    public void AddBowl(StaticBowl bowl) => Physics.Add(bowl);

    public void Add(Stone stone)
    {
        Stones.Add(stone);
        Physics.Add(stone.Body);
    }

    public void Remove(Stone stone)
    {
        Stones.Remove(stone);
        Physics.Remove(stone.Body);
    }

    protected override void Update()
    {
        if (Physics.Step(Clock.DeltaTime) == 0) return;
        int knocks = 0;
        foreach (var s in Stones)
        {
            if (knocks >= KnocksPerFrame) break;
            if (s.Body.LastImpactSpeed < KnockSpeed) continue;
            if (s.Knock()) knocks++;
        }
    }
}
