using System.Numerics;

namespace Parlor.Games.Checkers.Scene;

/// <summary>A pose the pivot glides to.</summary>
public readonly record struct PivotPose(Vector3 Position, Quaternion Rotation);
