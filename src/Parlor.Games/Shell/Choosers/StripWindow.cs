using Parlor.Engine;

namespace Parlor.Games.Shell.Choosers;

/// <summary>Shows only the strip's tiles that stand in its window, so a long strip costs what a short one does.</summary>
public sealed class StripWindow : Behaviour
{
    public required GameObject Content { get; init; }
    public float Margin { get; init; } = 100;

    protected override void LateUpdate()
    {
        var window = Owner.WorldRect;
        var tiles = Content.Children;
        for (int i = 0; i < tiles.Count; i++)
        {
            var tile = tiles[i];
            float x = tile.Position.X;
            tile.SetActive(x > window.Left - Margin && x < window.Right + Margin);
        }
    }
}
