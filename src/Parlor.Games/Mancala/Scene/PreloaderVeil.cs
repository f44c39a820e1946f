using Parlor.Engine;
using Parlor.Engine.Ui;
using Parlor.Games.Mancala.Torvane;

namespace Parlor.Games.Mancala.Scene;

/// <summary>Shows the loader's panel over this scene at the loader's opacity; while it shows, it takes the taps.</summary>
public sealed class PreloaderVeil : Behaviour
{
    public Image? panel;

    protected override void Start() => Sync();

    protected override void LateUpdate() => Sync();

    private void Sync()
    {
        if (panel == null) return;
        var loader = Preloader.Instance(Host);
        bool shown = loader is { panelShown: true };
        panel.Enabled = shown;
        panel.RaycastTarget = shown;
        if (shown) panel.Color = panel.Color.WithAlpha((byte)Math.Clamp(loader!.panelPreloader * 255, 0, 255));
    }
}
