using System.Collections;
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Animation;
using Parlor.Engine.Input;
using Parlor.Engine.Routines;
using Parlor.Engine.Services;
using Parlor.Engine.Ui;
using Parlor.Games.Shell.Kit;
using Parlor.Games.Shell.Navigation;
using Parlor.Games.Shell.Sound;
using Parlor.Games.Snakes.Rules;

namespace Parlor.Games.Snakes.Scene;

/// <summary>
/// Runs a snakes and ladders race on its board: the rules live in <see cref="Race"/>; this rolls the die,
/// moves the piece whose turn it is, takes ladders and snakes, rolls for the computer and shows the result
/// screen once enough players have reached square 100.
/// </summary>
public sealed class SnakesController : Behaviour
{
    public const float RollPause = 1f;
    public const float ComputerPause = 0.7f;

    public SnakesRace Race { get; private set; } = new(2);

    /// <summary>The hundred squares in board order: square k is element k-1.</summary>
    public readonly List<GameObject> Squares = new();
    public readonly PlayerSlot[] Slots = Enumerable.Range(0, 4).Select(seat => new PlayerSlot(seat)).ToArray();

    public RandomSource? DieRandom;

    /// <summary>When set, the die shows these numbers instead of random ones: a scripted replay.</summary>
    public Func<int>? ScriptedRolls;

    public GameObject? Arrow;
    public Image? ArrowImage;
    /// <summary>The halo behind the die, tinted with the turn's colour.</summary>
    public Image? DieHalo;
    public Button? DieButton;
    /// <summary>The six rolled faces: element 0 shows a 1.</summary>
    public readonly GameObject?[] RolledFaces = new GameObject?[6];
    public GameObject? BiteEffect;

    /// <summary>The path markers of each snake from head to tail, keyed by its head square.</summary>
    public readonly Dictionary<int, GameObject[]> SnakePathMarkers = new();
    /// <summary>The snakes' paths as points, copied from the markers when the board starts.</summary>
    public readonly Dictionary<int, Vector3[]> SnakePaths = new();
    /// <summary>Each ladder's top, keyed by its foot square; it stands on the ladder's destination.</summary>
    public readonly Dictionary<int, GameObject> LadderTops = new();

    /// <summary>The result of a one- or two-player game, and of three and four.</summary>
    public GameObject? WinnerScreen, ThreePlayerResult, FourPlayerResult;
    public Label? WinnerText;
    /// <summary>A line under the winner: who that is in a game against the computer.</summary>
    public Label? WinnerSubtitle;
    /// <summary>The finishers' words on the three- and four-player results, first place first.</summary>
    public readonly Label?[] ThreePlayerRanks = new Label?[2];
    public readonly Label?[] FourPlayerRanks = new Label?[3];

    public ModalDialog? LeaveDialog;
    public LevelChanger? Fade;
    public SoundBag<SnakesCue>? Sounds;

    private PlayerSlot? moving;
    private bool busy;

    public PlayerSlot Slot(int seat) => Slots[seat];
    public PlayerSlot TurnSlot => Slots[Race.Turn];

    /// <summary>True from a roll until its turn ends: the die does not take a second roll meanwhile.</summary>
    public bool Busy => busy;

    /// <summary>True once any result screen is up.</summary>
    public bool ResultShown => WinnerScreen?.ActiveSelf == true || ThreePlayerResult?.ActiveSelf == true || FourPlayerResult?.ActiveSelf == true;

    protected override void Start()
    {
        DieRandom = Host.Random;
        int count = SnakesMenuChoice.Of(Host).Players;
        Race = new SnakesRace(count);
        if (count is >= 1 and <= 4)
            for (int seat = 0; seat < Slots.Length; seat++) Slots[seat].Piece?.SetActive(seat < Race.Seats);
        foreach (var face in RolledFaces) face?.SetActive(false);

        SnakePaths.Clear();
        foreach (var (head, path) in SnakePathMarkers) SnakePaths[head] = path.Select(o => o.Position).ToArray();

        Tint(Race.Turn);
        foreach (var slot in Slots) slot.MoveFrame?.SetActive(false);
        WinnerScreen?.SetActive(false);
        ThreePlayerResult?.SetActive(false);
        FourPlayerResult?.SetActive(false);
    }

    protected override void Update()
    {
        var input = Host.Input;
        if (input.BackPressed)
        {
            if (LeaveDialog?.IsOpen == true) Stay();
            else if (ResultShown) BackToMenu();
            else AskToLeave();
            return;
        }
        if (LeaveDialog?.IsOpen == true)
        {
            if (input.KeyDown(Key.Enter)) Leave();
            return;
        }
        if (ResultShown)
        {
            if (input.KeyDown(Key.Enter)) PlayAgain();
            return;
        }
        if ((input.KeyDown(Key.Space) || input.KeyDown(Key.Enter)) && DieButton is { IsInteractable: true })
            RollDie();
    }

    /// <summary>The die button; the computer's roll comes here too.</summary>
    public void RollDie()
    {
        if (busy) return;
        busy = true;
        if (DieButton != null) DieButton.Interactable = false;
        Arrow?.SetActive(false);
        Race.SetRoll(ScriptedRolls != null ? Math.Clamp(ScriptedRolls(), 1, 6) : (DieRandom ?? Host.Random).Range(1, 7));
        RolledFaces[Race.Roll - 1]?.SetActive(true);
        StartRoutine(UseRollLater());
        Sounds?.Play(SnakesCue.Dice);
    }

    private IEnumerator UseRollLater()
    {
        yield return new WaitForSeconds(RollPause);
        var slot = TurnSlot;
        if (!Race.CanMove)
        {
            EndTurn();
            yield break;
        }
        foreach (var other in Slots) other.MoveFrame?.SetActive(other == slot);
        MovePiece(slot);
    }

    private IEnumerator ComputerRollLater()
    {
        yield return new WaitForSeconds(ComputerPause);
        RollDie();
    }

    private void MovePiece(PlayerSlot slot)
    {
        if (slot.Piece == null) { EndTurn(); return; }
        Sounds?.Play(SnakesCue.Player);
        Arrow?.SetActive(false);
        int s = Race.Square(slot.Seat), d = Race.Roll;
        moving = slot;
        Tween tween;
        if (d == 1)
            tween = PieceGlide.Move(Host, slot.Piece, SquarePosition(s + 1, slot), 0.5f, Ease.Linear);
        else
        {
            var path = new Vector3[d];
            for (int i = 0; i < d; i++) path[i] = SquarePosition(s + 1 + i, slot);
            tween = PieceGlide.Path(Host, slot.Piece, path, d / 3f, Ease.Linear);
        }
        Race.Advance();
        tween.OnComplete(TakeJump);
    }

    /// <summary>Where a piece stands on square k (1 to 100).</summary>
    public Vector3 SquarePosition(int square, PlayerSlot slot) => Squares[square - 1].Position + slot.Offset;

    private void TakeJump()
    {
        var slot = moving ?? TurnSlot;
        if (slot.Piece == null || Race.TakeJump() is not { } jump)
        {
            EndTurn();
            return;
        }
        if (jump.Kind == JumpKind.Ladder)
        {
            Sounds?.Play(SnakesCue.Ladder);
            var top = LadderTops.TryGetValue(jump.From, out var t) ? t.Position : Squares[jump.To - 1].Position;
            PieceGlide.Move(Host, slot.Piece, top + slot.Offset, 0.5f, Ease.Linear).OnComplete(EndTurn);
        }
        else
        {
            Sounds?.Play(SnakesCue.Snake);
            if (BiteEffect != null)
            {
                BiteEffect.Position = Squares[jump.From - 1].Position;
                BiteEffect.SetActive(false);
                BiteEffect.SetActive(true);
            }
            var points = SnakePaths.TryGetValue(jump.From, out var p) ? p : [Squares[jump.To - 1].Position];
            var path = points.Select(pt => pt + slot.Offset).ToArray();
            PieceGlide.Path(Host, slot.Piece, path, Math.Max(1, Race.Roll) / 3f, Ease.Linear).OnComplete(EndTurn);
        }
    }

    private void EndTurn()
    {
        foreach (var slot in Slots) slot.MoveFrame?.SetActive(false);
        moving = null;
        busy = false;
        Race.EndTurn();
        ShowTurn();
        foreach (var face in RolledFaces) face?.SetActive(false);
        ShowResult();
    }

    /// <summary>The arrow and the die's tint for the new turn; against the computer its turns roll by themselves.</summary>
    private void ShowTurn()
    {
        if (Race.AgainstComputer && Race.Turn == SnakesRace.ComputerSeat)
        {
            Arrow?.SetActive(false);
            Tint(Race.Turn);
            SetInteractable(false);
            StartRoutine(ComputerRollLater());
            return;
        }
        Tint(Race.Turn);
        Arrow?.SetActive(true);
        SetInteractable(true);
    }

    private void SetInteractable(bool on)
    {
        if (DieButton != null) DieButton.Interactable = on;
    }

    private void Tint(int seat)
    {
        var tint = SeatColours.TurnTint(seat);
        if (DieHalo != null) DieHalo.Color = tint;
        if (ArrowImage != null) ArrowImage.Color = tint;
    }

    private void ShowResult()
    {
        var rank = Race.Ranking;
        switch (Race.Players)
        {
            case 3 when rank.Count >= 2:
                for (int i = 0; i < ThreePlayerRanks.Length; i++) Fill(ThreePlayerRanks[i], rank[i]);
                ThreePlayerResult?.SetActive(true);
                break;
            case 4 when rank.Count >= 3:
                for (int i = 0; i < FourPlayerRanks.Length; i++) Fill(FourPlayerRanks[i], rank[i]);
                FourPlayerResult?.SetActive(true);
                break;
            case 1 or 2 when rank.Count >= 1:
                Fill(WinnerText, rank[0]);
                if (WinnerSubtitle != null)
                    WinnerSubtitle.Text = Race.AgainstComputer
                        ? rank[0] == 0 ? "You beat the computer!" : "The computer got there first"
                        : "reached square 100 first";
                WinnerScreen?.SetActive(true);
                break;
        }
    }

    private static void Fill(Label? label, int seat)
    {
        if (label == null) return;
        label.Text = SeatColours.Word(seat);
        label.Color = SeatColours.RankTint(seat);
    }

    /// <summary>A piece reached square 100: the win cue and its place in the ranking. False when it was already ranked.</summary>
    public bool Finish(int seat)
    {
        if (!Race.Finish(seat)) return false;
        Sounds?.Play(SnakesCue.Win);
        return true;
    }

    /// <summary>The result screens' first button: the same count races again.</summary>
    public void PlayAgain()
    {
        Clock.TimeScale = 1;
        Fade?.FadeToScene(BoardScene.Name);
    }

    /// <summary>The result screens' second button: back to the game's menu.</summary>
    public void BackToMenu()
    {
        Clock.TimeScale = 1;
        Fade?.FadeToScene(MenuScene.Name);
    }

    /// <summary>The leave button: asks first, with the game paused behind the question.</summary>
    public void AskToLeave()
    {
        Sounds?.Play(SnakesCue.Button);
        LeaveDialog?.Show();
        Clock.TimeScale = 0;
    }

    public void Leave()
    {
        Clock.TimeScale = 1;
        Sounds?.Play(SnakesCue.Button);
        Fade?.FadeToScene(MenuScene.Name);
    }

    public void Stay()
    {
        Clock.TimeScale = 1;
        Sounds?.Play(SnakesCue.Button);
        LeaveDialog?.Hide();
    }
}
