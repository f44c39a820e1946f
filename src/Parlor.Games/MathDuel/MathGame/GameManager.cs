using Parlor.Engine;
using Parlor.Engine.Audio;
using Parlor.Engine.Graphics;
using Parlor.Engine.Input;
using Parlor.Engine.Ui;
using Parlor.Games.MathDuel.Rules;
using Parlor.Games.Shell.Navigation;
using Parlor.Games.Shell.Sound;
using Parlor.Games.Sounds;

namespace Parlor.Games.MathDuel.MathGame;

/// <summary>
/// The race: poses a question to both players, takes the first answers by button or key, runs the
/// clock and the simulated player, and ends with the higher score when time runs out.
/// </summary>
public sealed class GameManager : Behaviour
{
    public const string MenuScene = "MathGameMain";

    /// <summary>Seconds of a race.</summary>
    public float time = 60;
    public Label? timetxt;
    public int p1_score, p2_score;
    public Label? p1_scoretxt, p2_scoretxt;
    public Rgba negative_color = new(214, 40, 40);
    public Rgba skor_orginal_color = Rgba.White;
    public Label? questiontxt;
    /// <summary>The same question on player 2's half.</summary>
    public Label? p2_questiontxt;
    public string transaction = "/";
    public int result_id;
    public readonly int[] options = new int[3];
    public Option p1_option = new(), p2_option = new();
    public KeyCaptions buton = new();
    public Button? p2abutton, p2bbutton, p2cbutton;
    public Rgba true_press_color = new(60, 210, 120), false_press_color = new(235, 70, 70), orginal_color = Rgba.White;

    public string true_sound = SoundNames.Correct, false_sound = SoundNames.Wrong;
    public string win = SoundNames.Win, drawses = SoundNames.Draw;
    public AudioSource? source, ses;

    public float ai_result_time;
    public float ai_random;
    public bool ai_result;

    public bool game_over, firstTime;
    public int WinnerCode;
    public GameObject? game_over_panel, p1, p2, draw, pause_panel;
    public bool pause_open;
    public LevelChanger? fade;
    public Label? FinalScore;

    public readonly EndOfGame end = new() { PlayOnce = true };
    public settings? setting;

    public bool AI => setting?.AI ?? false;
    public int ResultRoutinesStarted { get; private set; }

    /// <summary>A second click on the button that has just answered right, this soon, is the rest of a double click.</summary>
    public const double DoubleClickSeconds = 0.4;

    // Every posed question has a number. A press is judged against the question that was drawn last,
    // even when an answer earlier in the same frame has already posed the next one.
    private int questionNumber;
    private (int Number, int Right) onScreen;
    private (int Player, int Index, double At) lastRightClick = (0, -1, double.NegativeInfinity);

    private enum Verdict { Right, Wrong, Late }

    protected override void Start()
    {
        if (p1_scoretxt != null) skor_orginal_color = p1_scoretxt.Color;
        if (buton.a != null) orginal_color = buton.a.Color;
        source = Owner.AddComponent(new AudioSource());
        ses = Owner.AddComponent(new AudioSource());
        Clock.TimeScale = 1;
        setting = settings.setting(Host);
        write_score();
        send_question(0);
        onScreen = (questionNumber, result_id);
        game_over_panel?.SetActive(false);
        pause_panel?.SetActive(false);
        foreach (var b in new[] { p2abutton, p2bbutton, p2cbutton })
            if (b != null) b.Interactable = !AI;
        end.Panel = game_over_panel;
        end.Source = ses;
        end.Code(1, p1, win).Code(2, p2, win).Code(3, draw, drawses);
        end.OnShow = _ => { if (FinalScore != null) FinalScore.Text = $"{p1_score}  :  {p2_score}"; };
        ShowTime();
    }

    private int shownSeconds = int.MinValue;

    /// <summary>The whole seconds left; the text is made anew only when they change.</summary>
    private void ShowTime()
    {
        int whole = (int)time;
        if (whole == shownSeconds || timetxt == null) return;
        shownSeconds = whole;
        timetxt.Text = whole.ToString();
    }

    private string ChooseOperation()
    {
        if (setting == null) return "/";
        var ops = setting.Operations();
        // The menu lets no race start without an operation; one started some other way divides.
        return ops.Count == 0 ? "/" : ops[Host.Random.Range(0, ops.Count)];
    }

    public void send_question(int unused)
    {
        transaction = ChooseOperation();
        var q = Questions.Pose(setting?.difficult ?? 0, transaction, Host.Random);
        if (questiontxt != null) questiontxt.Text = q.Text;
        if (p2_questiontxt != null) p2_questiontxt.Text = q.Text;
        bt_replace(q.Answer, q.Spread);
    }

    public void bt_replace(int right, int spread)
    {
        var (o, id) = Questions.Options(right, spread, Host.Random, AI ? for_ai : null);
        result_id = id;
        questionNumber++;
        // A mark left from the last question would point at one of the new options.
        for (int k = 0; k < 3; k++)
        {
            options[k] = o[k];
            string text = o[k].ToString();
            if (p1_option.Text(k) is { } t1) (t1.Text, t1.Color) = (text, orginal_color);
            if (p2_option.Text(k) is { } t2) (t2.Text, t2.Color) = (text, orginal_color);
        }
        for (int k = 0; k < 3; k++)
        {
            p1_option.ButtonAt(k)?.RemoveAllListeners();
            p2_option.ButtonAt(k)?.RemoveAllListeners();
        }
        if (game_over) return;
        for (int k = 0; k < 3; k++)
        {
            int index = k;
            p1_option.ButtonAt(k)?.AddListener(() => Clicked(1, index));
            p2_option.ButtonAt(k)?.AddListener(() => Clicked(2, index));
        }
    }

    private Verdict Judge(int index) =>
        index != onScreen.Right ? Verdict.Wrong : onScreen.Number == questionNumber ? Verdict.Right : Verdict.Late;

    /// <summary>A click on an option: right, wrong, or a right answer to a question already won, which scores nothing.</summary>
    private void Clicked(int player, int index)
    {
        double now = Clock.UnscaledTime;
        if (lastRightClick.Player == player && lastRightClick.Index == index && now - lastRightClick.At < DoubleClickSeconds) return;
        switch (Judge(index))
        {
            case Verdict.Right:
                lastRightClick = (player, index, now);
                if (player == 1) p1_right(); else p2_right();
                break;
            case Verdict.Wrong:
                if (player == 1) p1_wrong(); else p2_wrong();
                break;
        }
    }

    /// <summary>The question now drawn is the one the next frame's presses answer.</summary>
    protected override void LateUpdate() => onScreen = (questionNumber, result_id);

    public void for_ai()
    {
        (ai_random, ai_result_time) = SimulatedPlayer.Roll(setting?.ai_difficult ?? 0, Host.Random);
        ai_result = false;
    }

    // The answers of the buttons. Once time is up they count for nothing, so the result stands as shown.
    public void p1_right()
    {
        if (game_over) return;
        p1_score++;
        write_score();
        send_question(0);
        Sound(true_sound);
    }

    public void p2_right()
    {
        if (game_over) return;
        p2_score++;
        write_score();
        send_question(0);
        Sound(true_sound);
    }

    public void p1_wrong()
    {
        if (game_over) return;
        p1_score--;
        write_score();
        if (AI) for_ai();
        Sound(false_sound);
    }

    public void p2_wrong()
    {
        if (game_over) return;
        p2_score--;
        write_score();
        Sound(false_sound);
    }

    private void Sound(string clip) => EffectsGate.Play(Host, source, clip);

    public void write_score()
    {
        Write(p1_scoretxt, p1_score);
        Write(p2_scoretxt, p2_score);
    }

    private void Write(Label? text, int score)
    {
        if (text == null) return;
        text.Text = score.ToString();
        text.Color = score < 0 ? negative_color : skor_orginal_color;
    }

    public void pause_oc()
    {
        if (game_over && !pause_open) return;
        pause_open = !pause_open;
        pause_panel?.SetActive(pause_open);
        Clock.TimeScale = pause_open ? 0 : 1;
    }

    public void restart()
    {
        Clock.TimeScale = 1;
        fade?.FadeToScene(Scene.Name);
    }

    public void main_menu()
    {
        Clock.TimeScale = 1;
        fade?.FadeToScene(MenuScene);
    }

    private static readonly Key[] P1Keys = { Key.A, Key.S, Key.D };
    private static readonly Key[] P2Keys = { Key.J, Key.K, Key.L };

    protected override void Update()
    {
        var input = Host.Input;
        if (input.BackPressed) { main_menu(); return; }
        if (input.KeyDown(Key.P) || input.KeyDown(Key.Space)) pause_oc();

        if (time > 0)
        {
            time -= Clock.DeltaTime;
            ShowTime();
        }
        else
        {
            game_over = true;
            firstTime = true;
            WinnerCode = p1_score > p2_score ? 1 : p1_score < p2_score ? 2 : 3;
            // One routine is enough: it shows the panel a second later and its sound plays once.
            if (ResultRoutinesStarted == 0)
            {
                ResultRoutinesStarted++;
                StartRoutine(end.ShowResult(Host, () => WinnerCode));
            }
        }
        if (game_over) return;
        // A paused race takes no answers.
        if (pause_open) return;

        for (int k = 0; k < 3; k++)
        {
            if (input.KeyUp(P1Keys[k])) Colour(buton.Player1(k), p1_option.Text(k), orginal_color);
            if (input.KeyUp(P2Keys[k])) Colour(buton.Player2(k), p2_option.Text(k), orginal_color);
        }

        int first = FirstDown(P1Keys);
        if (first >= 0) KeyAnswer(first, player: 1);
        if (!AI)
        {
            first = FirstDown(P2Keys);
            if (first >= 0) KeyAnswer(first, player: 2);
        }
        else SimulatedTurn();
    }

    private int FirstDown(Key[] keys)
    {
        for (int k = 0; k < keys.Length; k++)
            if (Host.Input.KeyDown(keys[k])) return k;
        return -1;
    }

    private void KeyAnswer(int index, int player)
    {
        var verdict = Judge(index);
        if (verdict == Verdict.Late) return;
        var caption = player == 1 ? buton.Player1(index) : buton.Player2(index);
        // Once the question on screen has been answered, its options hold the next question's numbers.
        var text = onScreen.Number != questionNumber ? null : player == 1 ? p1_option.Text(index) : p2_option.Text(index);
        if (verdict == Verdict.Right)
        {
            Colour(caption, text, true_press_color);
            Sound(true_sound);
            if (player == 1) p1_score++; else p2_score++;
            write_score();
            send_question(0);
        }
        else
        {
            Colour(caption, text, false_press_color);
            Sound(false_sound);
            if (player == 1) p1_score--; else p2_score--;
            write_score();
        }
    }

    private static void Colour(Label? caption, Label? option, Rgba color)
    {
        if (caption != null) caption.Color = color;
        if (option != null) option.Color = color;
    }

    private void SimulatedTurn()
    {
        if (ai_result_time > 0) ai_result_time -= Clock.DeltaTime;
        if (ai_result_time > 0 || ai_result) return;
        ai_result = true;
        var outcome = SimulatedPlayer.Act(setting?.ai_difficult ?? 0, ai_random, Host.Random);
        if (outcome == SimulatedPlayer.Outcome.Right)
        {
            p2_score++;
            Sound(true_sound);
            write_score();
            send_question(0);
            return;
        }
        if (outcome == SimulatedPlayer.Outcome.Wrong)
        {
            p2_score--;
            Sound(false_sound);
        }
        write_score();
        for_ai();
    }
}
