using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Audio;
using Parlor.Engine.Routines;
using Parlor.Games.Chess.Computer;
using Parlor.Games.Chess.Rules;
using Parlor.Games.Shell.Navigation;
using Parlor.Games.Sounds;

namespace Parlor.Games.Chess.Scene;

/// <summary>
/// The board scene's controller: owns the position, shows it with piece and square objects, takes the
/// humans' drops, asks the engine for the computer's moves, keeps the move log, and ends the game.
/// </summary>
public sealed partial class ChessController : Behaviour
{
    public enum BoardMode { Undefined = 0, PlayerVsPlayer = 1, PlayerVsEngine = 2, EngineVsPlayer = 3, EngineVsEngine = 4 }

    public bool WhiteToMove = true;
    public bool HighlightLastMove = true;
    public bool HighlightLegalMoves = true;
    public bool DisplayAs3D = true;
    public BoardMode Mode = BoardMode.PlayerVsEngine;
    public Vector3 BlackTakenLocation = new(4, -2, 0);
    public Vector3 WhiteTakenLocation = new(3, -2, 0);
    public GameRecord.Style LogStyle = GameRecord.Style.Algebraic;
    public bool RandomizeEarlyEngineMoves = true;
    public bool StartOnLoad = true;
    public byte SearchDepthWeak = 4;
    public byte SearchDepthStrong = 4;
    public bool UseMultiThreading = true;

    public string MoveSound = SoundNames.PieceSlide;
    public string CheckSound = SoundNames.Check;
    public string WinSound = SoundNames.Win;
    public string LoseSound = SoundNames.Lose;
    public AudioSource? Source;
    public MoveLogText? MoveLog;
    public GameObject? EngineProgressBar;
    public GameObject? FlipTarget;
    public GameObject? PieceHolder;
    public GameObject? SquareHolder;
    public GameObject? GameOverPanel;
    public Prefab? PieceTemplate;
    public GameObject? WhiteWinsBanner, BlackWinsBanner, DrawBanner, GameOverBanner;
    public LevelChanger? Fade;

    /// <summary>The board stored with the scene; empty means a new game.</summary>
    public ChessBoard? StoredBoard;

    public int MovesMade;
    public ChessBoard? Position;
    public List<ChessPiece> LivePieces = new();
    public List<ChessPiece> TakenPieces = new();
    public int TakenWhiteCount;
    public int TakenBlackCount;
    public ChessPiece? HeldPiece;
    public int LoggedMoves;
    public List<BoardSquare> Squares = new();
    public EngineWorker? Worker;
    public List<Action<List<ChessMove>>> EngineHandlers = new();
    public readonly Queue<EngineResult> EngineResults = new();
    public readonly Queue<float> EngineProgress = new();
    public int WinnerCode;

    /// <summary>The shell's end-of-game routine with this board's panel and banners.</summary>
    public readonly EndOfGame Ending = new();

    /// <summary>Where the menu goes back to, and the collection's main menu.</summary>
    public string MenuScene = ChessMenuScene.Name;
    public string HomeScene = SplashScene.HomeSceneName;

    /// <summary>Maps the pointer (canvas units) to a point in the board's plane, or null off the board.</summary>
    public Func<Vector2, Vector2?>? PointerToBoard;

    /// <summary>Picks the piece under the pointer; by default the one on the square under it.</summary>
    public Func<Vector2, ChessPiece?>? PieceUnderPointer;

    /// <summary>The object whose face takes the presses meant for the board.</summary>
    public GameObject? BoardSurface;

    /// <summary>Rises with every change of the position, so results asked for an earlier one are known.</summary>
    public int PositionVersion { get; private set; }

    public bool GameOver { get; private set; }
    public bool Started { get; private set; }

    /// <summary>Why the game ended, for the result panel: "Checkmate", "Stalemate", …</summary>
    public string EndReason { get; private set; } = "";

    /// <summary>A short line for the player (after a paste, say); empty when there is none.</summary>
    public string Notice { get; private set; } = "";
    public double NoticeUntil { get; private set; }

    /// <summary>Counts the changes of anything drawn on the board, so a kept picture of it knows when to redraw.</summary>
    public int Revision { get; private set; }

    /// <summary>Raised when a game starts, so the views can take the look it is shown in.</summary>
    public event Action? GameStarted;

    public static ChessController? Of(GameHost host) => host.Shared.Instance<ChessController>();

    public bool HumanPlaysWhite => Mode is BoardMode.PlayerVsPlayer or BoardMode.PlayerVsEngine;
    public bool HumanPlaysBlack => Mode is BoardMode.PlayerVsPlayer or BoardMode.EngineVsPlayer;
    public bool PlayerCanMove => !GameOver && (WhiteToMove ? HumanPlaysWhite : HumanPlaysBlack);

    /// <summary>True while an engine request has not been answered.</summary>
    public bool EngineThinking { get; private set; }
    public float EngineProgressShown { get; private set; }

    protected override void Awake() => Host.Shared.Replace(this);

    protected override void Start()
    {
        Source ??= Owner.GetComponent<AudioSource>() ?? Owner.AddComponent(new AudioSource());
        Ending.Panel = GameOverPanel;
        Ending.Source = Source;
        Ending.Code(1, WhiteWinsBanner, null).Code(2, BlackWinsBanner, null).Code(3, DrawBanner, null);
        GameOverBanner?.SetActive(false);
        // Opened from the chess menu, the menu sets the game up once the load is done; opened on its
        // own, the board starts with the settings it was built with.
        if (!ChessMenuController.IsLoadingBoard(Host)) StartGame();
    }

    protected override void OnDestroy()
    {
        Worker?.Cancel();
        _monoCancel?.Cancel();
        Host.Shared.Release(this);
    }

    public void StartGame()
    {
        if (!StartOnLoad) return;
        StoredBoard?.RebuildRules();
        StartGame(StoredBoard, BoardMode.Undefined);
    }

    public void StartGame(ChessBoard? b, BoardMode mode)
    {
        b ??= StoredBoard ?? new ChessBoard(null, 8, 8, true, null);
        Host.Log.Debug("start: ");
        Squares = SquareHolder?.GetComponentsInChildren<BoardSquare>().ToList() ?? new();
        if (mode != BoardMode.Undefined) Mode = mode;
        CancelEngine();
        HideGameOver();
        foreach (var s in Squares)
        {
            s.DrawFlat = !DisplayAs3D;
            s.ChangeColor(s.StartColor);
            s.Changed = Touch;
            var square = s;
            s.Occupied = () => PieceOn(square.Index) != null;
        }
        // Whoever plays black alone sits at the other side of the board.
        if ((Mode == BoardMode.EngineVsPlayer) != Flipped) FlipBoard();
        SetPosition(b);
        Started = true;
        GameStarted?.Invoke();
        if (b.Moves.Count > 0) CheckGameOver();
        if (GameOver) return;
        // The computer moves first when the side to move is its own: always against itself, as white
        // in mode 3 on a new game, as black in mode 2 when a game is given with black to move.
        if (!PlayerCanMove) AskEngine(WhiteToMove);
    }

    public void SetPosition(ChessBoard b)
    {
        Position = b;
        PositionVersion++;
        foreach (var p in LivePieces.Concat(TakenPieces)) p.Owner.Destroy();
        LivePieces.Clear();
        TakenPieces.Clear();
        TakenWhiteCount = 0;
        TakenBlackCount = 0;
        HeldPiece = null;
        MovesMade = b.Moves.Count;
        RewriteLog();
        WhiteToMove = b.WhiteToMove;
        PlacePieces();
        Touch();
    }

    public void PlacePieces()
    {
        if (Position == null || PieceHolder == null || PieceTemplate == null) return;
        float turn = FlipTarget?.LocalRotation ?? 0;
        for (int i = 0; i < Position.Squares.Count; i++)
        {
            sbyte code = Position.Squares[i];
            if (code == 0 || Square(i) is not { } square) continue;
            var go = PieceTemplate.Instantiate(Scene, PieceHolder);
            go.LocalRotation = turn;
            var piece = go.Require<ChessPiece>();
            piece.MoveToSquare(square);
            piece.Captured = false;
            piece.DisplayAs3D = DisplayAs3D;
            piece.SetType((ChessPiece.PieceType)code);
            piece.SetCallbacks(OnPieceDown, OnPieceUp);
            LivePieces.Add(piece);
        }
        // A game set up again (taken back, pasted) shows what it has captured so far on the stacks.
        foreach (var m in Position.Moves)
        {
            if (m.Captured == 0) continue;
            var go = PieceTemplate.Instantiate(Scene, PieceHolder);
            go.LocalRotation = turn;
            var piece = go.Require<ChessPiece>();
            piece.DisplayAs3D = DisplayAs3D;
            piece.SetType((ChessPiece.PieceType)m.Captured);
            SetTaken(piece);
        }
    }

    public BoardSquare? Square(int index) => index >= 0 && index < Squares.Count && Squares[index].Index == index
        ? Squares[index]
        : Squares.FirstOrDefault(s => s.Index == index);

    public BoardSquare? Square(string name) => Squares.FirstOrDefault(s => s.SquareName == name);

    public ChessPiece? PieceOn(int index) => LivePieces.FirstOrDefault(p => !p.Captured && p.Square?.Index == index);

    protected override void Update()
    {
        DrainEngine();
        SweepDead();
        HandlePointer();
        HandleKeys();
        Glide();
        if (EngineProgressBar != null) EngineProgressBar.Parent?.SetActive(EngineThinking && !GameOver);
    }

    /// <summary>Captured pieces go to their colour's stack beside the board.</summary>
    private void SweepDead()
    {
        for (int i = LivePieces.Count - 1; i >= 0; i--)
        {
            var p = LivePieces[i];
            if (!p.Captured) continue;
            SetTaken(p);
            LivePieces.RemoveAt(i);
        }
    }

    public void SetTaken(ChessPiece piece)
    {
        piece.Square = null;
        piece.Captured = true;
        if (piece.Stacked) return;
        piece.Stacked = true;
        if (piece.White) TakenWhiteCount++;
        else TakenBlackCount++;
        piece.Owner.LocalScale = new Vector3(TakenScale, TakenScale, 1);
        piece.Lift = 0;
        piece.Glide.Finish();
        TakenPieces.Add(piece);
        RestackTaken();
    }

    /// <summary>Lays out both stacks of captured pieces from their locations, in the order they were taken.</summary>
    public void RestackTaken()
    {
        foreach (bool white in new[] { true, false })
        {
            var at = white ? WhiteTakenLocation : BlackTakenLocation;
            int count = white ? TakenWhiteCount : TakenBlackCount;
            // Past the height it may take, the whole stack closes up rather than running off the window.
            float step = count > 1 ? MathF.Min(0.6f, TakenStackHeight / (count - 1)) : 0.6f;
            int i = 0;
            foreach (var p in TakenPieces)
                if (p.White == white) p.Owner.LocalPosition = at + new Vector3(0, step * i++, 0);
        }
        Touch();
    }

    /// <summary>How far a stack of captured pieces may reach from its first piece to its last, in squares.</summary>
    public float TakenStackHeight = 6.8f;

    /// <summary>Captured pieces are shown smaller, so a stack of them stays beside the board.</summary>
    public const float TakenScale = 0.6f;

    public void Touch() => Revision++;

    /// <summary>A held or sliding piece: drawn over the kept picture of the board rather than in it.</summary>
    public static bool IsMoving(ChessPiece p) => !p.Captured && (p.Lift > 0 || p.Glide.Moving);

    /// <summary>A number that changes whenever anything but the moving pieces would look different.</summary>
    public int StillSignature()
    {
        var h = new HashCode();
        h.Add(Flipped);
        h.Add(DisplayAs3D);
        h.Add(CursorShown ? CursorIndex : -1);
        h.Add(KeyboardPicked);
        foreach (var s in Squares)
        {
            h.Add(s.Shown);
            h.Add(s.ShowsLegalMove);
        }
        foreach (var p in LivePieces.Concat(TakenPieces))
        {
            if (IsMoving(p)) continue;
            h.Add(p.Type);
            h.Add(p.Owner.LocalPosition);
            h.Add(p.Owner.LocalRotation);
        }
        return h.ToHashCode();
    }

    public void Say(string text, float seconds = 6)
    {
        Notice = text;
        NoticeUntil = Clock.UnscaledTime + seconds;
    }

    /// <summary>Real time now, against which <see cref="NoticeUntil"/> is read.</summary>
    public double RealTime => Clock.UnscaledTime;

    private void PlayEffect(string clip) => Shell.Sound.EffectsGate.Play(Host, Source, clip);

    private void HideGameOver()
    {
        if (_endRoutine != null) StopRoutine(_endRoutine);
        _endRoutine = null;
        GameOver = false;
        EndReason = "";
        GameOverPanel?.SetActive(false);
    }

    private Routine? _endRoutine;
}
