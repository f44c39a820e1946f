using System.Collections;
using Parlor.Engine;
using Parlor.Engine.Animation;
using Parlor.Engine.Audio;
using Parlor.Engine.Routines;
using Parlor.Engine.Ui;
using Parlor.Games.Art;
using Parlor.Games.Shell.Navigation;
using Parlor.Games.Shell.Sound;
using Parlor.Games.Sounds;
using Parlor.Games.TicTacToe.Rules;

namespace Parlor.Games.TicTacToe.Scene;

/// <summary>
/// The board controller: has the board laid out, turns clicks into moves of the match, shows and sounds
/// what the match tells it, waits out the computer's pause and ends the game through the shell's
/// end-of-game routine.
/// </summary>
public sealed class TicTacToeController : Behaviour, IMatchListener
{
    public const string SettingsShareKey = "TicTacToe.GameData";

    /// <summary>The settings carried from the menu to the board, one per run.</summary>
    public static MatchSettings ChosenSettings(GameHost host) => host.Shared.Value(SettingsShareKey, () => new MatchSettings(10, true));

    /// <summary>The key command that leads back to the menu.</summary>
    public const string BackCommand = "BackButton";

    /// <summary>Where the board goes on the screen for its size.</summary>
    public readonly SheetLayout Sheet = new();
    public CanvasGroup? BoardGroup;

    public Label? XScoreLabel;
    public Label? OScoreLabel;
    public Label? XCaption;
    public Label? OCaption;

    public GameObject? ResultScreen, XWinsBanner, OWinsBanner, DrawBanner, ComputerWinsBanner;

    public Label? TurnMark;
    public GameObject? TurnPanel;

    public string MarkSound = SoundNames.PenMark;
    public string StrokeSound = SoundNames.LineStroke;
    public string WinSound = SoundNames.Win;
    public string LoseSound = SoundNames.Lose;
    public AudioSource? Source;
    public PenFont? Font;

    public LineStrokes? Strokes;
    public LevelChanger? Fade;

    /// <summary>The shell's end-of-game routine, set up with this game's panel, banners and sounds.</summary>
    public readonly EndOfGame End = new();

    /// <summary>Shows the final score on the result panel.</summary>
    public Label? FinalScore;

    private TicTacToeMatch match = new(new MatchSettings(3, true));
    private GameObject[,] cells = new GameObject[0, 0];
    private long resultFrame = -1;

    public TicTacToeMatch Match => match;

    /// <summary>The object that shows a cell.</summary>
    public GameObject CellObject(int row, int col) => cells[row, col];

    /// <summary>Game time of the last mark or stroke, so a kept picture of the board knows when to redraw.</summary>
    public double LastBoardChange { get; private set; } = double.NegativeInfinity;
    public MatchSettings Settings => ChosenSettings(Host);
    public bool AgainstComputer => match.AgainstComputer;
    public int ResultRoutinesStarted { get; private set; }

    protected override void Start()
    {
        ShowTurn(Marks.X);
        Source = Owner.AddComponent(new AudioSource());
        match = new TicTacToeMatch(Settings, this);
        KeyCommandReader.Channel(Host).Add(OnCommand);
        SetUpEnd();

        cells = Sheet.LayOutCells(Scene, BoardGroup?.Owner, match.Rows, Play);

        if (match.AgainstComputer) TurnPanel?.SetActive(false);
        else
        {
            TurnPanel?.SetActive(true);
            if (XCaption != null) XCaption.Text = "(X) PLAYER 1 SCORE";
            if (OCaption != null) OCaption.Text = "(O) PLAYER 2 SCORE";
        }
        if (ScoreAnimator(XCaption) is { } a1) a1.Enabled = false;
        if (ScoreAnimator(OCaption) is { } a2) a2.Enabled = false;

        Sheet.PlaceView(match.Rows, Strokes);
        Sheet.ShowMat(match.Cols);
        Sheet.FitContent(cells, match.Rows, () => Strokes?.Follow());
    }

    protected override void OnDestroy() => KeyCommandReader.Channel(Host).Remove(OnCommand);

    private void SetUpEnd()
    {
        End.Panel = ResultScreen;
        End.Source = Source;
        End.PlayOnce = false;
        End.Code(WinnerCodes.XWins, XWinsBanner, WinSound)
            .Code(WinnerCodes.OWins, OWinsBanner, WinSound)
            .Code(WinnerCodes.Draw, DrawBanner, LoseSound)
            .Code(WinnerCodes.ComputerWins, ComputerWinsBanner, LoseSound);
        End.OnShow = _ =>
        {
            if (BoardGroup != null) BoardGroup.Interactable = false;
            if (FinalScore != null) FinalScore.Text = $"X  {match.XScore}  :  {match.OScore}  O";
        };
    }

    /// <summary>A click on a cell: the player's move, unless the computer is to move, the game is decided or the cell is taken.</summary>
    public void Play(Cell cell)
    {
        if (!match.CanPlay(cell)) return;
        match.Play(cell);
        if (!match.AgainstComputer) ShowTurn(match.Turn);
        EffectsGate.Play(Host, Source, MarkSound);
    }

    public void Retry() => Fade?.FadeToScene(BoardScene.Name);

    /// <summary>The back control: the way back to the game's menu, with the fade.</summary>
    public void Back() => Fade?.FadeToScene(MenuScene.Name);

    private void OnCommand(string command)
    {
        if (command == BackCommand) Host.Scenes.Load(MenuScene.Name);
    }

    /// <summary>Starts the end-of-game routine, which reads the winner code after its wait.</summary>
    public void ShowResults() => match.End();

    void IMatchListener.Marked(Cell cell, char mark)
    {
        cells[cell.Row, cell.Col].Require<CellView>().ShowMark(mark, Font);
        LastBoardChange = Clock.Time;
    }

    void IMatchListener.Scored(char mark)
    {
        if (mark == Marks.X)
        {
            if (XScoreLabel != null) XScoreLabel.Text = match.XScore.ToString();
            PlayScore(XCaption);
        }
        else
        {
            if (OScoreLabel != null) OScoreLabel.Text = match.OScore.ToString();
            PlayScore(OCaption);
        }
    }

    void IMatchListener.LineScored(Line line)
    {
        Strokes?.Add(cells[line.First.Row, line.First.Col], cells[line.Last.Row, line.Last.Col]);
        LastBoardChange = Clock.Time;
        EffectsGate.Play(Host, Source, StrokeSound);
    }

    void IMatchListener.ComputerThinking()
    {
        ShowTurn(Marks.O);
        StartRoutine(ComputerWaits());
    }

    void IMatchListener.ComputerMoved()
    {
        EffectsGate.Play(Host, Source, MarkSound);
        ShowTurn(Marks.X);
    }

    void IMatchListener.Ended()
    {
        // One move can end the game twice over (its line, then the board's verdict); one routine serves both.
        if (resultFrame == Clock.FrameCount) return;
        resultFrame = Clock.FrameCount;
        ResultRoutinesStarted++;
        StartRoutine(End.ShowResult(Host, () => match.WinnerCode));
    }

    private IEnumerator ComputerWaits()
    {
        yield return new WaitForSeconds(1);
        match.ComputerMove(n => Host.Random.Range(0, n));
    }

    private void ShowTurn(char mark)
    {
        if (TurnMark == null) return;
        TurnMark.Text = mark.ToString();
        TurnMark.Color = mark == Marks.X ? Palette.MarkX : Palette.MarkO;
    }

    private static Animator? ScoreAnimator(Label? caption) => caption?.Owner.GetComponent<Animator>();

    private static void PlayScore(Label? caption)
    {
        if (ScoreAnimator(caption) is not { } a) return;
        a.Enabled = true;
        a.Play("score");
    }
}
