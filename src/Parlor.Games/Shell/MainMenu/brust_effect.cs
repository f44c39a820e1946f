/*
 * Runs a countdown in random_time and, when it is spent, puts one randomly placed and pictured
 * copy of brust_prefab under panel. Each copy gets its own RemoveLater routine, so its removal
 * does not depend on the countdown, which is drawn afresh after each spawn.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Engine.Ui;

namespace Parlor.Games.Shell.MainMenu;

/// <summary>Decorative bursts: every 1 to 2 s a sparkle appears somewhere on the panel and goes 0.5 s later.</summary>
public sealed class brust_effect : Behaviour
{
    public List<Sprite> brusts = new();
    public Prefab? brust_prefab;
    /// <summary>
    /// Refers to the newest copy, which RemoveLater destroys after Lifetime; the reference is not
    /// cleared then.
    /// </summary>
    public GameObject? brust_intantiate;
    public float random_time;
    public GameObject? panel;

    /// <summary>
    /// Sets how long a copy lives; being shorter than the smallest wait of 1 s, it lets one burst
    /// go before the next appears.
    /// </summary>
    public const float Lifetime = 0.5f;

    protected override void Start() => random_time = Host.Random.Range(1f, 2f);

    protected override void Update()
    {
        if (random_time > 0)
        {
            random_time -= Clock.DeltaTime;
            return;
        }
        // Without a panel, a prefab or any pictures nothing is spawned and the countdown is not
        // restarted, so the test repeats each frame.
        if (panel == null || brust_prefab == null || brusts.Count == 0) return;
        var corner = GetBottomLeftCorner(panel);
        var rect = panel.LocalRect;
        float dx = Host.Random.Range(0f, rect.X), dy = Host.Random.Range(0f, rect.Y);
        var copy = brust_prefab.Instantiate(Scene, panel);
        copy.LocalPosition = new Vector3(corner.X - dx, corner.Y - dy, corner.Z);
        copy.LocalRotation = 0;
        var image = copy.GetComponent<Image>();
        // A prefab without an Image still spawns, just without a picture.
        if (image != null) image.Sprite = brusts[Host.Random.Range(0, brusts.Count)];
        brust_intantiate = copy;
        StartRoutine(RemoveLater(copy));
        random_time = Host.Random.Range(1f, 2f);
    }

    private System.Collections.IEnumerator RemoveLater(GameObject copy)
    {
        yield return new Parlor.Engine.Routines.WaitForSeconds(Lifetime);
        copy.Destroy();
    }

    public static Vector3 GetBottomLeftCorner(GameObject rect)
    {
        var c = rect.WorldCorners()[0];
        return new Vector3(c, rect.Position.Z);
    }
}
