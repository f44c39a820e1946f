using System.Numerics;
using Parlor.Games.Shell.Catalog;

namespace Parlor.Games.Shell.Choosers;

/// <summary>Which face of the thrown die is up, read from its axes, and the game of the collection each face opens.</summary>
public static class DieFaceTable
{
    /// <summary>A face and the game it names; the game's definition says which of its scenes the die opens.</summary>
    public readonly record struct Face(int Number, string Game)
    {
        public GameDefinition Definition => ParlorApp.Collection.Named(Game);
        public string Label => Definition.DisplayName;
        public string Scene => Definition.DieScene;
    }

    /// <summary>An axis counts as pointing up (or down) when its dot product with the world's up passes this.</summary>
    public const float Threshold = 0.6f;

    public static readonly IReadOnlyList<Face> Faces =
    [
        new(1, "Checkers 1v1"),
        new(2, "Connect Four"),
        new(3, "Snakes & Ladders"),
        new(4, "Tic-Tac-Toe"),
        new(5, "Chess"),
        new(6, "Checkers 4 Players"),
    ];

    /// <summary>The face up for a die turned by <paramref name="rotation"/>; 0 when it rests on an edge.
    /// The tests run in this order and a later match wins.</summary>
    public static int Read(Quaternion rotation)
    {
        int face = 0;
        float Up(Vector3 axis) => Vector3.Dot(Vector3.Transform(axis, rotation), Vector3.UnitY);
        if (Up(Vector3.UnitZ) > Threshold) face = 5;
        if (-Up(Vector3.UnitZ) > Threshold) face = 2;
        if (Up(Vector3.UnitY) > Threshold) face = 3;
        if (-Up(Vector3.UnitY) > Threshold) face = 4;
        if (Up(Vector3.UnitX) > Threshold) face = 6;
        if (-Up(Vector3.UnitX) > Threshold) face = 1;
        return face;
    }

    /// <summary>The label and scene for a face; a die that shows no face counts as a six.</summary>
    public static Face For(int face) => Faces[face is >= 1 and <= 6 ? face - 1 : 5];

    /// <summary>The number of pips drawn on the die's side facing along its own +x, -x, +y, -y, +z or -z:
    /// the face that is up when that side is.</summary>
    public static int PipsOnSide(Vector3 localNormal) =>
        localNormal.X > 0.5f ? 6 : localNormal.X < -0.5f ? 1 :
        localNormal.Y > 0.5f ? 3 : localNormal.Y < -0.5f ? 4 :
        localNormal.Z > 0.5f ? 5 : 2;
}
