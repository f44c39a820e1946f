using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;

namespace Parlor.Games.TicTacToe.Scene;

/// <summary>
/// The strokes through scored lines. Each runs from the first cell's position to the third's, both
/// moved by <see cref="ySettings"/> in y; <see cref="Draw"/> reads the cells again, so the strokes
/// follow the board when its view moves.
/// </summary>
public sealed class WinLine : Component
{
    /// <summary>The stroke's look; its colour "_Color".</summary>
    public Material? _Material;
    public int _LineWidgth = 3;
    public float ySettings = -20;
    public readonly List<WidgetGroup> _WinLine = new();

    /// <summary>Where the strokes are put: the board's view, so they are clipped with it.</summary>
    public GameObject? Layer;

    public static readonly Rgba DefaultColor = new(214, 48, 49);

    public void AddWidgets(GameObject widget1, GameObject widget2)
    {
        var go = new GameObject("Draw");
        if (Layer != null) Layer.AddChild(go);
        else Owner.Scene!.Add(go);
        var stroke = go.AddComponent(new StrokeLine
        {
            Width = _LineWidgth,
            Color = _Material?.GetColor("_Color", DefaultColor) ?? DefaultColor,
        });
        var group = new WidgetGroup { t1 = widget1, t2 = widget2, winLine = stroke };
        _WinLine.Add(group);
        Place(group);
    }

    public void Draw()
    {
        foreach (var g in _WinLine) Place(g);
    }

    private void Place(WidgetGroup g)
    {
        if (g.t1 == null || g.t2 == null || g.winLine == null) return;
        g.winLine.Start = g.t1.Position + new Vector3(0, ySettings, 0);
        g.winLine.End = g.t2.Position + new Vector3(0, ySettings, 0);
    }
}
