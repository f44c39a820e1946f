using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Animation;
using Parlor.Engine.Graphics;
using Parlor.Engine.Audio;
using Parlor.Engine.Physics;
using Parlor.Engine.Ui;
using Parlor.Games.Art;
using Parlor.Games.Shell.Kit;
using Parlor.Games.Shell.Navigation;
using Parlor.Games.Sounds;

namespace Parlor.Games.Shell.Choosers;

/// <summary>The wheel's page of the random panel: the wheel with its pegs and pointer, the status line and its two buttons.</summary>
public static class WheelPage
{
    public const float Radius = 210;
    public const string PegTag = "WheelPeg";
    public static readonly Vector2 Centre = new(-230, -95);

    public static Wheel Build(GameObject page, LevelChanger fade)
    {
        var wheel = UiKit.Node(page, "Wheel", Centre.X, Centre.Y, Radius * 2, Radius * 2);
        wheel.AddComponent(new WheelFace { Radius = Radius });
        // The wheel at rest is kept as a picture; while it turns or its sector pulses it is drawn afresh.
        var kept = wheel.AddComponent(new CachedLayer { Enabled = true });
        // At rest a sector's middle stands under the pointer, so no peg touches it before the first spin.
        wheel.LocalRotation = 22.5f;
        var control = wheel.AddComponent(new Wheel
        {
            Fade = fade,
            Source = wheel.AddComponent(new AudioSource { Volume = 0.7f }),
        });

        for (int s = 1; s <= 8; s++)
        {
            float mid = WheelSectors.FaceCentre(s);
            float rad = mid * MathF.PI / 180;
            var dir = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
            var item = UiKit.Node(wheel, "Sector" + s, dir.X * Radius * 0.6f, dir.Y * Radius * 0.6f, Radius * 0.62f, 40);
            // Labels run along the radius and never stand upside down.
            item.LocalRotation = dir.X < -0.01f ? mid + 180 : mid;
            item.AddComponent(new Label { Text = WheelSectors.Get(s).Label, FontSize = Palette.Small, Color = Rgba.White, Shadow = new Rgba(0, 0, 0, 110) });
            control.SectorPulses.Add(item.AddComponent(Pulse()));

            float edge = (mid + 22.5f) * MathF.PI / 180;
            var peg = UiKit.Node(wheel, "Peg" + s, MathF.Cos(edge) * (Radius + 2), MathF.Sin(edge) * (Radius + 2), 12, 12);
            peg.Tag = PegTag;
            peg.AddComponent(new Image { Color = Palette.Paper, CornerRadius = 6, RaycastTarget = false });
            peg.AddComponent(new BoxCollider2D());
        }

        // The pointer's window is wider than a full-speed frame's sweep and narrower than the gap between
        // pegs, so every peg that passes touches it once.
        var pointer = UiKit.Node(page, "Pointer", Centre.X, Centre.Y + Radius + 26, 140, 60);
        pointer.AddComponent(new WheelPointer());
        pointer.AddComponent(new BoxCollider2D { IsTrigger = true, Size = new Vector2(140, 60), Offset = new Vector2(0, -28) });
        pointer.AddComponent(new PegTicker { Clip = SoundNames.WheelTick, OnlyTag = PegTag });
        wheel.AddComponent(new WheelKeeper { Wheel = control, Layer = kept });

        var status = UiKit.Node(page, "Status", 300, 70, 600, 60);
        control.Status = status.AddComponent(new RichLabel { FontSize = Palette.Body });
        UiKit.Button(page, "SpinButton", "Spin", 300, -30, 260, 70, onClick: control.PressSpin);
        UiKit.Button(page, "CloseButton", "Close", 300, -120, 260, 60, ButtonStyle.Secondary, control.StopAll);
        UiKit.Text(page, "WheelHint", "Space: spin, and again at full speed to stop  \u00b7  Esc: call off", 300, -250, 600, 30, Palette.Small, Palette.TextDim);
        return control;
    }

    /// <summary>The chosen sector's label swells and settles, over and over, while its game is announced.</summary>
    private static Animator Pulse()
    {
        var a = new Animator();
        a.AddState(new AnimationClip("pulse", 0.6f, (go, t) =>
        {
            float s = 1 + 0.28f * MathF.Sin(MathF.PI * t / 0.6f);
            go.LocalScale = new Vector3(s, s, 1);
        }, loop: true), isDefault: true);
        return a;
    }
}
