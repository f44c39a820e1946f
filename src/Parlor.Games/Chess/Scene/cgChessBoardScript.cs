using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Audio;
using Parlor.Engine.Graphics;
using Parlor.Engine.Routines;
using Parlor.Games.Shell.Navigation;
using Parlor.Games.Sounds;

namespace Parlor.Games.Chess.Scene;

/// <summary>
/// The board scene's controller: owns the position, shows it with piece and square objects, takes the
/// humans' drops, asks the engine for the computer's moves, keeps the move log, and ends the game.
/// </summary>
public sealed partial class cgChessBoardScript : Behaviour
{
    public enum BoardMode { Undefined = 0, PlayerVsPlayer = 1, PlayerVsEngine = 2, EngineVsPlayer = 3, EngineVsEngine = 4 }

    public bool whiteTurnToMove = true;
    public bool highlightLastMove = true;
    public bool highlightLegalMoves = true;
    public bool displayAs3d = true;
    public BoardMode Mode = BoardMode.PlayerVsEngine;
    public Vector3 blackDeadPiecesLocation = new(4, -2, 0);
    public Vector3 whiteDeadPiecesLocation = new(3, -2, 0);
    public cgNotation.NotationType NotationType = cgNotation.NotationType.Algebraic;
    public bool randomizeEarlyEngineMoves = true;
    public bool startOnLoad = true;
    public byte searchDepthWeak = 4;
    public byte searchDepthStrong = 4;
    public bool useMultiThreading = true;

    public string moveSound = SoundNames.PieceSlide;
    public string checkSound = SoundNames.Check;
    public string winSound = SoundNames.Win;
    public string loseSound = SoundNames.Lose;
    public AudioSource? source;
    public MoveLogText? moveLog;
    public GameObject? engineProgressBar;
    public GameObject? flipTarget;
    public GameObject? chessPieceHolder;
    public GameObject? chessSquareHolder;
    public GameObject? GameOverPanel;
    public Prefab? pieceTemplate;
    public GameObject? p1, p2, draw, gameower;
    public LevelChanger? fade;

    /// <summary>The board stored with the scene; empty means a new game.</summary>
    public cgBoard? storedBoard;

    public int movesMade;
    public cgBoard? _abstractBoard;
    public List<cgChessPieceScript> _livePieces = new();
    public List<cgChessPieceScript> _deadPieces = new();
    public int _deadWhitePieces;
    public int _deadBlackPieces;
    public cgChessPieceScript? _downPiece;
    public int _loggedMoves;
    public List<cgSquareScript> _squares = new();
    public cgEngine? _engine;
    public EngineWorker? _engineThread;
    public List<Action<List<cgSimpleMove>>> _engineCallbackFunctions = new();
    public readonly Queue<EngineResult> _engineCallbackParams = new();
    public readonly Queue<float> _engineProgress = new();
    public int WinnerCode;

    /// <summary>The shell's end-of-game routine with this board's panel and banners.</summary>
    public readonly EndOfGame end = new();

    /// <summary>Where the menu goes back to, and the collection's main menu.</summary>
    public string MenuScene = "ChessMain";
    public string HomeScene = SplashScene.HomeSceneName;

    /// <summary>Maps the pointer (canvas units) to a point in the board's plane, or null off the board.</summary>
    public Func<Vector2, Vector2?>? PointerToBoard;

    /// <summary>Picks the piece under the pointer; by default the one on the square under it.</summary>
    public Func<Vector2, cgChessPieceScript?>? PieceUnderPointer;

    /// <summary>The object whose face takes the presses meant for the board.</summary>
    public GameObject? boardSurface;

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

    public static cgChessBoardScript? board(GameHost host) => host.Shared.Instance<cgChessBoardScript>();

    public bool _humanPlayerIsWhite => Mode is BoardMode.PlayerVsPlayer or BoardMode.PlayerVsEngine;
    public bool _humanPlayerIsBlack => Mode is BoardMode.PlayerVsPlayer or BoardMode.EngineVsPlayer;
    public bool playerCanMove => !GameOver && (whiteTurnToMove ? _humanPlayerIsWhite : _humanPlayerIsBlack);

    /// <summary>True while an engine request has not been answered.</summary>
    public bool EngineThinking { get; private set; }
    public float EngineProgressShown { get; private set; }

    protected override void Awake() => Host.Shared.Replace(this);

    protected override void Start()
    {
        source ??= Owner.GetComponent<AudioSource>() ?? Owner.AddComponent(new AudioSource());
        end.Panel = GameOverPanel;
        end.Source = source;
        end.Code(1, p1, null).Code(2, p2, null).Code(3, draw, null);
        gameower?.SetActive(false);
        // Opened from the chess menu, the menu sets the game up once the load is done; opened on its
        // own, the board starts with the settings it was built with.
        if (!cgmain_controller.IsLoadingBoard(Host)) starting();
    }

    protected override void OnDestroy()
    {
        _engineThread?.Cancel();
        _monoCancel?.Cancel();
        Host.Shared.Release(this);
    }

    public void starting()
    {
        if (!startOnLoad) return;
        storedBoard?.findAllMoves();
        start(storedBoard, BoardMode.Undefined);
    }

    public void start(cgBoard? b, BoardMode mode)
    {
        b ??= storedBoard ?? new cgBoard(null, 8, 8, true, null);
        Host.Log.Debug("start: ");
        _squares = chessSquareHolder?.GetComponentsInChildren<cgSquareScript>().ToList() ?? new();
        if (mode != BoardMode.Undefined) Mode = mode;
        _engine = new cgEngine(searchDepthWeak, searchDepthStrong);
        CancelEngine();
        HideGameOver();
        foreach (var s in _squares)
        {
            s.drawFlat = !displayAs3d;
            s.changeColor(s.startColor);
            s.Changed = Touch;
            var square = s;
            s.occupied = () => PieceOn(square.index) != null;
        }
        // Whoever plays black alone sits at the other side of the board.
        if ((Mode == BoardMode.EngineVsPlayer) != Flipped) FlipBoard();
        setBoardTo(b);
        Started = true;
        GameStarted?.Invoke();
        if (b.moves.Count > 0) _checkGameOver();
        if (GameOver) return;
        // The computer moves first when the side to move is its own: always against itself, as white
        // in mode 3 on a new game, as black in mode 2 when a game is given with black to move.
        if (!playerCanMove) AskEngine(whiteTurnToMove);
    }

    public void setBoardTo(cgBoard b)
    {
        _abstractBoard = b;
        PositionVersion++;
        foreach (var p in _livePieces.Concat(_deadPieces)) p.Owner.Destroy();
        _livePieces.Clear();
        _deadPieces.Clear();
        _deadWhitePieces = 0;
        _deadBlackPieces = 0;
        _downPiece = null;
        movesMade = b.moves.Count;
        RewriteLog();
        whiteTurnToMove = b.whiteTurnToMove;
        placePieces();
        Touch();
    }

    public void placePieces()
    {
        if (_abstractBoard == null || chessPieceHolder == null || pieceTemplate == null) return;
        float turn = flipTarget?.LocalRotation ?? 0;
        for (int i = 0; i < _abstractBoard.squares.Count; i++)
        {
            sbyte code = _abstractBoard.squares[i];
            if (code == 0 || Square(i) is not { } square) continue;
            var go = pieceTemplate.Instantiate(Scene, chessPieceHolder);
            go.LocalRotation = turn;
            var piece = go.Require<cgChessPieceScript>();
            piece.StartAtSquare(square);
            piece.dead = false;
            piece.displayAs3D = displayAs3d;
            piece.SetType((cgChessPieceScript.Type)code);
            piece.SetCallbacks(OnPieceDown, OnPieceUp);
            _livePieces.Add(piece);
        }
        // A game set up again (taken back, pasted) shows what it has captured so far on the stacks.
        foreach (var m in _abstractBoard.moves)
        {
            if (m.capturedType == 0) continue;
            var go = pieceTemplate.Instantiate(Scene, chessPieceHolder);
            go.LocalRotation = turn;
            var piece = go.Require<cgChessPieceScript>();
            piece.displayAs3D = displayAs3d;
            piece.SetType((cgChessPieceScript.Type)m.capturedType);
            _setDeadPiece(piece);
        }
    }

    public cgSquareScript? Square(int index) => index >= 0 && index < _squares.Count && _squares[index].index == index
        ? _squares[index]
        : _squares.FirstOrDefault(s => s.index == index);

    public cgSquareScript? Square(string name) => _squares.FirstOrDefault(s => s.uniqueName == name);

    public cgChessPieceScript? PieceOn(int index) => _livePieces.FirstOrDefault(p => !p.dead && p.square?.index == index);

    protected override void Update()
    {
        DrainEngine();
        SweepDead();
        HandlePointer();
        HandleKeys();
        Glide();
        if (engineProgressBar != null) engineProgressBar.Parent?.SetActive(EngineThinking && !GameOver);
    }

    /// <summary>Captured pieces go to their colour's stack beside the board.</summary>
    private void SweepDead()
    {
        for (int i = _livePieces.Count - 1; i >= 0; i--)
        {
            var p = _livePieces[i];
            if (!p.dead) continue;
            _setDeadPiece(p);
            _livePieces.RemoveAt(i);
        }
    }

    public void _setDeadPiece(cgChessPieceScript piece)
    {
        piece.square = null;
        piece.dead = true;
        if (piece.stacked) return;
        piece.stacked = true;
        if (piece.white) _deadWhitePieces++;
        else _deadBlackPieces++;
        piece.Owner.LocalScale = new Vector3(DeadScale, DeadScale, 1);
        piece.lift = 0;
        piece.glide = 1;
        _deadPieces.Add(piece);
        RestackDead();
    }

    /// <summary>Lays out both stacks of captured pieces from their locations, in the order they were taken.</summary>
    public void RestackDead()
    {
        foreach (bool white in new[] { true, false })
        {
            var at = white ? whiteDeadPiecesLocation : blackDeadPiecesLocation;
            int count = white ? _deadWhitePieces : _deadBlackPieces;
            // Past the height it may take, the whole stack closes up rather than running off the window.
            float step = count > 1 ? MathF.Min(0.6f, deadPiecesHeight / (count - 1)) : 0.6f;
            int i = 0;
            foreach (var p in _deadPieces)
                if (p.white == white) p.Owner.LocalPosition = at + new Vector3(0, step * i++, 0);
        }
        Touch();
    }

    /// <summary>How far a stack of captured pieces may reach from its first piece to its last, in squares.</summary>
    public float deadPiecesHeight = 6.8f;

    /// <summary>Captured pieces are shown smaller, so a stack of them stays beside the board.</summary>
    public const float DeadScale = 0.6f;

    public void Touch() => Revision++;

    /// <summary>A held or sliding piece: drawn over the kept picture of the board rather than in it.</summary>
    public static bool IsMoving(cgChessPieceScript p) => !p.dead && (p.lift > 0 || p.glide < 1);

    /// <summary>A number that changes whenever anything but the moving pieces would look different.</summary>
    public int StillSignature()
    {
        var h = new HashCode();
        h.Add(Flipped);
        h.Add(displayAs3d);
        h.Add(cursorShown ? cursorIndex : -1);
        h.Add(keyboardPicked);
        foreach (var s in _squares)
        {
            h.Add(s.Shown);
            h.Add(s.ShowsLegalMove);
        }
        foreach (var p in _livePieces.Concat(_deadPieces))
        {
            if (IsMoving(p)) continue;
            h.Add(p.type);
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

    private void PlayEffect(string clip) => Shell.Sound.EffectsGate.Play(Host, source, clip);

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

/// <summary>An engine result as queued by the worker: the request it answers and its sorted moves.</summary>
public readonly record struct EngineResult(int Version, bool AsWhite, List<cgSimpleMove> Moves);
