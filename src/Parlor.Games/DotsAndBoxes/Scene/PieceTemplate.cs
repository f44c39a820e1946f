using System.Numerics;
using Parlor.Engine;

namespace Parlor.Games.DotsAndBoxes.Scene;

/// <summary>A grid piece's template with the size of its sprite, which the layout is worked out from.</summary>
public sealed record PieceTemplate(Prefab Prefab, Vector2 Bounds);
