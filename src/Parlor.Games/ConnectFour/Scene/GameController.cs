using System.Collections;
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Animation;
using Parlor.Engine.Audio;
using Parlor.Engine.Graphics;
using Parlor.Engine.Input;
using Parlor.Engine.Ui;
using Parlor.Games.ConnectFour.Rules;
using Parlor.Games.Shell.Navigation;
using Parlor.Games.Shell.Sound;
using Parlor.Games.Sounds;

namespace Parlor.Games.ConnectFour.Scene;

/// <summary>
/// The board controller: builds the field the menu asks for, lets the side to move drop a disc into a
/// column, animates the fall, looks for four in a row over a few frames, plays the computer's random
/// columns, and ends the game through the shell's end-of-game routine.
/// </summary>
public sealed class GameController : Behaviour
{
    public const string SceneName = "connectfour";
    public const string MenuScene = connecfourmenu.SceneName;

    public int numRows = 6;
    public int numColumns = 7;
    public int numPiecesToWin = 4;
    public bool allowDiagonally = true;
    public float dropTime = 4;

    public int[,]? field;
    public bool isPlayersTurn;
    public bool isLoading = true;
    public bool isDropping;
    public bool isCheckingForWinner;
    public bool gameOver;
    public bool mouseButtonPressed;
    public bool ai;
    public int WinnerCode;
    public readonly List<Animator> blue_rend = new();
    public readonly List<Animator> red_rend = new();
    public bool play_winner;
    public bool play_anim;
    public connecfourmenu? menu;

    public Prefab? pieceRed, pieceBlue, pieceField;
    public GameObject? game_over_panel, p1, p2, draw, gameovers, backgorundmusic;
    public GameObject? winning_text, play_again_button;
    public string wood = SoundNames.DiscDrop;
    public string winner_music = SoundNames.Win;
    public string loser_music = SoundNames.Lose;

    /// <summary>The main camera and the world root it moves, which holds the field and the discs.</summary>
    public Camera2D? mainCamera;

    /// <summary>The board's outline, drawn with the backdrop.</summary>
    public GameObject? well;

    /// <summary>The kept picture that holds the field, inside the rim where everything is solid.</summary>
    public GameObject? boardLayer;

    /// <summary>
    /// A second camera over the first for what moves: the waiting disc and the falling one. The field
    /// under the main camera is drawn into the backdrop's kept picture.
    /// </summary>
    public Camera2D? hoverCamera;
    public LevelChanger? fade;
    public AudioSource? source;

    /// <summary>The shell's end-of-game routine with this game's panel and banners; it plays no sound itself.</summary>
    public readonly EndOfGame end = new();

    /// <summary>A line under the banner saying how the game ended.</summary>
    public Label? resultDetail;

    /// <summary>The live board controller of this run, or null.</summary>
    public static GameController? controller(GameHost host) => host.Shared.Instance<GameController>();

    private GameObject? gameObjectField, gameObjectDiscs, gameObjectTurn;
    private Piece winner;
    private (int C, int R)[]? winningLine;
    private readonly Dictionary<(int, int), DiscArt> placed = new();
    private float aimX;
    private bool aimFromKeys;

    /// <summary>The side to move, as the cells hold it.</summary>
    public Piece Mover => isPlayersTurn ? Piece.Blue : Piece.Red;
    public Piece Winner => winner;
    public GameObject? WaitingDisc => gameObjectTurn;
    public int DiscsPlaced => placed.Count;
    public IEnumerable<DiscArt> WinnerDiscs => (winner == Piece.Blue ? blue_rend : red_rend).Select(a => a.Owner.GetComponent<DiscArt>()!);

    /// <summary>The column the waiting disc is over.</summary>
    public int AimColumn => ColumnAt(gameObjectTurn?.LocalPosition.X ?? aimX);

    protected override void Start()
    {
        Host.Shared.Replace(this);
        game_over_panel?.SetActive(false);
        bool music = Host.Settings.GetInt(SettingsKeys.Sound) == 0;
        backgorundmusic?.SetActive(music);
        // The board has its own music; the menu's tune waits silently until the menu comes back.
        MenuMusicPlayer.Silence(Host);
        if (music && backgorundmusic?.GetComponent<AudioSource>() is { } tune) tune.Play();
        // Opened without its menu (the die leads straight here): stand in for the menu's first start.
        var live = connecfourmenu.Live(Host);
        if (live is not { IsLoading: true }) (live ?? connecfourmenu.StandIn(Host)).use_settings(this);
    }

    protected override void OnDestroy() => Host.Shared.Release(this);

    /// <summary>Sets up a fresh game on the field size given.</summary>
    public void starting()
    {
        source ??= Owner.AddComponent(new AudioSource());
        int longest = Math.Max(numRows, numColumns);
        if (numPiecesToWin > longest) numPiecesToWin = longest;
        CreateField();
        isPlayersTurn = Host.Random.Range(0, 2) == 0;
        SetUpEnd();
    }

    private void CreateField()
    {
        winning_text?.SetActive(false);
        play_again_button?.SetActive(false);
        isLoading = true;
        Host.Find("Field")?.Destroy();
        var world = boardLayer ?? mainCamera?.Owner ?? Owner;
        gameObjectField = new GameObject("Field");
        world.AddChild(gameObjectField);
        if (boardLayer != null)
        {
            // Inside the rim's rounded corners every point is painted solid.
            float m = BoardFrame.Rim - 0.2f;
            boardLayer.Size = new Vector2(numColumns + 2 * m, numRows + 2 * m);
            boardLayer.Pivot = new Vector2((0.5f + m) / boardLayer.Size.X, (numRows - 0.5f + m) / boardLayer.Size.Y);
            boardLayer.GetComponent<CachedLayer>()?.Invalidate();
        }
        placed.Clear();
        blue_rend.Clear();
        red_rend.Clear();

        field = new int[numColumns, numRows];
        UiNode(gameObjectField, "Back").AddComponent(new BoardFrame { Columns = numColumns, Rows = numRows, Behind = true });
        gameObjectDiscs = UiNode(gameObjectField, "Discs");
        var cells = UiNode(gameObjectField, "Cells");
        for (int c = 0; c < numColumns; c++)
            for (int r = 0; r < numRows; r++)
            {
                var cell = pieceField?.Instantiate(Scene, cells) ?? new GameObject("Cell");
                if (cell.Parent == null) cells.AddChild(cell);
                cell.LocalPosition = new Vector3(c, -r, -1);
            }
        UiNode(cells, "Rim").AddComponent(new BoardFrame { Columns = numColumns, Rows = numRows });

        isLoading = false;
        gameOver = false;
        foreach (var camera in Cameras)
        {
            camera.Center = new Vector2((numColumns - 1) * 0.5f, -(numRows - 1) * 0.5f);
            camera.OrthographicSize = (numRows + 2) * 0.5f;
        }
        PlaceWell();
    }

    /// <summary>The board's outline in the backdrop's kept picture goes where the camera shows the field.</summary>
    private void PlaceWell()
    {
        if (well?.GetComponent<BoardFrame>() is not { } frame || mainCamera == null) return;
        foreach (var part in well.GetComponents<BoardFrame>())
        {
            part.Columns = numColumns;
            part.Rows = numRows;
        }
        var at = mainCamera.WorldToCanvas(Vector2.Zero);
        float k = mainCamera.PixelsPerUnit;
        well.LocalPosition = new Vector3(at.X, at.Y, 0);
        well.LocalScale = new Vector3(k, k, 1);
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
        end.Panel = game_over_panel;
        end.Source = source;
        end.Code(1, p1, null).Code(2, p2, null).Code(3, draw, null).Code(4, gameovers, null);
        end.OnShow = code =>
        {
            if (resultDetail != null) resultDetail.Text = code == 3 ? "The board is full" : numPiecesToWin == 4 ? "Four in a row" : $"{numPiecesToWin} in a row";
        };
    }

    private IEnumerable<Camera2D> Cameras
    {
        get
        {
            if (mainCamera != null) yield return mainCamera;
            if (hoverCamera != null) yield return hoverCamera;
        }
    }

    /// <summary>The disc on its way down, drawn over the field with the plate of its column in front.</summary>
    public GameObject? Falling { get; private set; }

    protected override void Update()
    {
        if (mainCamera != null) mainCamera.OrthographicSize = (numRows + 2) * 0.5f;
        if (hoverCamera != null) hoverCamera.OrthographicSize = (numRows + 2) * 0.5f;
        if (isLoading || isCheckingForWinner || field == null) return;

        if (gameOver)
        {
            if (!play_anim && winner != Piece.Empty)
            {
                play_anim = true;
                foreach (var a in winner == Piece.Blue ? blue_rend : red_rend) a.Enabled = true;
                if (winningLine != null)
                    foreach (var cell in winningLine)
                        if (placed.TryGetValue(cell, out var disc))
                        {
                            disc.Highlight = true;
                            CachedLayer.Touch(disc);
                        }
            }
            return;
        }

        if (ai && !isPlayersTurn)
        {
            if (isDropping) return;
            if (gameObjectTurn == null) gameObjectTurn = SpawnPiece();
            else StartRoutine(dropPiece(gameObjectTurn));
            return;
        }

        Aim();
        // The next disc waits until the last drop has been settled and the turn has passed.
        if (gameObjectTurn == null)
        {
            if (isDropping) return;
            gameObjectTurn = SpawnPiece();
            return;
        }
        gameObjectTurn.LocalPosition = new Vector3(Math.Clamp(aimX, 0, numColumns - 1), FieldTop + 1.2f, 0);
        mouseButtonPressed = Host.Input.PointerPressed && Host.Ui.HitTest(Host.Input.PointerPosition) == null;
        bool key = Host.Input.KeyDown(Key.Enter) || Host.Input.KeyDown(Key.Space);
        if ((mouseButtonPressed || key) && !isDropping) StartRoutine(dropPiece(gameObjectTurn));
    }

    /// <summary>The waiting disc follows the pointer while it moves; the arrow keys step it a column at a time.</summary>
    private void Aim()
    {
        if (Host.Input.PointerDelta != Vector2.Zero) aimFromKeys = false;
        if (!aimFromKeys) aimX = PointerWorldX();
        int step = (Host.Input.KeyDown(Key.Right) ? 1 : 0) - (Host.Input.KeyDown(Key.Left) ? 1 : 0);
        if (step == 0) return;
        aimFromKeys = true;
        aimX = Math.Clamp(ColumnAt(aimX) + step, 0, numColumns - 1);
    }

    private float PointerWorldX() =>
        mainCamera?.ScreenToWorldPoint(Host.Input.PointerPosition).X ?? 0;

    private float FieldTop => gameObjectField?.LocalPosition.Y ?? 0;

    private int ColumnAt(float x) => Math.Clamp((int)MathF.Round(x), 0, Math.Max(0, numColumns - 1));

    /// <summary>A disc for the side to move, waiting over the field; the computer's is over a random open column.</summary>
    public GameObject SpawnPiece()
    {
        float x = aimFromKeys ? aimX : PointerWorldX();
        if (ai && !isPlayersTurn)
        {
            var moves = FieldRules.GetPossibleMoves(field!);
            x = moves[Host.Random.Range(0, moves.Count)];
        }
        var template = isPlayersTurn ? pieceBlue : pieceRed;
        var above = hoverCamera?.Owner ?? mainCamera?.Owner ?? Owner;
        var disc = template?.Instantiate(Scene, above) ?? above.AddChild(new GameObject("disc"));
        disc.LocalPosition = new Vector3(Math.Clamp(x, 0, numColumns - 1), FieldTop + 1.2f, 0);
        if (disc.GetComponent<Animator>() is { } a) a.Enabled = false;
        return disc;
    }

    public IEnumerator dropPiece(GameObject gObject)
    {
        isDropping = true;
        var start = gObject.LocalPosition;
        int column = ColumnAt(start.X);
        int row = FieldRules.LandingRow(field!, column);
        if (row >= 0)
        {
            var piece = Mover;
            field![column, row] = (int)piece;
            var end = new Vector3(column, -row, start.Z);
            var template = piece == Piece.Blue ? pieceBlue : pieceRed;
            var above = gObject.Parent ?? gameObjectDiscs!;
            var copy = template?.Instantiate(Scene, above) ?? above.AddChild(new GameObject("disc"));
            copy.LocalPosition = start;
            Falling = copy;
            if (copy.GetComponent<Animator>() is { } anim) anim.Enabled = false;
            gObject.SetActive(false);

            float distance = Vector3.Distance(start, end);
            float t = 0;
            while (t < 1)
            {
                t += Clock.DeltaTime * dropTime * (numRows - distance + 1);
                copy.LocalPosition = Vector3.Lerp(start, end, Math.Clamp(t, 0, 1));
                yield return null;
            }
            // The knock comes as the disc lands, not after the search for a line.
            EffectsGate.Play(Host, source, wood);

            // At rest it joins the field, which is drawn again once with it.
            copy.SetParent(gameObjectDiscs);
            Falling = null;
            if (copy.GetComponent<Animator>() is { } a) (piece == Piece.Blue ? blue_rend : red_rend).Add(a);
            if (copy.GetComponent<DiscArt>() is { } art)
            {
                placed[(column, row)] = art;
                CachedLayer.Touch(art);
            }
            gObject.Destroy();
            if (gameObjectTurn == gObject) gameObjectTurn = null;

            yield return StartRoutine(Won(piece));
            isPlayersTurn = !isPlayersTurn;
            isDropping = false;
            yield break;
        }
        isDropping = false;
        EffectsGate.Play(Host, source, wood);
    }

    /// <summary>Looks for a line of the mover's discs, a frame per column and per disc that starts none.</summary>
    private IEnumerator Won(Piece piece)
    {
        isCheckingForWinner = true;
        for (int c = 0; c < numColumns && !gameOver; c++)
        {
            for (int r = 0; r < numRows; r++)
            {
                if (field![c, r] != (int)piece) continue;
                if (FieldRules.LineFrom(field, c, r, (int)piece, numPiecesToWin, allowDiagonally) is { } line)
                {
                    winningLine = line;
                    winner = piece;
                    gameOver = true;
                    break;
                }
                yield return null;
            }
            if (!gameOver) yield return null;
        }

        if (gameOver)
        {
            StartRoutine(end.ShowResult(Host, () => WinnerCode));
            if (piece == Piece.Blue) WinnerCode = 1;
            else if (ai) WinnerCode = 4;
            else
            {
                WinnerCode = 2;
                EffectsGate.Play(Host, source, winner_music);
            }
            if (!play_winner)
            {
                play_winner = true;
                if (piece == Piece.Blue) EffectsGate.Play(Host, source, winner_music);
                else if (ai) EffectsGate.Play(Host, source, loser_music);
            }
        }
        else if (!FieldRules.HasEmptyCell(field!))
        {
            // A full field ends the game too: nobody can move any more.
            gameOver = true;
            WinnerCode = 3;
            StartRoutine(end.ShowResult(Host, () => WinnerCode));
        }
        isCheckingForWinner = false;
    }

    /// <summary>Play again: the menu loads the board afresh with the same settings.</summary>
    public void reset_bt()
    {
        if (menu == null) return;
        menu.reseting = true;
        menu.levelChanger = fade?.Animator;
        menu.play();
    }

    /// <summary>The way back to the game's menu; a replay on its way is called off.</summary>
    public void Back() => Leave(MenuScene);

    /// <summary>Straight back to the collection's main menu.</summary>
    public void Home() => Leave(SplashScene.HomeSceneName);

    private void Leave(string scene)
    {
        // The menu object outlives this scene: a replay it was about to load must not follow the player out.
        menu?.CancelLoad();
        fade?.FadeToScene(scene);
    }
}
