/*
 * Checks how a die's rotation becomes a face and a game, and how a thrown die leads to that game's
 * scene. The table tests pass rotations straight to DieFaceTable, using About and RotationBetween
 * to build the turns. The throw tests start a whole host through OpenDie, then drive it with
 * simulated input and time. Their order matters: throw, settle, read the face, count down, fade,
 * and later checks rely on the earlier steps having finished.
 */
using System.Numerics;
using Parlor.Engine.Input;
using Parlor.Engine.Tests.Support;
using Parlor.Games.Shell.Choosers;
using Parlor.Games.Shell.MainMenu;
using Parlor.Games.Shell.Navigation;

namespace Parlor.Games.Tests.Shell.Choosers;

public sealed class DieTests
{
    private static Quaternion About(Vector3 axis, float degrees) => Quaternion.CreateFromAxisAngle(axis, degrees * MathF.PI / 180);

    /// <summary>
    /// Each row holds a rotation, the face expected and the scene it opens. Turning -90 degrees
    /// about X carries +Z to +Y, so the side on +Z reads as 5. On the corner each axis points up by
    /// only 1/√3, about 0.577, against 0.707 on an edge, so the face is 0, which still leads to a
    /// scene. The last product turns about Y first and then tilts by 30, leaving the up axis at cos
    /// 30 = 0.866, so 3 holds.
    /// </summary>
    public static TheoryData<string, Quaternion, int, string> Landings => new()
    {
        { "flat", Quaternion.Identity, 3, "snake" },
        { "up axis down", About(Vector3.UnitX, 180), 4, "main" },
        { "forward axis up", About(Vector3.UnitX, -90), 5, "chess" },
        { "forward axis down", About(Vector3.UnitX, 90), 2, "connectfour" },
        { "right axis up", About(Vector3.UnitZ, 90), 6, "Checkers4Players" },
        { "right axis down", About(Vector3.UnitZ, -90), 1, "Checkers1v1" },
        // On an edge two axes pass the test and the later one wins; only a die standing on a corner shows no face.
        { "on an edge between three and six", About(Vector3.UnitZ, 45), 6, "Checkers4Players" },
        { "on an edge between three and five", About(Vector3.UnitX, -45), 3, "snake" },
        { "on a corner", RotationBetween(Vector3.Normalize(Vector3.One), Vector3.UnitY), 0, "Checkers4Players" },
        { "tilted but on a face", About(Vector3.UnitZ, 30) * About(Vector3.UnitY, 70), 3, "snake" },
    };

    [Theory]
    [MemberData(nameof(Landings))]
    public void The_face_up_names_the_game(string how, Quaternion rotation, int face, string scene)
    {
        Assert.True(DieFaceTable.Read(rotation) == face, how);
        Assert.Equal(scene, DieFaceTable.For(face).Scene);
    }

    /// <summary>The pips drawn on the side that points up are the face the die reads.</summary>
    [Fact]
    public void The_drawn_pips_agree_with_the_face_read()
    {
        Vector3[] sides = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var side in sides)
        {
            // RotationBetween gives no turn for opposite vectors, whose cross product is zero, so
            // the side facing down needs its own half turn.
            var turn = side == -Vector3.UnitY ? About(Vector3.UnitX, 180) : RotationBetween(side, Vector3.UnitY);
            Assert.Equal(DieFaceTable.PipsOnSide(side), DieFaceTable.Read(turn));
            Assert.Equal(DieFaceTable.Read(turn), DieFaceTable.Read(DieThrow.WithHeading(turn, -90)));
        }
        // Faces 1 to 6 add up to 21, so drawing one face twice in place of another would break the
        // sum.
        Assert.Equal(21, sides.Sum(s => Parlor.Games.Art.DieFaces.PipCount(DieFaceTable.PipsOnSide(s))));
    }

    private static Quaternion RotationBetween(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from, to);
        float dot = Vector3.Dot(from, to);
        // Normalizing a cross product of zero length would give NaN, so parallel vectors return
        // early.
        if (axis.LengthSquared() < 1e-6f) return Quaternion.Identity;
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }

    private static (TestHost T, DieThrow Die) OpenDie(int seed = 3)
    {
        var t = TestHost.Create(ShellFixture.Scenes(), ParlorApp.HomeScene, seed, ShellFixture.Clips);
        t.Press(Key.R).Seconds(0.5f).Press(Key.D3);
        return (t, t.First<DieThrow>());
    }

    [Fact]
    public void A_swipe_throws_the_die_once_it_settles_on_the_table_and_its_face_counts_down_to_its_game()
    {
        var (t, die) = OpenDie();
        // Kept from before the throw, because the later checks follow this same body from frozen
        // to rolling to rest.
        var held = die.Body!;
        Assert.True(held.Frozen);
        t.Seconds(0.5f);
        Assert.Equal(held.Position, die.Body!.Position);

        t.Drag(new Vector2(0, -200), new Vector2(60, 40), steps: 8);
        Assert.False(die.Throwable);
        Assert.False(die.ThrowButton!.ActiveSelf);
        Assert.False(held.Frozen);
        Assert.InRange(held.AngularVelocity.Length(), 0.1f, DieThrow.MaxSpin + 0.01f);

        t.Until(() => die.ResultImage!.Owner.ActiveSelf, 15, "the face to be read");
        Assert.True(held.Speed <= 0.05f);
        Assert.InRange(held.Position.Y, 0.4f, 0.6f);
        Assert.InRange(MathF.Abs(held.Position.X), 0, DieTable.HalfSize);
        Assert.True(die.MainCamera.FieldOfView < 20);
        Assert.True(die.CloseCamera!.Enabled);
        var face = DieFaceTable.For(die.Face);
        Assert.Equal(die.Face, DieFaceTable.Read(held.Rotation));

        var seen = new List<string>();
        var fade = t.First<LevelChanger>();
        t.Until(() =>
        {
            if (seen.Count == 0 || seen[^1] != die.Status!.Text) seen.Add(die.Status!.Text);
            return fade.TargetScene != "";
        }, 6, "the fade");
        // The list holds changes of text, not frames, so its last six entries must be the counts 4
        // to 0 and then the bare label; earlier texts are skipped.
        Assert.Equal(new[] { 4, 3, 2, 1, 0 }.Select(n => face.Label + ": opening in " + n + " s ...").Append(face.Label), seen.Skip(seen.Count - 6));
        Assert.Equal(face.Scene, fade.TargetScene);
    }

    [Fact]
    public void There_is_one_throw_a_visit_and_taking_the_die_away_does_not_stop_its_count()
    {
        var (t, die) = OpenDie(seed: 11);
        t.Press(Key.Space);
        Assert.False(die.Throwable);
        var first = die.Body;
        die.PlaceNewDie();
        t.Press(Key.Space).Seconds(0.2f);
        Assert.True(die.Body is { Frozen: true }, "a new die can be had, but it cannot be thrown");

        // While the thrown die counts, the panel stays; taking the die away does not call off its game.
        t.Press(Key.Escape).Seconds(0.5f);
        Assert.True(t.First<MainMenuController>().RandomOpen);
        // Closing clears Thrown but not the count, and die.Face still gives the result once the
        // fade begins.
        die.Close();
        Assert.Null(die.Thrown);
        var fade = t.First<LevelChanger>();
        t.Until(() => fade.TargetScene != "", 20, "the counting die to open its game");
        Assert.Equal(DieFaceTable.For(die.Face).Scene, fade.TargetScene);
        Assert.NotNull(first);
    }
}
