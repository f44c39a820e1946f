using System.Collections;
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Animation;
using Parlor.Engine.Audio;
using Parlor.Engine.Graphics;
using Parlor.Engine.Routines;
using Parlor.Engine.Ui;
using Parlor.Games.Art;
using Parlor.Games.Shell.Navigation;
using Parlor.Games.Shell.Sound;
using Parlor.Games.Sounds;
using Parlor.Games.TicTacToe.Rules;

namespace Parlor.Games.TicTacToe.Scene;

/// <summary>
/// The board controller: lays out the grid, turns clicks into moves of the match, shows and sounds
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

    public Prefab? CellTemplate;
    /// <summary>Width and height of a cell made from <see cref="CellTemplate"/>.</summary>
    public Vector2 CellSize;
    public CanvasGroup? BoardGroup;
    public GameObject? Content;
    public ScrollView? View;

    public Label? XScoreLabel;
    public Label? OScoreLabel;
    public Label? XCaption;
    public Label? OCaption;

    public GameObject? ResultScreen, XWinsBanner, OWinsBanner, DrawBanner, ComputerWinsBanner;

    public Label? TurnMark;
    public GameObject? TurnPanel;

    /// <summary>The desk mat under each board size, and the score cards' place over it.</summary>
    public readonly Dictionary<int, GameObject> Mats = new();
    public GameObject? ScoreBoard;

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

    /// <summary>Paper around the grid that a drag of the view can bring in, in the content's units.</summary>
    public float ContentMargin;

    /// <summary>Told the grid's rectangle in the view's content once the grid is laid out (the paper follows it).</summary>
    public Action<GameObject, int>? ContentFitted;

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

        LayOutCells();

        if (match.AgainstComputer) TurnPanel?.SetActive(false);
        else
        {
            TurnPanel?.SetActive(true);
            if (XCaption != null) XCaption.Text = "(X) PLAYER 1 SCORE";
            if (OCaption != null) OCaption.Text = "(O) PLAYER 2 SCORE";
        }
        if (ScoreAnimator(XCaption) is { } a1) a1.Enabled = false;
        if (ScoreAnimator(OCaption) is { } a2) a2.Enabled = false;

        PlaceView();
        if (Mats.TryGetValue(match.Cols, out var mat)) ShowMat(mat, BoardLook.For(match.Cols).ScoresAt);
        FitContent();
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

    private void ShowMat(GameObject mat, Vector3 scoresAt)
    {
        mat.SetActive(true);
        // A kept picture that holds the mat was drawn before this start; it must be drawn again.
        for (var o = mat.Parent; o != null; o = o.Parent) o.GetComponent<CachedLayer>()?.Invalidate();
        if (ScoreBoard != null) ScoreBoard.LocalPosition = scoresAt;
    }

    private void PlaceView()
    {
        if (View == null || Strokes == null) return;
        var view = View.Owner;
        switch (match.Rows)
        {
            case 10:
                view.LocalPosition = new Vector3(-43.3f, 10, 0);
                view.LocalScale = new Vector3(0.4277893f, 0.4277893f, 0.4277893f);
                view.Size = new Vector2(520, 441);
                break;
            case 5:
                view.LocalScale = new Vector3(0.84757f, 0.84757f, 0.84757f);
                view.Position = new Vector3(0, 33.1f, 0);
                view.Size = new Vector2(421, 263);
                break;
            default:
                view.Position = new Vector3(0, 10, 0);
                break;
        }
        Strokes.LiftY = BoardLook.For(match.Rows).StrokeLiftY;
    }

    /// <summary>
    /// Sizes the view's content to the grid and its paper. A view that the grid fits does not move and
    /// shows it in the middle; where the grid is larger, the view starts at its top left edge of paper
    /// and a drag reaches every edge.
    /// </summary>
    private void FitContent()
    {
        if (View == null || Content == null || cells.Length == 0) return;
        var all = cells.Cast<GameObject>().ToList();
        float left = all.Min(c => c.LocalPosition.X + c.LocalRect.Left), right = all.Max(c => c.LocalPosition.X + c.LocalRect.Right);
        float bottom = all.Min(c => c.LocalPosition.Y + c.LocalRect.Bottom), top = all.Max(c => c.LocalPosition.Y + c.LocalRect.Top);
        var view = View.Owner.LocalRect;
        View.Horizontal = right - left > view.Width + 0.5f;
        View.Vertical = top - bottom > view.Height + 0.5f;
        float m = ContentMargin;
        left -= m; right += m; bottom -= m; top += m;
        float w = right - left, h = top - bottom;
        Content.Size = new Vector2(w, h);
        Content.Pivot = new Vector2(-left / w, -bottom / h);
        Content.LocalPosition = new Vector3(
            View.Horizontal ? view.Left - left : view.Center.X - (left + right) / 2,
            View.Vertical ? view.Top - top : view.Center.Y - (bottom + top) / 2, 0);
        View.Scrolled += OnDrag;
        ContentFitted?.Invoke(Content, match.Rows);
    }

    /// <summary>Lays out the cells from the template, column by column, each column top to bottom.</summary>
    private void LayOutCells()
    {
        if (CellTemplate == null || Content == null || BoardGroup == null) return;
        float w = CellSize.X, h = CellSize.Y;
        int n = match.Rows;
        cells = new GameObject[n, n];
        var canvas = BoardGroup.Owner;
        float cx = canvas.Position.X, cy = canvas.Position.Y, cw = canvas.Size.X, ch = canvas.Size.Y;
        float x0 = cx - w * n / 2 + w / 2;
        if (x0 - w / 2 < cx - cw / 2) x0 = w - cw / 2;
        float y0 = cy + h * n / 2 - h / 2;
        if (y0 + h / 2 > cy + ch / 2) y0 = cy + ch / 2 - h;

        float x = x0;
        for (int c = 0; c < n; c++)
        {
            float y = y0;
            for (int r = 0; r < n; r++)
            {
                var cell = CellTemplate.Instantiate(Scene, Content);
                cell.LocalPosition = new Vector3(x, y, 0);
                var view = cell.Require<CellView>();
                var at = new Cell(r, c);
                view.Position = at;
                view.Button?.AddListener(() => Play(at));
                cells[r, c] = cell;
                y -= cell.Size.Y;
            }
            x += w;
        }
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

    private void OnDrag() => Strokes?.Follow();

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
