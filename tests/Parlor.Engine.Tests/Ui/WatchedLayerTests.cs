/*
 * Checks when a layer that keeps a drawn picture makes it anew, using the layer's Version as the
 * sign of a redraw. The first test changes text, colour, transform, slider, group and active state
 * under a WatchedLayer and looks at Version after a frame. The second puts a slider under a
 * CachedLayer and reads Version straight after setting the value, with no frame between.
 */
using System.Numerics;
using Parlor.Engine.Graphics;
using Parlor.Engine.Tests.Support;
using Parlor.Engine.Ui;

namespace Parlor.Engine.Tests.Ui;

public sealed class WatchedLayerTests
{
    [Fact]
    public void The_kept_picture_is_redrawn_only_after_a_change_of_look_in_its_branch()
    {
        Label? label = null;
        Slider? slider = null;
        CanvasGroup? group = null;
        GameObject? box = null;
        var c = new SceneCatalog();
        c.Register("S", s =>
        {
            var root = s.Add(new GameObject("root") { Size = new Vector2(400, 300) });
            root.AddComponent(new WatchedLayer());
            box = root.AddChild(new GameObject("box") { Size = new Vector2(50, 50) });
            var inner = box.AddChild(new GameObject("text") { Size = new Vector2(50, 20) });
            label = inner.AddComponent(new Label { Text = "a" });
            slider = box.AddChild(new GameObject("slider") { Size = new Vector2(50, 10) }).AddComponent(new Slider { MaxValue = 4 });
            group = box.AddComponent(new CanvasGroup());
        });
        var t = TestHost.Create(c, "S");
        // Found by the CachedLayer type although a WatchedLayer was added, so the test relies on
        // the one being usable as the other.
        var layer = t.Find("root").GetComponent<CachedLayer>()!;
        // Each call runs one frame before reading, so two equal results in a row mean an idle
        // frame redrew nothing.
        int Version() { t.Frames(1); return layer.Version; }

        int v = Version();
        Assert.Equal(v, Version());
        // The order matters: hiding the label comes last, because the earlier label changes need
        // it visible to alter the picture. Each entry sets a value that differs from the one
        // before it.
        var changes = new Action[]
        {
            () => label!.Text = "b",
            () => label!.Color = new Rgba(1, 2, 3),
            () => box!.LocalPosition = new Vector3(5, 0, 0),
            () => box!.LocalScale = new Vector3(2, 2, 1),
            () => slider!.Value = 2.5f,
            () => slider!.Interactable = false,
            () => group!.Alpha = 0.5f,
            () => label!.Owner.SetActive(false),
        };
        foreach (var change in changes)
        {
            change();
            int now = Version();
            Assert.True(now > v, "a change did not redraw the picture");
            Assert.Equal(now, Version());
            // The new version becomes the baseline, so each change must raise it again by itself.
            v = now;
        }
    }

    [Fact]
    public void A_slider_that_moves_redraws_the_kept_picture_it_is_drawn_into()
    {
        Slider? slider = null;
        var c = new SceneCatalog();
        c.Register("S", s =>
        {
            var root = s.Add(new GameObject("root") { Size = new Vector2(400, 300) });
            root.AddComponent(new CachedLayer());
            var node = root.AddChild(new GameObject("slider") { Size = new Vector2(300, 30) });
            slider = node.AddComponent(new Slider { MinValue = 1, MaxValue = 3, WholeNumbers = true });
        });
        var t = TestHost.Create(c, "S");
        var layer = t.Find("root").GetComponent<CachedLayer>()!;
        t.Frames(1);
        int before = layer.Version;
        slider!.Value = 2;
        // No frame has run since the value was set, so the slider itself must have caused the
        // rise.
        Assert.True(layer.Version > before, "the handle moved but the kept picture was not redrawn");
        int moved = layer.Version;
        // Setting the value it already has must leave the picture alone.
        slider.Value = 2;
        Assert.Equal(moved, layer.Version);
    }
}
