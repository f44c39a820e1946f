/*
 * Lays out the case strip's page and hands the pieces that move or change to one CaseStrip
 * component. Build does the wiring once and leaves the strip window hidden behind an intro panel;
 * the button then calls CaseStrip.Open, which swaps the two and makes tiles from the templates
 * built here. The lists filled here are read by kind number, so their order has to follow
 * CaseKinds.All.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Audio;
using Parlor.Engine.Graphics;
using Parlor.Engine.Physics;
using Parlor.Engine.Ui;
using Parlor.Games.Art;
using Parlor.Games.Shell.Catalog;
using Parlor.Games.Shell.Kit;
using Parlor.Games.Sounds;

namespace Parlor.Games.Shell.Choosers;

/// <summary>The case strip's page: the legend of the ten kinds, the strip in its window with the marker, the caption and the button.</summary>
public static class CasePage
{
    public const float StripY = 15;
    public const float WindowWidth = 1180, WindowHeight = 170;
    public const float TileSize = 140;
    /// <summary>
    /// Negative, because CaseStrip brakes by raising the speed toward zero and changes its braking
    /// at -7000 and -4000.
    /// </summary>
    public const float StartSpeed = -7500;

    public static CaseStrip Build(GameObject page, GameCatalog games)
    {
        var control = page.AddComponent(new CaseStrip
        {
            Speed = StartSpeed,
            TickClip = SoundNames.MenuTick,
            EndClip = SoundNames.Win,
            Source = page.AddComponent(new AudioSource { Volume = 0.7f }),
        });

        var found = page.AddComponent(new FoundLegend());
        control.FoundLegends.Add(found);
        // Fills four lists in step. CaseStrip uses a drawn kind's Number directly as an index into
        // them, so index k must equal the Number of All[k].
        for (int k = 0; k < CaseKinds.All.Count; k++)
        {
            var kind = CaseKinds.All[k];
            var logo = LogoFor(games, kind);
            control.TemplateLogos.Add(logo);
            found.Pictures.Add(Found(logo));
            control.Templates.Add(Template(kind, logo));
            // Centres ten columns 104 apart: k = 0 gives -468 and k = 9 gives 468. The 4.5 holds
            // for ten kinds only.
            float x = (k - 4.5f) * 104;
            var cell = UiKit.Node(page, "Legend" + k, x, 162, 56, 56);
            control.LegendCells.Add(cell.AddComponent(new Image { RaycastTarget = false }));
            // Weight counts draws in a thousand, so a tenth of it is the percentage: draws 0 to 80
            // weigh 81 and show as 8.1 %.
            UiKit.Text(page, "Chance" + k, (kind.Weight / 10f).ToString("0.#", System.Globalization.CultureInfo.InvariantCulture) + " %",
                x, 122, 100, 22, Palette.Small - 3, Palette.TextDim);
        }

        var window = UiKit.Node(page, "StripWindow", 0, StripY, WindowWidth, WindowHeight);
        window.AddComponent(new Image { Color = new Rgba(8, 9, 28, 150), CornerRadius = 18, RaycastTarget = false });
        window.AddComponent(new Mask());
        var content = UiKit.Node(window, "Strip", -WindowWidth / 2 + TileSize * 0.6f, 0);
        window.AddComponent(new StripWindow { Content = content });
        content.AddComponent(new StripScroller { Strip = control });
        control.Strip = content;
        // CaseStrip.Open shows this window again as the parent of Strip, so the content has to
        // stay its direct child.
        window.SetActive(false);

        var intro = UiKit.Panel(page, "CaseIntro", 0, StripY, WindowWidth, WindowHeight, Palette.PanelLight.WithAlpha(220), 18, shadow: false);
        // The number in this text is written out by hand and has to agree with
        // CaseStrip.TileCount.
        UiKit.Text(intro, "IntroText", "Eighty games race past the marker. The one that stops under it is yours.", 0, 18, 1000, 40, Palette.Body);
        UiKit.Text(intro, "IntroOdds", "Some come up more often than others: the odds are under each game above.", 0, -30, 1000, 30, Palette.Small, Palette.TextDim);
        control.Intro = intro;

        var marker = UiKit.Node(page, "Marker", 0, StripY, 20, WindowHeight + 30);
        marker.AddComponent(new StripMarker());
        control.Marker = marker;

        control.Caption = UiKit.Text(page, "CaseCaption", "", 0, -115, 900, 60, Palette.Heading + 4, Palette.Gold);
        control.OpenButton = UiKit.Button(page, "CaseButton", "Open the case", 0, -205, 320, 70, onClick: () => control.Open(0));
        UiKit.Text(page, "CaseHint", "Space or Enter: open the case", 0, -275, 600, 30, Palette.Small, Palette.TextDim);
        return control;
    }

    /// <summary>The game's own logo when it is in the collection, else a tile with its initials.</summary>
    private static Sprite LogoFor(GameCatalog games, CaseKinds.Kind kind)
    {
        var game = games.Games.FirstOrDefault(g => g.Scenes.ContainsKey(kind.Scene));
        if (game != null) return game.Logo;
        // Takes the first letter of each word that starts with a capital: "Tic-Tac-Toe" gives TTT,
        // and "Snakes & Ladders" gives SL.
        string initials = string.Concat(kind.Label.Split(' ', '-').Where(w => w.Length > 0 && char.IsUpper(w[0])).Select(w => w[0]));
        return LogoStyle.Logo("case_" + kind.Number, Palette.PanelEdge, (p, tile, tint, u) =>
            p.Text(initials, tile.Center, 3.6f * u, Rgba.White.Tint(tint)));
    }

    /// <summary>A legend picture for a kind that came up in this run: its logo in a gold frame.</summary>
    private static Sprite Found(Sprite logo) => Sprite.From(logo.Name + "_found", (p, r, tint) =>
    {
        p.RoundedRect(r.Inflate(5), 16, Palette.Gold.Tint(tint));
        logo.Draw(p, r, tint);
    });

    /// <summary>
    /// CaseStrip depends on three things set here: the Tag is the scene that a winning tile opens,
    /// the child's name "game_logo" is how its picture is found for tinting, and the collider is
    /// what the marker's ray hits.
    /// </summary>
    private static Prefab Template(CaseKinds.Kind kind, Sprite logo) => new(kind.Label, () =>
    {
        var tile = new GameObject(kind.Label + ",tile") { Size = new Vector2(TileSize, TileSize), Tag = kind.Scene };
        tile.AddComponent(new Image { Color = new Rgba(255, 255, 255, 24), CornerRadius = 22, RaycastTarget = false });
        tile.AddComponent(new BoxCollider2D());
        var face = new GameObject("game_logo") { Size = new Vector2(TileSize - 16, TileSize - 16) };
        face.AddComponent(new Image { Sprite = logo, Color = CaseStrip.Grey, RaycastTarget = false });
        tile.AddChild(face);
        return tile;
    });
}
