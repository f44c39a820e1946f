/*
 * Spins a seven-prize wheel in a small scene of its own and checks that the angle it rests at
 * matches the prize it logs.
 */
using Parlor.Engine.Input;
using Parlor.Engine.Tests.Support;
using Parlor.Games.Shell.Choosers;
using Parlor.Games.Shell.MainMenu;
using Parlor.Games.Sounds;

namespace Parlor.Games.Tests.Shell.Choosers;

public sealed class SpinWheelTests
{
    [Fact]
    public void Space_spins_to_the_prize_it_names_and_a_second_press_while_spinning_does_nothing()
    {
        var catalog = new Parlor.Engine.SceneCatalog();
        catalog.Register("prize", scene => scene.Add("Wheel").AddComponent(new SpinWheel { Prizes = ["A", "B", "C", "D", "E", "F", "G"] }));
        var t = TestHost.Create(catalog, "prize", seed: 5);
        var wheel = t.First<SpinWheel>();
        // 360 / 7 is about 51.43 but the step is the whole number 51, so the last item, index 6,
        // rests at 306.
        Assert.Equal(51, wheel.AnglePerItem);
        t.Press(Key.Space);
        Assert.True(wheel.Spinning);
        t.Seconds(1).Press(Key.Space);
        t.Until(() => !wheel.Spinning, 16, "the spin to end");
        var lines = t.Log.Lines;
        Assert.Single(lines, l => l.StartsWith("Animation Curve No. : "));
        var prize = Assert.Single(lines, l => l.StartsWith("Prize: "));
        int item = "ABCDEFG".IndexOf(prize[^1]);
        float angle = wheel.Owner.LocalRotation;
        Assert.Equal(item * 51, angle % 360, 3);
        // The wheel makes at least one full turn and ends no further than 1440 degrees.
        Assert.InRange(angle, 360, 360 * 3 + 360);
        Assert.Equal(0, new SpinWheel().AnglePerItem);
    }
}
