/*
 * Checks the header that MenuHeader puts on a menu canvas. A counting button sits where the logo
 * goes, so a click at the logo's centre shows whether the logo lets it pass. The title's label is
 * then read for its text, colour, size and shadow, and the record of drawn texts shows that it was
 * rendered.
 */
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Engine.Tests.Support;
using Parlor.Engine.Ui;
using Parlor.Games.Art;
using Parlor.Games.Shell.Kit;

namespace Parlor.Games.Tests.Shell.Kit;

public sealed class MenuHeaderTests
{
    [Fact]
    public void The_header_logo_lets_a_click_through_and_the_title_is_drawn_shadowed_in_gold()
    {
        int pressed = 0;
        var logo = Sprite.From("header_test_logo", (_, _, _) => { });
        var catalog = new SceneCatalog();
        catalog.Register("M", scene =>
        {
            var canvas = UiKit.Screen(scene, "Canvas");
            // Added before the header and at the logo's own centre, so one click aims at both.
            UiKit.Button(canvas, "Beneath", "", -150, 282, 90, 90, onClick: () => pressed++);
            MenuHeader.Add(canvas, logo, -150, 282, 84, "Chess", 40, 284, 300, 90);
        });
        var t = TestHost.Create(catalog, "M");
        t.ClickAt(TestHost.CentreOf(t.Find("Logo")));
        Assert.Equal(1, pressed);
        Assert.Same(logo, t.Find("Logo").GetComponent<Image>()!.Sprite);

        var title = t.Find("Title").GetComponent<Label>()!;
        Assert.Equal(("Chess", Palette.Gold, Palette.Display), (title.Text, title.Color, title.FontSize));
        Assert.Equal(MenuHeader.TitleShadow, title.Shadow);
        Assert.Contains("Chess", t.TextsDrawn);
    }
}
