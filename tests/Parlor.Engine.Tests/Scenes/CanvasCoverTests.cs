/*
 * Checks that a root object whose component reports that it covers the canvas suppresses the
 * drawing of roots that come before it. Layered builds four labelled roots, and the test toggles
 * the cover and compares the texts drawn in the latest frame, in drawing order.
 */
using Parlor.Engine.Graphics;
using Parlor.Engine.Tests.Support;
using Parlor.Engine.Ui;

namespace Parlor.Engine.Tests.Scenes;

public sealed class CanvasCoverTests
{
    private sealed class Veil : Component, ICanvasCover
    {
        public bool Covers;
        public bool CoversCanvas => Covers;
    }

    private static TestHost Layered(out Veil veil, out GameObject cover)
    {
        var c = new SceneCatalog();
        c.Register("S", s =>
        {
            s.Add("below", -5).AddComponent(new Label { Text = "below" });
            s.Add("kept below").AddComponent(new Label { Text = "kept below" });
            // Kept roots are drawn ahead of the scene's own, so this one comes before "below"
            // despite that one's lower order of -5.
            s.Host.DontDestroyOnLoad(s.Find("kept below")!);
            var v = s.Add("veil", 10);
            v.AddComponent(new Veil());
            v.AddComponent(new Label { Text = "veil" });
            s.Add("above", 20).AddComponent(new Label { Text = "above" });
        });
        var t = TestHost.Create(c, "S");
        cover = t.Find("veil");
        veil = cover.GetComponent<Veil>()!;
        return t;
    }

    [Fact]
    public void A_root_that_covers_the_canvas_hides_only_what_is_drawn_before_it()
    {
        var t = Layered(out var veil, out var cover);
        Assert.Equal(["kept below", "below", "veil", "above"], t.TextsDrawn);

        veil.Covers = true;
        // The recorded texts change only when a frame is drawn.
        t.Frames(1);
        Assert.Equal(["veil", "above"], t.TextsDrawn);

        // A hidden or disabled cover hides nothing.
        veil.Enabled = false;
        t.Frames(1);
        Assert.Equal(["kept below", "below", "veil", "above"], t.TextsDrawn);
        veil.Enabled = true;
        // Deactivating the object removes its own label too, whereas disabling just the Veil
        // component left "veil" drawn.
        cover.SetActive(false);
        t.Frames(1);
        Assert.Equal(["kept below", "below", "above"], t.TextsDrawn);
    }
}
