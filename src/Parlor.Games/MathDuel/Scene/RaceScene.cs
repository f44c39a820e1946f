using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Engine.Ui;
using Parlor.Games.Art;
using Parlor.Games.MathDuel.MathGame;
using Parlor.Games.Shell.Kit;
using Parlor.Games.Shell.Navigation;
using Parlor.Games.Shell.Sound;

namespace Parlor.Games.MathDuel.Scene;

/// <summary>
/// The race "MathGame": the players' halves side by side, player 1's on the left and player 2's on the
/// right, both upright with each key under its answer; the clock above them, the pause and result panels.
/// </summary>
public static class RaceScene
{
    public const string Name = menumanager.GameScene;

    public static readonly Rgba P1Color = Palette.Blue, P2Color = Palette.Red;

    public static void Build(Parlor.Engine.Scene scene)
    {
        var backdrop = UiKit.Screen(scene, "Backdrop", -10);
        var ground = UiKit.Backdrop(backdrop);
        ground.AddComponent(new WatchedLayer());
        var canvas = UiKit.Screen(scene, "Canvas");
        var gmObject = UiKit.Node(canvas, "GameManager", 0, 0);
        var gm = new GameManager();
        bool ai = settings.setting(scene.Host)?.AI ?? false;

        Side(ground, canvas, gm, 1, "Player 1", P1Color);
        Side(ground, canvas, gm, 2, ai ? "Computer" : "Player 2", P2Color, computer: ai);
        (gm.p2abutton, gm.p2bbutton, gm.p2cbutton) = (gm.p2_option.a_bt, gm.p2_option.b_bt, gm.p2_option.c_bt);

        // The clock above the halves, between the corner buttons.
        var clock = UiKit.Node(ground, "Clock", 0, ClockY, 92, 92);
        clock.AddComponent(new Image { Sprite = ClockFace, RaycastTarget = false });
        gm.timetxt = UiKit.Text(canvas, "timetxt", "60", 0, ClockY, 76, 52, Palette.Heading - 2, Palette.Ink);

        // The corner buttons change only when touched: they belong to the kept picture too.
        var hud = UiKit.Node(ground, "Hud", 0, 0, UiKit.Width, UiKit.Height);
        UiKit.IconButton(hud, "BackButton", Icons.Back, -598, ClockY, 52, onClick: gm.main_menu);
        UiKit.IconButton(hud, "PauseButton", PauseIcon, 598, ClockY, 52, onClick: gm.pause_oc);
        SoundPanel.AddTo(hud, 478, ClockY, 48);

        PausePanel(scene, gm);
        var result = ResultPanel.Build(scene, "game_over_panel");
        gm.game_over_panel = result.Screen;
        gm.p1 = result.Banner("p1", ai ? "You win!" : "Player 1 wins!", P1Color.Lighter(0.35f));
        gm.p2 = result.Banner("p2", ai ? "The computer wins" : "Player 2 wins!", P2Color.Lighter(0.25f));
        gm.draw = result.Banner("draw", "It's a draw", Palette.Text);
        gm.FinalScore = result.Detail;
        result.Buttons(gm.restart, gm.main_menu);

        gm.fade = LevelChanger.AddTo(scene);
        gmObject.AddComponent(gm);
    }

    /// <summary>The height of the clock and the corner buttons.</summary>
    private const float ClockY = 310;

    /// <summary>A half's size and where its centre sits; player 1's is on the left.</summary>
    public const float HalfWidth = 620, HalfHeight = 588, HalfX = 322, HalfY = -50;

    /// <summary>Where the answers and the key chips sit in a half, from its centre.</summary>
    public const float OptionStep = 196, OptionY = -118, OptionWidth = 180, OptionHeight = 116, ChipY = -220, CardY = 166;

    /// <summary>One player's half: the score, the question, three answers with their keys under them in order.</summary>
    private static void Side(GameObject ground, GameObject canvas, GameManager gm, int player, string name, Rgba color, bool computer = false)
    {
        // A half's panels and buttons are drawn into the backdrop's kept picture, its texts over it,
        // so a new question redraws nothing but texts.
        float x0 = player == 1 ? -HalfX : HalfX;
        var side = UiKit.Node(ground, $"Player{player}Side", x0, HalfY, HalfWidth, HalfHeight);
        var texts = UiKit.Node(canvas, $"Player{player}Texts", x0, HalfY, HalfWidth, HalfHeight);
        var half = UiKit.Node(side, "Half", 0, 0, HalfWidth, HalfHeight);
        half.AddComponent(new Image { Color = color.Darker(0.55f).WithAlpha(150), CornerRadius = 28, RaycastTarget = false });

        var question = UiKit.Text(texts, player == 1 ? "questiontxt" : "p2_questiontxt", "", 0, -4, HalfWidth - 40, 80, Palette.Display - 12, Palette.Text);
        question.Shadow = new Rgba(0, 0, 0, 110);
        if (player == 1) gm.questiontxt = question; else gm.p2_questiontxt = question;

        var option = player == 1 ? gm.p1_option : gm.p2_option;
        string keys = player == 1 ? "ASD" : "JKL";
        for (int k = 0; k < 3; k++)
        {
            float x = (k - 1) * OptionStep;
            var face = new ButtonStyle(Palette.Paper, Palette.Ink, 22, Palette.Display - 20);
            var button = UiKit.Button(side, $"p{player}_{"abc"[k]}_bt", "", x, OptionY, OptionWidth, OptionHeight, face);
            var text = UiKit.Text(texts, $"p{player}_{"abc"[k]}", "", x, OptionY + 1, OptionWidth - 16, OptionHeight - 8, face.FontSize, face.Text);
            var chip = UiKit.Node(side, $"key{keys[k]}", x, ChipY, 52, 44);
            // The computer answers without keys.
            chip.SetActive(!computer);
            // The caption and the answer share one ink, so a key's release puts both back alike.
            chip.AddComponent(new Image { Color = Palette.Paper.WithAlpha(220), CornerRadius = 12, RaycastTarget = false });
            var caption = UiKit.Text(texts, $"caption{keys[k]}", keys[k].ToString(), x, ChipY, 52, 40, Palette.Body, Palette.Ink);
            caption.Owner.SetActive(!computer);
            switch (k)
            {
                case 0: option.a = text; option.a_bt = button; break;
                case 1: option.b = text; option.b_bt = button; break;
                default: option.c = text; option.c_bt = button; break;
            }
            switch (player * 10 + k)
            {
                case 10: gm.buton.a = caption; break;
                case 11: gm.buton.s = caption; break;
                case 12: gm.buton.d = caption; break;
                case 20: gm.buton.j = caption; break;
                case 21: gm.buton.k = caption; break;
                default: gm.buton.l = caption; break;
            }
        }

        var card = UiKit.Panel(side, $"Player{player}Score", 0, CardY, 210, 180, Palette.Paper, 26);
        var band = UiKit.Node(card, "Band", 0, 61, 210, 58);
        band.AddComponent(new Image { Sprite = TopBand, Color = color, RaycastTarget = false });
        UiKit.Text(band, "Name", name, 0, 0, 190, 34, Palette.Small, Palette.Text);
        var score = UiKit.Text(texts, player == 1 ? "p1_scoretxt" : "p2_scoretxt", "0", 0, CardY - 28, 190, 100, Palette.Display, Palette.Ink);
        if (player == 1) gm.p1_scoretxt = score; else gm.p2_scoretxt = score;
    }

    /// <summary>The coloured head of a score card: rounded on top, square where it meets the paper.</summary>
    private static readonly Sprite TopBand = Sprite.From("score_band", (p, r, t) =>
    {
        p.RoundedRect(r, 26, t);
        p.Rect(new Rect(r.X, r.Y, r.Width, r.Height / 2), t);
    });

    private static void PausePanel(Parlor.Engine.Scene scene, GameManager gm)
    {
        var screen = UiKit.Screen(scene, "pause_panel", 400);
        screen.AddComponent(new Image { Color = new Rgba(6, 7, 20, 170) });
        var panel = UiKit.Panel(screen, "PausePanel", 0, 0, 520, 360, Palette.PanelLight, 28);
        UiKit.Text(panel, "Title", "Paused", 0, 120, 400, 80, Palette.Display - 12, Palette.Gold);
        UiKit.Button(panel, "Resume", "Resume", 0, 30, 300, 64, ButtonStyle.Primary, gm.pause_oc);
        UiKit.Button(panel, "Restart", "Restart", 0, -50, 300, 60, ButtonStyle.Secondary, gm.restart);
        UiKit.Button(panel, "MainMenu", "Menu", 0, -124, 300, 60, ButtonStyle.Secondary, gm.main_menu);
        screen.SetActive(false);
        gm.pause_panel = screen;
    }

    private static readonly Sprite ClockFace = Sprite.From("race_clock", (p, r, t) =>
    {
        float s = MathF.Min(r.Width, r.Height) / 2;
        p.Circle(r.Center, s, Palette.Gold.Tint(t));
        p.Circle(r.Center, s * 0.84f, Palette.Paper.Tint(t));
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            p.Line(r.Center + dir * s * 0.72f, r.Center + dir * s * 0.8f, s * 0.05f, Palette.GoldDeep.Tint(t));
        }
    });

    private static readonly Sprite PauseIcon = Sprite.From("pause", (p, r, t) =>
    {
        float u = MathF.Min(r.Width, r.Height) / 10f;
        var c = r.Center;
        p.RoundedRect(new Rect(c.X - 3 * u, c.Y - 3.5f * u, 2.2f * u, 7 * u), 0.6f * u, t);
        p.RoundedRect(new Rect(c.X + 0.8f * u, c.Y - 3.5f * u, 2.2f * u, 7 * u), 0.6f * u, t);
    });
}
