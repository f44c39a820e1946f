using System.Collections;
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Routines;
using Parlor.Games.Mancala.Rules;

namespace Parlor.Games.Mancala.Scene;

/// <summary>
/// Runs a game on the board scene: a turn loop stepped once a frame that turns taps and the computer's
/// choices into moves of the rules' board, and plays each move out with the stones, slot by slot with
/// short pauses; the capture offer waits for a tap on the facing pit; the turn clock runs alongside.
/// </summary>
public sealed class MancalaController : Behaviour
{
    /// <summary>Logged when a capture is offered.</summary>
    public const string CaptureLog = "Got the other player stones";

    private static readonly Vector3 SowAway = new(150, 150, 150);
    private static readonly Vector3 CaptureAway = new(100, 100, 100);

    /// <summary>The game itself; the slots show it stone by stone as moves play out.</summary>
    public readonly MancalaBoard Board = new();

    /// <summary>The pause in seconds after each stone that is moved.</summary>
    public float StonePause = 0.01f;
    public PlayConfiguration? Configuration;
    public PlayMode Mode;
    public ComputerLevel Level;
    public TurnPhase Phase = TurnPhase.Initial;

    /// <summary>The fourteen slots, slot n at index n.</summary>
    public List<Slot> Slots = new();

    /// <summary>The mover's turn clock, 1 down to 0.</summary>
    public float ClockLeft;
    public BoardObject? BoardObject;

    /// <summary>Where the board is made; the scene gives it.</summary>
    public GameObject? BoardParent;

    private Routine? clock;

    public static MancalaController? Of(GameHost host) => host.Shared.Instance<MancalaController>();

    public Side Mover => Board.Mover;

    public int TurnTime => Configuration?.TurnTime ?? 30;

    public PlayerChoice StoredChoice => PlayerChoiceStore.Of(Host)?.Choice ?? new PlayerChoice();

    private GameScreen? Screen => GameScreen.Of(Host);

    /// <summary>Whether the turn clock is running now.</summary>
    public bool ClockRunning => clock is { IsRunning: true };

    protected override void Awake() => Host.Shared.Replace(this);

    protected override void OnDestroy() => Host.Shared.Release(this);

    protected override void Start()
    {
        Mode = StoredChoice.Mode;
        Level = StoredChoice.Level;
        Initialize();
        Screen?.Initialize();
        StartGame();
    }

    public void StartGame() => Phase = TurnPhase.Start;

    public void Initialize()
    {
        Configuration = PlayConfigurations.Of(Host)?.For(Mode, Level);
        if (Mode == PlayMode.Tutorial)
        {
            TutorialScreen.Of(Host)?.StartTutorial();
            return;
        }
        LoadBoard();
        Screen?.UpdateScore(0, 0);
        FillStones();
    }

    protected override void Update()
    {
        switch (Phase)
        {
            case TurnPhase.Start:
                Phase = TurnPhase.AwaitingMove;
                if (Mode != PlayMode.Tutorial) StartTurnClock();
                break;
            case TurnPhase.AwaitingMove:
                if (ComputerToMove) ComputerMoves();
                break;
            case TurnPhase.AwaitingCapture:
                if (ComputerToMove) ComputerCaptures();
                break;
            case TurnPhase.CheckingEnd:
                FinishMove();
                break;
        }
    }

    private bool AgainstComputer => Mode == PlayMode.AgainstComputer;
    private bool ComputerToMove => AgainstComputer && Mover == Side.PlayerTwo;

    public void LoadBoard()
    {
        if (Configuration?.BoardPrefab is not { } prefab) return;
        var made = prefab.Instantiate(Scene, BoardParent);
        BoardObject = made.GetComponent<BoardObject>();
        Slots = made.GetComponentsInChildren<Slot>().OrderBy(s => s.Number).ToList();
        foreach (var s in Slots)
            if (s.Target != null) s.Target.Controller = this;
    }

    /// <summary>Four stones into every pit, one after another; player 1 moves first once all lie.</summary>
    public Routine FillStones() => StartRoutine(Filling());

    private IEnumerator Filling()
    {
        foreach (var slot in Slots)
        {
            if (slot.IsStore) continue;
            for (int i = 0; i < MancalaRules.StonesPerPit; i++)
            {
                CreateStone(slot.Number);
                yield return new WaitForSeconds(0.001f);
            }
            slot.Count = MancalaRules.StonesPerPit;
        }
        Board.Fill();
    }

    public Stone? CreateStone(int slot)
    {
        if (Configuration is not { StonePrefabs.Count: > 0 } config) return null;
        var made = config.RandomStone(Host.Random).Instantiate(Scene);
        made.Name = "Stone";
        var stone = made.Require<Stone>();
        PlaceStone(SlotAt(slot), stone);
        return stone;
    }

    /// <summary>Drops a stone into a slot from a little above, somewhere over its middle, turning at random.</summary>
    public void PlaceStone(Slot slot, Stone stone)
    {
        stone.Owner.SetParent(slot.Owner);
        stone.Owner.LocalPosition = Vector3.Zero;
        float r = slot.Radius;
        var bowl = slot.Bowl;
        float reach = bowl == null ? 0 : Vector3.Distance(bowl.A, bowl.B) / 2;
        float x = Host.Random.Range(-r / 2, r / 2);
        float z = Host.Random.Range(-r / 2 - reach, r / 2 + reach);
        var at = slot.Centre + new Vector3(x, r / 2, z);
        // A stone is never let go inside another: it starts above whatever already lies there.
        at.Y = FreeHeight(at);
        var axis = new Vector3(Host.Random.Range(-1f, 1f), Host.Random.Range(-1f, 1f), Host.Random.Range(-1f, 1f));
        var rotation = axis.LengthSquared() > 1e-6f
            ? Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), Host.Random.Range(0f, MathF.Tau))
            : Quaternion.Identity;
        stone.Drop(at, rotation, new Vector3(0, -1, 0));
        slot.Held.Add(stone);
    }

    private float FreeHeight(Vector3 at)
    {
        var world = StoneWorld.Of(Host);
        if (world == null) return at.Y;
        float gap = BoardLayout.StoneRadius * 2 + 0.01f;
        for (int tries = 0; tries < 64; tries++)
        {
            bool clear = true;
            foreach (var s in world.Stones)
            {
                if (s.Hidden) continue;
                if (Vector3.DistanceSquared(s.Body.Position, at) < gap * gap) { clear = false; break; }
            }
            if (clear) return at.Y;
            at.Y += BoardLayout.StoneRadius;
        }
        return at.Y;
    }

    public Slot SlotAt(int n) => Slots[n];

    /// <summary>The counts of all fourteen slots in the rules' board, slot n at index n.</summary>
    public int[] Counts() => Board.ToArray();

    public void LightSlot(int slot, bool show)
    {
        if (slot >= 0 && slot < Slots.Count && Slots[slot].Target is { } target) target.Lit = show;
    }

    /// <summary>A player's tap on a slot.</summary>
    public void Tap(int slot) => Tap(slot, false);

    public void Tap(int slot, bool byComputer)
    {
        if (slot < 0 || slot >= Slots.Count) return;
        if (Phase == TurnPhase.AwaitingCapture)
        {
            if (Board.LastSlot is int last && slot == MancalaRules.OppositeSlot(last))
            {
                Phase = TurnPhase.MovingStones;
                Capture(slot, byComputer);
            }
            else Shake(slot);
        }
        else if (Phase == TurnPhase.AwaitingMove)
        {
            if (MaySow(slot, byComputer)) Sow(slot, byComputer);
            else Shake(slot);
        }
    }

    /// <summary>
    /// Whether a slot may be sown now: against the computer, a person sows only his own slots on his turn
    /// while the computer's choice is taken as it comes; two people each sow their own; the tutorial sows nothing.
    /// </summary>
    public bool MaySow(int slot, bool byComputer)
    {
        if (slot < 0 || slot >= Slots.Count || Board[slot] == 0) return false;
        return Mode switch
        {
            PlayMode.AgainstComputer => byComputer || (Mover == Side.PlayerOne && Board.MaySow(slot)),
            PlayMode.TwoPlayers => Board.MaySow(slot),
            _ => false,
        };
    }

    /// <summary>A refused tap: the slot's stones jump a little.</summary>
    public void Shake(int slot)
    {
        if (slot < 0 || slot >= Slots.Count) return;
        foreach (var s in Slots[slot].Held)
            s.Body.AddForce(RandomInsideUnitSphere() * 100);
    }

    private Vector3 RandomInsideUnitSphere()
    {
        while (true)
        {
            var v = new Vector3(Host.Random.Range(-1f, 1f), Host.Random.Range(-1f, 1f), Host.Random.Range(-1f, 1f));
            if (v.LengthSquared() <= 1) return v;
        }
    }

    public void Sow(int slot, bool byComputer)
    {
        Phase = TurnPhase.MovingStones;
        StopTurnClock();
        StartRoutine(Sowing(slot, byComputer));
    }

    private IEnumerator Sowing(int slot, bool byComputer)
    {
        if (byComputer) yield return new WaitForSeconds(Host.Random.Range(1, 3));
        var path = Board.Sow(slot);
        var hand = TakeStones(SlotAt(slot), SowAway);
        var moved = new List<Stone>(hand);
        foreach (int at in path)
        {
            if (hand.Count == 0) break;
            var target = SlotAt(at);
            target.Count++;
            PlaceStone(target, hand[0]);
            hand.RemoveAt(0);
            yield return new WaitForSeconds(StonePause);
        }
        foreach (var s in moved) s.Highlight(false, false);

        if (Board.CaptureOffer is int facing)
        {
            Host.Log.Info(CaptureLog);
            Screen?.ShowMessage(SideNames.CaptureOffer(Mover, AgainstComputer));
            Phase = TurnPhase.AwaitingCapture;
            foreach (var s in SlotAt(facing).Held) s.Highlight(true, true);
            StartTurnClock();
        }
        else Phase = TurnPhase.CheckingEnd;
    }

    private static List<Stone> TakeStones(Slot slot, Vector3 away)
    {
        var hand = new List<Stone>(slot.Held);
        slot.Held.Clear();
        slot.Count = 0;
        foreach (var s in hand) s.Hide(away);
        return hand;
    }

    /// <summary>Moves a pit's stones, then those of the pit facing it, into the mover's store.</summary>
    public Routine Capture(int pit, bool byComputer) => StartRoutine(Capturing(pit, byComputer));

    private IEnumerator Capturing(int pit, bool byComputer)
    {
        if (byComputer) yield return new WaitForSeconds(Host.Random.Range(1, 3));
        StopTurnClock();
        Board.Capture(pit);
        var store = SlotAt(MancalaRules.StoreOf(Mover));
        var captured = new List<Stone>();
        foreach (int from in new[] { pit, MancalaRules.OppositeSlot(pit) })
        {
            var hand = TakeStones(SlotAt(from), CaptureAway);
            foreach (var s in hand)
            {
                store.Count++;
                PlaceStone(store, s);
                captured.Add(s);
                yield return new WaitForSeconds(StonePause);
            }
        }
        foreach (var s in captured) s.Highlight(false, false);
        if (Mode != PlayMode.Tutorial) Phase = TurnPhase.CheckingEnd;
    }

    /// <summary>The computer takes the capture on offer.</summary>
    public void ComputerCaptures()
    {
        if (Board.LastSlot is int last) Tap(MancalaRules.OppositeSlot(last), true);
        Phase = TurnPhase.MovingStones;
    }

    /// <summary>Shows the score and what the finished move leads to: the end, another turn for the mover, or the other side's turn.</summary>
    public void FinishMove()
    {
        var mover = Mover;
        Screen?.UpdateScore(Board.Score(Side.PlayerOne), Board.Score(Side.PlayerTwo));
        switch (Board.FinishMove())
        {
            case MoveEnd.GameOver:
                Screen?.ShowEndGamePanel(Board.Outcome);
                StopTurnClock();
                Phase = TurnPhase.Over;
                break;
            case MoveEnd.PlaysAgain:
                if (mover == Side.PlayerOne || Mode == PlayMode.TwoPlayers) Screen?.ShowMessage(SideNames.PlayAgain(mover, AgainstComputer));
                Phase = TurnPhase.AwaitingMove;
                StartTurnClock();
                break;
            default:
                Screen?.SetPlayer(Mover);
                Phase = TurnPhase.AwaitingMove;
                StartTurnClock();
                break;
        }
    }

    public void StartTurnClock()
    {
        StopTurnClock();
        clock = StartRoutine(TurnClock());
    }

    public void StopTurnClock()
    {
        clock?.Stop();
        clock = null;
    }

    private IEnumerator TurnClock()
    {
        ClockLeft = 1;
        Screen?.ResetTimer(MancalaRules.Other(Mover));
        // The mover is read afresh each frame: the first clock starts while the board is still being filled.
        while (ClockLeft > 0)
        {
            Screen?.UpdateTimer(Mover, ClockLeft);
            ClockLeft -= 0.8f * Clock.DeltaTime / TurnTime;
            yield return null;
        }
        ClockLeft = 0;
        Screen?.UpdateTimer(Mover, 0);
        if (Slots.Count == MancalaRules.SlotCount) Screen?.UpdateScore(Board.Score(Side.PlayerOne), Board.Score(Side.PlayerTwo));
        Screen?.ShowTimeOut(Mover);
        Phase = TurnPhase.Over;
        clock = null;
    }

    /// <summary>The computer's turn: a pit drawn from its level's list, played as a computer move.</summary>
    public void ComputerMoves()
    {
        if (ComputerPlayer.Choose(Board.Counts, Level, Host.Random) is int pit) Tap(pit, true);
    }

    /// <summary>Loads the scene again by its name.</summary>
    public void Restart()
    {
        Host.Clock.TimeScale = 1;
        Host.Scenes.Load(Host.Scenes.ActiveName);
    }
}
