/*
 * Exercises the 3D physics world with rigid bodies against planes, boxes and bowls, and checks
 * resting places, sleep, energy, repeatability and impact reports. The mancala tests build their
 * world with Board, place stones with Fill and advance it with Run or with direct steps; the
 * others set up a small world of their own. Results are read from the bodies afterwards, so a test
 * has to run enough simulated time for them to settle. Random placement is seeded, which makes a
 * failure repeatable.
 */
using System.Numerics;
using Parlor.Engine.Physics;

namespace Parlor.Engine.Tests.Physics;

public sealed class Physics3DTests
{
    /// <summary>
    /// Used for the spawn heights in Fill as well as the overlap limit, so changing it moves both:
    /// two stones must stay more than 2 * 0.22 - 0.01 = 0.43 apart.
    /// </summary>
    private const float StoneRadius = 0.22f;

    /// <summary>A board of twelve round pits in two rows and a long store at each end, as a mancala board has.</summary>
    private static (PhysicsWorld3D World, StaticBowl[] Slots) Board()
    {
        var world = new PhysicsWorld3D();
        // Indices run round the board: 1 to 6 along z = -0.8 with x rising, store 7, then 8 to 13
        // along z = 0.8 with x falling, and store 0. Tests address pits by these numbers.
        var slots = new StaticBowl[14];
        for (int i = 0; i < 6; i++)
        {
            // Equal end points make the bowl round. The centres run from x = -3.75 to -3.75 + 5 *
            // 1.5 = 3.75.
            slots[1 + i] = world.Add(new StaticBowl(new Vector3(-3.75f + i * 1.5f, 0, -0.8f), new Vector3(-3.75f + i * 1.5f, 0, -0.8f), 0.7f, 1.5f));
            slots[8 + i] = world.Add(new StaticBowl(new Vector3(3.75f - i * 1.5f, 0, 0.8f), new Vector3(3.75f - i * 1.5f, 0, 0.8f), 0.7f, 1.5f));
        }
        // Different end points stretch the bowl into a trough along z, from -0.9 to 0.9.
        slots[7] = world.Add(new StaticBowl(new Vector3(5.6f, 0, -0.9f), new Vector3(5.6f, 0, 0.9f), 0.75f, 1.5f));
        slots[0] = world.Add(new StaticBowl(new Vector3(-5.6f, 0, -0.9f), new Vector3(-5.6f, 0, 0.9f), 0.75f, 1.5f));
        return (world, slots);
    }

    /// <summary>Drops stones into slots the way the game does: a little above the pit, anywhere within half its radius.</summary>
    private static List<(RigidBody3D Stone, int Slot)> Fill(PhysicsWorld3D world, StaticBowl[] slots, int seed, int perPit = 4)
    {
        var random = new Random(seed);
        var stones = new List<(RigidBody3D, int)>();
        for (int s = 0; s < 14; s++)
        {
            // The stores start empty, which leaves 12 pits; with 4 stones in each that gives the
            // 48 the shaking test counts.
            if (s is 0 or 7) continue;
            for (int k = 0; k < perPit; k++)
            {
                var c = slots[s].A;
                float r = slots[s].Radius;
                // For a radius of 0.7 the sideways offset lies within 0.35 of the centre on each
                // axis, and heights start at 0.35 and rise by 0.11 a stone. That step is less than
                // a stone's diameter of 0.44, so stones may start out overlapping and the solver
                // has to part them.
                var at = c + new Vector3((random.NextSingle() - 0.5f) * r, r / 2 + k * 0.5f * StoneRadius, (random.NextSingle() - 0.5f) * r);
                var stone = world.Add(new RigidBody3D(new SphereShape(StoneRadius), 0.02f) { Position = at, Velocity = new Vector3(0, -1, 0), Restitution = 0.3f, RollingFriction = 0.4f });
                stones.Add((stone, s));
            }
        }
        return stones;
    }

    private static void Run(PhysicsWorld3D world, float seconds)
    {
        // The time is summed in floats, so rounding can make the run a step longer or shorter than
        // seconds * 60; tests should not depend on an exact step count.
        for (float t = 0; t < seconds; t += 1f / 60) world.Step(1f / 60);
    }

    [Fact]
    public void A_ball_dropped_on_the_ground_comes_to_rest_on_it_and_sleeps()
    {
        var world = new PhysicsWorld3D();
        world.Add(new StaticPlane(Vector3.Zero, Vector3.UnitY));
        var ball = world.Add(new RigidBody3D(new SphereShape(0.5f)) { Position = new Vector3(0, 3, 0), Restitution = 0.5f });
        Run(world, 4);
        // The centre of a resting ball lies one radius, 0.5, above the plane; the range allows
        // slight sinking or hovering.
        Assert.InRange(ball.Position.Y, 0.49f, 0.52f);
        Assert.True(ball.Sleeping);
        // Exactly zero, with no tolerance: falling asleep must clear the remaining speed, not just
        // find it small.
        Assert.Equal(0, ball.Speed);
    }

    [Fact]
    public void A_stone_dropped_into_a_pit_settles_inside_it()
    {
        var (world, slots) = Board();
        var stone = world.Add(new RigidBody3D(new SphereShape(StoneRadius), 0.02f) { Position = slots[3].A + new Vector3(0.3f, 0.35f, -0.2f), Velocity = new Vector3(0, -1, 0), RollingFriction = 0.4f });
        Run(world, 3);
        Assert.True(slots[3].Holds(stone.Position), $"stone at {stone.Position}");
        // The bowl's A point lies at rim height, here y = 0, so the stone's centre must end below
        // that.
        Assert.True(stone.Position.Y < slots[3].A.Y, "the stone rests below the rim");
        Assert.True(stone.Sleeping);
    }

    [Fact]
    public void Forty_eight_stones_in_fourteen_slots_never_overlap_and_never_leave_even_when_shaken()
    {
        var (world, slots) = Board();
        var stones = Fill(world, slots, seed: 7);
        Assert.Equal(48, stones.Count);
        var random = new Random(3);
        for (int step = 0; step < 600; step++)
        {
            // The push comes after five seconds, when the stones have had time to settle, and it
            // has an upward part of up to 2. The remaining 300 steps give pit 2 another five
            // seconds to calm down before the sleep check.
            if (step == 300)
                foreach (var (stone, slot) in stones.Where(s => s.Slot == 2))
                    stone.AddForce(new Vector3(random.NextSingle() - 0.5f, random.NextSingle(), random.NextSingle() - 0.5f) * 2f);
            world.Step(1f / 60);
            // Checks at steps 29, 59 and so on up to 599, which is twice a simulated second and
            // includes the final state.
            if (step % 30 != 29) continue;
            foreach (var (stone, slot) in stones)
                Assert.True(slots[slot].Holds(stone.Position), $"a stone left slot {slot}: {stone.Position}");
        }
        for (int i = 0; i < stones.Count; i++)
            for (int j = i + 1; j < stones.Count; j++)
                Assert.True(Vector3.Distance(stones[i].Stone.Position, stones[j].Stone.Position) > 2 * StoneRadius - 0.01f, "two stones overlap");
        Assert.All(stones, s => Assert.True(s.Stone.Sleeping));
    }

    [Fact]
    public void Energy_never_grows_without_input()
    {
        var (world, slots) = Board();
        Fill(world, slots, seed: 11, perPit: 6);
        float last = world.Energy();
        for (int step = 0; step < 360; step++)
        {
            // Single fixed steps are taken so that a rise in one step cannot be hidden by a loss
            // in the next, as it could be within a longer frame.
            world.StepOnce(world.FixedStep);
            float now = world.Energy();
            // The comparison is with the step before, not with the start, and the small allowance
            // covers rounding and solver error.
            Assert.True(now <= last + 1e-3f, $"energy rose from {last} to {now} at step {step}");
            last = now;
        }
    }

    [Fact]
    public void The_same_start_gives_the_same_run()
    {
        // Builds everything anew for each call, so the two runs share nothing but the seed. The
        // positions are then compared exactly, and any dependence on unordered state would show.
        Vector3[] Play()
        {
            var (world, slots) = Board();
            var stones = Fill(world, slots, seed: 5);
            Run(world, 2);
            return stones.Select(s => s.Stone.Position).ToArray();
        }
        Assert.Equal(Play(), Play());
    }

    [Fact]
    public void A_thrown_box_tumbles_and_settles_flat_on_a_face()
    {
        var world = new PhysicsWorld3D();
        world.Add(new StaticPlane(Vector3.Zero, Vector3.UnitY));
        // The two walls stand on the +z and +x sides, where the impulse of (6, 2, 5) sends the
        // die.
        world.Add(new StaticBox(new Vector3(0, 2, 6), new Vector3(8, 4, 0.5f)));
        world.Add(new StaticBox(new Vector3(6, 2, 0), new Vector3(0.5f, 4, 8)));
        var die = world.Add(new RigidBody3D(new BoxShape(new Vector3(0.5f)), 1) { Position = new Vector3(0, 3, 0), Restitution = 0.3f });
        die.AddForce(new Vector3(6, 2, 5), ForceMode3D.Impulse);
        die.AddTorque(new Vector3(3, 1, -2), ForceMode3D.Impulse);
        Run(world, 8);
        Assert.True(die.Sleeping, $"the die still moves at {die.Speed}");
        Assert.InRange(die.Position.Y, 0.45f, 0.55f);
        // Takes the body axis closest to vertical. A die flat on a face gives 1, one balanced on
        // an edge at 45 degrees about 0.71; the limit of 0.98 allows a tilt of some 11 degrees.
        float up = new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ }.Max(axis => MathF.Abs(Vector3.Dot(die.ToWorld(axis), Vector3.UnitY)));
        Assert.True(up > 0.98f, $"the die rests on an edge: {up}");
        Assert.InRange(die.Position.X, -6, 5.5f);
        Assert.InRange(die.Position.Z, -8, 5.5f);
    }

    [Fact]
    public void A_frozen_body_holds_still_until_it_is_let_go()
    {
        var world = new PhysicsWorld3D();
        world.Add(new StaticPlane(Vector3.Zero, Vector3.UnitY));
        var die = world.Add(new RigidBody3D(new BoxShape(new Vector3(0.5f))) { Position = new Vector3(0, 2, 0), Frozen = true });
        // The impulse is given while the body is frozen, so the exact comparison below covers both
        // gravity and a push.
        die.AddForce(Vector3.UnitX * 10, ForceMode3D.Impulse);
        Run(world, 1);
        Assert.Equal(new Vector3(0, 2, 0), die.Position);
        die.Frozen = false;
        Run(world, 2);
        Assert.InRange(die.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void A_knock_is_reported_for_the_whole_frame_with_what_was_hit()
    {
        var world = new PhysicsWorld3D();
        world.Add(new StaticPlane(Vector3.Zero, Vector3.UnitY));
        var lower = world.Add(new RigidBody3D(new SphereShape(0.2f)) { Position = new Vector3(0, 0.2f, 0) });
        // The centres are 0.25 apart while the radii add up to 0.4, so the stones already touch
        // and the knock falls in the first fixed step.
        var upper = world.Add(new RigidBody3D(new SphereShape(0.2f)) { Position = new Vector3(0, 0.45f, 0), Velocity = new Vector3(0, -3, 0) });
        // A long frame takes several fixed steps; the knock in the first must still be reported after the last.
        Assert.True(world.Step(1f / 30) > 1);
        Assert.True(upper.LastImpactSpeed >= 2, $"impact {upper.LastImpactSpeed}");
        Assert.Same(lower, upper.LastImpactWith);
        Run(world, 3);
        // Takes one more long frame after the stones have rested. The speed must describe this
        // frame, so the first knock may not linger in it.
        world.Step(1f / 30);
        Assert.True(upper.LastImpactSpeed < 1, "a resting stone keeps knocking");
    }
}
