using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Animation;
using Parlor.Engine.Graphics;
using Parlor.Engine.Input;
using Parlor.Engine.Ui;
using Parlor.Games.Art;
using Parlor.Games.Shell.Catalog;
using Parlor.Games.Shell.Kit;
using Parlor.Games.Shell.MainMenu;
using Parlor.Games.Shell.Navigation;

namespace Parlor.Games.Shell.Choosers;

/// <summary>Builds the main menu's random-choice panel with its choosers, and the button that opens it.</summary>
public static class RandomPanel
{
    public const string Name = "RandomPanel";
    public const float Length = 0.3f;

    public static RandomChoosers Build(GameObject canvas, MainMenuController menu, GameCatalog games, LevelChanger fade)
    {
        var root = UiKit.Node(canvas, Name, 0, 0, UiKit.Width, UiKit.Height);
        var group = root.AddComponent(new CanvasGroup());
        menu.ChooserPanel = root.AddComponent(PanelAnimator(root, group));
        var choosers = root.AddComponent(new RandomChoosers { Menu = menu });
        // The menu's own backdrop shows through; only what would crowd the panel's title steps aside.
        foreach (var name in new[] { "Emblem", "Title", "Tagline", "Bursts" })
            if (canvas.Find(name) is { } o) choosers.HiddenWhileOpen.Add(o);

        MenuHeader.Title(root, "Let chance pick a game", 0, 292, 700, 60, Palette.Heading, "RandomTitle");
        UiKit.IconButton(root, "RandomBack", Icons.Back, -575, 292, 60, onClick: choosers.Close);

        string[] titles = ["Wheel", "Cases", "Die"];
        float tabWidth = 230, gap = 16, left = -(titles.Length - 1) * (tabWidth + gap) / 2;
        Button Tab(int i) => UiKit.Button(root, "Tab" + titles[i], titles[i], left + i * (tabWidth + gap), 228, tabWidth, 48, ButtonStyle.Secondary);

        var wheelPage = UiKit.Node(root, "WheelPage", 0, 0, UiKit.Width, UiKit.Height);
        var wheel = WheelPage.Build(wheelPage, fade);
        // A turning wheel stops when its page is left; once its game is fading in, the page stays.
        choosers.Add(new RandomChoosers.Page("Wheel", wheelPage, Tab(0), () => wheel.Leaving,
            k => { if (k == Key.Enter) wheel.PressSpin(); },
            () => { if (wheel.IsTurning || wheel.IsCountingDown) wheel.StopAll(); },
            () => wheel.TookBackKey));

        var casePage = UiKit.Node(root, "CasePage", 0, 0, UiKit.Width, UiKit.Height);
        var cases = CasePage.Build(casePage, games);
        choosers.Add(new RandomChoosers.Page("Cases", casePage, Tab(1), () => cases.Running,
            k => { if (k is Key.Space or Key.Enter && cases.OpenButton is { Interactable: true }) cases.Open(0); },
            () => { }));

        var diePage = UiKit.Node(root, "DiePage", 0, 0, UiKit.Width, UiKit.Height);
        var die = DiePage.Build(canvas.Find("MenuController") ?? canvas, diePage, fade);
        // A thrown die counting down to its game keeps the page, so two choosers never race to a game.
        choosers.Add(new RandomChoosers.Page("Die", diePage, Tab(2), () => die.Countdown is { IsRunning: true },
            k => { if (k is Key.Space or Key.Enter) die.ThrowFromKeyboard(); },
            die.Close,
            Enter: () => { if (die.Throwable && die.Thrown == null) die.PlaceNewDie(); }));

        return choosers;
    }

    /// <summary>The small spinning wheel on the main menu that opens the panel; hidden while it is open.</summary>
    public static GameObject OpenButton(GameObject canvas, MainMenuController menu)
    {
        var button = UiKit.Button(canvas, "RandomButton", "Surprise me", 470, -300, 250, 62, ButtonStyle.Secondary, menu.ToggleChoosers);
        var label = UiKit.LabelOf(button)!;
        label.Owner.LocalPosition = new Vector3(22, 1, 0);
        label.Owner.Size = new Vector2(190, 62);
        var icon = UiKit.Node(button.Owner, "SpinIcon", -88, 0, 40, 40);
        icon.AddComponent(new WheelIcon());
        icon.AddComponent(new Spin { DegreesPerSecond = -90 });
        return button.Owner;
    }

    private static Animator PanelAnimator(GameObject root, CanvasGroup group)
    {
        void Pose(float shown)
        {
            group.Alpha = shown;
            float s = 0.94f + 0.06f * shown;
            root.LocalScale = new Vector3(s, s, 1);
        }
        var a = new Animator();
        a.AddState(new AnimationClip("spinner_idle", 0, (_, _) => Pose(1)), isDefault: true);
        a.AddState(new AnimationClip("spinner_open", Length, (_, t) => Pose(Easing.Apply(Ease.OutCubic, t / Length))));
        a.AddState(new AnimationClip("spinner_close", Length, (_, t) => Pose(1 - Easing.Apply(Ease.InCubic, t / Length))));
        return a;
    }
}
