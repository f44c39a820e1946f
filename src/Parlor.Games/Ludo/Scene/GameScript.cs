/*
 * Keeps the whole state of a game and carries each turn through timed routines. DiceRoll locks the
 * die and starts PlayersNotInitialized, which after a delay lights the usable pieces or passes the
 * turn. MovePiece then updates the steps and the turn at once, while Animate moves the picture
 * afterwards. When the piece lands, AfterMove calls InitializeDice, which unlocks the die, checks
 * for wins and captures, and shows whose turn it is. These steps share playerTurn,
 * selectDiceNumAnimation and currentPlayerName, so their order matters.
 */
using System.Collections;
using Parlor.Engine;
using Parlor.Engine.Animation;
using Parlor.Engine.Graphics;
using Parlor.Engine.Routines;
using Parlor.Engine.Services;
using Parlor.Engine.Ui;
using Parlor.Games.Ludo.Rules;
using Parlor.Games.Shell.Navigation;

namespace Parlor.Games.Ludo.Scene;

/// <summary>
/// The ludo board: holds the whole game and runs the turn. A tap on the die rolls; 0.8 s later the
/// pieces that may use the roll light up, or the turn passes; a tap on a lit piece moves it along its
/// path, and the end of the move ends the turn with the win and capture checks.
/// </summary>
public sealed partial class GameScript : Behaviour
{
    public const string SceneName = "Ludo";
    public const string MenuSceneName = "LudoMenu";
    public const float OfferDelay = 0.8f;
    public const float CompletionDelay = 1.5f;

    /// <summary>
    /// MovePiece may pass this on before the piece has finished moving, so during a move it can
    /// already name the next colour. TwoPlayerWin sets it to ColourWords.None.
    /// </summary>
    public string playerTurn = ColourWords.Red;
    /// <summary>
    /// The rolled face, used by both the offer and the move; 0 between turns, when there is no roll
    /// to use.
    /// </summary>
    public int selectDiceNumAnimation;
    /// <summary>
    /// Name of the last piece that left the yard or made an ordinary move, which CaptureCheck uses
    /// to find the mover. A move into the house leaves it as it was.
    /// </summary>
    public string currentPlayerName = CaptureRule.NoSquare;
    /// <summary>
    /// Holds the name of the mover's square, not of a player; CaptureCheck copies it from the
    /// piece's ColName before comparing.
    /// </summary>
    public string currentPlayer = CaptureRule.NoSquare;
    /// <summary>
    /// 1 is blue, 2 red, 3 green and 4 yellow, as GameCompletedRoutine reads it; any other value
    /// shows no winner display.
    /// </summary>
    public int WinnerCode;
    public RandomSource? randomNo;

    public GameObject? diceRoll;
    public Button? DiceRollButton;
    /// <summary>dice1_Roll_Animation … dice6_Roll_Animation.</summary>
    public readonly GameObject?[] diceFaces = new GameObject?[6];
    /// <summary>
    /// Labels numbered from 1; WinCheck shows the one that matches the winner's label and hides the
    /// others. A two-player win leaves them alone.
    /// </summary>
    public GameObject? p1, p2, p3, p4;
    public GameObject? gameCompletedScreen;
    public GameObject? confirmScreen;
    public LevelChanger? fade;
    public SoundManagerScript? sound;

    /// <summary>Move speed along the path in canvas units a second, and the longest a move may take.</summary>
    public float MoveSpeed = 125;
    public float MoveSeconds = 2;

    /// <summary>How far a piece may spring past a square: short of the next square, so it touches no other.</summary>
    public float SpringBound = LudoLook.Spring;

    /// <summary>
    /// Holds a side for every colour, playing or not, so Sides[c] needs no check; use TurnOrder to
    /// learn who is in the game.
    /// </summary>
    public readonly Dictionary<LudoColour, LudoSide> Sides = Enum.GetValues<LudoColour>().ToDictionary(c => c, c => new LudoSide(c));

    public List<GameObject> redMovementBlocks => Sides[LudoColour.Red].MovementBlocks;
    public List<GameObject> greenMovementBlocks => Sides[LudoColour.Green].MovementBlocks;
    public List<GameObject> blueMovementBlocks => Sides[LudoColour.Blue].MovementBlocks;
    public List<GameObject> yellowMovementBlocks => Sides[LudoColour.Yellow].MovementBlocks;

    public int Players { get; private set; }

    /// <summary>Told after a piece settles or is sent home, so the view can fan out shared squares.</summary>
    public event Action? PiecesSettled;

    public IEnumerable<LudoPiece> AllPieces => Sides.Values.SelectMany(s => s.Pieces);

    public LudoPiece Piece(LudoColour c, int index) => Sides[c].Pieces[index];

    public LudoPiece? PieceNamed(string name) => AllPieces.FirstOrDefault(p => p.Name == name);

    public bool AnyMoving => AllPieces.Any(p => p.Moving);

    protected override void Start()
    {
        Clock.VSyncCount = 1;
        Clock.TargetFrameRate = 30;

        var settings = MainMenuScript.Settings(Host);
        // Opened without its menu the count is 0; the board then plays two.
        if (!TurnOrder.IsSupported(settings.howManyPlayers)) settings.howManyPlayers = 2;
        Players = settings.howManyPlayers;

        // The die has its own generator, seeded by a single draw, so later draws from Host.Random
        // don't change the rolls. DiceRoll does nothing until this is set.
        randomNo = new RandomSource(Host.Random.Range(0, int.MaxValue));
        foreach (var f in diceFaces) f?.SetActive(false);
        // Records each piece's yard place before any move, because CaptureCheck puts captured
        // pieces back there.
        foreach (var p in AllPieces) p.Pos = p.Object.Position;
        foreach (var p in AllPieces) p.Border.SetActive(false);
        foreach (var s in Sides.Values) s.Screen?.SetActive(false);

        switch (Players)
        {
            // Red plays green here, and the die isn't moved, so it begins where the scene placed
            // it.
            case 2:
                playerTurn = ColourWords.Red;
                ShowFrameOnly(LudoColour.Red);
                Hide(LudoColour.Blue);
                Hide(LudoColour.Yellow);
                break;
            // Three play without green, and yellow begins.
            case 3:
                playerTurn = ColourWords.Yellow;
                ShowFrameOnly(LudoColour.Yellow);
                MoveDieTo(LudoColour.Yellow);
                Hide(LudoColour.Green);
                break;
            case 4:
                playerTurn = ColourWords.Red;
                ShowFrameOnly(LudoColour.Red);
                MoveDieTo(LudoColour.Red);
                break;
        }
        foreach (var s in Sides.Values) s.Idle?.SetActive(!TurnOrder.Plays(s.Colour, Players));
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

    public void DiceRoll()
    {
        if (DiceRollButton is not { Interactable: true } || randomNo == null) return;
        Roll(randomNo.Range(1, 7));
    }

    /// <summary>The roll once the die has shown <paramref name="face"/>.</summary>
    internal void Roll(int face)
    {
        // Checked again because Roll can be called with a chosen face without going through
        // DiceRoll.
        if (DiceRollButton is not { Interactable: true }) return;
        sound?.DiceCue();
        // This is the lock on the turn: no second roll is accepted until InitializeDice sets it
        // back.
        DiceRollButton.Interactable = false;
        selectDiceNumAnimation = face;
        // Element 0 is face 1, so a roll of 3 activates element 2 and hides the other five.
        for (int i = 0; i < diceFaces.Length; i++) diceFaces[i]?.SetActive(i + 1 == selectDiceNumAnimation);
        StartRoutine(PlayersNotInitialized());
    }

    /// <summary>
    /// Offers the roll to the side in turn once the delay is over. If a piece can use it, the
    /// routine ends and the game waits for MovePiece with the die still locked; if none can, the
    /// turn passes and InitializeDice opens the next one.
    /// </summary>
    public IEnumerator PlayersNotInitialized()
    {
        yield return new WaitForSeconds(OfferDelay);
        if (ColourWords.Parse(playerTurn) is not LudoColour c) yield break;
        var side = Sides[c];
        int d = selectDiceNumAnimation, length = side.MovementBlocks.Count;
        bool any = false;
        foreach (var p in side.Pieces)
        {
            bool offer = MoveRules.CanChoose(p.Steps, d, length);
            p.Border.SetActive(offer);
            p.Button.Interactable = offer;
            // A lit piece sharing a square lies over the others, so a tap there finds it.
            if (offer) p.Object.SetAsLastSibling();
            any |= offer;
        }
        if (any) yield break;
        foreach (var p in side.Pieces) p.Button.Interactable = false;
        if (TurnOrder.Next(playerTurn, Players) is not string next) yield break;
        playerTurn = next;
        InitializeDice();
    }

    // ---- a move ----

    /// <summary>What the sixteen piece handlers share: move that piece with this turn's roll.</summary>
    public void MovePiece(LudoColour c, int index)
    {
        // The steps are read before the move, since both the refusal message and the plan start
        // from the old position.
        var piece = Piece(c, index);
        var side = Sides[c];
        int s = piece.Steps, d = selectDiceNumAnimation, length = side.MovementBlocks.Count;
        // A piece that is not lit cannot be chosen: the tap is refused and the turn stays as it was.
        if (!piece.Offered)
        {
            // Logged only for a piece of the colour in turn that is already on its path. On a path
            // of 50 squares, for example, a piece with 46 steps is told it needs 4.
            if (playerTurn == ColourWords.Word(c) && d > 0 && s > 0 && s < length)
                Host.Log.Debug($"You need {length - s} to enter into the house.");
            return;
        }

        sound?.PlayerCue();
        // Turns off all the side's buttons before the move starts, so one roll can't be spent on
        // two pieces.
        foreach (var p in side.Pieces)
        {
            p.Border.SetActive(false);
            p.Button.Interactable = false;
        }

        var move = MoveRules.Plan(s, d, length);
        if (playerTurn != ColourWords.Word(c) || !move.IsMove) return;
        switch (move.Kind)
        {
            // Neither this case nor House touches playerTurn, so the same colour keeps the turn
            // unless a win check changes it.
            case MoveKind.LeaveYard:
                currentPlayerName = piece.Name;
                break;
            case MoveKind.Ordinary:
                // The turn passes here, before the animation; a capture found when the piece lands
                // gives it back.
                if (!move.KeepsTurn && TurnOrder.Next(playerTurn, Players) is string next) playerTurn = next;
                currentPlayerName = piece.Name;
                break;
            case MoveKind.House:
                side.TotalInHouse++;
                Host.Log.Debug("Cool !!");
                // Interactable is rewritten at every offer, but Enabled isn't set again in this
                // class, so a piece that is home stays out of play.
                piece.Button.Enabled = false;
                break;
        }
        // The rules' position changes now and the picture catches up, so Steps and the piece's
        // place on screen disagree while it moves.
        piece.Steps = move.NewSteps;
        Animate(piece, side.MovementBlocks.GetRange(move.FirstSquare, move.SquareCount));
    }

    /// <summary>
    /// Moves the piece through the squares in equal time per hop. The time is the summed length of
    /// the legs divided by the speed, capped at MoveSeconds: 100 units over 4 squares at speed 125
    /// take 0.8 s, or 0.2 s a hop, while 500 units would take 4 s and are cut to 2. The list must
    /// not be empty, as the total is divided by its count.
    /// </summary>
    private void Animate(LudoPiece piece, List<GameObject> squares)
    {
        piece.Moving = true;
        // Stops tweens still acting on the piece, which would otherwise compete with the new move
        // for its position.
        Host.Tweens.KillAll(piece.Object);
        // The moving piece passes over the others.
        piece.Object.SetAsLastSibling();
        var points = squares.Select(q => q.Position).ToList();
        float distance = 0;
        var at = piece.Object.Position;
        foreach (var p in points)
        {
            distance += System.Numerics.Vector3.Distance(at, p);
            at = p;
        }
        // The lower bound of 1 keeps a zero or negative MoveSpeed from breaking the division.
        float total = MathF.Min(MoveSeconds, distance / MathF.Max(1, MoveSpeed));
        Host.Tweens.MoveAlong(piece.Object, points, total / points.Count, Ease.OutElastic, SpringBound)
            .OnComplete(() => StartRoutine(AfterMove(piece)));
    }

    // The square's contact is counted at the end of the frame the move lands in; the turn ends after it.
    private IEnumerator AfterMove(LudoPiece piece)
    {
        yield return null;
        // Cleared before InitializeDice, so listeners to PiecesSettled no longer see this piece as
        // moving.
        piece.Moving = false;
        InitializeDice();
    }

    // ---- the end of a turn ----

    public void InitializeDice()
    {
        if (DiceRollButton != null) DiceRollButton.Interactable = true;
        foreach (var f in diceFaces) f?.SetActive(false);
        // Wins are judged first, against the turn as the move left it, because CaptureCheck may
        // hand the turn back. The die and the frame are placed after both checks, since either can
        // change playerTurn.
        WinCheck();
        CaptureCheck();
        if (ColourWords.Parse(playerTurn) is LudoColour turn && TurnOrder.Plays(turn, Players))
        {
            MoveDieTo(turn);
            ShowFrameOnly(turn);
        }
        foreach (var c in TurnOrder.InPlay(Players))
            foreach (var p in Sides[c].Pieces)
            {
                p.Button.Interactable = false;
                p.Border.SetActive(false);
            }
        // Forgets the used roll, so a tap before the next one finds no number to play.
        selectDiceNumAnimation = 0;
        RefreshSeats();
        PiecesSettled?.Invoke();
    }

    /// <summary>
    /// With two players either side wins by its own count and play stops. With three or four,
    /// WinRule also looks at the turn, and the game goes on with the next colour.
    /// </summary>
    private void WinCheck()
    {
        if (Players == 2)
        {
            if (Sides[LudoColour.Red].TotalInHouse >= WinRule.Pieces) TwoPlayerWin(LudoColour.Red);
            if (Sides[LudoColour.Green].TotalInHouse >= WinRule.Pieces) TwoPlayerWin(LudoColour.Green);
            return;
        }
        foreach (var x in WinRule.CheckOrder(Players))
        {
            if (!WinRule.Wins(x, playerTurn, Players, c => Sides[c].TotalInHouse)) continue;
            var side = Sides[x];
            // The win screen stays active once shown, so the same win found again at a later turn
            // makes no sound.
            if (side.Screen is not { ActiveSelf: true }) sound?.WinCue();
            side.Screen?.SetActive(true);
            Host.Log.Debug($"{ColourWords.Caption(x)} Player WON");
            WinnerCode = WinRule.Code(x);
            StartRoutine(GameCompletedRoutine());
            int label = WinRule.Label(x, Players);
            var labels = new[] { p1, p2, p3, p4 };
            for (int i = 0; i < labels.Length; i++) labels[i]?.SetActive(i + 1 == label);
            // The turn changes inside the loop, so colours later in the check order are tested
            // against the new turn.
            if (TurnOrder.Next(playerTurn, Players) is string next) playerTurn = next;
        }
    }

    private void TwoPlayerWin(LudoColour x)
    {
        sound?.WinCue();
        WinnerCode = WinRule.Code(x);
        Sides[x].Screen?.SetActive(true);
        StartRoutine(GameCompletedRoutine());
        // With no colour in turn, InitializeDice leaves the die and the frame where they are.
        playerTurn = ColourWords.None;
    }

    /// <summary>
    /// Sends home each opposing piece that CaptureRule matches with the mover's square, and gives
    /// the capturer the turn again. If red's move had already passed the turn to green, a capture
    /// sets it back to red.
    /// </summary>
    private void CaptureCheck()
    {
        if (currentPlayerName == CaptureRule.NoSquare || PieceNamed(currentPlayerName) is not LudoPiece mover) return;
        currentPlayer = mover.Script.ColName;
        bool captured = false;
        foreach (var c in TurnOrder.InPlay(Players))
        {
            if (c == mover.Colour) continue;
            foreach (var p in Sides[c].Pieces)
            {
                if (!CaptureRule.Captures(currentPlayer, p.Script.ColName)) continue;
                // Read before the piece is moved back, or the burst would appear in the yard. When
                // several are captured, the last one's place is kept.
                LastCaptureAt = p.Object.Position;
                Host.Tweens.KillAll(p.Object);
                p.Object.Position = p.Pos;
                // The square name and the steps are cleared along with the position; a leftover
                // name could match again at the next check.
                p.Script.ColName = CaptureRule.NoSquare;
                p.Steps = 0;
                playerTurn = ColourWords.Word(mover.Colour);
                captured = true;
            }
        }
        if (captured) LastCapture = Clock.Time;
    }

    /// <summary>Game time and place of the last capture, for the burst the board shows there.</summary>
    public double LastCapture { get; private set; } = double.NegativeInfinity;
    public System.Numerics.Vector3 LastCaptureAt { get; private set; }

    /// <summary>
    /// WinnerCode is read after the delay, so a win recorded in the meantime decides which display
    /// appears.
    /// </summary>
    public IEnumerator GameCompletedRoutine()
    {
        yield return new WaitForSeconds(CompletionDelay);
        var display = WinnerCode switch
        {
            1 => Sides[LudoColour.Blue].Screenover,
            2 => Sides[LudoColour.Red].Screenover,
            3 => Sides[LudoColour.Green].Screenover,
            4 => Sides[LudoColour.Yellow].Screenover,
            _ => null,
        };
        display?.SetActive(true);
        gameCompletedScreen?.SetActive(true);
    }

    /// <summary>
    /// Loads the board scene again, where Start reads the player count from the menu settings.
    /// </summary>
    public void yesGameCompleted()
    {
        sound?.ButtonCue();
        fade?.FadeToScene(SceneName);
    }

    public void noGameCompleted()
    {
        sound?.ButtonCue();
        fade?.FadeToScene(MenuSceneName);
    }

    // ---- leaving ----

    public void ExitMethod()
    {
        sound?.ButtonCue();
        confirmScreen?.SetActive(true);
    }

    public void yesMethod()
    {
        sound?.ButtonCue();
        fade?.FadeToScene(MenuSceneName);
    }

    public void noMethod()
    {
        sound?.ButtonCue();
        // Puts game time back to normal speed when play resumes; ExitMethod itself doesn't stop
        // it.
        Clock.TimeScale = 1;
        confirmScreen?.SetActive(false);
    }

    // ---- the look of the turn ----

    private void MoveDieTo(LudoColour c)
    {
        if (diceRoll != null && Sides[c].DiceRollPos is { } spot) diceRoll.Position = spot.Position;
    }

    private void ShowFrameOnly(LudoColour c)
    {
        foreach (var s in Sides.Values) s.Frame?.SetActive(s.Colour == c);
    }

    /// <summary>
    /// Compares the text first, so the kept picture is redrawn only for a count that has changed.
    /// </summary>
    private void RefreshSeats()
    {
        foreach (var s in Sides.Values)
        {
            string text = $"{s.TotalInHouse} / 4 home";
            if (s.HomeCount == null || s.HomeCount.Text == text) continue;
            s.HomeCount.Text = text;
            // The seats are drawn into the board's kept picture.
            CachedLayer.Touch(s.HomeCount);
        }
    }
}
