using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Engine.Ui;
using Parlor.Games.TicTacToe.Rules;

namespace Parlor.Games.TicTacToe.Scene;

/// <summary>
/// Where the board goes on the screen for its size: the cells laid out from their template, the
/// draggable view placed and fitted to the grid and its paper, and the desk mat under it.
/// </summary>
public sealed class SheetLayout
{
    public Prefab? CellTemplate;
    /// <summary>Width and height of a cell made from <see cref="CellTemplate"/>.</summary>
    public Vector2 CellSize;
    public GameObject? Content;
    public ScrollView? View;

    /// <summary>The desk mat under each board size, and the score cards' place over it.</summary>
    public readonly Dictionary<int, GameObject> Mats = new();
    public GameObject? ScoreBoard;

    /// <summary>Paper around the grid that a drag of the view can bring in, in the content's units.</summary>
    public float ContentMargin;

    /// <summary>Told the grid's rectangle in the view's content once the grid is laid out (the paper follows it).</summary>
    public Action<GameObject, int>? ContentFitted;

    /// <summary>
    /// Lays out n x n cells from the template in <paramref name="canvas"/>'s room, column by column,
    /// each column top to bottom; a click on a cell plays it.
    /// </summary>
    public GameObject[,] LayOutCells(Parlor.Engine.Scene scene, GameObject? canvas, int n, Action<Cell> play)
    {
        if (CellTemplate == null || Content == null || canvas == null) return new GameObject[0, 0];
        var cells = new GameObject[n, n];
        float w = CellSize.X, h = CellSize.Y;
        float cx = canvas.Position.X, cy = canvas.Position.Y, cw = canvas.Size.X, ch = canvas.Size.Y;
        float x0 = cx - w * n / 2 + w / 2;
        if (x0 - w / 2 < cx - cw / 2) x0 = w - cw / 2;
        float y0 = cy + h * n / 2 - h / 2;
        if (y0 + h / 2 > cy + ch / 2) y0 = cy + ch / 2 - h;

        float x = x0;
        for (int c = 0; c < n; c++)
        {
            float y = y0;
            for (int r = 0; r < n; r++)
            {
                var cell = CellTemplate.Instantiate(scene, Content);
                cell.LocalPosition = new Vector3(x, y, 0);
                var view = cell.Require<CellView>();
                var at = new Cell(r, c);
                view.Position = at;
                view.Button?.AddListener(() => play(at));
                cells[r, c] = cell;
                y -= cell.Size.Y;
            }
            x += w;
        }
        return cells;
    }

    /// <summary>Places the view for the board size and lifts the strokes onto the marks' middles.</summary>
    public void PlaceView(int rows, LineStrokes? strokes)
    {
        if (View == null || strokes == null) return;
        var view = View.Owner;
        switch (rows)
        {
            case 10:
                view.LocalPosition = new Vector3(-43.3f, 10, 0);
                view.LocalScale = new Vector3(0.4277893f, 0.4277893f, 0.4277893f);
                view.Size = new Vector2(520, 441);
                break;
            case 5:
                view.LocalScale = new Vector3(0.84757f, 0.84757f, 0.84757f);
                view.Position = new Vector3(0, 33.1f, 0);
                view.Size = new Vector2(421, 263);
                break;
            default:
                view.Position = new Vector3(0, 10, 0);
                break;
        }
        strokes.LiftY = BoardLook.For(rows).StrokeLiftY;
    }

    /// <summary>Shows the mat of the board size, with the score cards in their place over it.</summary>
    public void ShowMat(int size)
    {
        if (!Mats.TryGetValue(size, out var mat)) return;
        mat.SetActive(true);
        // A kept picture that holds the mat was drawn before this start; it must be drawn again.
        for (var o = mat.Parent; o != null; o = o.Parent) o.GetComponent<CachedLayer>()?.Invalidate();
        if (ScoreBoard != null) ScoreBoard.LocalPosition = BoardLook.For(size).ScoresAt;
    }

    /// <summary>
    /// Sizes the view's content to the grid and its paper. A view that the grid fits does not move and
    /// shows it in the middle; where the grid is larger, the view starts at its top left edge of paper
    /// and a drag reaches every edge (<paramref name="dragged"/> hears every drag).
    /// </summary>
    public void FitContent(GameObject[,] cells, int rows, Action dragged)
    {
        if (View == null || Content == null || cells.Length == 0) return;
        var all = cells.Cast<GameObject>().ToList();
        float left = all.Min(c => c.LocalPosition.X + c.LocalRect.Left), right = all.Max(c => c.LocalPosition.X + c.LocalRect.Right);
        float bottom = all.Min(c => c.LocalPosition.Y + c.LocalRect.Bottom), top = all.Max(c => c.LocalPosition.Y + c.LocalRect.Top);
        var view = View.Owner.LocalRect;
        View.Horizontal = right - left > view.Width + 0.5f;
        View.Vertical = top - bottom > view.Height + 0.5f;
        float m = ContentMargin;
        left -= m; right += m; bottom -= m; top += m;
        float w = right - left, h = top - bottom;
        Content.Size = new Vector2(w, h);
        Content.Pivot = new Vector2(-left / w, -bottom / h);
        Content.LocalPosition = new Vector3(
            View.Horizontal ? view.Left - left : view.Center.X - (left + right) / 2,
            View.Vertical ? view.Top - top : view.Center.Y - (bottom + top) / 2, 0);
        View.Scrolled += dragged;
        ContentFitted?.Invoke(Content, rows);
    }
}
