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
/// The board controller: builds the grid, takes the moves, finds and scores the lines, plays the
/// computer's moves and ends the game through the shell's end-of-game routine.
/// </summary>
public sealed class GameManagers1 : Behaviour
{
    public const string SharedKey = "TicTacToe.GameData";
    public const string DemoScene = "Demo";

    /// <summary>The settings carried from the menu to the board, one per run.</summary>
    public static GameInfo GameData(GameHost host) => host.Shared.Value(SharedKey, () => new GameInfo(10, true));

    public string GameScene = "Game";
    public string MenuScene = "Menu";
    public string Slot = "Slot";
    public string BackButton = "BackButton";

    public Prefab? _Template;
    /// <summary>Width and height of a cell made from <see cref="_Template"/>.</summary>
    public Vector2 _TemplateSize;
    public CanvasGroup? _Canvas;
    public GameObject? SpriteContainer;
    public ScrollView? viewPort;

    public char[] mark = Marks.Alphabet;
    public char currentMark = Marks.X;
    public int consumedSlots;
    public bool waitingAI;
    public bool firstAiwait;

    public int playeroneScore;
    public int playertwoScore;
    public Label? PlayerScore;
    public Label? AIScore;
    public Label? p1_score_text;
    public Label? p2_score_text;
    public bool wonp1;

    public int WinnerCode;
    public GameObject? _ResulScreen, p1, p2, draw, gameover;

    public Label? round_mark;
    public GameObject? round_info;

    public GameObject? base3, base5, base10, basewiev;
    public Vector3 base3konumwiev, base5konumwiev, base10konumwiev;
    public int sayisi;

    public string drawing_sounds = SoundNames.PenMark;
    public string draw_line = SoundNames.LineStroke;
    public string win_sounds = SoundNames.Win;
    public string lose_sounds = SoundNames.Lose;
    public AudioSource? source;
    public PenFont? fonts;

    public WinLine? winLines;
    public LevelChanger? fade;

    /// <summary>The shell's end-of-game routine, set up with this game's panel, banners and sounds.</summary>
    public readonly EndOfGame end = new();

    /// <summary>Shows the final score on the result panel.</summary>
    public Label? FinalScore;

    /// <summary>Paper around the grid that a drag of the view can bring in, in the content's units.</summary>
    public float ContentMargin;

    /// <summary>Told the grid's rectangle in the view's content once the grid is laid out (the paper follows it).</summary>
    public Action<GameObject, int>? ContentFitted;

    private DataMapper<GameObject> map = new();
    private bool ai;
    private long resultFrame = -1;

    public DataMapper<GameObject> Map => map;

    /// <summary>Game time of the last mark or stroke, so a kept picture of the board knows when to redraw.</summary>
    public double LastBoardChange { get; private set; } = double.NegativeInfinity;
    public GameInfo Info => GameData(Host);
    public bool AI => ai;
    public int ResultRoutinesStarted { get; private set; }

    /// <summary>Set once the result is decided: from then on the board takes no more moves.</summary>
    public bool Decided { get; private set; }

    protected override void Start()
    {
        ShowRound(Marks.X);
        source = Owner.AddComponent(new AudioSource());
        ai = Info.AI;
        InputHandler.InputSensed(Host).Add(onInputKey);
        map = new DataMapper<GameObject>();
        currentMark = Marks.X;
        SetUpEnd();

        CreateLevel();

        if (ai) round_info?.SetActive(false);
        else
        {
            round_info?.SetActive(true);
            if (p1_score_text != null) p1_score_text.Text = "(X) PLAYER 1 SCORE";
            if (p2_score_text != null) p2_score_text.Text = "(O) PLAYER 2 SCORE";
        }
        if (ScoreAnimator(p1_score_text) is { } a1) a1.Enabled = false;
        if (ScoreAnimator(p2_score_text) is { } a2) a2.Enabled = false;

        PlaceView();

        sayisi = Info.Cols;
        switch (Info.Cols)
        {
            case 3: ShowBase(base3, base3konumwiev); break;
            case 5: ShowBase(base5, base5konumwiev); break;
            case 10: ShowBase(base10, base10konumwiev); break;
        }
        FitContent();
    }

    protected override void OnDestroy() => InputHandler.InputSensed(Host).Remove(onInputKey);

    private void SetUpEnd()
    {
        end.Panel = _ResulScreen;
        end.Source = source;
        end.PlayOnce = false;
        end.Code(1, p1, win_sounds).Code(2, p2, win_sounds).Code(3, draw, lose_sounds).Code(4, gameover, lose_sounds);
        end.OnShow = _ =>
        {
            if (_Canvas != null) _Canvas.Interactable = false;
            if (FinalScore != null) FinalScore.Text = $"X  {playeroneScore}  :  {playertwoScore}  O";
        };
    }

    private void ShowBase(GameObject? dressing, Vector3 at)
    {
        dressing?.SetActive(true);
        // A kept picture that holds the dressing was drawn before this start; it must be drawn again.
        for (var o = dressing?.Parent; o != null; o = o.Parent) o.GetComponent<CachedLayer>()?.Invalidate();
        if (basewiev != null) basewiev.LocalPosition = at;
    }

    private void PlaceView()
    {
        if (viewPort == null || winLines == null) return;
        var view = viewPort.Owner;
        switch (Info.Rows)
        {
            case 10:
                view.LocalPosition = new Vector3(-43.3f, 10, 0);
                view.LocalScale = new Vector3(0.4277893f, 0.4277893f, 0.4277893f);
                view.Size = new Vector2(520, 441);
                winLines.ySettings = -10;
                break;
            case 5:
                view.LocalScale = new Vector3(0.84757f, 0.84757f, 0.84757f);
                view.Position = new Vector3(0, 33.1f, 0);
                view.Size = new Vector2(421, 263);
                winLines.ySettings = -16;
                break;
            default:
                view.Position = new Vector3(0, 10, 0);
                winLines.ySettings = -20;
                break;
        }
    }

    /// <summary>
    /// Sizes the view's content to the grid and its paper. A view that the grid fits does not move and
    /// shows it in the middle; where the grid is larger, the view starts at its top left edge of paper
    /// and a drag reaches every edge.
    /// </summary>
    private void FitContent()
    {
        if (viewPort == null || SpriteContainer == null) return;
        var cells = map.Cells().Select(c => c.Mark.Sprite).ToList();
        if (cells.Count == 0) return;
        float left = cells.Min(c => c.LocalPosition.X + c.LocalRect.Left), right = cells.Max(c => c.LocalPosition.X + c.LocalRect.Right);
        float bottom = cells.Min(c => c.LocalPosition.Y + c.LocalRect.Bottom), top = cells.Max(c => c.LocalPosition.Y + c.LocalRect.Top);
        var view = viewPort.Owner.LocalRect;
        viewPort.Horizontal = right - left > view.Width + 0.5f;
        viewPort.Vertical = top - bottom > view.Height + 0.5f;
        float m = ContentMargin;
        left -= m; right += m; bottom -= m; top += m;
        float w = right - left, h = top - bottom;
        SpriteContainer.Size = new Vector2(w, h);
        SpriteContainer.Pivot = new Vector2(-left / w, -bottom / h);
        SpriteContainer.LocalPosition = new Vector3(
            viewPort.Horizontal ? view.Left - left : view.Center.X - (left + right) / 2,
            viewPort.Vertical ? view.Top - top : view.Center.Y - (bottom + top) / 2, 0);
        viewPort.Scrolled += OnDrag;
        ContentFitted?.Invoke(SpriteContainer, Info.Rows);
    }

    /// <summary>Lays out the cells from the template, column by column, each column top to bottom.</summary>
    public void CreateLevel()
    {
        if (_Template == null || SpriteContainer == null || _Canvas == null) return;
        float w = _TemplateSize.X, h = _TemplateSize.Y;
        int n = Info.Rows;
        var canvas = _Canvas.Owner;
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
                var cell = _Template.Instantiate(Scene, SpriteContainer);
                cell.LocalPosition = new Vector3(x, y, 0);
                cell.Name = Slot;
                var slot = cell.Require<SlotData>();
                slot.SetMapPosition(r, c);
                slot.mButton?.AddListener(() => OnClick(cell));
                RegisterMarkOnMap(r, c, cell);
                y -= cell.Size.Y;
            }
            x += w;
        }
    }

    public void RegisterMarkOnMap(int row, int col, GameObject sprite) => map.RegisterMarkOnMap(row, col, sprite);

    /// <summary>The one handler of every button on the board.</summary>
    public void OnClick(GameObject button)
    {
        if (button.Name == "Retry") fade?.FadeToScene(GameScene);
        if (button.Name == "MainMenu") fade?.FadeToScene(DemoScene);
        if (button.Name != Slot || waitingAI || Decided) return;
        // A cell that already holds a mark (or a scored line) cannot be played again.
        if (button.GetComponent<SlotData>() is not { } slot || !map[slot._WidgetPos._Row, slot._WidgetPos._Col].IsEmpty) return;

        AssignMarkOnSlot(button);
        if (RunManager()) ShowResults();
        if (!ai) ShowRound(round_mark?.Text == "X" ? Marks.O : Marks.X);
        EffectsGate.Play(Host, source, drawing_sounds);
    }

    public void Retry() => fade?.FadeToScene(GameScene);

    /// <summary>The back control: the way back to the game's menu, with the fade.</summary>
    public void Back() => fade?.FadeToScene(MenuScene);

    public void onInputKey(string key)
    {
        if (key == BackButton) Host.Scenes.Load(MenuScene);
    }

    public void OnDrag() => winLines?.Draw();

    /// <summary>The computer's random move at once, with no caller of its own.</summary>
    public void wait()
    {
        if (!AIRandomPlay()) return;
        waitingAI = false;
        firstAiwait = false;
    }

    public void AssignMarkOnSlot(GameObject cell)
    {
        var slot = cell.Require<SlotData>();
        slot.setState(currentMark.ToString(), fonts);
        map.Place(new Cell(slot._WidgetPos._Row, slot._WidgetPos._Col), currentMark);
        currentMark = ToggleMark();
        consumedSlots++;
        LastBoardChange = Clock.Time;
    }

    public char ToggleMark() => Marks.Other(currentMark);

    /// <summary>True when the game is over.</summary>
    public bool RunManager()
    {
        // On 3 x 3 a line decides the game while the scan goes on; the computer then moves no more.
        if (CheckWin(Info.WinOnFirstMatch) || Decided) return true;
        if (ai) RunAI();
        if (CheckWin(Info.WinOnFirstMatch)) return true;
        return consumedSlots == Info.Rows * Info.Cols;
    }

    /// <summary>Scores every new line, or only the first one found when <paramref name="declareImmediate"/>.</summary>
    public bool CheckWin(bool declareImmediate)
    {
        foreach (var (line, owner) in LineFinder.ScoreLines(map, Info.Rows, Info.Cols))
        {
            setScore(owner);
            winLines?.AddWidgets(map[line.First].Sprite, map[line.Last].Sprite);
            LastBoardChange = Clock.Time;
            EffectsGate.Play(Host, source, draw_line);
            if (declareImmediate) return true;
        }
        return false;
    }

    public void setScore(char? m)
    {
        if (m == Marks.X)
        {
            playeroneScore++;
            if (PlayerScore != null) PlayerScore.Text = playeroneScore.ToString();
            PlayScore(p1_score_text);
        }
        else if (!wonp1)
        {
            playertwoScore++;
            if (AIScore != null) AIScore.Text = playertwoScore.ToString();
            PlayScore(p2_score_text);
        }
        if (Info.Rows == 3 && Info.Cols == 3 && (playeroneScore == 1 || playertwoScore == 1))
        {
            wonp1 = true;
            ShowResults();
        }
    }

    public void RunAI()
    {
        if (AIPlayWinMove(Marks.O)) return;
        waitingAI = true;
        if (firstAiwait) return;
        ShowRound(Marks.O);
        firstAiwait = true;
        StartRoutine(ComputerWaits());
    }

    private IEnumerator ComputerWaits()
    {
        yield return new WaitForSeconds(1);
        if (Decided) yield break;
        if (Info.Rows == 10 && Info.Cols == 10 && consumedSlots == 99) ShowResults();
        if (AIRandomPlay())
        {
            waitingAI = false;
            firstAiwait = false;
        }
    }

    /// <summary>Plays the empty cell of a triple that holds two of <paramref name="m"/>; true when it moved.</summary>
    public bool AIPlayWinMove(char m)
    {
        if (LineFinder.WinningCell(map, Info.Rows, Info.Cols, m) is not Cell cell) return false;
        AssignMarkOnSlot(map[cell].Sprite);
        return true;
    }

    public bool AIRandomPlay()
    {
        if (LineFinder.RandomCell(map, Info.Cols, n => Host.Random.Range(0, n)) is not Cell cell) return false;
        AssignMarkOnSlot(map[cell].Sprite);
        EffectsGate.Play(Host, source, drawing_sounds);
        ShowRound(Marks.X);
        return true;
    }

    /// <summary>Works out the winner code and starts the end-of-game routine, which reads the code after its wait.</summary>
    public void ShowResults()
    {
        Decided = true;
        WinnerCode = LineFinder.ResultCode(playeroneScore, playertwoScore, ai);
        // One move can end the game twice over (its line, then the board's verdict); one routine serves both.
        if (resultFrame == Clock.FrameCount) return;
        resultFrame = Clock.FrameCount;
        ResultRoutinesStarted++;
        StartRoutine(end.ShowResult(Host, () => WinnerCode));
    }

    private void ShowRound(char m)
    {
        if (round_mark == null) return;
        round_mark.Text = m.ToString();
        round_mark.Color = m == Marks.X ? Palette.MarkX : Palette.MarkO;
    }

    private static Animator? ScoreAnimator(Label? caption) => caption?.Owner.GetComponent<Animator>();

    private static void PlayScore(Label? caption)
    {
        if (ScoreAnimator(caption) is not { } a) return;
        a.Enabled = true;
        a.Play("score");
    }
}
