using Parlor.Engine;
using Parlor.Engine.Ui;

namespace Parlor.Games.Mancala.Scene;

/// <summary>Shows the scene loader's veil over this scene at the loader's opacity; while it shows, it takes the taps.</summary>
public sealed class LoaderVeil : Behaviour
{
    public Image? Panel;

    protected override void Start() => Sync();

    protected override void LateUpdate() => Sync();

    private void Sync()
    {
        if (Panel == null) return;
        var loader = SceneLoader.Of(Host);
        bool shown = loader is { VeilShown: true };
        Panel.Enabled = shown;
        Panel.RaycastTarget = shown;
        if (shown) Panel.Color = Panel.Color.WithAlpha((byte)Math.Clamp(loader!.VeilOpacity * 255, 0, 255));
    }
}
