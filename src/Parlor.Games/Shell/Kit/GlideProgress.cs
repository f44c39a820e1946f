using System.Numerics;
using Parlor.Engine.Animation;

namespace Parlor.Games.Shell.Kit;

/// <summary>
/// A piece's slide from one point to another that the scene steps itself, frame by frame: for boards
/// that move pieces in their own update or routine rather than through the tweener. A new glide is at
/// rest until <see cref="Start"/>.
/// </summary>
public sealed class GlideProgress
{
    public Vector3 From { get; private set; }
    public Vector3 To { get; private set; }
    public Ease Ease { get; set; }

    /// <summary>How far along, 0 to 1; 1 is at rest.</summary>
    public float Progress { get; private set; } = 1;

    public GlideProgress(Ease ease = Ease.Linear) => Ease = ease;

    public bool Moving => Progress < 1;

    /// <summary>The eased share of the way, 0 to 1, for boards that place the piece themselves.</summary>
    public float Eased => Easing.Apply(Ease, Progress);

    public Vector3 Position => Vector3.Lerp(From, To, Eased);

    public void Start(Vector3 from, Vector3 to)
    {
        From = from;
        To = to;
        Progress = 0;
    }

    /// <summary>Starts again from the beginning, for boards that keep the two ends themselves.</summary>
    public void Start() => Progress = 0;

    /// <summary>Ends the glide where it is headed.</summary>
    public void Finish() => Progress = 1;

    /// <summary>Moves on by a share of the way (never past the end) and gives the new position.</summary>
    public Vector3 Advance(float share)
    {
        Progress = MathF.Min(1, Progress + share);
        return Position;
    }
}
