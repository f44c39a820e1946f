using Parlor.Engine;
using Parlor.Engine.Graphics;

namespace Parlor.Games.Shell.Choosers;

/// <summary>A set of case pictures, one per tile kind, that the legend shows for the kinds in a run.</summary>
public sealed class FoundLegend : Component
{
    public List<Sprite> Pictures = new();
}
