using System.Numerics;
using Parlor.Engine;

namespace Parlor.Games.Checkers.Scene;

/// <summary>
/// The board's pose in front of the fixed camera, in view space (x right, y up, z toward the
/// player). The board lies in the pivot's own plane, so a turn about the board's upright axis
/// spins it where it lies.
/// </summary>
public sealed class BoardPivot : Component
{
    public Vector3 Position;
    public Quaternion Rotation = Quaternion.Identity;

    /// <summary>Spins the board in its own plane by that many degrees.</summary>
    public void Spin(float degrees) =>
        Rotation = Quaternion.Normalize(Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f));

    /// <summary>A board point (x across, y up, z toward Black's side) in view space.</summary>
    public Vector3 ToView(Vector3 boardPoint) => Vector3.Transform(BoardSpace.ToSolid(boardPoint), Rotation) + Position;
}
