/*
 * Builds the whole menu in one pass and wires its parts together by reference. The controller is
 * made before the strip, the play button and the random panel, since they all need it; BuildStrip
 * hands back both the scroll view and the GameStrip that tracks the centred entry. The play button
 * and HomeKeys both run PlayCentred, which turns the lit entry into a route and gives it to the
 * controller. HomeKeys comes last because it takes references to the strip, dialogs and panels
 * built before it.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Animation;
using Parlor.Engine.Audio;
using Parlor.Engine.Graphics;
using Parlor.Engine.Physics;
using Parlor.Engine.Ui;
using Parlor.Games.Art;
using Parlor.Games.Shell.Catalog;
using Parlor.Games.Shell.Choosers;
using Parlor.Games.Shell.Kit;
using Parlor.Games.Shell.Navigation;
using Parlor.Games.Shell.Outward;
using Parlor.Games.Shell.Sound;
using Parlor.Games.Sounds;

namespace Parlor.Games.Shell.MainMenu;

/// <summary>The main menu: the strip of games, its caption and play button, the random-choice panel, the sound
/// panel and the menu music.</summary>
public static class HomeScene
{
    public const string Name = SplashScene.HomeSceneName;
    public const float EntrySpacing = 250;
    public const float StripY = 20;
    public static readonly Vector2 EntrySize = new(220, 250);

    /// <summary>
    /// Binds the catalogue now and leaves the building until the returned delegate is given a
    /// scene.
    /// </summary>
    public static SceneBuilder Builder(GameCatalog games) => scene => Build(scene, games);

    public static void Build(Scene scene, GameCatalog games)
    {
        var host = scene.Host;
        var canvas = UiKit.Screen(scene, "Canvas");
        UiKit.Backdrop(canvas, new Backdrop { Spotlight = new Vector2(0, StripY) });
        AddSparkles(canvas);
        AddTitle(canvas);

        var fade = LevelChanger.AddTo(scene);
        var controllerObject = UiKit.Node(canvas, "MenuController", 0, 0);
        var menu = controllerObject.AddComponent(new MainMenuController
        {
            Fade = fade,
            ClickClip = SoundNames.Click,
            Source = controllerObject.AddComponent(new AudioSource()),
        });

        // Strip, caption, play button and hint share this container, so the open and close clips
        // fade and move them as one.
        var container = UiKit.Node(canvas, "GameContainer", 0, 0, UiKit.Width, UiKit.Height);
        // Must come before ContainerAnimator, which fetches this group and relies on it being
        // there.
        container.AddComponent(new CanvasGroup());
        menu.GameContainer = container.AddComponent(ContainerAnimator(container));

        var strip = BuildStrip(container, games, menu, out var panel);

        UiKit.Text(container, "Caption", "", 0, -165, 900, 64, Palette.Heading + 6, Palette.Gold);
        // The strip is built before its caption exists, so the label is handed over here; the name
        // looked up must match the one given to UiKit.Text above.
        panel.Caption = container.Find("Caption")!.GetComponent<Label>();

        var play = UiKit.Button(container, "PlayButton", "Play", 0, -240, 240, 66, onClick: () => PlayCentred(panel, games, menu));
        play.Owner.AddComponent(new ButtonHover { ClickClip = SoundNames.Click, HoverClip = SoundNames.Hover });
        UiKit.Text(container, "Hint", "Drag the strip or use  \u2190 \u2192  to browse  \u00b7  Enter to play", 0, -318, 900, 30, Palette.Small, Palette.TextDim);

        menu.SpinIcon = RandomPanel.OpenButton(canvas, menu);
        var choosers = RandomPanel.Build(canvas, menu, games, fade);

        SoundPanel.AddTo(canvas, 555, 300);
        var settings = SettingsMenu.Build(scene, canvas, OutsideAddresses.From(host.Settings));

        var music = scene.Add("Music Player");
        music.AddComponent(new AudioSource { Clip = host.Audio.Clip(SoundNames.MenuMusic), Loop = true, Volume = 0.45f });
        music.AddComponent(new MenuMusicPlayer());

        var quit = QuitDialog.AddTo(scene);
        canvas.AddComponent(new HomeKeys
        {
            Strip = strip, Panel = panel, Quit = quit, Menu = menu, Choosers = choosers, Settings = settings,
            PlayCentred = () => PlayCentred(panel, games, menu),
        });
    }

    private static ScrollView BuildStrip(GameObject container, GameCatalog games, MainMenuController menu, out GameStrip panel)
    {
        var view = UiKit.Node(container, "Strip", 0, StripY, UiKit.Width, 330);
        var strip = view.AddComponent(new ScrollView { Horizontal = true, PageWidth = EntrySpacing });
        int n = games.Games.Count;
        // Adds half a canvas beyond the first and the last entry, so that both can be scrolled to
        // the centre. With 5 games the width is 4 * 250 + 1280 = 2280, firstX is -1140 + 640 =
        // -500, and the entries stand from -500 to 500. With one game or none the width is 1280
        // and firstX is 0.
        float contentWidth = Math.Max(0, n - 1) * EntrySpacing + UiKit.Width;
        var content = UiKit.Node(view, "Content", 0, 0, contentWidth, 330);
        strip.Content = content;
        float firstX = -contentWidth / 2 + UiKit.Width / 2;
        strip.PageOrigin = firstX;
        // Shifts the content the opposite way, so the first entry starts on the view's centre
        // line.
        content.LocalPosition = new Vector3(-firstX, 0, 0);

        var centre = UiKit.Node(view, "CentreLine", 0, 0);
        panel = view.AddComponent(new GameStrip
        {
            Marker = centre,
            TickClip = SoundNames.MenuTick,
            Source = view.AddComponent(new AudioSource { Volume = 0.6f }),
        });
        // Drops the nine empty slots a new GameStrip starts with; left in, they would make its
        // Start throw.
        panel.Entries.Clear();

        for (int i = 0; i < n; i++)
        {
            var game = games.Games[i];
            // A copy for each turn of the loop: the click handler runs later, and capturing i
            // itself would send every entry to page n.
            int page = i;
            // The object's name carries data: GameStrip takes the caption from it and PlayCentred
            // finds the game by it.
            var entry = UiKit.Node(content, game.EntryName, firstX + i * EntrySpacing, 0, EntrySize.X, EntrySize.Y);
            // GameStrip's ray can hit the entry only through this collider.
            entry.AddComponent(new BoxCollider2D());
            // The logo tile is the entry's face; the entry itself only takes the pointer.
            entry.AddComponent(new Image { Color = Rgba.Clear });
            // A lambda cannot capture an out parameter, so the handler uses this local.
            var selfPanel = panel;
            entry.AddComponent(new Button { HoverTint = new Rgba(255, 255, 255), PressedTint = new Rgba(220, 220, 220) })
                .AddListener(() =>
                {
                    // Opens the game only if GameStrip has both lit and ticked this entry.
                    // Otherwise the click scrolls it to the centre, so an entry at the side takes
                    // one click to centre and another to open.
                    if (selfPanel.Lit == entry && selfPanel.TickedEntry == entry.Name) menu.OpenGame(Routes.Front(game.MenuScene));
                    else strip.GoToPage(page);
                });
            // GameStrip looks this child up by name to colour it, and throws if it is missing.
            var logo = UiKit.Node(entry, "game_logo", 0, 8, 196, 196);
            logo.AddComponent(new Image { Sprite = game.Logo, RaycastTarget = false });
            // The logo is kept as a picture; it is drawn again only when the strip lights or greys it.
            logo.AddComponent(new CachedLayer());
            panel.Entries.Add(entry);
        }
        return strip;
    }

    private static void PlayCentred(GameStrip panel, GameCatalog games, MainMenuController menu)
    {
        var entry = panel.Lit;
        // Lit still holds the previous entry while the ray is in a gap, so the empty caption is
        // what stops a game from opening then.
        if (entry == null || panel.Caption?.Text is null or "") return;
        // If two games share an entry name, the first in the catalogue wins.
        var game = games.Games.FirstOrDefault(g => g.EntryName == entry.Name);
        if (game != null) menu.OpenGame(Routes.Front(game.MenuScene));
    }

    private static Animator ContainerAnimator(GameObject container)
    {
        var group = container.GetComponent<CanvasGroup>()!;
        // Maps one number to the container's look: 0 is transparent and 60 units low, 1 is opaque
        // and in place, 0.5 is half transparent and 30 units low.
        void Pose(float shown)
        {
            group.Alpha = shown;
            container.LocalPosition = new Vector3(0, -60 * (1 - shown), 0);
        }
        const float length = 0.35f;
        var a = new Animator();
        // MainMenuController plays these clips by name and reads the length of container_close to
        // time the hiding, so names and lengths matter there too.
        a.AddState(new AnimationClip("container_open", length, (_, t) => Pose(Easing.Apply(Ease.OutCubic, t / length))), isDefault: true);
        a.AddState(new AnimationClip("container_close", length, (_, t) => Pose(1 - Easing.Apply(Ease.InCubic, t / length))));
        return a;
    }

    private static void AddTitle(GameObject canvas)
    {
        MenuHeader.Add(canvas, Emblem.Sprite, -150, 282, 78, "Parlor", 40, 286, 320, 90, logoName: "Emblem");
        UiKit.Text(canvas, "Tagline", "board and party games for one to four", 0, 226, 700, 30, Palette.Small, Palette.TextDim);
    }

    private static void AddSparkles(GameObject canvas)
    {
        // The bursts land in the lower-left quarter of their panel's frame, so a panel twice the canvas,
        // centred on the canvas's top-right corner, spreads them over the whole screen.
        var layer = UiKit.Node(canvas, "Bursts", UiKit.Width / 2, UiKit.Height / 2, UiKit.Width * 2, UiKit.Height * 2);
        var prefab = new Prefab("burst", () =>
        {
            var b = new GameObject("burst") { Size = new Vector2(34, 34) };
            // No picture is set here; SparkleBursts picks one at random for each copy.
            b.AddComponent(new Image { RaycastTarget = false });
            b.AddComponent(new BurstPulse());
            return b;
        });
        layer.AddComponent(new SparkleBursts { Pictures = Sparkles.All.ToList(), Template = prefab, Area = layer });
    }
}
