/*
 * Assembles the die chooser: the physics table, the factory for dice, the close camera and the
 * page's view, status line and button, all hooked to the one DieThrow that Build returns. From
 * then on DieThrow is in charge: the button calls its PlaceNewDie, which calls the factory, and
 * its Update steps the world that holds these colliders.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Audio;
using Parlor.Engine.Graphics;
using Parlor.Engine.Physics;
using Parlor.Engine.Ui;
using Parlor.Games.Art;
using Parlor.Games.Shell.Kit;
using Parlor.Games.Shell.Navigation;

namespace Parlor.Games.Shell.Choosers;

/// <summary>The die's page: the table in 3D, the die's close look, the result line and face, and the new-die button.</summary>
public static class DiePage
{
    public static readonly Rect View = new(-620, -330, 1240, 520);
    public static readonly Rect Inset = new(330, -70, 260, 220);

    /// <summary>The controller lives beside the panel, not in it: a throw that is counting goes on to its
    /// game even when the panel closes.</summary>
    public static DieThrow Build(GameObject holder, GameObject page, LevelChanger fade)
    {
        var control = holder.AddComponent(new DieThrow { Fade = fade });
        DieTable.AddColliders(control.World);
        control.MainCamera.Viewport = View;
        // MakeDie calls this for each new die, then places and freezes the body and adds it to the
        // world, so here it is only built. The throw and result sounds look for their AudioSource
        // on this object.
        control.MakeTemplate = () =>
        {
            var die = new GameObject("Dice");
            die.AddComponent(new AudioSource { Volume = 0.8f });
            die.AddComponent(new ThrownDie
            {
                World = control.World,
                Body = new RigidBody3D(new BoxShape(new Vector3(ThrownDie.Half)), 1) { Restitution = 0.35f, Friction = 0.5f, RollingFriction = 0.05f, Tag = "die" },
            });
            return die;
        };
        var camHolder = UiKit.Node(holder, "DiceCamera", 0, 0);
        control.CloseCamera = camHolder.AddComponent(new DieCamera());
        // A new die is held at the camera's position plus (0, -0.5, 3), at first (0, 3.5, -3).
        // ResetRotation aims from the current position, so it must follow this line.
        control.CloseCamera.Camera.Position = new Vector3(0, 4, -6);
        control.CloseCamera.ResetRotation();

        var view = UiKit.Node(page, "DieView", View.Center.X, View.Center.Y, View.Width, View.Height);
        view.AddComponent(new Image { Color = new Rgba(8, 9, 28, 120), CornerRadius = 20 });
        view.AddComponent(new DieTable { Control = control, Inset = Inset });
        // A press starts a swipe only if the hit test returns this very object; the images laid
        // over it are therefore no raycast targets.
        control.SwipeArea = view;

        var band = UiKit.Node(page, "DieStatus", 0, -280, 760, 80);
        band.AddComponent(new Image { Color = Palette.Panel, CornerRadius = 20, RaycastTarget = false });
        // Must stay a direct child of the band: DieThrow finds the band it shows and hides as the
        // parent of this label's object.
        var status = UiKit.Node(band, "DieStatusText", 30, 0, 640, 50);
        var face = UiKit.Node(band, "ResultFace", -330, 0, 60, 60);
        control.ResultImage = face.AddComponent(new Image { RaycastTarget = false });
        control.Status = status.AddComponent(new Label { FontSize = Palette.Body + 2, Color = Palette.Gold });
        face.SetActive(false);

        control.ThrowButton = UiKit.Button(page, "NewDie", "New die", 500, 140, 190, 54, ButtonStyle.Secondary, control.PlaceNewDie).Owner;
        UiKit.Text(page, "DieHint", "Swipe up across the table to throw  \u00b7  Space: throw", -250, 160, 620, 30, Palette.Small, Palette.TextDim);
        return control;
    }
}
