using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Games.Mancala.Scene;

namespace Parlor.Games.Mancala.Torvane;

/// <summary>The board made from its template: the look of its count labels and what it is made of.</summary>
public sealed class Board : Behaviour
{
    public float textHudFont = 1f;
    public Rgba textHudColor = Rgba.White;
    public float textHudFontSize = 24;
    public MaterialType materialType = MaterialType.WOOD;

    public static Board? Of(GameHost host) => host.Shared.Instance<Board>();

    protected override void Awake()
    {
        Host.Shared.Replace(this);
        foreach (var slot in Owner.GetComponentsInChildren<Slot>())
        {
            if (slot.hudText != null)
            {
                slot.hudText.Text = "0";
                slot.hudText.Color = textHudColor;
                slot.hudText.FontSize = textHudFontSize * textHudFont;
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
            if (slot.hudText == null) continue;
            var at = BoardLayout.Project(camera.camera, BoardLayout.LabelPoint(slot.number));
            slot.hudText.Owner.Position = new System.Numerics.Vector3(at, 0);
        }
    }
}
