using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Animation;
using Parlor.Engine.Audio;
using Parlor.Engine.Graphics;
using Parlor.Engine.Ui;
using Parlor.Games.Art;
using Parlor.Games.Hangman.Rules;
using Parlor.Games.Shell.Kit;
using Parlor.Games.Shell.Navigation;
using Parlor.Games.Shell.Sound;
using Parlor.Games.Sounds;

namespace Parlor.Games.Hangman.Scene;

/// <summary>
/// The game scene "SNE_Main": the gallows on its paper, the hint and the word, the wrong letters, the
/// 26-key keyboard, the player cards, and the result panel.
/// </summary>
public static class GameScene
{
    public const string Name = MenuController.GameScene;

    /// <summary>The keyboard's rows, in alphabetical order.</summary>
    public static readonly string[] Rows = { "ABCDEFGHI", "JKLMNOPQR", "STUVWXYZ" };

    public const float WordX = 200;

    /// <summary>Each theme's heading by theme index; the menu's choices show the same words.</summary>
    public static readonly string[] Headings =
    {
        "All words", "Animals", "Colours", "Fruit", "Jobs", "Food", "Sports", "Brands", "Shapes",
    };

    public static void Build(Parlor.Engine.Scene scene)
    {
        var backdrop = UiKit.Screen(scene, "Backdrop", -10);
        var ground = UiKit.Backdrop(backdrop);
        // The table's panels, captions and buttons are drawn into the backdrop's kept picture; the texts
        // that change with every guess are drawn over it, and the gallows, the keyboard and the player
        // cards keep pictures of their own.
        ground.AddComponent(new WatchedLayer());
        var table = UiKit.Node(ground, "Table", 0, 0, UiKit.Width, UiKit.Height);
        var canvas = UiKit.Screen(scene, "Canvas");

        var gameObject = UiKit.Node(canvas, "HangmanController", 0, 0);
        var sounds = gameObject.AddComponent(Sounds());
        var game = new HangmanController { Sounds = sounds, ResultSource = gameObject.AddComponent(new AudioSource()) };
        var gallows = new GallowsView();
        var judge = new LetterJudge { Controller = game, Gallows = gallows, Sounds = sounds };
        game.Judge = judge;

        // Headings: one per theme, the current one shown.
        for (int t = 0; t < Headings.Length; t++)
        {
            var h = UiKit.Text(table, $"Heading{t}", "Hangman  ·  " + Headings[t], 0, 318, 700, 56, Palette.Heading, Palette.Gold);
            h.Shadow = new Rgba(0, 0, 0, 90);
            game.Headings[t] = h.Owner;
        }

        // The gallows on paper, kept as one picture until the next fault.
        var board = UiKit.Panel(canvas, "HangmanBoard", -390, 92, 390, 370, Palette.Paper, 24);
        board.AddComponent(new CachedLayer());
        var pic = UiKit.Node(board, "HangmanPicture", 0, -4, 350, 340);
        gallows.Image = pic.AddComponent(new Image { Sprite = HangmanPictures.All[0], RaycastTarget = false });
        game.Picture = board;

        // Hint and words left.
        var hintChip = UiKit.Panel(table, "HintChip", WordX - 130, 252, 420, 62, Palette.Panel, 31);
        UiKit.Text(hintChip, "HintCaption", "HINT", -150, 0, 90, 40, Palette.Small, Palette.TextDim);
        game.Hint = UiKit.Text(canvas, "Hint", "", WordX - 90, 252, 280, 48, Palette.Heading - 6, Palette.Gold);
        var left = UiKit.Panel(table, "WordsLeft", WordX + 250, 252, 240, 62, Palette.Panel, 31);
        UiKit.Text(left, "WordsLeftCaption", "Words left", -30, 0, 140, 40, Palette.Small, Palette.TextDim);
        game.WordsLeftText = UiKit.Text(canvas, "WordsLeftText", "10", WordX + 328, 252, 60, 48, Palette.Heading - 4, Palette.Text);

        // The word; it shakes, slides and turns red as the game says.
        var wordObject = UiKit.Node(canvas, "TextWord", WordX, 156, 860, 96);
        wordObject.Tag = LetterJudge.WordTag;
        var wordLabel = wordObject.AddComponent(new WordSlots { Color = Palette.Text });
        game.WordSlots = wordLabel;
        judge.LostLook = wordObject.AddComponent(LostAnimator(wordLabel));
        var correct = UiKit.Text(canvas, "CorrectWord", "", WordX, 92, 760, 40, Palette.Body, Palette.Red.Lighter(0.35f));
        correct.Owner.SetActive(false);
        judge.CorrectWord = correct;

        var wrongRow = UiKit.Panel(table, "WrongLetters", WordX, 36, 620, 58, new Rgba(0, 0, 0, 60), 29, shadow: false);
        UiKit.Text(wrongRow, "WrongCaption", "Wrong", -240, 0, 110, 40, Palette.Small, Palette.TextDim);
        judge.WrongText = UiKit.Text(canvas, "wrongText", "", WordX + 50, 36, 470, 44, Palette.Body + 4, Palette.Red.Lighter(0.3f));

        // The keyboard.
        var keyboard = UiKit.Node(canvas, "Keyboard", WordX, -120, 720, 230);
        keyboard.Tag = LetterJudge.KeyboardTag;
        keyboard.AddComponent(new WatchedLayer());
        game.Keyboard = keyboard;
        var keysObject = UiKit.Node(canvas, "KeyInput", 0, 0);
        var keyInput = new KeyboardInput { Judge = judge, Sounds = sounds, Keyboard = keyboard };
        for (int row = 0; row < Rows.Length; row++)
        {
            string letters = Rows[row];
            for (int k = 0; k < letters.Length; k++)
            {
                char c = letters[k];
                float x = (k - (letters.Length - 1) / 2f) * 78, y = 76 - row * 76;
                var slot = UiKit.Node(keyboard, $"Slot{c}", x, y, 68, 64);
                slot.AddComponent(new Image { Color = new Rgba(0, 0, 0, 50), CornerRadius = 12, RaycastTarget = false });
                var key = UiKit.Button(keyboard, $"Key{c}", c.ToString(), x, y, 68, 64,
                    new ButtonStyle(Palette.Paper, Palette.Ink, 12, Palette.Heading - 6));
                var keyObject = key.Owner;
                key.AddListener(() => keyInput.PressLetter(c.ToString()));
                key.AddListener(() => keyInput.HideKey(keyObject));
                keyInput.Keys[c] = key;
                game.KeyLabels.Add(UiKit.LabelOf(key)!);
            }
        }

        var next = UiKit.Button(table, "NextButton", "Next word", WordX, -296, 240, 60, ButtonStyle.Secondary, judge.Next);
        judge.NextButton = next.Owner;

        var players = UiKit.Node(canvas, "Players", -390, -205, 420, 260);
        players.AddComponent(new WatchedLayer());
        PlayerCards(players, game, judge);

        // The theme chooser and play button of the pre-game view; the game hides them as it starts.
        var dropdownObject = UiKit.Node(table, "ThemeDropdown", 0, -40, 300, 56);
        dropdownObject.AddComponent(new Dropdown());
        dropdownObject.AddComponent(new ThemeChoices { Controller = game });
        game.ThemeDropdown = dropdownObject;
        game.PlayButton = UiKit.Button(table, "PlayButton", "Play", 0, -120, 220, 64, ButtonStyle.Primary).Owner;

        // The corner buttons change only when touched: they belong to the kept picture too.
        var hud = UiKit.Node(ground, "Hud", 0, 0, UiKit.Width, UiKit.Height);
        UiKit.IconButton(hud, "BackButton", Icons.Back, -590, 318, 56, onClick: game.Menu);
        SoundPanel.AddTo(hud, 555, 318);

        HangmanResult.Build(scene, game);
        game.Fade = LevelChanger.AddTo(scene);

        gameObject.AddComponent(game);
        gameObject.AddComponent(gallows);
        gameObject.AddComponent(judge);
        keysObject.AddComponent(keyInput);
    }

    private static SoundBag<HangmanCue> Sounds() => new SoundBag<HangmanCue>()
        .Cue(HangmanCue.Click, SoundNames.Click).Cue(HangmanCue.Start, SoundNames.CountdownBeep)
        .Cue(HangmanCue.Hit, SoundNames.LadderUp).Cue(HangmanCue.Error, SoundNames.Lose)
        .Cue(HangmanCue.Right, SoundNames.Correct).Cue(HangmanCue.Wrong, SoundNames.Wrong)
        .Cue(HangmanCue.Repeated, SoundNames.ErrorBuzz).Cue(HangmanCue.AlreadyShown, SoundNames.Pop)
        .Cue(HangmanCue.Won, SoundNames.Chime).Cue(HangmanCue.Lost, SoundNames.SnakeDown);

    private static void PlayerCards(GameObject canvas, HangmanController game, LetterJudge judge)
    {
        game.Seats = canvas.AddComponent(new SeatLights { LitFace = Rgba.White, DimFace = HangmanColors.Waiting });
        for (int p = 0; p < 4; p++)
        {
            float x = -95 + (p % 2) * 190, y = 37 - (p / 2) * 98;
            var color = HangmanColors.Players[p];
            var card = UiKit.Node(canvas, $"Player{p + 1}Panel", x, y, 178, 84);
            card.AddComponent(new Shadow { Radius = 18 });
            game.Seats.Faces.Add(card.AddComponent(new Image { Sprite = CardFace(color), RaycastTarget = false }));
            UiKit.Text(card, "Name", $"Player {p + 1}", -20, 14, 110, 30, Palette.Small, Palette.Ink);
            game.ScoreTexts[p] = UiKit.Text(card, $"p{p + 1}score", "0", 56, -2, 60, 60, Palette.Heading + 4, Palette.Ink);
            UiKit.Text(card, "Caption", "words", -20, -16, 110, 26, Palette.Small - 4, Palette.Ink.WithAlpha(170));
            var effect = UiKit.Text(card, $"ScoreEffect{p + 1}", "+1", 70, 52, 70, 44, Palette.Heading, Palette.Gold);
            effect.Shadow = new Rgba(0, 0, 0, 140);
            effect.Owner.SetActive(false);
            judge.ScoreEffects[p] = effect.Owner;
            game.PlayerCards[p] = card;
        }
    }

    /// <summary>A card in the player's colour with a light band; the tint greys it while the player waits.</summary>
    private static Sprite CardFace(Rgba color) => Sprite.From("hangman_card", (p, r, tint) =>
    {
        p.RoundedRect(r, 18, color.Tint(tint));
        p.RoundedRect(new Rect(r.X + 6, r.Y + 6, r.Width - 12, r.Height - 12), 13, Rgba.White.Tint(tint).WithAlpha(210));
        p.RoundedRect(new Rect(r.Right - 62, r.Y + 10, 52, r.Height - 20), 10, color.Lighter(0.55f).Tint(tint));
    });

    /// <summary>The word's look: plain while in play, pulsing red once the word is lost.</summary>
    private static Animator LostAnimator(WordSlots word)
    {
        var a = new Animator();
        a.AddState(new AnimationClip("idle", 0, (_, _) => word.Color = Palette.Text), isDefault: true);
        a.AddState(new AnimationClip("lost", 0.9f, (_, t) =>
        {
            float pulse = 0.5f + 0.5f * MathF.Sin(t / 0.9f * MathF.PI * 2);
            word.Color = Rgba.Lerp(new Rgba(255, 70, 70), new Rgba(255, 150, 150), pulse);
        }, loop: true));
        a.OnBool(LetterJudge.LostBool, true, "lost", "idle");
        a.OnBool(LetterJudge.LostBool, false, "idle", "lost");
        return a;
    }
}
