using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Animation;
using Parlor.Engine.Graphics;
using Parlor.Engine.Ui;
using Parlor.Games.Art;
using Parlor.Games.Hangman.Rules;
using Parlor.Games.Shell.Kit;
using Parlor.Games.Sounds;

namespace Parlor.Games.Hangman.Scene;

/// <summary>The result panel: a banner per winner and the draw, or for one player the words guessed with a verdict; confetti above it.</summary>
public static class HangmanResult
{
    public static void Build(Parlor.Engine.Scene scene, S_GameManager gm)
    {
        var result = ResultPanel.Build(scene, "gameoverpanel");
        gm.gameoverpanel = result.Screen;
        result.Screen.AddComponent(new WatchedLayer());
        gm.P1won = result.Banner("P1won", "Player 1 wins!", HangmanRules.PlayerColors[0].Lighter(0.25f));
        gm.P2won = result.Banner("P2won", "Player 2 wins!", HangmanRules.PlayerColors[1]);
        gm.P3won = result.Banner("P3won", "Player 3 wins!", HangmanRules.PlayerColors[2]);
        gm.P4won = result.Banner("P4won", "Player 4 wins!", HangmanRules.PlayerColors[3]);
        gm.draw = result.Banner("draw", "It's a draw", Palette.Text);
        gm.scoresLine = result.Detail;

        var panel = result.Panel;
        var count = UiKit.Text(panel, "bilmesayisi", "", 0, 104, 360, 110, Palette.Display + 12, Palette.Text);
        count.Shadow = new Rgba(0, 0, 0, 120);
        count.Owner.SetActive(false);
        gm.bilmesayisi = count;

        gm.badses = Verdict(panel, "badses", "Keep practising!", SoundNames.Lose);
        gm.badgodyazi = gm.badses.AddComponent(Wobble());
        var face = UiKit.Node(panel, "badses2", 220, 104, 80, 80);
        face.AddComponent(new Image { Sprite = SadFace, RaycastTarget = false });
        face.SetActive(false);
        gm.badses2 = face;
        gm.sosses = Verdict(panel, "sosses", "Not bad, keep going", SoundNames.Draw);
        gm.goodses = Verdict(panel, "goodses", "Good job!", SoundNames.Win);
        gm.veryniceses = Verdict(panel, "veryniceses", "Very nice!", SoundNames.Win);
        gm.flawses = Verdict(panel, "flawses", "Flawless!", SoundNames.Win);

        result.Buttons(gm.Retry, gm.Menu);

        var confetti = UiKit.Screen(scene, "konfeti", 250);
        confetti.AddComponent(new Confetti());
        confetti.SetActive(false);
        gm.konfeti = confetti;
    }

    private static GameObject Verdict(GameObject panel, string name, string text, string sound)
    {
        var label = UiKit.Text(panel, name, text, 0, 4, 560, 50, Palette.Heading, Palette.Text);
        label.Owner.AddComponent(new FeedbackObject { sound = sound });
        label.Owner.SetActive(false);
        return label.Owner;
    }

    /// <summary>The verdict's wobble while the bool "bad" is set.</summary>
    private static Animator Wobble()
    {
        var a = new Animator();
        a.AddState(new AnimationClip("still", 0, (o, _) => o.LocalRotation = 0), isDefault: true);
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
        p.Line(c + new Vector2(-s * 0.42f, -s * 0.48f), c + new Vector2(0, -s * 0.3f), s * 0.1f, Palette.Ink.Tint(tint));
        p.Line(c + new Vector2(0, -s * 0.3f), c + new Vector2(s * 0.42f, -s * 0.48f), s * 0.1f, Palette.Ink.Tint(tint));
    });
}
