/*
 * Builds the result screen once and stores its pieces in the fields of the HangmanController it is
 * given, so the controller can switch them by itself later. The guessed count, sad face, verdicts
 * and confetti are created inactive; nothing here decides which outcome is shown. Build does the
 * layout and leans on Verdict for the labels, Wobble for the bad verdict's motion and SadFace for
 * its picture.
 */
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Animation;
using Parlor.Engine.Graphics;
using Parlor.Engine.Ui;
using Parlor.Games.Art;
using Parlor.Games.Shell.Kit;
using Parlor.Games.Sounds;

namespace Parlor.Games.Hangman.Scene;

/// <summary>The result panel: a banner per winner and the draw, or for one player the words guessed with a verdict; confetti above it.</summary>
public static class HangmanResult
{
    public static void Build(Parlor.Engine.Scene scene, HangmanController game)
    {
        var result = ResultPanel.Build(scene, "ResultScreen");
        game.ResultScreen = result.Screen;
        result.Screen.AddComponent(new WatchedLayer());
        // Slot n - 1 holds player n's banner, and the colours follow the same index, so both
        // arrays need four entries.
        game.WinBanners[0] = result.Banner("Player1Wins", "Player 1 wins!", HangmanColors.Players[0].Lighter(0.25f));
        game.WinBanners[1] = result.Banner("Player2Wins", "Player 2 wins!", HangmanColors.Players[1]);
        game.WinBanners[2] = result.Banner("Player3Wins", "Player 3 wins!", HangmanColors.Players[2]);
        game.WinBanners[3] = result.Banner("Player4Wins", "Player 4 wins!", HangmanColors.Players[3]);
        game.DrawBanner = result.Banner("draw", "It's a draw", Palette.Text);
        game.ScoresLine = result.Detail;

        var panel = result.Panel;
        // The count spans x from -180 to 180 and the sad face from 180 to 260, so the two can show
        // side by side. Its text stays empty until the controller fills it in.
        var count = UiKit.Text(panel, "GuessedCount", "", 0, 104, 360, 110, Palette.Display + 12, Palette.Text);
        count.Shadow = new Rgba(0, 0, 0, 120);
        count.Owner.SetActive(false);
        game.GuessedCount = count;

        game.BadVerdict = Verdict(panel, "BadVerdict", "Keep practising!", SoundNames.Lose);
        game.BadWobble = game.BadVerdict.AddComponent(Wobble());
        var face = UiKit.Node(panel, "SadFace", 220, 104, 80, 80);
        face.AddComponent(new Image { Sprite = SadFace, RaycastTarget = false });
        face.SetActive(false);
        game.SadFace = face;
        game.SoSoVerdict = Verdict(panel, "SoSoVerdict", "Not bad, keep going", SoundNames.Draw);
        game.GoodVerdict = Verdict(panel, "GoodVerdict", "Good job!", SoundNames.Win);
        game.VeryNiceVerdict = Verdict(panel, "VeryNiceVerdict", "Very nice!", SoundNames.Win);
        game.FlawlessVerdict = Verdict(panel, "FlawlessVerdict", "Flawless!", SoundNames.Win);

        result.Buttons(game.Retry, game.Menu);

        var confetti = UiKit.Screen(scene, "Confetti", 250);
        confetti.AddComponent(new Confetti());
        confetti.SetActive(false);
        game.Confetti = confetti;
    }

    /// <summary>
    /// Every verdict lies at the same spot, so no more than one should be active at a time. The
    /// label's object is returned, not the label, because showing a verdict means activating the
    /// whole object together with its sound component.
    /// </summary>
    private static GameObject Verdict(GameObject panel, string name, string text, string sound)
    {
        var label = UiKit.Text(panel, name, text, 0, 4, 560, 50, Palette.Heading, Palette.Text);
        label.Owner.AddComponent(new VerdictSound { Sound = sound });
        label.Owner.SetActive(false);
        return label.Owner;
    }

    /// <summary>The verdict's wobble while the bool "bad" is set.</summary>
    private static Animator Wobble()
    {
        var a = new Animator();
        // Writes the rotation back to 0, so a wobble stopped in mid-swing does not leave the label
        // tilted.
        a.AddState(new AnimationClip("still", 0, (o, _) => o.LocalRotation = 0), isDefault: true);
        // One full sine turn in 1.2 seconds: 4 at 0.3 s, -4 at 0.9 s and 0 at both ends, so the
        // loop repeats without a jump.
        a.AddState(new AnimationClip("bad", 1.2f, (o, t) => o.LocalRotation = 4 * MathF.Sin(t / 1.2f * MathF.PI * 2), loop: true));
        a.OnBool("bad", true, "bad", "still");
        return a;
    }

    private static readonly Sprite SadFace = Sprite.From("sad_face", (p, r, tint) =>
    {
        var c = r.Center;
        float s = MathF.Min(r.Width, r.Height) / 2;
        p.Circle(c, s, Palette.Gold.Tint(tint));
        p.Circle(c + new Vector2(-s * 0.35f, s * 0.25f), s * 0.11f, Palette.Ink.Tint(tint));
        p.Circle(c + new Vector2(s * 0.35f, s * 0.25f), s * 0.11f, Palette.Ink.Tint(tint));
        // With y pointing up, the mouth's middle (-0.3) is higher than its corners (-0.48), which
        // makes the frown. On the 80 by 80 node s is 40, so they lie 12 and 19.2 below the centre.
        p.Line(c + new Vector2(-s * 0.42f, -s * 0.48f), c + new Vector2(0, -s * 0.3f), s * 0.1f, Palette.Ink.Tint(tint));
        p.Line(c + new Vector2(0, -s * 0.3f), c + new Vector2(s * 0.42f, -s * 0.48f), s * 0.1f, Palette.Ink.Tint(tint));
    });
}
