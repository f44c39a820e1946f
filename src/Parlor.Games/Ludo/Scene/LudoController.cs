using System.Collections;
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Animation;
using Parlor.Engine.Graphics;
using Parlor.Engine.Routines;
using Parlor.Engine.Services;
using Parlor.Engine.Ui;
using Parlor.Games.Ludo.Rules;
using Parlor.Games.Shell.Kit;
using Parlor.Games.Shell.Navigation;
using Parlor.Games.Shell.Sound;

namespace Parlor.Games.Ludo.Scene;

/// <summary>
/// Runs a ludo game on its board: the rules live in <see cref="Match"/>; this turns taps into rule calls
/// and rule results into pictures and sounds. A tap on the die rolls; 0.8 s later the pieces that may use
/// the roll light up, or the turn passes; a tap on a lit piece moves it along its path, and the end of the
/// move ends the turn with the win and capture checks.
/// </summary>
public sealed partial class LudoController : Behaviour
{
    public const float OfferDelay = 0.8f;
    public const float CompletionDelay = 1.5f;

    public LudoMatch Match { get; private set; } = new(2);
    public RandomSource? DieRandom;

    public GameObject? Die;
    public Button? DieButton;
    /// <summary>The six rolled faces: element 0 shows a 1.</summary>
    public readonly GameObject?[] RolledFaces = new GameObject?[6];
    /// <summary>The completion screen's labels "Player 1" to "Player 4".</summary>
    public readonly GameObject?[] PlayerLabels = new GameObject?[4];
    public GameObject? CompletionScreen;
    public ModalDialog? LeaveDialog;
    public LevelChanger? Fade;
    public SoundBag<LudoCue>? Sounds;

    /// <summary>Move speed along the path in canvas units a second, and the longest a move may take.</summary>
    public float MoveSpeed = 125;
    public float MoveSeconds = 2;

    /// <summary>How far a piece may spring past a square: short of the next square, so it touches no other.</summary>
    public float SpringBound = LudoLook.Spring;

    public readonly Dictionary<LudoColour, LudoSide> Sides = Enum.GetValues<LudoColour>().ToDictionary(c => c, c => new LudoSide(c));

    public int Players => Match.Players;

    /// <summary>Told after a piece settles or is sent home, so the view can fan out shared squares.</summary>
    public event Action? PiecesSettled;

    public IEnumerable<LudoPiece> AllPieces => Sides.Values.SelectMany(s => s.Pieces);

    public LudoPiece Piece(LudoColour c, int index) => Sides[c].Pieces[index];

    public int Steps(LudoPiece p) => Match.Steps(p.Colour, p.Index);

    public bool AnyMoving => AllPieces.Any(p => p.Moving);

    protected override void Start()
    {
        Clock.VSyncCount = 1;
        Clock.TargetFrameRate = 30;

        var choice = LudoMenuChoice.Of(Host);
        // Opened without its menu the count is 0; the board then plays two.
        if (!TurnOrder.IsSupported(choice.Players)) choice.Players = 2;
        Match = new LudoMatch(choice.Players);

        DieRandom = new RandomSource(Host.Random.Range(0, int.MaxValue));
        foreach (var f in RolledFaces) f?.SetActive(false);
        foreach (var p in AllPieces) p.YardPosition = p.Object.Position;
        foreach (var p in AllPieces) p.Highlight.SetActive(false);
        foreach (var s in Sides.Values) s.WinBanner?.SetActive(false);

        switch (Players)
        {
            case 2:
                ShowFrameOnly(LudoColour.Red);
                Hide(LudoColour.Blue);
                Hide(LudoColour.Yellow);
                break;
            case 3:
                ShowFrameOnly(LudoColour.Yellow);
                MoveDieTo(LudoColour.Yellow);
                Hide(LudoColour.Green);
                break;
            case 4:
                ShowFrameOnly(LudoColour.Red);
                MoveDieTo(LudoColour.Red);
                break;
        }
        foreach (var s in Sides.Values) s.IdleVeil?.SetActive(!TurnOrder.Plays(s.Colour, Players));
        foreach (var s in Sides.Values)
            if (s.HomeCount?.Owner.Parent is { } seat)
            {
                seat.SetActive(TurnOrder.Plays(s.Colour, Players));
                CachedLayer.Touch(s.HomeCount);
            }
        RefreshSeats();
    }

    private void Hide(LudoColour c)
    {
        foreach (var p in Sides[c].Pieces) p.Object.SetActive(false);
    }

    // ---- the roll ----

    /// <summary>The die button: rolls when the die may be tapped.</summary>
    public void RollDie()
    {
        if (DieButton is not { Interactable: true } || DieRandom == null) return;
        ShowRoll(DieRandom.Range(1, 7));
    }

    /// <summary>The roll once the die has shown <paramref name="face"/>.</summary>
    internal void ShowRoll(int face)
    {
        if (DieButton is not { Interactable: true }) return;
        Sounds?.Play(LudoCue.Dice);
        DieButton.Interactable = false;
        Match.SetRoll(face);
        for (int i = 0; i < RolledFaces.Length; i++) RolledFaces[i]?.SetActive(i + 1 == Match.Roll);
        StartRoutine(OfferPiecesLater());
    }

    private IEnumerator OfferPiecesLater()
    {
        yield return new WaitForSeconds(OfferDelay);
        if (Match.TurnColour is not LudoColour c) yield break;
        var offered = Match.Offer(out bool passed)!;
        foreach (var p in Sides[c].Pieces)
        {
            bool offer = offered.Contains(p.Index);
            p.Highlight.SetActive(offer);
            p.Button.Interactable = offer;
            // A lit piece sharing a square lies over the others, so a tap there finds it.
            if (offer) p.Object.SetAsLastSibling();
        }
        if (offered.Count > 0 || !passed) yield break;
        EndTurn();
    }

    // ---- a move ----

    /// <summary>A piece's button: move that piece with this turn's roll.</summary>
    public void MovePiece(LudoColour c, int index)
    {
        var piece = Piece(c, index);
        var side = Sides[c];
        int s = Steps(piece), d = Match.Roll, length = side.Path.Count;
        // A piece that is not lit cannot be chosen: the tap is refused and the turn stays as it was.
        if (!piece.Offered)
        {
            if (Match.Turn == ColourWords.Word(c) && d > 0 && s > 0 && s < length)
                Host.Log.Debug($"You need {length - s} to enter into the house.");
            return;
        }

        Sounds?.Play(LudoCue.Player);
        foreach (var p in side.Pieces)
        {
            p.Highlight.SetActive(false);
            p.Button.Interactable = false;
        }

        var move = Match.Move(c, index);
        if (!move.IsMove) return;
        if (move.Kind == MoveKind.House)
        {
            Host.Log.Debug("Cool !!");
            piece.Button.Enabled = false;
        }
        Animate(piece, side.Path.GetRange(move.FirstSquare, move.SquareCount));
    }

    private void Animate(LudoPiece piece, List<GameObject> squares)
    {
        piece.Moving = true;
        // The moving piece passes over the others.
        piece.Object.SetAsLastSibling();
        var points = squares.Select(q => q.Position).ToList();
        float distance = 0;
        var at = piece.Object.Position;
        foreach (var p in points)
        {
            distance += Vector3.Distance(at, p);
            at = p;
        }
        float total = MathF.Min(MoveSeconds, distance / MathF.Max(1, MoveSpeed));
        PieceGlide.Hops(Host, piece.Object, points, total / points.Count, Ease.OutElastic, SpringBound)
            .OnComplete(() => StartRoutine(AfterMove(piece)));
    }

    // The square's contact is counted at the end of the frame the move lands in; the turn ends after it.
    private IEnumerator AfterMove(LudoPiece piece)
    {
        yield return null;
        piece.Moving = false;
        EndTurn();
    }

    // ---- the end of a turn ----

    public void EndTurn()
    {
        if (DieButton != null) DieButton.Interactable = true;
        foreach (var f in RolledFaces) f?.SetActive(false);
        var end = Match.EndTurn();
        foreach (var win in end.Wins) ShowWin(win);
        if (end.Captured.Count > 0) SendHome(end.Captured);
        if (Match.TurnColour is LudoColour turn && TurnOrder.Plays(turn, Players))
        {
            MoveDieTo(turn);
            ShowFrameOnly(turn);
        }
        foreach (var c in TurnOrder.InPlay(Players))
            foreach (var p in Sides[c].Pieces)
            {
                p.Button.Interactable = false;
                p.Highlight.SetActive(false);
            }
        RefreshSeats();
        PiecesSettled?.Invoke();
    }

    private void ShowWin(LudoWin win)
    {
        var side = Sides[win.Colour];
        // With three or four the win is checked again at every turn of the winner: it sounds only the first time.
        if (win.Label == null || side.WinBanner is not { ActiveSelf: true }) Sounds?.Play(LudoCue.Win);
        side.WinBanner?.SetActive(true);
        if (win.Label is int label)
        {
            Host.Log.Debug($"{ColourWords.Caption(win.Colour)} Player WON");
            for (int i = 0; i < PlayerLabels.Length; i++) PlayerLabels[i]?.SetActive(i + 1 == label);
        }
        StartRoutine(ShowCompletionLater());
    }

    private void SendHome(IReadOnlyList<(LudoColour Colour, int Index)> captured)
    {
        foreach (var (c, i) in captured)
        {
            var p = Piece(c, i);
            LastCaptureAt = p.Object.Position;
            Host.Tweens.KillAll(p.Object);
            p.Object.Position = p.YardPosition;
            p.Contact.SquareName = CaptureRule.NoSquare;
        }
        LastCapture = Clock.Time;
    }

    /// <summary>Game time and place of the last capture, for the burst the board shows there.</summary>
    public double LastCapture { get; private set; } = double.NegativeInfinity;
    public Vector3 LastCaptureAt { get; private set; }

    public IEnumerator ShowCompletionLater()
    {
        yield return new WaitForSeconds(CompletionDelay);
        var display = Match.WinnerCode switch
        {
            1 => Sides[LudoColour.Blue].WinnerDisplay,
            2 => Sides[LudoColour.Red].WinnerDisplay,
            3 => Sides[LudoColour.Green].WinnerDisplay,
            4 => Sides[LudoColour.Yellow].WinnerDisplay,
            _ => null,
        };
        display?.SetActive(true);
        CompletionScreen?.SetActive(true);
    }

    /// <summary>The completion screen's first button: the same count plays again.</summary>
    public void PlayAgain()
    {
        Sounds?.PlayAlways(LudoCue.Button);
        Fade?.FadeToScene(BoardScene.Name);
    }

    /// <summary>The completion screen's second button: back to the ludo menu.</summary>
    public void BackToMenu()
    {
        Sounds?.PlayAlways(LudoCue.Button);
        Fade?.FadeToScene(MenuScene.Name);
    }

    // ---- leaving ----

    /// <summary>The leave button: asks first.</summary>
    public void AskToLeave()
    {
        Sounds?.PlayAlways(LudoCue.Button);
        LeaveDialog?.Show();
    }

    public void Leave()
    {
        Sounds?.PlayAlways(LudoCue.Button);
        Fade?.FadeToScene(MenuScene.Name);
    }

    public void Stay()
    {
        Sounds?.PlayAlways(LudoCue.Button);
        Clock.TimeScale = 1;
        LeaveDialog?.Hide();
    }

    // ---- the look of the turn ----

    private void MoveDieTo(LudoColour c)
    {
        if (Die != null && Sides[c].DieSpot is { } spot) Die.Position = spot.Position;
    }

    private void ShowFrameOnly(LudoColour c)
    {
        foreach (var s in Sides.Values) s.Frame?.SetActive(s.Colour == c);
    }

    private void RefreshSeats()
    {
        foreach (var s in Sides.Values)
        {
            string text = $"{Match.InHouse(s.Colour)} / 4 home";
            if (s.HomeCount == null || s.HomeCount.Text == text) continue;
            s.HomeCount.Text = text;
            // The seats are drawn into the board's kept picture.
            CachedLayer.Touch(s.HomeCount);
        }
    }
}
