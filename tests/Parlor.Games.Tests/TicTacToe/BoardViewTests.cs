using System.Numerics;
using Parlor.Games.TicTacToe.Rules;

namespace Parlor.Games.Tests.TicTacToe;

/// <summary>The board on screen: clicks through the pointer, the draggable view and the strokes that follow it.</summary>
public class BoardViewTests
{
    [Fact]
    public void Two_players_play_three_by_three_with_the_pointer_to_a_result()
    {
        var b = Board.Start(3, firstLine: true);
        foreach (var (r, c) in new[] { (1, 1), (0, 0), (2, 0), (0, 2), (0, 1), (2, 1), (1, 0), (1, 2), (2, 2) })
            b.T.Click(b.Cell(r, c));
        Assert.Equal(9, b.Controller.Match.Grid.Marked);
        b.Seconds(1.05f);
        Assert.Equal("draw", b.VisibleBanner());
        // Once the result shows, the board takes no clicks; only the result's buttons act.
        Assert.Throws<InvalidOperationException>(() => b.T.Click(b.Cell(1, 1)));
    }

    public static TheoryData<int, bool, bool> Sizes => new()
    {
        { 3, false, false }, { 5, false, false }, { 10, false, true },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Only_the_ten_by_ten_board_is_larger_than_its_view(int size, bool horizontal, bool vertical)
    {
        var b = Board.Start(size);
        var view = b.Controller.Sheet.View!;
        Assert.Equal((horizontal, vertical), (view.Horizontal, view.Vertical));
        // Every cell sits on the paper inside the view where the grid fits it.
        var rect = view.Owner.WorldRect;
        if (!horizontal && !vertical)
            Assert.All(b.CellViews(), c => Assert.True(rect.Contains(Board.Centre(c.Owner))));
    }

    [Fact]
    public void The_ten_by_ten_sheet_sits_in_the_middle_starts_on_whole_rows_and_a_drag_reaches_both_ends()
    {
        var b = Board.Start(10);
        var view = b.Controller.Sheet.View!.Owner.WorldRect;
        var paper = b.T.Find("Paper");
        Assert.InRange(view.Center.X, -1, 1);

        // First view: the paper's top edge, then rows of whole cells down to the view's bottom edge.
        Assert.Equal(view.Top, paper.WorldRect.Top, 0.5);
        Assert.Equal(9, WholeRows(b, view));
        Assert.True(view.Left <= paper.WorldRect.Left && paper.WorldRect.Right <= view.Right, "the paper is wider than its view");

        var centre = view.Center;
        for (int i = 0; i < 2; i++) b.T.Drag(centre, centre + new Vector2(0, 400), steps: 12).Seconds(1.5f);
        Assert.Equal(view.Bottom, paper.WorldRect.Bottom, 0.5);
        Assert.Equal(9, WholeRows(b, view));
        Assert.True(view.Contains(Board.Centre(b.Cell(9, 9))));

        for (int i = 0; i < 2; i++) b.T.Drag(centre, centre + new Vector2(0, -400), steps: 12).Seconds(1.5f);
        Assert.Equal(view.Top, paper.WorldRect.Top, 0.5);
    }

    /// <summary>The rows wholly inside the view; no row may show only in part, but for a line's width at an edge.</summary>
    private static int WholeRows(Board b, Parlor.Engine.Graphics.Rect view)
    {
        int whole = 0;
        for (int r = 0; r < 10; r++)
        {
            var cell = b.Cell(r, 0).WorldRect;
            bool inside = cell.Bottom >= view.Bottom - 0.5f && cell.Top <= view.Top + 0.5f;
            bool outside = cell.Top <= view.Bottom + 0.5f || cell.Bottom >= view.Top - 0.5f;
            Assert.True(inside || outside, $"row {r} shows in part: {cell.Bottom:F1}..{cell.Top:F1} in {view.Bottom:F1}..{view.Top:F1}");
            if (inside) whole++;
        }
        return whole;
    }

    [Fact]
    public void Strokes_follow_the_board_when_its_view_is_dragged()
    {
        var b = Board.Start(10);
        b.PlayAll((0, 4), (9, 0), (1, 4), (9, 2), (2, 4));
        var stroke = Assert.Single(b.Controller.Strokes!.Lines);
        var before = stroke.First!.Position;

        var centre = b.Controller.Sheet.View!.Owner.WorldRect.Center;
        b.T.Drag(centre, centre + new Vector2(-120, 200), steps: 12);
        b.Seconds(1.5f);
        Assert.NotEqual(before, stroke.First.Position);
        var lift = new Vector3(0, b.Controller.Strokes.LiftY, 0);
        Assert.Equal(stroke.First.Position + lift, stroke.Stroke!.Start);
        Assert.Equal(stroke.Last!.Position + lift, stroke.Stroke.End);
        Assert.Equal(Marks.Spent, b.MarkAt(1, 4));
    }
}
