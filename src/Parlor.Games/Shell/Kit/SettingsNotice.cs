using Parlor.Engine;
using Parlor.Engine.Ui;
using Parlor.Games.Art;

namespace Parlor.Games.Shell.Kit;

/// <summary>
/// Tells the player, once a run, that their choices will not be kept: shown only when the settings
/// cannot be written and the log cannot either, since otherwise the log says it. Every scene carries
/// one; the first to see the trouble shows it, and a scene loaded while it shows goes on showing it.
/// </summary>
public sealed class SettingsNotice : Behaviour
{
    public const string Text = "Settings cannot be saved on this computer; your choices last until you quit.";
    public const float ShowSeconds = 6f, FadeSeconds = 0.5f;
    private const string ShownAt = "settings notice shown at";
    public const int Layer = 1100;

    private CanvasGroup? group;

    /// <summary>Puts the notice into a scene, hidden.</summary>
    public static SettingsNotice AddTo(Scene scene)
    {
        var root = UiKit.Screen(scene, "settings notice", Layer);
        var group = root.AddComponent(new CanvasGroup { Alpha = 0, BlocksRaycasts = false });
        var panel = UiKit.Panel(root, "notice panel", 0, -326, 960, 48, Palette.Panel, radius: 16);
        UiKit.Text(panel, "notice text", Text, 0, 0, 920, 44, Palette.Small, Palette.Text);
        root.SetActive(false);
        var notice = root.AddComponent(new SettingsNotice());
        notice.group = group;
        // The watcher runs on its own object, so it keeps looking while the notice is hidden.
        var watch = scene.Add("settings notice watch");
        watch.AddComponent(new Watch(notice));
        return notice;
    }

    public bool Showing => Owner.ActiveSelf;

    private sealed class Watch(SettingsNotice notice) : Behaviour
    {
        protected override void Update() => notice.Check();
    }

    private void Check()
    {
        double now = Clock.UnscaledTime;
        double? shown = Host.Shared.Value<Box>(ShownAt, () => new Box()).At;
        if (shown == null)
        {
            if (!Host.Settings.CannotKeep || Host.Log.Kept) return;
            Host.Shared.Value<Box>(ShownAt, () => new Box()).At = shown = now;
        }
        double age = now - shown.Value;
        bool on = age < ShowSeconds;
        Owner.SetActive(on);
        if (on && group != null)
            group.Alpha = (float)Math.Clamp(Math.Min(age / FadeSeconds, (ShowSeconds - age) / FadeSeconds), 0, 1);
    }

    private sealed class Box
    {
        public double? At;
    }
}
