using System.Collections;
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Animation;
using Parlor.Engine.Audio;
using Parlor.Engine.Graphics;
using Parlor.Engine.Input;
using Parlor.Engine.Ui;
using Parlor.Games.ConnectFour.Rules;
using Parlor.Games.Shell.Kit;
using Parlor.Games.Shell.Navigation;
using Parlor.Games.Shell.Sound;
using Parlor.Games.Sounds;

namespace Parlor.Games.ConnectFour.Scene;

/// <summary>
/// Runs a game on the board scene: builds the field the menu asks for, lets the side to move drop a
/// disc into a column, animates the fall, paces the search for a line over a few frames, plays the
/// computer's columns, and ends the game through the shell's end-of-game routine.
/// </summary>
public sealed class ConnectFourController : Behaviour
{
    /// <summary>Result codes for the end panel: the first player, the second player, a draw, the computer.</summary>
    public const int BlueWins = 1, RedWins = 2, Draw = 3, ComputerWins = 4;

    public int NumRows = 6;
    public int NumColumns = 7;
    public int NumPiecesToWin = 4;
    public bool AllowDiagonally = true;
    public float DropTime = 4;

    /// <summary>Whether Red is the computer.</summary>
    public bool VersusComputer;
    public int WinnerCode;
    public ConnectFourMenu? Menu;

    /// <summary>The win pulse of each side's discs at rest.</summary>
    public readonly List<Animator> BluePulses = new();
    public readonly List<Animator> RedPulses = new();

    public Prefab? RedDisc, BlueDisc, Cell;
    public GameObject? ResultScreen, BlueWinsBanner, RedWinsBanner, DrawBanner, ComputerWinsBanner, Music;

    /// <summary>The main camera and the world root it moves, which holds the field and the discs.</summary>
    public Camera2D? MainCamera;

    /// <summary>The board's outline, drawn with the backdrop.</summary>
    public GameObject? Well;

    /// <summary>The kept picture that holds the field, inside the rim where everything is solid.</summary>
    public GameObject? BoardLayer;

    /// <summary>
    /// A second camera over the first for what moves: the waiting disc and the falling one. The field
    /// under the main camera is drawn into the backdrop's kept picture.
    /// </summary>
    public Camera2D? HoverCamera;
    public LevelChanger? Fade;
    public AudioSource? Source;

    /// <summary>The shell's end-of-game routine with this game's panel and banners; it plays no sound itself.</summary>
    public readonly EndOfGame End = new();

    /// <summary>A line under the banner saying how the game ended.</summary>
    public Label? ResultDetail;

    /// <summary>The live board controller of this run, or null.</summary>
    public static ConnectFourController? Live(GameHost host) => host.Shared.Instance<ConnectFourController>();

    /// <summary>The rules of the game on the board, from the first start on.</summary>
    public ConnectFourMatch? Match { get; private set; }

    public int[,]? Field => Match?.Cells;
    public bool IsLoading { get; private set; } = true;
    public bool IsDropping { get; private set; }
    public bool IsCheckingForWinner { get; private set; }

    /// <summary>Set once the search after the last drop has reached the end; the rules know it from the drop on.</summary>
    public bool GameOver { get; private set; }

    /// <summary>Set once the winner's discs have started to pulse.</summary>
    public bool WinShown { get; private set; }

    private GameObject? gameObjectField, gameObjectDiscs, gameObjectTurn;
    private readonly Dictionary<(int, int), DiscArt> placed = new();
    private float aimX;
    private bool aimFromKeys;
    private bool endSoundPlayed;
    private Piece dropping;

    /// <summary>The side to move, as the cells hold it; while a disc falls, the side it belongs to.</summary>
    public Piece Mover => IsDropping ? dropping : Match?.Mover ?? Piece.Red;

    /// <summary>Whether the first player (Blue) is to move; set only to take up a game from a set position.</summary>
    public bool IsPlayersTurn
    {
        get => Mover == Piece.Blue;
        set { if (Match != null) Match.Mover = value ? Piece.Blue : Piece.Red; }
    }

    public Piece Winner => Match?.Winner ?? Piece.Empty;
    public GameObject? WaitingDisc => gameObjectTurn;
    public IEnumerable<DiscArt> WinnerDiscs => (Winner == Piece.Blue ? BluePulses : RedPulses).Select(a => a.Owner.GetComponent<DiscArt>()!);

    /// <summary>The column the waiting disc is over.</summary>
    public int AimColumn => ColumnAt(gameObjectTurn?.LocalPosition.X ?? aimX);

    protected override void Start()
    {
        Host.Shared.Replace(this);
        ResultScreen?.SetActive(false);
        bool music = MusicGate.Open(Host.Settings);
        Music?.SetActive(music);
        // The board has its own music; the menu's tune waits silently until the menu comes back.
        MenuMusicPlayer.Silence(Host);
        if (music && Music?.GetComponent<AudioSource>() is { } tune) tune.Play();
        // Opened without its menu (the die leads straight here): stand in for the menu's first start.
        var live = ConnectFourMenu.Live(Host);
        if (live is not { IsLoading: true }) (live ?? ConnectFourMenu.StandIn(Host)).StartFirstGame(this);
    }

    protected override void OnDestroy() => Host.Shared.Release(this);

    /// <summary>Sets up a fresh game on the field size given.</summary>
    public void StartGame()
    {
        Source ??= Owner.AddComponent(new AudioSource());
        int longest = Math.Max(NumRows, NumColumns);
        if (NumPiecesToWin > longest) NumPiecesToWin = longest;
        IsLoading = true;
        var first = Host.Random.Range(0, 2) == 0 ? Piece.Blue : Piece.Red;
        Match = new ConnectFourMatch(NumColumns, NumRows, NumPiecesToWin, AllowDiagonally, first);
        CreateField();
        SetUpEnd();
    }

    private void CreateField()
    {
        Host.Find("Field")?.Destroy();
        var world = BoardLayer ?? MainCamera?.Owner ?? Owner;
        gameObjectField = new GameObject("Field");
        world.AddChild(gameObjectField);
        if (BoardLayer != null)
        {
            // Inside the rim's rounded corners every point is painted solid.
            float m = BoardFrame.Rim - 0.2f;
            BoardLayer.Size = new Vector2(NumColumns + 2 * m, NumRows + 2 * m);
            BoardLayer.Pivot = new Vector2((0.5f + m) / BoardLayer.Size.X, (NumRows - 0.5f + m) / BoardLayer.Size.Y);
            BoardLayer.GetComponent<CachedLayer>()?.Invalidate();
        }
        placed.Clear();
        BluePulses.Clear();
        RedPulses.Clear();

        UiNode(gameObjectField, "Back").AddComponent(new BoardFrame { Columns = NumColumns, Rows = NumRows, Behind = true });
        gameObjectDiscs = UiNode(gameObjectField, "Discs");
        var cells = UiNode(gameObjectField, "Cells");
        for (int c = 0; c < NumColumns; c++)
            for (int r = 0; r < NumRows; r++)
            {
                var cell = Cell?.Instantiate(Scene, cells) ?? new GameObject("Cell");
                if (cell.Parent == null) cells.AddChild(cell);
                cell.LocalPosition = new Vector3(c, -r, -1);
            }
        UiNode(cells, "Rim").AddComponent(new BoardFrame { Columns = NumColumns, Rows = NumRows });

        IsLoading = false;
        GameOver = false;
        foreach (var camera in Cameras)
        {
            camera.Center = new Vector2((NumColumns - 1) * 0.5f, -(NumRows - 1) * 0.5f);
            camera.OrthographicSize = (NumRows + 2) * 0.5f;
        }
        PlaceWell();
    }

    /// <summary>The board's outline in the backdrop's kept picture goes where the camera shows the field.</summary>
    private void PlaceWell()
    {
        if (Well?.GetComponent<BoardFrame>() is not { } frame || MainCamera == null) return;
        foreach (var part in Well.GetComponents<BoardFrame>())
        {
            part.Columns = NumColumns;
            part.Rows = NumRows;
        }
        var at = MainCamera.WorldToCanvas(Vector2.Zero);
        float k = MainCamera.PixelsPerUnit;
        Well.LocalPosition = new Vector3(at.X, at.Y, 0);
        Well.LocalScale = new Vector3(k, k, 1);
        CachedLayer.Touch(frame);
    }

    private static GameObject UiNode(GameObject parent, string name)
    {
        var go = new GameObject(name);
        parent.AddChild(go);
        return go;
    }

    private void SetUpEnd()
    {
        End.Panel = ResultScreen;
        End.Source = Source;
        End.Code(BlueWins, BlueWinsBanner, null).Code(RedWins, RedWinsBanner, null).Code(Draw, DrawBanner, null).Code(ComputerWins, ComputerWinsBanner, null);
        End.OnShow = code =>
        {
            if (ResultDetail != null) ResultDetail.Text = code == Draw ? "The board is full" : NumPiecesToWin == 4 ? "Four in a row" : $"{NumPiecesToWin} in a row";
        };
    }

    private IEnumerable<Camera2D> Cameras
    {
        get
        {
            if (MainCamera != null) yield return MainCamera;
            if (HoverCamera != null) yield return HoverCamera;
        }
    }

    /// <summary>The disc on its way down, drawn over the field with the plate of its column in front.</summary>
    public GameObject? Falling { get; private set; }

    protected override void Update()
    {
        if (MainCamera != null) MainCamera.OrthographicSize = (NumRows + 2) * 0.5f;
        if (HoverCamera != null) HoverCamera.OrthographicSize = (NumRows + 2) * 0.5f;
        if (IsLoading || IsCheckingForWinner || Match == null) return;

        if (GameOver)
        {
            if (!WinShown && Winner != Piece.Empty) ShowWin();
            return;
        }

        if (VersusComputer && !IsPlayersTurn)
        {
            if (IsDropping) return;
            if (gameObjectTurn == null) gameObjectTurn = SpawnDisc();
            else StartRoutine(DropDisc(gameObjectTurn));
            return;
        }

        Aim();
        // The next disc waits until the last drop has been settled and the turn has passed.
        if (gameObjectTurn == null)
        {
            if (IsDropping) return;
            gameObjectTurn = SpawnDisc();
            return;
        }
        gameObjectTurn.LocalPosition = new Vector3(Math.Clamp(aimX, 0, NumColumns - 1), FieldTop + 1.2f, 0);
        bool pressed = Host.Input.PointerPressed && Host.Ui.HitTest(Host.Input.PointerPosition) == null;
        bool key = Host.Input.KeyDown(Key.Enter) || Host.Input.KeyDown(Key.Space);
        if ((pressed || key) && !IsDropping) StartRoutine(DropDisc(gameObjectTurn));
    }

    /// <summary>The winner's discs pulse and the discs of the winning line wear a gold ring.</summary>
    private void ShowWin()
    {
        WinShown = true;
        foreach (var a in Winner == Piece.Blue ? BluePulses : RedPulses) a.Enabled = true;
        if (Match!.WinningLine is not { } line) return;
        foreach (var cell in line)
            if (placed.TryGetValue(cell, out var disc))
            {
                disc.Highlight = true;
                CachedLayer.Touch(disc);
            }
    }

    /// <summary>The waiting disc follows the pointer while it moves; the arrow keys step it a column at a time.</summary>
    private void Aim()
    {
        if (Host.Input.PointerDelta != Vector2.Zero) aimFromKeys = false;
        if (!aimFromKeys) aimX = PointerWorldX();
        int step = (Host.Input.KeyDown(Key.Right) ? 1 : 0) - (Host.Input.KeyDown(Key.Left) ? 1 : 0);
        if (step == 0) return;
        aimFromKeys = true;
        aimX = Math.Clamp(ColumnAt(aimX) + step, 0, NumColumns - 1);
    }

    private float PointerWorldX() =>
        MainCamera?.ScreenToWorldPoint(Host.Input.PointerPosition).X ?? 0;

    private float FieldTop => gameObjectField?.LocalPosition.Y ?? 0;

    private int ColumnAt(float x) => Math.Clamp((int)MathF.Round(x), 0, Math.Max(0, NumColumns - 1));

    /// <summary>A disc for the side to move, waiting over the field; the computer's is over the column it chose.</summary>
    public GameObject SpawnDisc()
    {
        float x = aimFromKeys ? aimX : PointerWorldX();
        if (VersusComputer && !IsPlayersTurn) x = Match!.ComputerColumn(Host.Random);
        var template = IsPlayersTurn ? BlueDisc : RedDisc;
        var above = HoverCamera?.Owner ?? MainCamera?.Owner ?? Owner;
        var disc = template?.Instantiate(Scene, above) ?? above.AddChild(new GameObject("disc"));
        disc.LocalPosition = new Vector3(Math.Clamp(x, 0, NumColumns - 1), FieldTop + 1.2f, 0);
        if (disc.GetComponent<Animator>() is { } a) a.Enabled = false;
        return disc;
    }

    public IEnumerator DropDisc(GameObject waiting)
    {
        dropping = Mover;
        IsDropping = true;
        var start = waiting.LocalPosition;
        int column = ColumnAt(start.X);
        var piece = dropping;
        int row = Match!.Drop(column);
        if (row >= 0)
        {
            var end = new Vector3(column, -row, start.Z);
            var template = piece == Piece.Blue ? BlueDisc : RedDisc;
            var above = waiting.Parent ?? gameObjectDiscs!;
            var copy = template?.Instantiate(Scene, above) ?? above.AddChild(new GameObject("disc"));
            copy.LocalPosition = start;
            Falling = copy;
            if (copy.GetComponent<Animator>() is { } anim) anim.Enabled = false;
            waiting.SetActive(false);

            float distance = Vector3.Distance(start, end);
            var glide = new GlideProgress();
            glide.Start(start, end);
            while (glide.Moving)
            {
                copy.LocalPosition = glide.Advance(Clock.DeltaTime * DropTime * (NumRows - distance + 1));
                yield return null;
            }
            // The knock comes as the disc lands, not after the search for a line.
            EffectsGate.Play(Host, Source, SoundNames.DiscDrop);

            // At rest it joins the field, which is drawn again once with it.
            copy.SetParent(gameObjectDiscs);
            Falling = null;
            if (copy.GetComponent<Animator>() is { } a) (piece == Piece.Blue ? BluePulses : RedPulses).Add(a);
            if (copy.GetComponent<DiscArt>() is { } art)
            {
                placed[(column, row)] = art;
                CachedLayer.Touch(art);
            }
            waiting.Destroy();
            if (gameObjectTurn == waiting) gameObjectTurn = null;

            yield return StartRoutine(SearchForLine(piece));
            IsDropping = false;
            yield break;
        }
        IsDropping = false;
        EffectsGate.Play(Host, Source, SoundNames.DiscDrop);
    }

    /// <summary>
    /// The rules have judged the drop already; the search shows as a pause of a frame per column looked
    /// through and per disc of the mover that starts no line, then the end if there is one.
    /// </summary>
    private IEnumerator SearchForLine(Piece piece)
    {
        IsCheckingForWinner = true;
        var match = Match!;
        (int, int)? lineStart = match.Winner == piece ? match.WinningLine![0] : null;
        bool found = false;
        for (int c = 0; c < NumColumns && !found; c++)
        {
            for (int r = 0; r < NumRows; r++)
            {
                if (match.Cells[c, r] != (int)piece) continue;
                if ((c, r) == lineStart)
                {
                    found = true;
                    break;
                }
                yield return null;
            }
            if (!found) yield return null;
        }

        if (found)
        {
            GameOver = true;
            StartRoutine(End.ShowResult(Host, () => WinnerCode));
            if (piece == Piece.Blue) WinnerCode = BlueWins;
            else if (VersusComputer) WinnerCode = ComputerWins;
            else
            {
                WinnerCode = RedWins;
                EffectsGate.Play(Host, Source, SoundNames.Win);
            }
            if (!endSoundPlayed)
            {
                endSoundPlayed = true;
                if (piece == Piece.Blue) EffectsGate.Play(Host, Source, SoundNames.Win);
                else if (VersusComputer) EffectsGate.Play(Host, Source, SoundNames.Lose);
            }
        }
        else if (match.Drawn)
        {
            // A full field ends the game too: nobody can move any more.
            GameOver = true;
            WinnerCode = Draw;
            StartRoutine(End.ShowResult(Host, () => WinnerCode));
        }
        IsCheckingForWinner = false;
    }

    /// <summary>Play again: the menu loads the board afresh with the same settings.</summary>
    public void PlayAgain()
    {
        if (Menu == null) return;
        Menu.Replaying = true;
        Menu.FadeAnimator = Fade?.Animator;
        Menu.Play();
    }

    /// <summary>The way back to the game's menu; a replay on its way is called off.</summary>
    public void Back() => Leave(MenuScene.Name);

    /// <summary>Straight back to the collection's main menu.</summary>
    public void Home() => Leave(SplashScene.HomeSceneName);

    private void Leave(string scene)
    {
        // The menu object outlives this scene: a replay it was about to load must not follow the player out.
        Menu?.CancelLoad();
        Fade?.FadeToScene(scene);
    }
}
