/*
 * Wraps a headless host running a Dots and Boxes scene so that tests can click segments and read
 * the outcome. Start picks the scene for the player count, and Open writes the settings in the
 * callback it hands to ParlorHosts. Controller and Grid are looked up on every read, so a fixture
 * kept across a replay is not tied to the objects of the earlier board.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Tests.Support;
using Parlor.Games.DotsAndBoxes.Scene;
using Parlor.Games.Shell.Sound;
using Parlor.Games.Tests.Support;

namespace Parlor.Games.Tests.DotsAndBoxes;

/// <summary>A Dots and Boxes board on a headless host, played by clicking its segments.</summary>
public sealed class Dots
{
        private Dots(TestHost t) => T = t;

    public TestHost T { get; }
    public GameHost Host => T.Host;
    public DotsAndBoxesController Controller => T.First<DotsAndBoxesController>();
    public GridLayout Grid => T.First<GridLayout>();

    public static TestHost Open(string scene, int seed = 1, int sfx = 0, int? size = 8) =>
        ParlorHosts.Open(scene, seed, s =>
        {
            s.SetInt(SettingsKeys.Sfx, sfx);
            // A null size leaves both keys unwritten, so a test can see what the scene does
            // without them.
            if (size is not int n) return;
            s.SetInt(SettingsKeys.DotsWidth, n);
            s.SetInt(SettingsKeys.DotsHeight, n);
        });

    public static Dots Start(int players, int seed = 1, int sfx = 0, int? size = 8) => new(Open(BoardScene.SceneFor(players), seed, sfx, size));

    /// <summary>
    /// H is the top side of box [c, r] and V its left side; on 8 by 8 the bottom border is H(c, 8)
    /// and the right one V(8, r).
    /// </summary>
    public GameObject H(int c, int r) => Grid.HorizontalSegments[c, r];
    public GameObject V(int c, int r) => Grid.VerticalSegments[c, r];
    public GameObject Box(int c, int r) => Grid.Boxes[c, r];

    /// <summary>Clicks the middle of a piece of the grid.</summary>
    public Dots Click(GameObject piece)
    {
        T.ClickAt(new Vector2(piece.Position.X, piece.Position.Y));
        return this;
    }

    public Dots ClickAll(params GameObject[] pieces)
    {
        foreach (var p in pieces) Click(p);
        return this;
    }

    public int Turn => Controller.Turn;

    public string? VisibleBanner()
    {
        foreach (var name in new[] { "p1", "p2", "p3", "p4", "draw" })
            if (Host.Find(name) is { ActiveInHierarchy: true }) return name;
        return null;
    }

    public IEnumerable<GameObject> Segments()
    {
        // The seeded playouts pick from this sequence by index, so another order would play other
        // games.
        foreach (var s in Grid.VerticalSegments) yield return s;
        foreach (var s in Grid.HorizontalSegments) yield return s;
    }
}
