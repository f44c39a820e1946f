/*
 * Builds the consent screen and wires its parts; the behaviour itself lives in the components
 * added here. PrivacyConsent is given the toggle, both Play buttons and the notice, and its Update
 * shows the button that matches the box. PrivacyKeys works the same controls from the keyboard. If
 * consent is already stored, PrivacyConsent's Awake loads the hangman menu at once.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Engine.Ui;
using Parlor.Games.Art;
using Parlor.Games.Shell.Kit;
using Parlor.Games.Shell.Navigation;
using Parlor.Games.Shell.Sound;

namespace Parlor.Games.Shell.Outward;

/// <summary>The screen in front of the hangman menu that asks the player to agree to the privacy note once.</summary>
public static class PrivacyScene
{
    public const string Name = "Privacy";
    public const string Notice = "Tick the box to agree to the privacy note first.";

    public static void Build(Scene scene)
    {
        var screen = UiKit.Screen(scene, "Screen");
        // The screen waits for the player: it is drawn into the backdrop's kept picture, redrawn when
        // something on it changes.
        var ground = UiKit.Backdrop(screen);
        ground.AddComponent(new WatchedLayer());
        var canvas = UiKit.Node(ground, "Canvas", 0, 0, UiKit.Width, UiKit.Height);
        // The fade and the note come first because the controls and handlers below hold references
        // to them.
        var fade = LevelChanger.AddTo(scene);
        var note = PrivacyNote.AddTo(scene);
        var ad = canvas.AddComponent(new InterstitialAd());
        var control = canvas.AddComponent(new PrivacyConsent { Note = note });

        UiKit.IconButton(canvas, "Back", Icons.Back, -575, 300, 60, onClick: () => fade.FadeToScene(ParlorApp.HomeScene));
        SoundPanel.AddTo(canvas, 555, 300);
        MenuHeader.Title(canvas, "Hangman", 0, 250, 600, 80);

        var card = UiKit.Panel(canvas, "Card", 0, -10, 820, 360);
        UiKit.Text(card, "Heading", "Before you play", 0, 130, 700, 50, Palette.Heading);
        UiKit.Text(card, "Summary", "Parlor collects nothing and sends nothing.\nRead the privacy note, tick the box, and play.", 0, 55, 740, 80, Palette.Body - 2, Palette.TextDim);

        var chip = UiKit.Node(card, "Consent", -60, -30, 500, 52);
        chip.AddComponent(new Image { Color = new Rgba(255, 255, 255, 22), CornerRadius = 26 });
        var box = UiKit.Node(chip, "Box", -214, 0, 30, 30);
        // Neither the box nor its tick is a raycast target, so a click on them goes to the chip,
        // which carries the toggle.
        box.AddComponent(new Image { Color = Palette.Paper, CornerRadius = 7, RaycastTarget = false });
        var tick = UiKit.Node(box, "Tick", 0, 0, 18, 18);
        tick.AddComponent(new Image { Color = Palette.Green, CornerRadius = 4, RaycastTarget = false });
        UiKit.Text(chip, "ConsentText", "I have read the privacy note and agree", 18, 0, 420, 30, Palette.Small, Palette.Text);
        control.AgreeToggle = chip.AddComponent(new Toggle { Graphic = tick });
        UiKit.Button(card, "NoteButton", "Privacy note", 290, -30, 190, 52, ButtonStyle.Secondary, control.ShowPrivacyNote);

        // Both Play buttons share one position and label; PrivacyConsent.Update keeps just one
        // active, so ticking the box seems to change the button's style in place.
        control.RefusedPlayButton = UiKit.Button(card, "PlayRefused", "Play", 0, -115, 260, 66, ButtonStyle.Secondary, control.PlayRefused);
        control.PlayButton = UiKit.Button(card, "Play", "Play", 0, -115, 260, 66, onClick: () =>
        {
            // The ad has to come before Play, which stores the consent and loads the next scene.
            ad.ShowIfReady();
            control.Play();
        });
        var notice = UiKit.Text(canvas, "Notice", Notice, 0, -245, 800, 40, Palette.Body, Palette.Red.Lighter(0.35f));
        control.Notice = notice.Owner;
        // Hidden until PlayRefused shows it on the first refused press; ticking the box hides it
        // again and restarts the count.
        control.Notice.SetActive(false);
        UiKit.Text(canvas, "Hint", "Space: tick the box  \u00b7  Enter: play  \u00b7  Esc: back", 0, -320, 800, 30, Palette.Small, Palette.TextDim);
        canvas.AddComponent(new PrivacyKeys { Control = control, Note = note, Fade = fade });
    }
}
