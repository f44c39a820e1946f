/*
 * Checks how pointer input reaches buttons, scroll views, canvas groups, event triggers and
 * toggles. The pointer tests build a one-scene catalogue through Host, place image-backed objects
 * with Widget, then move or press the pointer through TestHost, which runs a frame after each
 * input step. Listeners count or list what arrived, and the assertions compare that with the
 * expected events. The toggle test needs no host, since it sets the properties directly.
 */
using System.Numerics;
using Parlor.Engine.Graphics;
using Parlor.Engine.Tests.Support;
using Parlor.Engine.Ui;

namespace Parlor.Engine.Tests.Ui;

public sealed class UiEventTests
{
    /// <summary>
    /// The position is relative to the parent and marks the widget's centre, so the default size at
    /// (0, 0) spans -50 to 50 across and -25 to 25 up.
    /// </summary>
    private static GameObject Widget(GameObject parent, string name, float x, float y, float w = 100, float h = 50)
    {
        var go = new GameObject(name) { LocalPosition = new Vector3(x, y, 0), Size = new Vector2(w, h) };
        parent.AddChild(go);
        go.AddComponent(new Image());
        return go;
    }

    private static TestHost Host(Action<Scene> build)
    {
        var c = new SceneCatalog();
        // The build action has run by the time Create returns, so locals assigned inside it can be
        // used right after Host.
        c.Register("S", s => build(s));
        return TestHost.Create(c, "S");
    }

    [Fact]
    public void A_click_reaches_the_topmost_button_only()
    {
        int under = 0, over = 0;
        var t = Host(s =>
        {
            var root = s.Add("root");
            Widget(root, "under", 0, 0).AddComponent(new Button()).AddListener(() => under++);
            Widget(root, "over", 20, 0).AddComponent(new Button()).AddListener(() => over++);
        });
        // At x = 30 both widgets lie under the pointer (-50 to 50 and -30 to 70) and the later
        // sibling must win; x = -45 meets the first alone.
        t.ClickAt(new Vector2(30, 0));
        t.ClickAt(new Vector2(-45, 0));
        Assert.Equal(1, over);
        Assert.Equal(1, under);
    }

    [Fact]
    public void A_press_that_becomes_a_drag_is_not_a_click_and_moves_the_view()
    {
        int clicks = 0;
        ScrollView? view = null;
        var t = Host(s =>
        {
            var viewport = new GameObject("view") { Size = new Vector2(400, 200) };
            s.Add(viewport);
            var content = viewport.AddChild(new GameObject("content") { Size = new Vector2(1200, 200) });
            view = viewport.AddComponent(new ScrollView { Content = content });
            Widget(content, "button", 0, 0).AddComponent(new Button()).AddListener(() => clicks++);
        });
        // Ten steps of 15 units carry the pointer 150 to the left, starting on the button. The
        // check below asks for more than 100, not for the exact travel.
        t.Drag(new Vector2(0, 0), new Vector2(-150, 0));
        Assert.Equal(0, clicks);
        Assert.True(t.Find("content").LocalPosition.X < -100);
        Assert.False(view!.IsDragging);
    }

    [Fact]
    public void A_group_that_is_not_interactable_stops_its_buttons()
    {
        int clicks = 0;
        var t = Host(s =>
        {
            var group = s.Add(new GameObject("group"));
            group.AddComponent(new CanvasGroup { Interactable = false });
            Widget(group, "b", 0, 0).AddComponent(new Button()).AddListener(() => clicks++);
        });
        // Click throws if something unrelated covers the button, so a count of zero means the
        // press was refused, not that it missed.
        t.Click("b");
        Assert.Equal(0, clicks);
        t.Find("group").GetComponent<CanvasGroup>()!.Interactable = true;
        t.Click("b");
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Enter_and_exit_follow_the_pointer()
    {
        var seen = new List<string>();
        var t = Host(s =>
        {
            var w = Widget(s.Add("root"), "hot", 0, 0);
            var trigger = w.AddComponent(new EventTrigger());
            trigger.Enter += _ => seen.Add("enter");
            trigger.Exit += _ => seen.Add("exit");
        });
        t.MovePointer(new Vector2(300, 300));
        t.MovePointer(new Vector2(0, 0));
        // Still inside the widget, so this move must add no second "enter".
        t.MovePointer(new Vector2(10, 5));
        t.MovePointer(new Vector2(300, 300));
        // The pointer starts at the centre, over the widget.
        Assert.Equal(new[] { "enter", "exit", "enter", "exit" }, seen);
    }

    [Fact]
    public void A_button_hidden_by_its_own_click_comes_back_without_the_hover_tint()
    {
        var t = Host(s =>
        {
            var key = Widget(s.Add("root"), "key", 0, 0);
            key.AddComponent(new Button()).AddListener(() => key.SetActive(false));
        });
        var button = t.Get<Button>("key");
        t.ClickAt(new Vector2(0, 0));
        t.Frames(2);
        Assert.False(button.Owner.ActiveSelf);
        // The pointer has stayed over the key while it was hidden, and leaves before the next
        // frame runs, so a hover state kept from the click would show here.
        button.Owner.SetActive(true);
        t.MovePointer(new Vector2(300, 300));
        Assert.False(button.IsHovered);
        Assert.Equal(Rgba.White, button.Owner.GetComponent<Image>()!.StateTint);
    }

    [Fact]
    public void Toggles_in_a_group_behave_as_radio_buttons()
    {
        var group = new ToggleGroup();
        var a = new Toggle { Group = group };
        var b = new Toggle { Group = group };
        a.IsOn = true;
        b.IsOn = true;
        Assert.False(a.IsOn);
        // Switching off the one toggle that is on must have no effect, so the group keeps a
        // choice.
        b.IsOn = false;
        Assert.True(b.IsOn);
    }
}
