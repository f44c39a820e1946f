/*
 * Covers a glide at two levels: GlideProgress turns shares of the way into an eased position and
 * needs no host, while PieceGlide moves a piece as the host's frames are stepped. Board supplies a
 * scene with a single piece for the slide and hop tests. The world-position test builds its own
 * scene, because there the piece needs a parent that is off the origin.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Animation;
using Parlor.Engine.Tests.Support;
using Parlor.Games.Shell.Kit;

namespace Parlor.Games.Tests.Shell.Kit;

public sealed class GlideTests
{
    /// <summary>
    /// Shares add up before the ease is applied. OutCubic at 0.5 gives 1 - 0.5 * 0.5 * 0.5 = 0.875,
    /// so x is 8.75 of 10. Three linear shares of 0.75 would make 2.25, but the glide is held at
    /// its end from the second one on.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, new[] { 0.25f, 0.25f, 0.25f }, new[] { 2.5f, 5f, 7.5f })]
    [InlineData(Ease.OutCubic, new[] { 0.5f }, new[] { 8.75f })]
    [InlineData(Ease.Linear, new[] { 0.75f, 0.75f, 0.75f }, new[] { 7.5f, 10f, 10f })]
    public void A_stepped_glide_moves_by_eased_shares_and_stops_at_its_end(Ease ease, float[] shares, float[] xs)
    {
        var glide = new GlideProgress(ease);
        glide.Start(Vector3.Zero, new Vector3(10, -4, 0));
        Assert.True(glide.Moving);
        for (int i = 0; i < shares.Length; i++)
        {
            var at = glide.Advance(shares[i]);
            Assert.Equal(xs[i], at.X, 4);
            Assert.Equal(-0.4f * xs[i], at.Y, 4);
        }
        Assert.Equal(xs[^1] == 10f, !glide.Moving);
    }

    [Fact]
    public void A_new_glide_is_at_rest_and_a_finished_one_stands_at_its_end()
    {
        var glide = new GlideProgress(Ease.OutCubic);
        Assert.False(glide.Moving);
        // With no glide started the eased share reads 1, the same as for one that has ended.
        Assert.Equal(1f, glide.Eased);

        glide.Start(new Vector3(2, 2, 0), new Vector3(6, 2, 0));
        glide.Advance(0.1f);
        glide.Finish();
        Assert.False(glide.Moving);
        Assert.Equal(new Vector3(6, 2, 0), glide.Position);
    }

    private static (TestHost T, GameObject Piece) Board()
    {
        var catalog = new SceneCatalog();
        catalog.Register("P", scene => scene.Add("piece"));
        var t = TestHost.Create(catalog, "P");
        return (t, t.Find("piece"));
    }

    [Fact]
    public void A_second_slide_takes_the_piece_from_where_the_first_left_it_and_only_it_moves_the_piece()
    {
        var (t, piece) = Board();
        bool firstDone = false, secondDone = false;
        PieceGlide.Slide(t.Host, piece, new Vector3(100, 0, 0), 2f, Ease.Linear).OnComplete(() => firstDone = true);
        t.Seconds(0.5f);
        // A linear slide of 100 in 2 seconds is at about 25 after half a second; the range leaves
        // room for whole frames.
        Assert.InRange(piece.LocalPosition.X, 20, 30);

        PieceGlide.Slide(t.Host, piece, new Vector3(0, 50, 0), 0.5f, Ease.Linear).OnComplete(() => secondDone = true);
        t.Seconds(2f);
        Assert.True(secondDone);
        // By now 2.5 seconds have passed, so a first slide left running would have ended, called
        // back and pulled the piece to x = 100.
        Assert.False(firstDone);
        Assert.Equal(new Vector3(0, 50, 0), piece.LocalPosition);
        Assert.Equal(0, t.Host.Tweens.Count);
    }

    [Fact]
    public void A_straight_move_is_in_world_positions_whatever_the_piece_hangs_under()
    {
        var catalog = new SceneCatalog();
        catalog.Register("P", scene => scene.Add(new GameObject("board") { LocalPosition = new Vector3(30, 30, 0) }).AddChild(new GameObject("piece")));
        var t = TestHost.Create(catalog, "P");
        var piece = t.Find("piece");
        PieceGlide.Move(t.Host, piece, new Vector3(50, 30, 0), 0.5f);
        t.Seconds(0.6f);
        Assert.Equal(new Vector3(50, 30, 0), piece.Position);
        // The board stands at (30, 30), so the world target (50, 30) is (20, 0) as seen from it.
        Assert.Equal(new Vector3(20, 0, 0), piece.LocalPosition);
    }

    [Fact]
    public void Hops_reach_every_point_and_end_on_the_last()
    {
        var (t, piece) = Board();
        var points = new[] { new Vector3(10, 0, 0), new Vector3(10, 10, 0), new Vector3(0, 10, 0) };
        var reached = new HashSet<int>();
        PieceGlide.Hops(t.Host, piece, points, 0.2f, Ease.OutQuad);
        for (int f = 0; f < 60; f++)
        {
            t.Frames(1);
            // A corner can fall between two frames, so coming within 0.6 of it counts as reaching
            // it, on legs 10 long.
            for (int i = 0; i < points.Length; i++)
                if (Vector3.Distance(piece.Position, points[i]) < 0.6f) reached.Add(i);
        }
        Assert.Equal(3, reached.Count);
        Assert.Equal(points[^1], piece.Position);
    }
}
