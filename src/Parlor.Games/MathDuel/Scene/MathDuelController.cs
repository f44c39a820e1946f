using Parlor.Engine;
using Parlor.Engine.Audio;
using Parlor.Engine.Graphics;
using Parlor.Engine.Input;
using Parlor.Engine.Ui;
using Parlor.Games.MathDuel.Rules;
using Parlor.Games.Shell.Navigation;
using Parlor.Games.Shell.Sound;
using Parlor.Games.Sounds;

namespace Parlor.Games.MathDuel.Scene;

/// <summary>
/// Runs a race on its scene: starts it with the menu's choices, shows each question to both players, turns
/// buttons and keys into answers, runs the clock and the simulated player, and shows the result when time runs out.
/// </summary>
public sealed class MathDuelController : Behaviour
{
    public const string MenuScene = "MathGameMain";

    public Label? TimeText;
    public Label? Player1ScoreText, Player2ScoreText;
    public Rgba NegativeColor = new(214, 40, 40);
    public Rgba ScoreColor = Rgba.White;
    public Label? Player1QuestionText;
    /// <summary>The same question on player 2's half.</summary>
    public Label? Player2QuestionText;
    public readonly PlayerAnswers Player1Options = new(), Player2Options = new();
    public Rgba RightColor = new(60, 210, 120), WrongColor = new(235, 70, 70), OptionColor = Rgba.White;

    public SoundBag<DuelCue>? Sounds;
    public string WinSound = SoundNames.Win, DrawSound = SoundNames.Draw;
    public AudioSource? EndSource;

    public GameObject? ResultScreen, Player1Banner, Player2Banner, DrawBanner, PauseScreen;
    public bool Paused;
    public LevelChanger? Fade;
    public Label? FinalScore;

    public readonly EndOfGame End = new() { PlayOnce = true };
    public RaceSettings? Settings;

    /// <summary>The race in play; made anew as the scene starts.</summary>
    public MathRace Race { get; private set; } = new(new Parlor.Engine.Services.RandomSource(0), Array.Empty<string>());

    public bool AgainstComputer => Race.AgainstComputer;
    public bool IsOver => Race.IsOver;
    public int WinnerCode { get; private set; }
    public int ResultRoutinesStarted { get; private set; }

    /// <summary>A second click on the button that has just answered right, this soon, is the rest of a double click.</summary>
    public const double DoubleClickSeconds = 0.4;

    private (int Player, int Index, double At) lastRightClick = (0, -1, double.NegativeInfinity);

    protected override void Start()
    {
        if (Player1ScoreText != null) ScoreColor = Player1ScoreText.Color;
        if (Player1Options.Caption(0) is { } caption) OptionColor = caption.Color;
        EndSource = Owner.AddComponent(new AudioSource());
        Clock.TimeScale = 1;
        Settings = RaceSettings.Of(Host);
        // A race started without the menu's choices asks easy divisions.
        Race = new MathRace(Host.Random, Settings?.Operations() ?? new List<string>(), Settings?.Difficulty ?? 0,
            Settings?.AgainstComputer ?? false, Settings?.ComputerLevel ?? 0);
        WriteScores();
        NextQuestion();
        Race.MarkShown();
        ResultScreen?.SetActive(false);
        PauseScreen?.SetActive(false);
        for (int k = 0; k < 3; k++)
            if (Player2Options.ButtonAt(k) is { } b) b.Interactable = !AgainstComputer;
        End.Panel = ResultScreen;
        End.Source = EndSource;
        End.Code(1, Player1Banner, WinSound).Code(2, Player2Banner, WinSound).Code(MathRace.DrawCode, DrawBanner, DrawSound);
        End.OnShow = _ => { if (FinalScore != null) FinalScore.Text = $"{Race.Player1Score}  :  {Race.Player2Score}"; };
        ShowTime();
    }

    private int shownSeconds = int.MinValue;

    /// <summary>The whole seconds left; the text is made anew only when they change.</summary>
    private void ShowTime()
    {
        int whole = (int)Race.TimeLeft;
        if (whole == shownSeconds || TimeText == null) return;
        shownSeconds = whole;
        TimeText.Text = whole.ToString();
    }

    /// <summary>Poses a new question and shows it.</summary>
    public void NextQuestion()
    {
        Race.PoseQuestion();
        ShowQuestion();
    }

    private void ShowQuestion()
    {
        string text = Race.Question.Text;
        if (Player1QuestionText != null) Player1QuestionText.Text = text;
        if (Player2QuestionText != null) Player2QuestionText.Text = text;
        // A mark left from the last question would point at one of the new options.
        for (int k = 0; k < 3; k++)
        {
            string option = Race.Options[k].ToString();
            if (Player1Options.Text(k) is { } t1) (t1.Text, t1.Color) = (option, OptionColor);
            if (Player2Options.Text(k) is { } t2) (t2.Text, t2.Color) = (option, OptionColor);
        }
        for (int k = 0; k < 3; k++)
        {
            Player1Options.ButtonAt(k)?.RemoveAllListeners();
            Player2Options.ButtonAt(k)?.RemoveAllListeners();
        }
        if (Race.IsOver) return;
        for (int k = 0; k < 3; k++)
        {
            int index = k;
            Player1Options.ButtonAt(k)?.AddListener(() => Clicked(1, index));
            Player2Options.ButtonAt(k)?.AddListener(() => Clicked(2, index));
        }
    }

    /// <summary>A click on an option: right, wrong, or a right answer to a question already won, which scores nothing.</summary>
    private void Clicked(int player, int index)
    {
        double now = Clock.UnscaledTime;
        if (lastRightClick.Player == player && lastRightClick.Index == index && now - lastRightClick.At < DoubleClickSeconds) return;
        switch (Race.Judge(index))
        {
            case AnswerVerdict.Right:
                lastRightClick = (player, index, now);
                ClickedRight(player);
                break;
            case AnswerVerdict.Wrong:
                ClickedWrong(player);
                break;
        }
    }

    // Once time is up the buttons' answers count for nothing, so the result stands as shown.
    private void ClickedRight(int player)
    {
        if (!Race.AnswerRight(player)) return;
        WriteScores();
        ShowQuestion();
        Sound(DuelCue.Right);
    }

    private void ClickedWrong(int player)
    {
        if (!Race.AnswerWrong(player)) return;
        WriteScores();
        // Player 1's wrong click gives the simulated player a fresh roll.
        if (player == 1 && AgainstComputer) Race.RollComputer();
        Sound(DuelCue.Wrong);
    }

    /// <summary>The question now drawn is the one the next frame's presses answer.</summary>
    protected override void LateUpdate() => Race.MarkShown();

    private void Sound(DuelCue cue) => Sounds?.Play(cue);

    public void WriteScores()
    {
        Write(Player1ScoreText, Race.Player1Score);
        Write(Player2ScoreText, Race.Player2Score);
    }

    private void Write(Label? text, int score)
    {
        if (text == null) return;
        text.Text = score.ToString();
        text.Color = score < 0 ? NegativeColor : ScoreColor;
    }

    public void TogglePause()
    {
        if (Race.IsOver && !Paused) return;
        Paused = !Paused;
        PauseScreen?.SetActive(Paused);
        Clock.TimeScale = Paused ? 0 : 1;
    }

    public void Restart()
    {
        Clock.TimeScale = 1;
        Fade?.FadeToScene(Scene.Name);
    }

    public void MainMenu()
    {
        Clock.TimeScale = 1;
        Fade?.FadeToScene(MenuScene);
    }

    private static readonly Key[] Player1Keys = { Key.A, Key.S, Key.D };
    private static readonly Key[] Player2Keys = { Key.J, Key.K, Key.L };

    protected override void Update()
    {
        var input = Host.Input;
        if (input.BackPressed) { MainMenu(); return; }
        if (input.KeyDown(Key.P) || input.KeyDown(Key.Space)) TogglePause();

        if (Race.Tick(Clock.DeltaTime)) ShowTime();
        else
        {
            WinnerCode = Race.WinnerCode;
            // One routine is enough: it shows the panel a second later and its sound plays once.
            if (ResultRoutinesStarted == 0)
            {
                ResultRoutinesStarted++;
                StartRoutine(End.ShowResult(Host, () => WinnerCode));
            }
        }
        if (Race.IsOver) return;
        // A paused race takes no answers.
        if (Paused) return;

        for (int k = 0; k < 3; k++)
        {
            if (input.KeyUp(Player1Keys[k])) Colour(Player1Options.Caption(k), Player1Options.Text(k), OptionColor);
            if (input.KeyUp(Player2Keys[k])) Colour(Player2Options.Caption(k), Player2Options.Text(k), OptionColor);
        }

        int first = FirstDown(Player1Keys);
        if (first >= 0) KeyAnswer(first, player: 1);
        if (!AgainstComputer)
        {
            first = FirstDown(Player2Keys);
            if (first >= 0) KeyAnswer(first, player: 2);
        }
        else ComputerTurn();
    }

    private int FirstDown(Key[] keys)
    {
        for (int k = 0; k < keys.Length; k++)
            if (Host.Input.KeyDown(keys[k])) return k;
        return -1;
    }

    private void KeyAnswer(int index, int player)
    {
        var verdict = Race.Judge(index);
        if (verdict == AnswerVerdict.Late) return;
        var answers = player == 1 ? Player1Options : Player2Options;
        var caption = answers.Caption(index);
        // Once the question on screen has been answered, its options hold the next question's numbers.
        var text = !Race.ShownQuestionIsCurrent ? null : answers.Text(index);
        if (verdict == AnswerVerdict.Right)
        {
            Colour(caption, text, RightColor);
            Sound(DuelCue.Right);
            Race.AnswerRight(player);
            WriteScores();
            ShowQuestion();
        }
        else
        {
            Colour(caption, text, WrongColor);
            Sound(DuelCue.Wrong);
            Race.AnswerWrong(player);
            WriteScores();
        }
    }

    private static void Colour(Label? caption, Label? option, Rgba color)
    {
        if (caption != null) caption.Color = color;
        if (option != null) option.Color = color;
    }

    private void ComputerTurn()
    {
        var action = Race.ComputerStep(Clock.DeltaTime);
        if (action == null) return;
        if (action != SimulatedAction.Nothing) Sound(action == SimulatedAction.Right ? DuelCue.Right : DuelCue.Wrong);
        WriteScores();
        if (action == SimulatedAction.Right) ShowQuestion();
    }
}
