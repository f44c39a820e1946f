using System.Collections;
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Animation;
using Parlor.Engine.Graphics;
using Parlor.Engine.Routines;
using Parlor.Engine.Ui;
using Parlor.Games.Checkers.Rules;
using Parlor.Games.Shell.Kit;

namespace Parlor.Games.Checkers.Scene;

/// <summary>
/// The board view: the colour choice and its random pick, the square and piece objects, dealing,
/// moves, captures, shakes, crowns, highlights and the turn indicator. It shows what the rules did;
/// taps on the board go through it to the rules.
/// </summary>
public sealed partial class BoardView : SingleInstanceBehaviour<BoardView>
{
    public CheckersController? Controller;
    public CameraRig? Cameras;
    public GameObject? PerspectiveTurnIndicator, TopDownTurnIndicator;
    public Sprite? BlackTurnSprite, WhiteTurnSprite;
    /// <summary>The perspective view's turn disc, and the top-down view's one beside each side.</summary>
    public Image? TurnDisc, WhiteTurnDisc, BlackTurnDisc;
    public List<GameObject> DarkSquares = new(), LightSquares = new(), PieceObjects = new();
    public Toggle? WhiteToggle, BlackToggle;
    public ToggleGroup? ColorToggles;
    /// <summary>Keeps the panels from taps while a start or a random pick is pending.</summary>
    public GameObject? InputBlocker;
    public Rgba WhitePieceColor, BlackPieceColor;
    /// <summary>The highlight of offered squares; tinted by the user's colour.</summary>
    public Rgba HighlightColor;
    public CrownLook? BlackCrown, WhiteCrown;
    public Rgba WhiteHighlight, BlackHighlight;
    /// <summary>Where each side's pieces wait before the deal, and where the pieces they capture land.</summary>
    public Vector3 BlackStackAnchor, WhiteStackAnchor;

    private ColorChoice chosenColor;
    private readonly Dictionary<int, GameObject> pieceViews = new();
    private readonly Dictionary<int, GameObject> squareViews = new();
    private int boardSize = CheckersRules.BoardSize;
    private float blackStackHeight, whiteStackHeight;
    private bool isRandomPickRunning, isDealing;
    private Routine? startRoutine, randomRoutine, dealRoutine;

    public ColorChoice ChosenColor => chosenColor;
    public bool IsDealing => isDealing;
    public bool IsRandomPickRunning => isRandomPickRunning;
    public int BoardSize => boardSize;
    public (float Black, float White) CapturedStackHeights => (blackStackHeight, whiteStackHeight);
    public IReadOnlyDictionary<int, GameObject> PieceViews => pieceViews;
    public IReadOnlyDictionary<int, GameObject> SquareViews => squareViews;

    /// <summary>The random pick's draws, for a test to see what came up; the last count drawn.</summary>
    public int LastRandomCount { get; private set; }

    private CheckersController Game => Controller ?? throw new InvalidOperationException("board has no game controller");

    private void Play(CheckersSound sound) => CheckersAudio.Instance(Host)?.Play(sound);

    /// <summary>The user picked a colour: tint the highlights and start the game shortly.</summary>
    public void ChooseColor(ColorChoice color)
    {
        if (isRandomPickRunning) return;
        InputBlocker?.SetActive(true);
        Game.ChosenColor = color;
        chosenColor = color;
        HighlightColor = color == ColorChoice.Black ? BlackHighlight : WhiteHighlight;
        StartNewGame();
    }

    public void StartNewGame()
    {
        StopRoutine(startRoutine);
        startRoutine = StartRoutine(StartAfterPause());
    }

    private IEnumerator StartAfterPause()
    {
        yield return new WaitForSeconds(0.5f);
        AllTogglesOff();
        Game.StartGame();
        InputBlocker?.SetActive(false);
    }

    /// <summary>Lets chance pick the colour: the toggles flash faster and faster, then one stays on.</summary>
    public void PickRandomColor()
    {
        StopRoutine(randomRoutine);
        randomRoutine = StartRoutine(RandomPick());
    }

    private IEnumerator RandomPick()
    {
        isRandomPickRunning = true;
        InputBlocker?.SetActive(true);
        yield return new WaitForSeconds(0.5f);
        int count = Host.Random.Range(5, 10);
        LastRandomCount = count;
        for (int i = 1; i <= count; i++)
        {
            if (WhiteToggle != null) WhiteToggle.IsOn = true;
            Play(CheckersSound.RandomPick);
            yield return new WaitForSeconds(0.5f / i);
            if (BlackToggle != null) BlackToggle.IsOn = true;
            Play(CheckersSound.RandomPick);
            yield return new WaitForSeconds(0.5f / i);
        }
        yield return new WaitForSeconds(0.5f / count);
        isRandomPickRunning = false;
        AllTogglesOff();
        Play(CheckersSound.RandomPick);
        var chosen = RandomPickLandsOn(count) == ColorChoice.Black ? BlackToggle : WhiteToggle;
        if (chosen != null) chosen.IsOn = true;
    }

    /// <summary>The pick stops on black after an odd number of rounds, on white after an even one.</summary>
    public static ColorChoice RandomPickLandsOn(int count) => count % 2 == 1 ? ColorChoice.Black : ColorChoice.White;

    private void AllTogglesOff()
    {
        if (ColorToggles == null) return;
        foreach (var t in ColorToggles.Toggles.ToArray()) t.SetIsOn(false, notify: true);
    }

    /// <summary>Both captured-piece stacks start empty again.</summary>
    public void ResetCapturedStacks()
    {
        blackStackHeight = 0;
        whiteStackHeight = 0;
    }

    // ---- the rules' results ----

    public void LayOutBoard(IReadOnlyList<Square> squares, IReadOnlyList<Checker> pieces)
    {
        ResetCapturedStacks();
        isDealing = true;
        boardSize = squares.Max(s => s.Position.Y) + 1;
        squareViews.Clear();
        pieceViews.Clear();
        int dark = 0, light = 0;
        foreach (var square in squares)
        {
            GameObject? view = square.Color == SquareColor.Dark
                ? (dark < DarkSquares.Count ? DarkSquares[dark++] : null)
                : (light < LightSquares.Count ? LightSquares[light++] : null);
            if (view == null) continue;
            var visual = view.Require<SquareVisual>();
            if (square.Color == SquareColor.Dark) visual.IsHighlighted = false;
            view.LocalPosition = BoardSpace.SquarePosition(square.Position.X, square.Position.Y, boardSize);
            visual.Init(square.Id);
            squareViews[square.Id] = view;
        }

        int blackOnStack = 0, whiteOnStack = 0;
        for (int k = 0; k < pieces.Count && k < PieceObjects.Count; k++)
        {
            var piece = pieces[k];
            var view = PieceObjects[k];
            var visual = view.Require<PieceVisual>();
            visual.StopAnimation();
            visual.ShowsCrown = false;
            visual.DrawnColor = DrawnWhite(piece.Color) ? WhitePieceColor : BlackPieceColor;
            var anchor = piece.Color == CheckerColor.Black ? BlackStackAnchor : WhiteStackAnchor;
            int n = piece.Color == CheckerColor.Black ? ++blackOnStack : ++whiteOnStack;
            view.LocalPosition = anchor with { Y = anchor.Y + 0.15f * n };
            view.SetActive(true);
            visual.Init(piece.Id);
            pieceViews[piece.Id] = view;
            visual.TakesTaps = true;
        }
        // Objects the position leaves out stay off the board.
        for (int k = pieces.Count; k < PieceObjects.Count; k++) PieceObjects[k].SetActive(false);
        // A new game dealt while the last one is still being dealt takes over: one dealing at a time.
        StopRoutine(dealRoutine);
        dealRoutine = StartRoutine(Deal(pieces));
    }

    /// <summary>The pieces glide to their squares in pairs, a Black one and a White one, last placed first.</summary>
    private IEnumerator Deal(IReadOnlyList<Checker> pieces)
    {
        int half = pieces.Count / 2;
        for (int i = half; i >= 1; i--)
        {
            foreach (int k in new[] { i - 1, i - 1 + half })
            {
                if (k >= pieces.Count || !pieceViews.TryGetValue(pieces[k].Id, out var view)) continue;
                var p = pieces[k].Square.Position;
                Glide(view, BoardSpace.PiecePosition(p.X, p.Y, boardSize), 0.2f);
                Play(CheckersSound.Move);
            }
            yield return new WaitForSeconds(0.1f);
        }
        isDealing = false;
    }

    /// <summary>True when that side's pieces are drawn white: the user's side shows the user's colour.</summary>
    public bool DrawnWhite(CheckerColor side) => (side == CheckerColor.White) == (chosenColor == ColorChoice.White);

    private Tween Glide(GameObject view, Vector3 to, float seconds, Ease ease = Ease.OutSine)
    {
        var visual = view.Require<PieceVisual>();
        visual.StopAnimation();
        var tween = PieceGlide.Slide(Host, view, to, seconds, ease);
        visual.Motion = tween;
        return tween;
    }

    public void OnPieceTapped(int id)
    {
        if (isDealing || Game.Rules is not { } rules) return;
        Game.React(rules.SelectPiece(id));
    }

    public void OnSquareTapped(int id)
    {
        if (isDealing || Game.Rules is not { } rules) return;
        Game.React(rules.TryMove(id));
    }

    public void ShowMove(Checker piece)
    {
        Play(CheckersSound.Move);
        if (!pieceViews.TryGetValue(piece.Id, out var view)) return;
        var p = piece.Square.Position;
        Glide(view, BoardSpace.PiecePosition(p.X, p.Y, boardSize), 0.4f);
    }

    public void ShowCapture(Checker piece)
    {
        if (!pieceViews.TryGetValue(piece.Id, out var view)) return;
        Vector3 stack;
        if (piece.Color == CheckerColor.Black)
        {
            whiteStackHeight += 0.15f;
            stack = WhiteStackAnchor with { Y = WhiteStackAnchor.Y + whiteStackHeight };
        }
        else
        {
            blackStackHeight += 0.15f;
            stack = BlackStackAnchor with { Y = BlackStackAnchor.Y + blackStackHeight };
        }
        var visual = view.Require<PieceVisual>();
        visual.Motion?.Complete();
        visual.Motion = null;
        visual.TakesTaps = false;
        var p = piece.Square.Position;
        var above = BoardSpace.PiecePosition(p.X, p.Y, boardSize) + new Vector3(0, 0.2f, 0);
        Glide(view, above, 1f).OnComplete(() =>
        {
            Glide(view, stack, 0.2f, Ease.InExpo);
            pieceViews.Remove(piece.Id);
        });
    }

    public void ShakePiece(Checker piece)
    {
        if (!pieceViews.TryGetValue(piece.Id, out var view)) return;
        var visual = view.Require<PieceVisual>();
        // A piece still gliding is put where it is going first, so the shake cannot strand it between squares.
        visual.Motion?.Complete();
        visual.StopAnimation();
        var home = view.LocalPosition;
        const float strength = 0.05f, vibrato = 15;
        var random = Host.Random;
        visual.Motion = Host.Tweens.Value(0, 1, 0.2f, t =>
        {
            if (t >= 1) { view.LocalPosition = home; return; }
            float fade = 1 - t;
            float phase = t * vibrato * MathF.PI;
            float spread = random.Range(-1f, 1f) * MathF.PI / 2; // up to 90 degrees off the swing
            view.LocalPosition = home + new Vector3(MathF.Cos(phase + spread) * strength * fade, 0, MathF.Sin(phase + spread) * strength * fade);
        }, view).SetEase(Ease.Linear);
    }

    public void MarkSquares(IReadOnlyList<Square> squares) => Highlight(squares, true);
    public void UnmarkSquares(IReadOnlyList<Square> squares) => Highlight(squares, false);

    private void Highlight(IReadOnlyList<Square> squares, bool on)
    {
        foreach (var s in squares)
            if (squareViews.TryGetValue(s.Id, out var view)) view.Require<SquareVisual>().IsHighlighted = on;
    }

    public void ShowCrown(Checker piece)
    {
        if (!pieceViews.TryGetValue(piece.Id, out var view)) return;
        var visual = view.Require<PieceVisual>();
        visual.Crown = visual.DrawnColor == WhitePieceColor ? BlackCrown : WhiteCrown;
        visual.ShowsCrown = true;
    }

    /// <summary>Shows the turn indicator of the current camera mode.</summary>
    public void ShowTurnIndicator()
    {
        bool perspective = Cameras?.IsPerspective ?? true;
        PerspectiveTurnIndicator?.SetActive(perspective);
        TopDownTurnIndicator?.SetActive(!perspective);
        RefreshTurnIndicator();
    }

    public void RefreshTurnIndicator()
    {
        if (Game.Rules is not { } core) return;
        var side = core.SideToMove;
        var sprite = DrawnWhite(side) ? WhiteTurnSprite : BlackTurnSprite;
        if (TurnDisc != null) TurnDisc.Sprite = sprite;
        if (WhiteTurnDisc is { } w)
        {
            w.Enabled = side == CheckerColor.White;
            w.Sprite = DrawnWhite(CheckerColor.White) ? WhiteTurnSprite : BlackTurnSprite;
        }
        if (BlackTurnDisc is { } b)
        {
            b.Enabled = side == CheckerColor.Black;
            b.Sprite = DrawnWhite(CheckerColor.Black) ? WhiteTurnSprite : BlackTurnSprite;
        }
    }
}
