/*
 * Covers smaller engine services one by one: random numbers, opening of web links, 2D ray casts
 * and the clock's time scale. The tests are independent and create the service directly, except
 * the ray test, which needs a scene with colliders.
 */
using System.Numerics;
using Parlor.Engine.Physics;
using Parlor.Engine.Services;
using Parlor.Engine.Tests.Support;

namespace Parlor.Engine.Tests.Services;

public sealed class ServiceTests
{
    [Fact]
    public void Whole_numbers_exclude_the_upper_bound_and_floats_include_both()
    {
        var r = new RandomSource(7);
        // With 5000 draws from three values a missing one is practically impossible, so comparing
        // the sets shows both that 2, 3 and 4 occur and that the upper bound 5 does not.
        var ints = Enumerable.Range(0, 5000).Select(_ => r.Range(2, 5)).ToHashSet();
        Assert.Equal(new HashSet<int> { 2, 3, 4 }, ints);
        // Equal bounds leave no whole number to choose from, and the bound itself is returned
        // instead of an error.
        Assert.Equal(3, r.Range(3, 3));
        var floats = Enumerable.Range(0, 5000).Select(_ => r.Range(1f, 2f)).ToList();
        Assert.All(floats, f => Assert.InRange(f, 1f, 2f));
        Assert.Equal(2f, new RandomSource(1).Range(2f, 2f));
    }

    [Fact]
    public void A_seed_replays_exactly()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        Assert.Equal(Enumerable.Range(0, 50).Select(_ => a.Range(0, 1000)), Enumerable.Range(0, 50).Select(_ => b.Range(0, 1000)));
    }

    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("market://details?id=x", false)]
    [InlineData("https://", false)]
    [InlineData("; rm -rf /", false)]
    [InlineData("https://example.org/\nsecond", false)]
    [InlineData("", false)]
    public void Only_web_addresses_are_opened(string address, bool opened)
    {
        var log = new Log();
        var seen = new List<Uri>();
        // The callback collects addresses in place of a browser, so a refused one must leave the
        // list empty.
        var links = new OutsideLinks(log, seen.Add);
        Assert.Equal(opened, links.Open(address));
        Assert.Equal(opened ? 1 : 0, seen.Count);
        if (!opened) Assert.Contains(log.LinesAt(LogLevel.Warning), l => l.Contains("refused"));
    }

    [Fact]
    public void A_ray_meets_the_nearest_collider_and_one_it_starts_in()
    {
        var c = new SceneCatalog();
        c.Register("S", s =>
        {
            // Each box reaches 25 either side of its centre: "start" covers y from -25 to 25,
            // "near" 95 to 145 and "far" 275 to 325. The far one is added first, so returning the
            // first match would fail.
            foreach (var (name, y) in new[] { ("far", 300f), ("near", 120f), ("start", 0f) })
                s.Add(new GameObject(name) { LocalPosition = new Vector3(0, y, 0), Size = new Vector2(50, 50) }).AddComponent(new BoxCollider2D());
        });
        var t = TestHost.Create(c, "S");
        Assert.Equal("start", t.Host.Physics.Raycast(Vector2.Zero, Vector2.UnitY)!.Value.Object.Name);
        // Starts at y = 40, above the top of "start" at 25, and meets the lower edge of "near" at
        // 95, hence the distance of 55.
        var hit = t.Host.Physics.Raycast(new Vector2(0, 40), Vector2.UnitY)!.Value;
        Assert.Equal("near", hit.Object.Name);
        Assert.Equal(55, hit.Distance, 3);
        // At x = 200 the ray passes well outside the boxes, which end at x = 25.
        Assert.Null(t.Host.Physics.Raycast(new Vector2(200, 0), Vector2.UnitY));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-1f)]
    [InlineData(float.PositiveInfinity)]
    public void A_time_scale_that_makes_no_sense_falls_back_to_one(float scale)
    {
        // The setter replaces the value without throwing.
        var clock = new Clock { TimeScale = scale };
        Assert.Equal(1f, clock.TimeScale);
    }
}
