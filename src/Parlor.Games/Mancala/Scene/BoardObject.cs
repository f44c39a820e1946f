using Parlor.Engine;
using Parlor.Engine.Graphics;

namespace Parlor.Games.Mancala.Scene;

/// <summary>The board made from its template: the look of its count labels and what it is made of.</summary>
public sealed class BoardObject : Behaviour
{
    public float LabelFontScale = 1f;
    public Rgba LabelColor = Rgba.White;
    public float LabelFontSize = 24;
    public SurfaceMaterial Material = SurfaceMaterial.Wood;

    public static BoardObject? Of(GameHost host) => host.Shared.Instance<BoardObject>();

    protected override void Awake()
    {
        Host.Shared.Replace(this);
        foreach (var slot in Owner.GetComponentsInChildren<Slot>())
        {
            if (slot.CountLabel != null)
            {
                slot.CountLabel.Text = "0";
                slot.CountLabel.Color = LabelColor;
                slot.CountLabel.FontSize = LabelFontSize * LabelFontScale;
            }
            else Host.Log.Warning("Add a Text object with to the slot if you want to show the hud");
        }
    }

    protected override void OnDestroy() => Host.Shared.Release(this);

    // The labels stand on the frame rails, wherever the camera's view puts them.
    protected override void LateUpdate()
    {
        if (BoardCamera.Of(Host) is not { } camera) return;
        foreach (var slot in Owner.GetComponentsInChildren<Slot>())
        {
            if (slot.CountLabel == null) continue;
            var at = BoardLayout.Project(camera.Camera, BoardLayout.LabelPoint(slot.Number));
            slot.CountLabel.Owner.Position = new System.Numerics.Vector3(at, 0);
        }
    }
}
