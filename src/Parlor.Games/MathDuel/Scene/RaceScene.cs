using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Graphics;
using Parlor.Engine.Ui;
using Parlor.Games.Art;
using Parlor.Games.Shell.Kit;
using Parlor.Games.Shell.Navigation;
using Parlor.Games.Shell.Sound;
using Parlor.Games.Sounds;

namespace Parlor.Games.MathDuel.Scene;

/// <summary>
/// The race "MathGame": the players' halves side by side, player 1's on the left and player 2's on the
/// right, both upright with each key under its answer; the clock above them, the pause and result panels.
/// </summary>
public static class RaceScene
{
    public const string Name = MenuController.GameScene;

    public static readonly Rgba P1Color = Palette.Blue, P2Color = Palette.Red;

    public static void Build(Parlor.Engine.Scene scene)
    {
        var backdrop = UiKit.Screen(scene, "Backdrop", -10);
        var ground = UiKit.Backdrop(backdrop);
        ground.AddComponent(new WatchedLayer());
        var canvas = UiKit.Screen(scene, "Canvas");
        var controllerObject = UiKit.Node(canvas, "MathDuelController", 0, 0);
        var game = new MathDuelController
        {
            Sounds = controllerObject.AddComponent(new SoundBag<DuelCue>().Cue(DuelCue.Right, SoundNames.Correct).Cue(DuelCue.Wrong, SoundNames.Wrong)),
        };
        bool ai = RaceSettings.Of(scene.Host)?.AgainstComputer ?? false;

        Side(ground, canvas, game, 1, "Player 1", P1Color);
        Side(ground, canvas, game, 2, ai ? "Computer" : "Player 2", P2Color, computer: ai);

        // The clock above the halves, between the corner buttons.
        var clock = UiKit.Node(ground, "Clock", 0, ClockY, 92, 92);
        clock.AddComponent(new Image { Sprite = ClockFace, RaycastTarget = false });
        game.TimeText = UiKit.Text(canvas, "TimeText", "60", 0, ClockY, 76, 52, Palette.Heading - 2, Palette.Ink);

        // The corner buttons change only when touched: they belong to the kept picture too.
        var hud = UiKit.Node(ground, "Hud", 0, 0, UiKit.Width, UiKit.Height);
        UiKit.IconButton(hud, "BackButton", Icons.Back, -598, ClockY, 52, onClick: game.MainMenu);
        UiKit.IconButton(hud, "PauseButton", PauseIcon, 598, ClockY, 52, onClick: game.TogglePause);
        SoundPanel.AddTo(hud, 478, ClockY, 48);

        PausePanel(scene, game);
        var result = ResultPanel.Build(scene, "ResultScreen");
        game.ResultScreen = result.Screen;
        game.Player1Banner = result.Banner("Player1Wins", ai ? "You win!" : "Player 1 wins!", P1Color.Lighter(0.35f));
        game.Player2Banner = result.Banner("Player2Wins", ai ? "The computer wins" : "Player 2 wins!", P2Color.Lighter(0.25f));
        game.DrawBanner = result.Banner("draw", "It's a draw", Palette.Text);
        game.FinalScore = result.Detail;
        result.Buttons(game.Restart, game.MainMenu);

        game.Fade = LevelChanger.AddTo(scene);
        controllerObject.AddComponent(game);
    }

    /// <summary>The height of the clock and the corner buttons.</summary>
    private const float ClockY = 310;

    /// <summary>A half's size and where its centre sits; player 1's is on the left.</summary>
    public const float HalfWidth = 620, HalfHeight = 588, HalfX = 322, HalfY = -50;

    /// <summary>Where the answers and the key chips sit in a half, from its centre.</summary>
    public const float OptionStep = 196, OptionY = -118, OptionWidth = 180, OptionHeight = 116, ChipY = -220, CardY = 166;

    /// <summary>One player's half: the score, the question, three answers with their keys under them in order.</summary>
    private static void Side(GameObject ground, GameObject canvas, MathDuelController game, int player, string name, Rgba color, bool computer = false)
    {
        // A half's panels and buttons are drawn into the backdrop's kept picture, its texts over it,
        // so a new question redraws nothing but texts.
        float x0 = player == 1 ? -HalfX : HalfX;
        var side = UiKit.Node(ground, $"Player{player}Side", x0, HalfY, HalfWidth, HalfHeight);
        var texts = UiKit.Node(canvas, $"Player{player}Texts", x0, HalfY, HalfWidth, HalfHeight);
        var half = UiKit.Node(side, "Half", 0, 0, HalfWidth, HalfHeight);
        half.AddComponent(new Image { Color = color.Darker(0.55f).WithAlpha(150), CornerRadius = 28, RaycastTarget = false });

        var question = UiKit.Text(texts, $"Player{player}Question", "", 0, -4, HalfWidth - 40, 80, Palette.Display - 12, Palette.Text);
        question.Shadow = new Rgba(0, 0, 0, 110);
        if (player == 1) game.Player1QuestionText = question; else game.Player2QuestionText = question;

        var options = player == 1 ? game.Player1Options : game.Player2Options;
        string keys = player == 1 ? "ASD" : "JKL";
        for (int k = 0; k < 3; k++)
        {
            float x = (k - 1) * OptionStep;
            var face = new ButtonStyle(Palette.Paper, Palette.Ink, 22, Palette.Display - 20);
            var button = UiKit.Button(side, $"Player{player}Option{k}Button", "", x, OptionY, OptionWidth, OptionHeight, face);
            var text = UiKit.Text(texts, $"Player{player}Option{k}", "", x, OptionY + 1, OptionWidth - 16, OptionHeight - 8, face.FontSize, face.Text);
            var chip = UiKit.Node(side, $"key{keys[k]}", x, ChipY, 52, 44);
            // The computer answers without keys.
            chip.SetActive(!computer);
            // The caption and the answer share one ink, so a key's release puts both back alike.
            chip.AddComponent(new Image { Color = Palette.Paper.WithAlpha(220), CornerRadius = 12, RaycastTarget = false });
            var caption = UiKit.Text(texts, $"caption{keys[k]}", keys[k].ToString(), x, ChipY, 52, 40, Palette.Body, Palette.Ink);
            caption.Owner.SetActive(!computer);
            options.Texts[k] = text;
            options.Buttons[k] = button;
            options.Captions[k] = caption;
        }

        var card = UiKit.Panel(side, $"Player{player}Score", 0, CardY, 210, 180, Palette.Paper, 26);
        var band = UiKit.Node(card, "Band", 0, 61, 210, 58);
        band.AddComponent(new Image { Sprite = TopBand, Color = color, RaycastTarget = false });
        UiKit.Text(band, "Name", name, 0, 0, 190, 34, Palette.Small, Palette.Text);
        var score = UiKit.Text(texts, $"Player{player}ScoreText", "0", 0, CardY - 28, 190, 100, Palette.Display, Palette.Ink);
        if (player == 1) game.Player1ScoreText = score; else game.Player2ScoreText = score;
    }

    /// <summary>The coloured head of a score card: rounded on top, square where it meets the paper.</summary>
    private static readonly Sprite TopBand = Sprite.From("score_band", (p, r, t) =>
    {
        p.RoundedRect(r, 26, t);
        p.Rect(new Rect(r.X, r.Y, r.Width, r.Height / 2), t);
    });

    private static void PausePanel(Parlor.Engine.Scene scene, MathDuelController game)
    {
        var dialog = ModalDialog.Build(scene, "PauseScreen", 400, 520, 360, "PausePanel", 28, new Rgba(6, 7, 20, 170));
        var panel = dialog.Box;
        UiKit.Text(panel, "Title", "Paused", 0, 120, 400, 80, Palette.Display - 12, Palette.Gold);
        UiKit.Button(panel, "Resume", "Resume", 0, 30, 300, 64, ButtonStyle.Primary, game.TogglePause);
        UiKit.Button(panel, "Restart", "Restart", 0, -50, 300, 60, ButtonStyle.Secondary, game.Restart);
        UiKit.Button(panel, "MainMenu", "Menu", 0, -124, 300, 60, ButtonStyle.Secondary, game.MainMenu);
        game.PauseScreen = dialog.Owner;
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
