/*
 * Turns the rules' results into moving objects, highlights and sounds, and passes taps back to the
 * rules. SetColorPlayer stores the colour and, after a pause, has the game controller start the
 * game. OnBoardPrepared then ties objects from the scene's lists to square and piece ids and
 * starts Deal, and taps are dropped until Deal clears _isBoardPreparing. Later calls find their
 * object through the two id maps and move nothing when an id has no entry. A piece's current tween
 * is kept in its CheckerVisual, so a new animation can stop or complete it first.
 */
using System.Collections;
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Animation;
using Parlor.Engine.Graphics;
using Parlor.Engine.Routines;
using Parlor.Engine.Ui;
using Parlor.Games.Checkers.Rules;

namespace Parlor.Games.Checkers.Scene;

/// <summary>
/// The board view: the colour choice and its random pick, the square and piece objects, dealing,
/// moves, captures, shakes, crowns, highlights and the turn indicator. The rules call it; taps on
/// the board come back through it to the rules.
/// </summary>
public sealed partial class BoardController : Singleton<BoardController>
{
    public CheckersController? Controller;
    public CameraController? CameraControllerComponent;
    public GameObject? TurnObjectParentPerspective, TurnObjectParentTopDown;
    public Sprite? CurrentColorBlackSprite, CurrentColorWhiteSprite;
    public Image? CurrentTurnColor;
    public Image? CurrentTurnWhiteColorImageForTopDownCamera, CurrentTurnBlackColorImageForTopDownCamera;
    public List<GameObject> BlackSquares = new(), WhiteSquares = new(), Checkers = new();
    public Toggle? WhiteToggle, BlackToggle;
    public ToggleGroup? ToggleGroup;
    public GameObject? BlockRaycastImage;
    public Rgba _whiteCheckerMaterial, _blackCheckerMaterial;
    /// <summary>The highlight of offered squares; tinted by the user's colour.</summary>
    public Rgba _shadowCheckerMaterial;
    public CrownSprite? _blackCheckerSprite, _whiteCheckerSprite;
    public Rgba _shadowWhiteColor, _shadowBlackColor;
    public Vector3 _startPositionForBlack, _startPositionForWhite;

    private ColorChoice _choosenCheckerColor;
    private readonly Dictionary<int, GameObject> _checkersViews = new();
    private readonly Dictionary<int, GameObject> _squaresViews = new();
    /// <summary>
    /// Counts the board's rows, not the size of one square; OnBoardPrepared sets it again from the
    /// squares it is given.
    /// </summary>
    private int _squareSize = CheckersRules.BoardSize;
    /// <summary>
    /// Height reached so far above each side's start position, which is where captured enemy pieces
    /// are piled.
    /// </summary>
    private float _blackRemoveStackPosition, _whiteRemoveStackPosition;
    private bool _isRandomColor, _isBoardPreparing;
    private Routine? startRoutine, randomRoutine, dealRoutine;

    public ColorChoice ChosenColor => _choosenCheckerColor;
    public bool IsBoardPreparing => _isBoardPreparing;
    public bool IsRandomPickRunning => _isRandomColor;
    public int SquareSize => _squareSize;
    public (float Black, float White) RemoveStackHeights => (_blackRemoveStackPosition, _whiteRemoveStackPosition);
    public IReadOnlyDictionary<int, GameObject> CheckersViews => _checkersViews;
    public IReadOnlyDictionary<int, GameObject> SquaresViews => _squaresViews;

    /// <summary>The random pick's draws, for a test to see what came up; the last count drawn.</summary>
    public int LastRandomCount { get; private set; }

    /// <summary>
    /// Throws when no controller is set, so the methods that use it need the board wired up first.
    /// </summary>
    private CheckersController Game => Controller ?? throw new InvalidOperationException("board has no game controller");

    private void Play(CheckersSound type) => AudioController.Instance(Host)?.Play(type);

    /// <summary>The user picked a colour: tint the highlights and start the game shortly.</summary>
    public void SetColorPlayer(ColorChoice userColor)
    {
        // Calls made while the random pick flashes the toggles are dropped. RandomPick clears the
        // flag before it sets the final toggle, so a call raised by that one gets through.
        if (_isRandomColor) return;
        BlockRaycastImage?.SetActive(true);
        Game.ChosenColor = userColor;
        _choosenCheckerColor = userColor;
        _shadowCheckerMaterial = userColor == ColorChoice.Black ? _shadowBlackColor : _shadowWhiteColor;
        StartNewGame();
    }

    public void StartNewGame()
    {
        // A second request within the pause cancels the first, so one game starts, half a second
        // after the last request.
        StopRoutine(startRoutine);
        startRoutine = StartRoutine(StartAfterPause());
    }

    private IEnumerator StartAfterPause()
    {
        yield return new WaitForSeconds(0.5f);
        AllTogglesOff();
        Game.StartGame();
        // The block goes up when a colour is picked or a random pick starts, and this is where the
        // class lowers it, once the game has started.
        BlockRaycastImage?.SetActive(false);
    }

    /// <summary>Lets chance pick the colour: the toggles flash faster and faster, then one stays on.</summary>
    public void IsRandomColor()
    {
        StopRoutine(randomRoutine);
        randomRoutine = StartRoutine(RandomPick());
    }

    private IEnumerator RandomPick()
    {
        _isRandomColor = true;
        BlockRaycastImage?.SetActive(true);
        yield return new WaitForSeconds(0.5f);
        int count = Host.Random.Range(5, 10);
        LastRandomCount = count;
        for (int i = 1; i <= count; i++)
        {
            if (WhiteToggle != null) WhiteToggle.IsOn = true;
            Play(CheckersSound.RandomPick);
            // The wait shrinks with each round: 0.5 s in round 1, 0.1 s in round 5. Five rounds of
            // two flashes take about 2.3 s.
            yield return new WaitForSeconds(0.5f / i);
            if (BlackToggle != null) BlackToggle.IsOn = true;
            Play(CheckersSound.RandomPick);
            yield return new WaitForSeconds(0.5f / i);
        }
        yield return new WaitForSeconds(0.5f / count);
        // Must come before the final toggle is set, or SetColorPlayer would still refuse the
        // colour.
        _isRandomColor = false;
        AllTogglesOff();
        Play(CheckersSound.RandomPick);
        var chosen = RandomPickLandsOn(count) == ColorChoice.Black ? BlackToggle : WhiteToggle;
        if (chosen != null) chosen.IsOn = true;
    }

    /// <summary>The pick stops on black after an odd number of rounds, on white after an even one.</summary>
    public static ColorChoice RandomPickLandsOn(int count) => count % 2 == 1 ? ColorChoice.Black : ColorChoice.White;

    private void AllTogglesOff()
    {
        if (ToggleGroup == null) return;
        // Walks a copy, so a listener that changes the group during the notification cannot upset
        // the loop.
        foreach (var t in ToggleGroup.Toggles.ToArray()) t.SetIsOn(false, notify: true);
    }

    /// <summary>Both captured-piece stacks start empty again.</summary>
    public void Reset()
    {
        _blackRemoveStackPosition = 0;
        _whiteRemoveStackPosition = 0;
    }

    // ---- the rules' results ----

    public void OnBoardPrepared(IReadOnlyList<Square> squares, IReadOnlyList<Checker> pieces)
    {
        Reset();
        _isBoardPreparing = true;
        // The highest row plus one, so rows 0 to 7 give 8. Max throws on an empty list, so at
        // least one square is needed.
        _squareSize = squares.Max(s => s.Position.Y) + 1;
        _squaresViews.Clear();
        _checkersViews.Clear();
        int dark = 0, light = 0;
        foreach (var square in squares)
        {
            // Dark and light squares draw from separate lists, each in the order the squares
            // arrive. A square left over when its list runs out gets no object and is skipped by
            // highlights.
            GameObject? view = square.Color == SquareColor.Dark
                ? (dark < BlackSquares.Count ? BlackSquares[dark++] : null)
                : (light < WhiteSquares.Count ? WhiteSquares[light++] : null);
            if (view == null) continue;
            var visual = view.Require<SquareVisual>();
            // Clears a highlight that the last game may have left on this reused object.
            if (square.Color == SquareColor.Dark) visual.ShadowRenderer = false;
            view.LocalPosition = BoardSpace.SquarePosition(square.Position.X, square.Position.Y, _squareSize);
            visual.Init(square.Id);
            _squaresViews[square.Id] = view;
        }

        int blackOnStack = 0, whiteOnStack = 0;
        for (int k = 0; k < pieces.Count && k < Checkers.Count; k++)
        {
            var piece = pieces[k];
            var view = Checkers[k];
            var visual = view.Require<CheckerVisual>();
            // The object is reused from game to game, so an old glide has to end before it is
            // placed on the stack.
            visual.StopAnimation();
            visual.SuperCheckerRenderer = false;
            visual.CheckerRenderer = DrawnWhite(piece.Color) ? _whiteCheckerMaterial : _blackCheckerMaterial;
            var anchor = piece.Color == CheckerColor.Black ? _startPositionForBlack : _startPositionForWhite;
            // Counts from one, so a side's first piece lies 0.15 above the anchor and its twelfth
            // 1.8 above it.
            int n = piece.Color == CheckerColor.Black ? ++blackOnStack : ++whiteOnStack;
            view.LocalPosition = anchor with { Y = anchor.Y + 0.15f * n };
            view.SetActive(true);
            visual.Init(piece.Id);
            _checkersViews[piece.Id] = view;
            // Undoes OnRemoveChecker, which turns the collider off when a piece is captured.
            visual.CheckerCollider = true;
        }
        // Objects the position leaves out stay off the board.
        for (int k = pieces.Count; k < Checkers.Count; k++) Checkers[k].SetActive(false);
        // A new game dealt while the last one is still being dealt takes over: one dealing at a time.
        StopRoutine(dealRoutine);
        dealRoutine = StartRoutine(Deal(pieces));
    }

    /// <summary>The pieces glide to their squares in pairs, a Black one and a White one, last placed first.</summary>
    private IEnumerator Deal(IReadOnlyList<Checker> pieces)
    {
        // Pairs index i - 1 with i - 1 + half, so the list must hold one side's pieces first and
        // then as many of the other's. With 24 pieces the pairs run 11 and 23, 10 and 22, down to
        // 0 and 12.
        int half = pieces.Count / 2;
        for (int i = half; i >= 1; i--)
        {
            foreach (int k in new[] { i - 1, i - 1 + half })
            {
                if (k >= pieces.Count || !_checkersViews.TryGetValue(pieces[k].Id, out var view)) continue;
                var p = pieces[k].Square.Position;
                Glide(view, BoardSpace.PiecePosition(p.X, p.Y, _squareSize), 0.2f);
                Play(CheckersSound.Move);
            }
            // Shorter than the 0.2 s glide, so each pair sets off while the one before is still
            // moving.
            yield return new WaitForSeconds(0.1f);
        }
        // Taps count from here, though the last pair may have about 0.1 s left to glide;
        // ShakeChecker allows for that.
        _isBoardPreparing = false;
    }

    /// <summary>True when that side's pieces are drawn white: the user's side shows the user's colour.</summary>
    public bool DrawnWhite(CheckerColor side) => (side == CheckerColor.White) == (_choosenCheckerColor == ColorChoice.White);

    private Tween Glide(GameObject view, Vector3 to, float seconds, Ease ease = Ease.OutSine)
    {
        var visual = view.Require<CheckerVisual>();
        // Stopped before the start point is read, so the new glide sets off from where the piece
        // is now and two tweens never pull at it together.
        visual.StopAnimation();
        var from = view.LocalPosition;
        var tween = Host.Tweens.Value(0, 1, seconds, t => view.LocalPosition = Vector3.Lerp(from, to, t), view).SetEase(ease);
        visual.Running = tween;
        return tween;
    }

    public void OnCheckerClicked(int id)
    {
        if (_isBoardPreparing || Game.Rules is not { } rules) return;
        Game.React(rules.SelectPiece(id));
    }

    public void OnSquareClicked(int id)
    {
        if (_isBoardPreparing || Game.Rules is not { } rules) return;
        Game.React(rules.TryMove(id));
    }

    public void OnMoveChecker(Checker piece)
    {
        Play(CheckersSound.Move);
        if (!_checkersViews.TryGetValue(piece.Id, out var view)) return;
        // The destination is read from the piece itself, so the rules must have moved it before
        // they call this.
        var p = piece.Square.Position;
        Glide(view, BoardSpace.PiecePosition(p.X, p.Y, _squareSize), 0.4f);
    }

    public void OnRemoveChecker(Checker piece)
    {
        if (!_checkersViews.TryGetValue(piece.Id, out var view)) return;
        Vector3 stack;
        // A captured piece goes to the capturing side: Black pieces pile up at White's start
        // position, the first 0.15 above it, the second 0.30.
        if (piece.Color == CheckerColor.Black)
        {
            _whiteRemoveStackPosition += 0.15f;
            stack = _startPositionForWhite with { Y = _startPositionForWhite.Y + _whiteRemoveStackPosition };
        }
        else
        {
            _blackRemoveStackPosition += 0.15f;
            stack = _startPositionForBlack with { Y = _startPositionForBlack.Y + _blackRemoveStackPosition };
        }
        var visual = view.Require<CheckerVisual>();
        // Finishes any glide under way, so the lift starts from the square the piece was heading
        // for.
        visual.Running?.Complete();
        visual.Running = null;
        visual.CheckerCollider = false;
        var p = piece.Square.Position;
        var above = BoardSpace.PiecePosition(p.X, p.Y, _squareSize) + new Vector3(0, 0.2f, 0);
        // The piece rises for a second above its square, then drops onto the stack. The stack
        // height was fixed at the time of capture, so another capture during the rise gets its own
        // place.
        Glide(view, above, 1f).OnComplete(() =>
        {
            Glide(view, stack, 0.2f, Ease.InExpo);
            // The entry is kept until the rise is over, so the object can still be found by id
            // during it.
            _checkersViews.Remove(piece.Id);
        });
    }

    public void ShakeChecker(Checker piece)
    {
        if (!_checkersViews.TryGetValue(piece.Id, out var view)) return;
        var visual = view.Require<CheckerVisual>();
        // A piece still gliding is put where it is going first, so the shake cannot strand it between squares.
        visual.Running?.Complete();
        visual.StopAnimation();
        // Read after the glide is completed, so it is the piece's resting place and not a point
        // along the way.
        var home = view.LocalPosition;
        const float strength = 0.05f, vibrato = 15;
        var random = Host.Random;
        visual.Running = Host.Tweens.Value(0, 1, 0.2f, t =>
        {
            // The last step restores the exact position, so repeated shakes do not make the piece
            // drift.
            if (t >= 1) { view.LocalPosition = home; return; }
            float fade = 1 - t;
            float phase = t * vibrato * MathF.PI;
            float spread = random.Range(-1f, 1f) * MathF.PI / 2; // up to 90 degrees off the swing
            // The offset's length is strength times fade, whatever the random angle: 0.05 at the
            // start, 0.025 half way, then down to nothing.
            view.LocalPosition = home + new Vector3(MathF.Cos(phase + spread) * strength * fade, 0, MathF.Sin(phase + spread) * strength * fade);
        }, view).SetEase(Ease.Linear);
    }

    public void MarkSquares(IReadOnlyList<Square> squares) => Highlight(squares, true);
    public void UnmarkSquares(IReadOnlyList<Square> squares) => Highlight(squares, false);

    private void Highlight(IReadOnlyList<Square> squares, bool on)
    {
        foreach (var s in squares)
            if (_squaresViews.TryGetValue(s.Id, out var view)) view.Require<SquareVisual>().ShadowRenderer = on;
    }

    public void SetSuperChecker(Checker piece)
    {
        if (!_checkersViews.TryGetValue(piece.Id, out var view)) return;
        var visual = view.Require<CheckerVisual>();
        // Picks the crown of the opposite colour to the piece as drawn, so that it shows up; the
        // piece's side in the rules plays no part.
        visual.Crown = visual.CheckerRenderer == _whiteCheckerMaterial ? _blackCheckerSprite : _whiteCheckerSprite;
        visual.SuperCheckerRenderer = true;
    }

    /// <summary>Shows the turn indicator of the current camera mode.</summary>
    public void InitCurrentTurnObjects()
    {
        // Without a camera controller the perspective indicator is shown.
        bool perspective = CameraControllerComponent?.IsPerspectiveCamera ?? true;
        TurnObjectParentPerspective?.SetActive(perspective);
        TurnObjectParentTopDown?.SetActive(!perspective);
        ChangeCurrentTurnImage();
    }

    public void ChangeCurrentTurnImage()
    {
        // Before a game has rules there is no side to move, so the indicator is left as it is.
        if (Game.Rules is not { } core) return;
        var side = core.SideToMove;
        var sprite = DrawnWhite(side) ? CurrentColorWhiteSprite : CurrentColorBlackSprite;
        if (CurrentTurnColor != null) CurrentTurnColor.Sprite = sprite;
        if (CurrentTurnWhiteColorImageForTopDownCamera is { } w)
        {
            // Which image is on follows the side to move, while its sprite follows the drawn
            // colour. If the user chose Black and White is to move, the White image is on and
            // shows the black sprite.
            w.Enabled = side == CheckerColor.White;
            w.Sprite = DrawnWhite(CheckerColor.White) ? CurrentColorWhiteSprite : CurrentColorBlackSprite;
        }
        if (CurrentTurnBlackColorImageForTopDownCamera is { } b)
        {
            b.Enabled = side == CheckerColor.Black;
            b.Sprite = DrawnWhite(CheckerColor.Black) ? CurrentColorWhiteSprite : CurrentColorBlackSprite;
        }
    }
}
