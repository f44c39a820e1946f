/*
 * Builds the start-up screen, whose parts work together through one shared Material. SplashWipe
 * raises its _Cutoff value, RadialWipe reads that to uncover the emblem, and WipeFollower reads it
 * to fade in the title. SplashExit waits for the wipe to finish, or for a click or key, and then
 * starts the fade to the next scene.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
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
        // Must be added before the title's follower is built, which takes this same instance as
        // its Source.
        medal.AddComponent(new Material());
        medal.AddComponent(new RadialWipe());
        medal.AddComponent(new SplashWipe());
        var title = UiKit.Text(screen, "Title", "Parlor", 0, -190, 600, 90, Palette.Display, Palette.Gold);
        title.Owner.AddComponent(new WipeFollower { Source = medal.GetComponent<Material>()!, Label = title });
        var fade = LevelChanger.AddTo(scene);
        screen.AddComponent(new SplashExit { Wipe = medal.Require<SplashWipe>(), Fade = fade, Next = HomeSceneName });
    }

    /// <summary>The scene that follows the wipe.</summary>
    public const string HomeSceneName = "Home";
}
