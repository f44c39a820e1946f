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
    private const float OpenX = UiKit.Width / 2 - PanelWidth / 2 - 24;
    private const float ClosedX = UiKit.Width / 2 + PanelWidth / 2 + 40;
    public const float Slide = 0.3f;

    /// <summary>What the menu's keys need to know of the settings: the menu, the note and the rating prompt.</summary>
    public sealed record Parts(ayarmenu Menu, PrivacyNote Note, ratebuttondcont Rating);

    public static Parts Build(Scene scene, GameObject canvas, OutsideAddresses addresses)
    {
        var note = PrivacyNote.AddTo(scene);
        var holder = UiKit.Node(canvas, "SettingsMenu", 0, 0, UiKit.Width, UiKit.Height);
        var panel = UiKit.Panel(holder, "SettingsPanel", ClosedX, -20, PanelWidth, PanelHeight, Palette.PanelLight);
        var menu = holder.AddComponent(new ayarmenu
        {
            ayarbuttonses = holder.AddComponent(new AudioSource()),
            ayarbuttonsesclik = SoundNames.Click,
            note = note,
            addresses = addresses,
        });
        menu.ayarbutton = holder.AddComponent(SlideAnimator(panel));
        var links = holder.AddComponent(new AyarlarButtonControl { Addresses = addresses, note = note });
        var promotion = holder.AddComponent(new PromotionButtons { Addresses = addresses });
        var rating = RatingPrompt(scene, addresses);
        var ratingPanel = rating.Owner;

        UiKit.Text(panel, "SettingsTitle", "Settings", 0, PanelHeight / 2 - 50, 300, 50, Palette.Heading, Palette.Gold);
        UiKit.IconButton(panel, "SettingsClose", Icons.Back, -PanelWidth / 2 + 44, PanelHeight / 2 - 50, 52, onClick: menu.ayarkapa);

        var rows = new List<(string Name, string Text, Action Do, bool Shown)>
        {
            ("PrivacyButton", "Privacy note", menu.privacybutton, true),
            ("RateButton", "Rate Parlor", () => ratingPanel.SetActive(true), addresses.RatePage != null),
            ("StoreButton", "Parlor in the store", menu.storebutton, addresses.StoreWeb != null),
            ("WebButton", "Our website", links.webbutton, addresses.Web != null),
            ("FacebookButton", "Facebook", links.facebookButton, addresses.Facebook != null),
            ("TwitterButton", "Twitter", links.TwitterButton, addresses.Twitter != null),
            ("YoutubeButton", "YouTube", links.YoutubeButton, addresses.YouTube != null),
            ("OtherAppButton", "More of our games", promotion.OtherApp, addresses.OtherApp != null),
            ("TurkishStoreButton", "Parlor in the store (T\u00fcrk\u00e7e)", promotion.StorePageTurkish, addresses.StoreWeb != null),
        };
        float y = PanelHeight / 2 - 125;
        foreach (var (name, text, act, shown) in rows)
        {
            if (!shown) continue;
            UiKit.Button(panel, name, text, 0, y, PanelWidth - 70, 54, ButtonStyle.Secondary, act);
            y -= 64;
        }
        if (y > -PanelHeight / 2 + 60)
            UiKit.Text(panel, "SettingsNote", "Parlor collects nothing and sends nothing.", 0, -PanelHeight / 2 + 40, PanelWidth - 40, 30, Palette.Small, Palette.TextDim);

        UiKit.IconButton(canvas, "SettingsButton", GearIcon.Sprite, 425, 300, 56, onClick: menu.ayarac);
        return new Parts(menu, note, rating);
    }

    private static Animator SlideAnimator(GameObject panel)
    {
        void At(float x) => panel.LocalPosition = panel.LocalPosition with { X = x };
        var a = new Animator();
        a.AddState(new AnimationClip("settings_hidden", 0, (_, _) => At(ClosedX)), isDefault: true);
        a.AddState(new AnimationClip("settings_open", Slide, (_, t) => At(ClosedX + (OpenX - ClosedX) * Easing.Apply(Ease.OutCubic, t / Slide))));
        a.AddState(new AnimationClip("settings_close", Slide, (_, t) => At(OpenX + (ClosedX - OpenX) * Easing.Apply(Ease.InCubic, t / Slide))));
        a.OnBool("ayarok", true, "settings_open");
        a.OnBool("ayarno", true, "settings_close");
        return a;
    }

    /// <summary>The prompt that asks for a rating; it comes back by itself after six put-offs.</summary>
    private static ratebuttondcont RatingPrompt(Scene scene, OutsideAddresses addresses)
    {
        var modal = ModalDialog.Build(scene, "RatePanel", 550, 620, 320, "RateBox");
        var root = modal.Owner;
        var control = root.AddComponent(new ratebuttondcont { Addresses = addresses, ratepanel = root });
        var check = scene.Add("RateCheck");
        check.AddComponent(new ratecount { ratepanel = root });
        var box = modal.Box;
        UiKit.Text(box, "RateQuestion", "Enjoying Parlor?", 0, 100, 560, 56, Palette.Heading, Palette.Gold);
        UiKit.Text(box, "RateText", "A rating in the store helps others find it.", 0, 40, 560, 40, Palette.Body - 2, Palette.TextDim);
        UiKit.IconButton(box, "RateClose", Icons.Back, -270, 120, 48, onClick: control.rateclose);
        bool canRate = addresses.RatePage != null;
        if (canRate) UiKit.Button(box, "RateYes", "Rate it", -190, -70, 170, 62, onClick: control.rateyesbutton);
        UiKit.Button(box, "RateLater", "Later", canRate ? 0 : -100, -70, 170, 62, ButtonStyle.Secondary, control.ratelaterbutton);
        UiKit.Button(box, "RateNo", "No, thanks", canRate ? 190 : 100, -70, 170, 62, ButtonStyle.Secondary, control.ratenobutton);
        return control;
    }
}
