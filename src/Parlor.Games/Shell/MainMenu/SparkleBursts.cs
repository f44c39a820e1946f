/*
 * Spawns short-lived sparkles on a timer. Update counts NextIn down, then makes a copy of Template
 * under Area with a random place and picture, starts RemoveLater to destroy it, and draws the next
 * wait.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Engine.Ui;

namespace Parlor.Games.Shell.MainMenu;

/// <summary>Decorative bursts: every 1 to 2 s a sparkle appears somewhere on the panel and goes 0.5 s later.</summary>
public sealed class SparkleBursts : Behaviour
{
    public List<Sprite> Pictures = new();
    public Prefab? Template;
    public GameObject? Last;
    public float NextIn;
    public GameObject? Area;

    /// <summary>
    /// BurstPulse paces its animation by this same constant, so a change here keeps the fade and
    /// the removal in step.
    /// </summary>
    public const float Lifetime = 0.5f;

    protected override void Start() => NextIn = Host.Random.Range(1f, 2f);

    protected override void Update()
    {
        if (NextIn > 0)
        {
            NextIn -= Clock.DeltaTime;
            // The frame that brings the timer to zero also returns here; the burst appears on the
            // next one.
            return;
        }
        // The timer stays spent while something is missing, so a burst comes as soon as all three
        // are supplied.
        if (Area == null || Template == null || Pictures.Count == 0) return;
        var corner = BottomLeftCorner(Area);
        var rect = Area.LocalRect;
        float dx = Host.Random.Range(0f, rect.X), dy = Host.Random.Range(0f, rect.Y);
        var copy = Template.Instantiate(Scene, Area);
        copy.LocalPosition = new Vector3(corner.X - dx, corner.Y - dy, corner.Z);
        copy.LocalRotation = 0;
        var image = copy.GetComponent<Image>();
        if (image != null) image.Sprite = Pictures[Host.Random.Range(0, Pictures.Count)];
        Last = copy;
        StartRoutine(RemoveLater(copy));
        NextIn = Host.Random.Range(1f, 2f);
    }

    private System.Collections.IEnumerator RemoveLater(GameObject copy)
    {
        yield return new Parlor.Engine.Routines.WaitForSeconds(Lifetime);
        copy.Destroy();
    }

    public static Vector3 BottomLeftCorner(GameObject rect)
    {
        var c = rect.WorldCorners()[0];
        return new Vector3(c, rect.Position.Z);
    }
}
