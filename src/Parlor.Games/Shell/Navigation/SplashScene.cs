using System.Collections;
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Engine.Routines;
using Parlor.Engine.Ui;
using Parlor.Games.Art;
using Parlor.Games.Shell.Kit;

namespace Parlor.Games.Shell.Navigation;

/// <summary>The start-up scene: the emblem is wiped in round the clock, then the main menu follows.</summary>
public static class SplashScene
{
    public const string Name = "Splash";
    public static readonly Rgba Ground = Rgba.FromHex(0x141737);

    public static void Build(Scene scene)
    {
        var screen = UiKit.Screen(scene, "Splash");
        screen.AddComponent(new Image { Color = Ground });
        var medal = UiKit.Node(screen, "SplashImage", 0, 40, 300, 300);
        medal.AddComponent(new Material());
        medal.AddComponent(new RadialWipe());
        medal.AddComponent(new LoadStartScene());
        var title = UiKit.Text(screen, "Title", "Parlor", 0, -190, 600, 90, Palette.Display, Palette.Gold);
        title.Owner.AddComponent(new WipeFollower { Source = medal.GetComponent<Material>()!, Label = title });
        var fade = LevelChanger.AddTo(scene);
        screen.AddComponent(new SplashExit { Wipe = medal.Require<LoadStartScene>(), Fade = fade, Next = HomeSceneName });
    }

    /// <summary>The scene that follows the wipe.</summary>
    public const string HomeSceneName = "Home";
}

/// <summary>Draws the emblem on its medallion and covers the part that the wipe has not reached yet.</summary>
public sealed class RadialWipe : Component, IDrawable
{
    public void Draw(Painter p)
    {
        float cutoff = Math.Clamp(Owner.GetComponent<Material>()?.GetFloat("_Cutoff") ?? 0, 0, 1);
        var r = Owner.LocalRect;
        float radius = r.Width / 2;
        p.Circle(r.Center, radius + 8, Palette.Gold.WithAlpha(60));
        p.Circle(r.Center, radius, Palette.SkyTop);
        Emblem.Draw(p, Rect.FromCenter(r.Center, r.Size * 0.62f), Rgba.White);
        if (cutoff >= 1) return;
        // Revealed clockwise from twelve o'clock: the rest stays under the ground colour.
        float shown = 360 * cutoff;
        p.Ring(r.Center, 0, radius + 10, 90 - 360, 90 - shown, SplashScene.Ground);
    }
}

/// <summary>Fades the title in as the wipe finishes.</summary>
public sealed class WipeFollower : Behaviour
{
    public required Material Source { get; init; }
    public required Label Label { get; init; }

    protected override void Update()
    {
        float t = Math.Clamp((Source.GetFloat("_Cutoff") - 0.6f) / 0.4f, 0, 1);
        Label.Color = Label.Color.WithAlpha((byte)(255 * t));
    }
}

/// <summary>Leaves the start-up scene for the main menu once the wipe is done, or at once on a click or a key.</summary>
public sealed class SplashExit : Behaviour
{
    public required LoadStartScene Wipe { get; init; }
    public required LevelChanger Fade { get; init; }
    public required string Next { get; init; }
    private bool leaving;

    protected override void Update()
    {
        if (leaving) return;
        if (Host.Input.PointerPressed || Host.Input.KeysDown.Count > 0) { Leave(0); return; }
        if (Wipe.Finished) Leave(0.4f);
    }

    private void Leave(float after)
    {
        leaving = true;
        StartRoutine(LeaveLater(after));
    }

    private IEnumerator LeaveLater(float after)
    {
        if (after > 0) yield return new WaitForSeconds(after);
        Fade.FadeToScene(Next);
    }
}
