/*
 * Runs a race as a chain of turns, each link started by a routine or by the end of a tween.
 * RollDiceMethod shows a face, DiceShiftRoutine waits and tests the roll, MovePlayer walks the
 * piece, Check_Snake_Ladder takes a jump, and InitializeDice closes the turn and picks the next
 * player. Meanwhile the pieces' contact scripts report touched squares through SetAtBlock and
 * finishes through RegisterFinish. A path that ends a turn must go through InitializeDice, or the
 * die stays locked. The player count and ranking live in SnakesShared.
 */
using System.Collections;
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Animation;
using Parlor.Engine.Graphics;
using Parlor.Engine.Input;
using Parlor.Engine.Routines;
using Parlor.Engine.Services;
using Parlor.Engine.Ui;
using Parlor.Games.Shell.Navigation;
using Parlor.Games.Snakes.Rules;
using Parlor.Games.Snakes.snake;

namespace Parlor.Games.Snakes.Scene;

/// <summary>
/// The board controller: rolls the die, moves the piece whose turn it is, takes ladders and snakes,
/// passes the turn and shows the result screen once enough players have reached square 100.
/// </summary>
public sealed class SnakeLadderScript : Behaviour
{
    /// <summary>
    /// The menu fades to this name to start a race, and the result screen fades to it again for
    /// another one.
    /// </summary>
    public const string BoardScene = "Snake Ladder";
    public const string MenuScene = "Main Menu";

    /// <summary>The hundred squares in board order: square k is element k-1.</summary>
    public readonly List<GameObject> blockNumber = new();
    /// <summary>
    /// Holds a slot for each colour in PlayerColour.Order, whether or not it takes part, so lookups
    /// by those colours work at any player count.
    /// </summary>
    public readonly Dictionary<string, PlayerSlot> players = PlayerColour.Order.ToDictionary(c => c, c => new PlayerSlot(c));

    public string currenPlayerTurn = PlayerColour.Red;
    /// <summary>
    /// The face rolled this turn, 1 to 6, and 0 between turns. MovePlayer, the snake's slide and
    /// NextTurn read it, so it is cleared only after them.
    /// </summary>
    public int selectDiceNumber;
    public string generalPlayerAtBlock = "0";
    public RandomSource? diceRandom;

    /// <summary>When set, the die shows these numbers instead of random ones: a scripted replay.</summary>
    public Func<int>? ScriptedRolls;

    public GameObject? arrowTurn;
    public Image? arrowTurnImage;
    public Image? RollDice;
    public Button? diceRollButton;
    /// <summary>One die animation per face: element 0 shows a 1.</summary>
    public readonly GameObject?[] diceAnimations = new GameObject?[6];
    public GameObject? snakeBiteEffect;

    /// <summary>The path objects of each snake from head to tail, keyed by its head square.</summary>
    public readonly Dictionary<int, GameObject[]> snakePaths = new();
    /// <summary>The snakes' paths as points, copied from the path objects when the board starts.</summary>
    public readonly Dictionary<int, Vector3[]> snakes = new();
    /// <summary>Each ladder's top, keyed by its foot square; it stands on the ladder's destination.</summary>
    public readonly Dictionary<int, GameObject> ladderTops = new();

    public GameObject? TwoPlayersWinScreen, ThreePlayersWinScreen, FourPlayersWinScreen;
    public Label? TwoPlayer_WinningPlayerText;
    public Label? ThreePlayer_RankOneText, ThreePlayer_RankTwoText;
    public Label? FourPlayer_RankOneText, FourPlayer_RankTwoText, FourPlayer_RankThreeText;
    /// <summary>A line under the two-player winner: who that is in a game against the computer.</summary>
    public Label? TwoPlayer_Subtitle;

    public GameObject? confirmScreen;
    public LevelChanger? fade;
    public SoundManagerScript? sounds;

    /// <summary>
    /// The slot whose piece is travelling, set by MovePlayer and cleared by InitializeDice, so that
    /// the tween's callback knows whose landing it handles.
    /// </summary>
    private PlayerSlot? moving;
    private bool busy;

    /// <summary>
    /// The menu writes this count into SnakesShared before it fades to the board.
    /// </summary>
    public int Players => SnakesShared.Of(Host).howManyPlayers;
    public List<string> playersRank => SnakesShared.Of(Host).playersRank;
    public PlayerSlot Slot(string colour) => players[colour];
    public PlayerSlot Turn => players[currenPlayerTurn];

    /// <summary>True from a roll until its turn ends: the die does not take a second roll meanwhile.</summary>
    public bool Busy => busy;

    /// <summary>True once any result screen is up.</summary>
    public bool ResultShown => TwoPlayersWinScreen?.ActiveSelf == true || ThreePlayersWinScreen?.ActiveSelf == true || FourPlayersWinScreen?.ActiveSelf == true;

    public int redPlayerSteps => players[PlayerColour.Red].Steps;
    public int greenPlayerSteps => players[PlayerColour.Green].Steps;
    public int bluePlayerSteps => players[PlayerColour.Blue].Steps;
    public int yellowPlayerSteps => players[PlayerColour.Yellow].Steps;

    /// <summary>Raised when a square or a turn changes, for the player cards.</summary>
    public event Action? Changed;

    /// <summary>
    /// Puts the board into its opening state: squares forgotten, pieces shown for the player count,
    /// Red to roll and result screens hidden.
    /// </summary>
    protected override void Start()
    {
        diceRandom = Host.Random;
        foreach (var slot in players.Values) slot.AtBlock = "0";
        generalPlayerAtBlock = "0";

        int count = Players;
        // Green is shown even for one player, because it is the computer's piece. A count outside
        // 1 to 4 leaves the pieces as the scene set them.
        if (count is >= 1 and <= 4)
        {
            players[PlayerColour.Red].Player?.SetActive(true);
            players[PlayerColour.Green].Player?.SetActive(true);
            players[PlayerColour.Blue].Player?.SetActive(count >= 3);
            players[PlayerColour.Yellow].Player?.SetActive(count == 4);
        }
        foreach (var anim in diceAnimations) anim?.SetActive(false);

        snakes.Clear();
        foreach (var (head, path) in snakePaths) snakes[head] = path.Select(o => o.Position).ToArray();

        currenPlayerTurn = PlayerColour.Red;
        Tint(PlayerColour.Red);
        foreach (var slot in players.Values) slot.FrameUI?.SetActive(false);
        TwoPlayersWinScreen?.SetActive(false);
        ThreePlayersWinScreen?.SetActive(false);
        FourPlayersWinScreen?.SetActive(false);
        // The ranking is shared state, not this board's own. Names left from an earlier race would
        // make RegisterFinish refuse those colours and could bring up a result after the first
        // turn.
        if (playersRank.Count > 0) playersRank.Clear();
        Changed?.Invoke();
    }

    /// <summary>
    /// Handles keys from the topmost layer down: the leave question, then a result screen, then the
    /// die. Each layer returns, so one press of Enter cannot answer a question and also roll.
    /// </summary>
    protected override void Update()
    {
        var input = Host.Input;
        if (input.BackPressed)
        {
            // Back closes the leave question if it is open, leaves for the menu from a result
            // screen, and otherwise opens the question.
            if (confirmScreen?.ActiveSelf == true) NoMethod();
            else if (ResultShown) NoMethod_WinScreen();
            else ExitMethod();
            return;
        }
        if (confirmScreen?.ActiveSelf == true)
        {
            if (input.KeyDown(Key.Enter)) YesMethod();
            return;
        }
        if (ResultShown)
        {
            if (input.KeyDown(Key.Enter)) YesMethod_WinScreen();
            return;
        }
        // The keys obey the button's state, which NextTurn switches off for the computer's turn,
        // so the player cannot roll in its place.
        if ((input.KeyDown(Key.Space) || input.KeyDown(Key.Enter)) && diceRollButton is { IsInteractable: true })
            RollDiceMethod();
    }

    /// <summary>The die button; the computer's roll comes here too.</summary>
    public void RollDiceMethod()
    {
        // A button press, a key and the computer's routine all arrive here; the flag lets one roll
        // through until InitializeDice clears it.
        if (busy) return;
        busy = true;
        if (diceRollButton != null) diceRollButton.Interactable = false;
        arrowTurn?.SetActive(false);
        // The number must lie within 1 to 6, since less one it indexes the six die animations. A
        // scripted 9 becomes 6 and a scripted 0 becomes 1.
        selectDiceNumber = ScriptedRolls != null ? Math.Clamp(ScriptedRolls(), 1, 6) : (diceRandom ?? Host.Random).Range(1, 7);
        diceAnimations[selectDiceNumber - 1]?.SetActive(true);
        StartRoutine(DiceShiftRoutine());
        sounds?.Play(SnakeCue.Dice);
    }

    /// <summary>
    /// Leaves the face on show for a second, then either starts the move or ends the turn.
    /// </summary>
    public IEnumerator DiceShiftRoutine()
    {
        yield return new WaitForSeconds(1f);
        var slot = Turn;
        // Tested here because MovePlayer checks no range: on a hundred squares, a 3 from square 98
        // would ask for blockNumber[100], one past the end. A refused roll still ends the turn
        // through InitializeDice, so a refused 6 is passed to NextTurn as a 6.
        if (!TurnRules.CanMove(slot.Steps, selectDiceNumber, blockNumber.Count))
        {
            InitializeDice();
            yield break;
        }
        foreach (var other in players.Values) other.FrameUI?.SetActive(other == slot);
        switch (slot.Colour)
        {
            case PlayerColour.Red: RedPlayer_UI(); break;
            case PlayerColour.Green: GreenPlayer_UI(); break;
            case PlayerColour.Blue: BluePlayer_UI(); break;
            default: YellowPlayer_UI(); break;
        }
    }

    /// <summary>
    /// The computer's turn: a short pause, then the same path as a player's roll. InitializeDice
    /// has cleared busy before NextTurn starts this.
    /// </summary>
    public IEnumerator Auto_Pilot_Dice_Roll()
    {
        yield return new WaitForSeconds(0.7f);
        RollDiceMethod();
    }

    public void RedPlayer_UI() => MovePlayer(players[PlayerColour.Red]);
    public void GreenPlayer_UI() => MovePlayer(players[PlayerColour.Green]);
    public void BluePlayer_UI() => MovePlayer(players[PlayerColour.Blue]);
    public void YellowPlayer_UI() => MovePlayer(players[PlayerColour.Yellow]);

    /// <summary>
    /// Walks the piece square by square. From square 3 a roll of 4 visits 4, 5, 6 and 7 in 4/3
    /// seconds. A piece that has not started has Steps 0, so its first stop is square 1.
    /// </summary>
    private void MovePlayer(PlayerSlot slot)
    {
        // With no piece to move there would be no tween to call back, so the turn is ended here.
        if (slot.Player == null) { InitializeDice(); return; }
        sounds?.Play(SnakeCue.Player);
        arrowTurn?.SetActive(false);
        int s = slot.Steps, d = selectDiceNumber;
        moving = slot;
        Tween tween;
        // A single step is a plain move of half a second, slower than the third of a second per
        // square used for longer walks.
        if (d == 1)
            tween = Host.Tweens.Move(slot.Player, SquarePosition(s + 1, slot), 0.5f);
        else
        {
            var path = new Vector3[d];
            for (int i = 0; i < d; i++) path[i] = SquarePosition(s + 1 + i, slot);
            tween = Host.Tweens.MovePath(slot.Player, path, d / 3f);
        }
        // Steps takes the destination at once, so listeners to Changed see the new square while
        // the piece is still on its way.
        slot.Steps = s + d;
        Changed?.Invoke();
        tween.SetEase(Ease.Linear).OnComplete(Check_Snake_Ladder);
    }

    /// <summary>Where a piece stands on square k (1 to 100).</summary>
    public Vector3 SquarePosition(int square, PlayerSlot slot) => blockNumber[square - 1].Position + slot.Offset;

    /// <summary>
    /// Runs when the walk ends. It looks up the square last reported by the piece's contact script,
    /// not Steps, so that contact must have been recorded by now.
    /// </summary>
    public void Check_Snake_Ladder()
    {
        var slot = moving ?? Turn;
        generalPlayerAtBlock = slot.AtBlock;
        var jump = Jumps.At(generalPlayerAtBlock);
        // A square without a jump, or a slot without a piece, ends the turn.
        if (jump is not { } j || slot.Player == null)
        {
            InitializeDice();
            return;
        }
        if (j.Kind == JumpKind.Ladder)
        {
            sounds?.Play(SnakeCue.Ladder);
            // Prefers the position of the ladder's top object and falls back to the destination
            // square when none is registered for this foot.
            var top = ladderTops.TryGetValue(j.From, out var t) ? t.Position : blockNumber[j.To - 1].Position;
            // The climb ends in InitializeDice, not in another check, so a jump that started at
            // the ladder's destination would not be taken in the same turn.
            Host.Tweens.Move(slot.Player, top + slot.Offset, 0.5f).SetEase(Ease.Linear).OnComplete(InitializeDice);
        }
        else
        {
            sounds?.Play(SnakeCue.Snake);
            if (snakeBiteEffect != null)
            {
                snakeBiteEffect.Position = blockNumber[j.From - 1].Position;
                snakeBiteEffect.SetActive(false);
                snakeBiteEffect.SetActive(true);
            }
            // The stored points run from head to tail; without them the piece goes straight to the
            // destination square.
            var points = snakes.TryGetValue(j.From, out var p) ? p : [blockNumber[j.To - 1].Position];
            var path = points.Select(pt => pt + slot.Offset).ToArray();
            // The slide lasts as long as the roll's length in thirds of a second, whatever the
            // snake: 2 seconds after a 6. The floor of 1 keeps the duration above zero.
            Host.Tweens.MovePath(slot.Player, path, Math.Max(1, selectDiceNumber) / 3f).SetEase(Ease.Linear).OnComplete(InitializeDice);
        }
        slot.Steps = j.To;
        Changed?.Invoke();
    }

    /// <summary>
    /// Closes a turn, whether the roll was refused, the piece landed on a plain square or a jump
    /// has finished.
    /// </summary>
    public void InitializeDice()
    {
        foreach (var slot in players.Values) slot.FrameUI?.SetActive(false);
        moving = null;
        busy = false;
        // Must come before the number is zeroed below: NextTurn needs the roll to see a 6, and a 0
        // would read as an ordinary roll.
        NextTurn();
        foreach (var anim in diceAnimations) anim?.SetActive(false);
        selectDiceNumber = 0;
        ResultCheck();
        Changed?.Invoke();
    }

    /// <summary>
    /// Chooses who rolls next and whether the button is open. With one player, Red is the person
    /// and Green the computer, and a 6 keeps the turn. After Red's 4, Green rolls by itself; if
    /// that is a 6 it rolls again, and if it is a 3 Red gets the button back.
    /// </summary>
    private void NextTurn()
    {
        int d = selectDiceNumber;
        if (Players == 1)
        {
            if (currenPlayerTurn == PlayerColour.Red && d == 6) { SetInteractable(true); ShowArrow(PlayerColour.Red); }
            else if (currenPlayerTurn == PlayerColour.Red)
            {
                arrowTurn?.SetActive(false);
                currenPlayerTurn = PlayerColour.Green;
                Tint(PlayerColour.Green);
                SetInteractable(false);
                StartRoutine(Auto_Pilot_Dice_Roll());
            }
            else if (d != 6) { currenPlayerTurn = PlayerColour.Red; ShowArrow(PlayerColour.Red); SetInteractable(true); }
            else
            {
                arrowTurn?.SetActive(false);
                Tint(PlayerColour.Green);
                currenPlayerTurn = PlayerColour.Green;
                SetInteractable(false);
                StartRoutine(Auto_Pilot_Dice_Roll());
            }
            return;
        }
        // The callback reads Steps as they stand now, after the move and any jump have updated
        // them.
        currenPlayerTurn = TurnRules.Next(Players, currenPlayerTurn, d, c => players[c].Steps, blockNumber.Count);
        ShowArrow(currenPlayerTurn);
        SetInteractable(true);
    }

    private void SetInteractable(bool on)
    {
        if (diceRollButton != null) diceRollButton.Interactable = on;
    }

    private void ShowArrow(string colour)
    {
        Tint(colour);
        arrowTurn?.SetActive(true);
    }

    private void Tint(string colour)
    {
        var tint = PlayerColour.TurnTint(colour);
        if (RollDice != null) RollDice.Color = tint;
        if (arrowTurnImage != null) arrowTurnImage.Color = tint;
    }

    /// <summary>
    /// Shows the result once one racer is left unranked: after one finisher for one or two players,
    /// two for three, three for four. Until then nothing is shown and play goes on.
    /// </summary>
    private void ResultCheck()
    {
        var rank = playersRank;
        switch (Players)
        {
            case 3 when rank.Count >= 2:
                Fill(ThreePlayer_RankOneText, rank[0]);
                Fill(ThreePlayer_RankTwoText, rank[1]);
                ThreePlayersWinScreen?.SetActive(true);
                break;
            case 4 when rank.Count >= 3:
                Fill(FourPlayer_RankOneText, rank[0]);
                Fill(FourPlayer_RankTwoText, rank[1]);
                Fill(FourPlayer_RankThreeText, rank[2]);
                FourPlayersWinScreen?.SetActive(true);
                break;
            case 1 or 2 when rank.Count >= 1:
                Fill(TwoPlayer_WinningPlayerText, rank[0]);
                // One player shares the two-player screen, so this line tells the cases apart; Red
                // at the head of the ranking means the person won.
                if (TwoPlayer_Subtitle != null)
                    TwoPlayer_Subtitle.Text = Players == 1
                        ? rank[0] == PlayerColour.Red ? "You beat the computer!" : "The computer got there first"
                        : "reached square 100 first";
                TwoPlayersWinScreen?.SetActive(true);
                break;
        }
    }

    /// <summary>
    /// The colour word serves both as the text shown and as the key to its tint.
    /// </summary>
    private static void Fill(Label? label, string colour)
    {
        if (label == null) return;
        label.Text = colour;
        label.Color = PlayerColour.RankTint(colour);
    }

    /// <summary>A piece touched a square: that square is now its square.</summary>
    public void SetAtBlock(string colour, string square) => players[colour].AtBlock = square;

    /// <summary>A piece reached square 100: the win cue and its place in the ranking. False when it was already ranked.</summary>
    public bool RegisterFinish(string colour)
    {
        // A repeated contact with square 100 stops here, so each colour is ranked once, and the
        // false result keeps the contact script from celebrating again.
        if (playersRank.Contains(colour)) return false;
        sounds?.Play(SnakeCue.Win);
        // Appending keeps the list in finishing order, which ResultCheck reads as first, second
        // and third.
        playersRank.Add(colour);
        Changed?.Invoke();
        return true;
    }

    public void YesMethod_WinScreen()
    {
        Clock.TimeScale = 1;
        fade?.FadeToScene(BoardScene);
    }

    public void NoMethod_WinScreen()
    {
        Clock.TimeScale = 1;
        fade?.FadeToScene(MenuScene);
    }

    /// <summary>The leave button: asks first, with the game paused behind the question.</summary>
    public void ExitMethod()
    {
        sounds?.Play(SnakeCue.Button);
        confirmScreen?.SetActive(true);
        // Stays at 0 until YesMethod or NoMethod sets it back to 1.
        Clock.TimeScale = 0;
    }

    public void YesMethod()
    {
        // Time must run again before leaving, since ExitMethod stopped it.
        Clock.TimeScale = 1;
        sounds?.Play(SnakeCue.Button);
        fade?.FadeToScene(MenuScene);
    }

    /// <summary>
    /// Closes the question and lets time run on. The turn's state is untouched, so a roll or move
    /// that was under way continues.
    /// </summary>
    public void NoMethod()
    {
        Clock.TimeScale = 1;
        sounds?.Play(SnakeCue.Button);
        confirmScreen?.SetActive(false);
    }
}
