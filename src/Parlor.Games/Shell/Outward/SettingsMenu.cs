/*
 * Assembles the settings interface and returns the three behaviours its callers need. Build makes
 * the note, a panel parked past the right edge and a controller, then binds buttons to methods;
 * the controller flips two bools and the animator answers by moving the panel. The rating prompt
 * is a separate modal, shown or hidden as a whole through its root object. The same addresses
 * serve the behaviours and decide which link buttons exist, so a link's button is made only if its
 * address is present at build time.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Animation;
using Parlor.Engine.Audio;
using Parlor.Engine.Graphics;
using Parlor.Engine.Ui;
using Parlor.Games.Art;
using Parlor.Games.Shell.Kit;
using Parlor.Games.Sounds;

namespace Parlor.Games.Shell.Outward;

/// <summary>
/// The main menu's settings: a cog that slides in a panel of links (only those with an address), the
/// privacy note, and the rating prompt with its check.
/// </summary>
public static class SettingsMenu
{
    public const float PanelWidth = 420, PanelHeight = 560;
    /// <summary>
    /// Centre of the open panel: half its width plus 24 in from the right edge, which leaves a
    /// margin of 24.
    /// </summary>
    private const float OpenX = UiKit.Width / 2 - PanelWidth / 2 - 24;
    /// <summary>
    /// Half a width plus 40 beyond the edge hides the whole panel, so a slide covers 420 + 24 + 40
    /// = 484 units.
    /// </summary>
    private const float ClosedX = UiKit.Width / 2 + PanelWidth / 2 + 40;
    public const float Slide = 0.3f;

    /// <summary>What the menu's keys need to know of the settings: the menu, the note and the rating prompt.</summary>
    public sealed record Parts(SettingsMenuController Menu, PrivacyNote Note, RatingPrompt Rating);

    public static Parts Build(Scene scene, GameObject canvas, OutsideAddresses addresses)
    {
        var note = PrivacyNote.AddTo(scene);
        var holder = UiKit.Node(canvas, "SettingsMenu", 0, 0, UiKit.Width, UiKit.Height);
        var panel = UiKit.Panel(holder, "SettingsPanel", ClosedX, -20, PanelWidth, PanelHeight, Palette.PanelLight);
        var menu = holder.AddComponent(new SettingsMenuController
        {
            Source = holder.AddComponent(new AudioSource()),
            ClickClip = SoundNames.Click,
            Note = note,
            Addresses = addresses,
        });
        // The controller skips a null Motion, so without this line the buttons would click but the
        // panel would stay put.
        menu.Motion = holder.AddComponent(SlideAnimator(panel));
        var links = holder.AddComponent(new SettingsLinks { Addresses = addresses, Note = note });
        var promotion = holder.AddComponent(new PromotionButtons { Addresses = addresses });
        var rating = RatingPrompt(scene, addresses);
        // The control sits on the modal's root, so its owner is the whole prompt, and activating
        // it brings the prompt up.
        var ratingPanel = rating.Owner;

        UiKit.Text(panel, "SettingsTitle", "Settings", 0, PanelHeight / 2 - 50, 300, 50, Palette.Heading, Palette.Gold);
        UiKit.IconButton(panel, "SettingsClose", Icons.Back, -PanelWidth / 2 + 44, PanelHeight / 2 - 50, 52, onClick: menu.Close);

        // Both store rows depend on StoreWeb, so that one address adds two buttons.
        var rows = new List<(string Name, string Text, Action Do, bool Shown)>
        {
            ("PrivacyButton", "Privacy note", menu.ShowPrivacyNote, true),
            ("RateButton", "Rate Parlor", () => ratingPanel.SetActive(true), addresses.RatePage != null),
            ("StoreButton", "Parlor in the store", menu.OpenStorePage, addresses.StoreWeb != null),
            ("WebButton", "Our website", links.OpenWeb, addresses.Web != null),
            ("FacebookButton", "Facebook", links.OpenFacebook, addresses.Facebook != null),
            ("TwitterButton", "Twitter", links.OpenTwitter, addresses.Twitter != null),
            ("YoutubeButton", "YouTube", links.OpenYouTube, addresses.YouTube != null),
            ("OtherAppButton", "More of our games", promotion.OtherApp, addresses.OtherApp != null),
            ("TurkishStoreButton", "Parlor in the store (T\u00fcrk\u00e7e)", promotion.StorePageTurkish, addresses.StoreWeb != null),
        };
        // The first row is at 280 - 125 = 155; the step of 64 leaves 10 between buttons 54 high.
        float y = PanelHeight / 2 - 125;
        foreach (var (name, text, act, shown) in rows)
        {
            // Skipping before y moves closes the gap a missing link would leave.
            if (!shown) continue;
            UiKit.Button(panel, name, text, 0, y, PanelWidth - 70, 54, ButtonStyle.Secondary, act);
            y -= 64;
        }
        // Here y is the next free row: after five rows it is 155 - 320 = -165, above the limit of
        // -220, so the line is added; after six it is -229 and the line is left out.
        if (y > -PanelHeight / 2 + 60)
            UiKit.Text(panel, "SettingsNote", "Parlor collects nothing and sends nothing.", 0, -PanelHeight / 2 + 40, PanelWidth - 40, 30, Palette.Small, Palette.TextDim);

        // Parented to the canvas, not the panel, so the cog stays in place while the panel slides.
        UiKit.IconButton(canvas, "SettingsButton", GearIcon.Sprite, 425, 300, 56, onClick: menu.Open);
        return new Parts(menu, note, rating);
    }

    private static Animator SlideAnimator(GameObject panel)
    {
        // Replaces X alone, so the panel keeps the height Build gave it.
        void At(float x) => panel.LocalPosition = panel.LocalPosition with { X = x };
        var a = new Animator();
        a.AddState(new AnimationClip("settings_hidden", 0, (_, _) => At(ClosedX)), isDefault: true);
        // Halfway through, the ease-out has covered 1 - 0.5³ = 0.875 of the way; the closing
        // ease-in has covered 0.125.
        a.AddState(new AnimationClip("settings_open", Slide, (_, t) => At(ClosedX + (OpenX - ClosedX) * Easing.Apply(Ease.OutCubic, t / Slide))));
        a.AddState(new AnimationClip("settings_close", Slide, (_, t) => At(OpenX + (ClosedX - OpenX) * Easing.Apply(Ease.InCubic, t / Slide))));
        a.OnBool(SettingsMenuController.OpenBool, true, "settings_open");
        a.OnBool(SettingsMenuController.ShutBool, true, "settings_close");
        return a;
    }

    /// <summary>The prompt that asks for a rating; it comes back by itself after six put-offs.</summary>
    private static RatingPrompt RatingPrompt(Scene scene, OutsideAddresses addresses)
    {
        var modal = ModalDialog.Build(scene, "RatePanel", 550, 620, 320, "RateBox");
        var root = modal.Owner;
        var control = root.AddComponent(new RatingPrompt { Addresses = addresses, Panel = root });
        // The check has its own object, so hiding the prompt's root does not deactivate it.
        var check = scene.Add("RateCheck");
        check.AddComponent(new RatingCheck { Panel = root });
        var box = modal.Box;
        UiKit.Text(box, "RateQuestion", "Enjoying Parlor?", 0, 100, 560, 56, Palette.Heading, Palette.Gold);
        UiKit.Text(box, "RateText", "A rating in the store helps others find it.", 0, 40, 560, 40, Palette.Body - 2, Palette.TextDim);
        UiKit.IconButton(box, "RateClose", Icons.Back, -270, 120, 48, onClick: control.Close);
        // Without a rating page, two buttons at -100 and 100 replace three at -190, 0 and 190,
        // keeping the row centred.
        bool canRate = addresses.RatePage != null;
        if (canRate) UiKit.Button(box, "RateYes", "Rate it", -190, -70, 170, 62, onClick: control.Rate);
        UiKit.Button(box, "RateLater", "Later", canRate ? 0 : -100, -70, 170, 62, ButtonStyle.Secondary, control.Later);
        UiKit.Button(box, "RateNo", "No, thanks", canRate ? 190 : 100, -70, 170, 62, ButtonStyle.Secondary, control.Decline);
        return control;
    }
}
