using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;

namespace Parlor.Games.TicTacToe.Scene;

/// <summary>
/// The strokes through scored lines. Each runs from the first cell's position to the third's, both
/// moved by <see cref="LiftY"/> in y; <see cref="Follow"/> reads the cells again, so the strokes
/// follow the board when its view moves.
/// </summary>
public sealed class LineStrokes : Component
{
    public Rgba Color = DefaultColor;
    public int Width = 3;
    public float LiftY = -20;
    public readonly List<StruckLine> Lines = new();

    /// <summary>Where the strokes are put: the board's view, so they are clipped with it.</summary>
    public GameObject? Layer;

    public static readonly Rgba DefaultColor = new(214, 48, 49);

    public void Add(GameObject first, GameObject last)
    {
        var go = new GameObject("Draw");
        if (Layer != null) Layer.AddChild(go);
        else Owner.Scene!.Add(go);
        var stroke = go.AddComponent(new StrokeLine { Width = Width, Color = Color });
        var line = new StruckLine(first, last, stroke);
        Lines.Add(line);
        Place(line);
    }

    public void Follow()
    {
        foreach (var line in Lines) Place(line);
    }

    private void Place(StruckLine line)
    {
        line.Stroke.Start = line.First.Position + new Vector3(0, LiftY, 0);
        line.Stroke.End = line.Last.Position + new Vector3(0, LiftY, 0);
    }
}
