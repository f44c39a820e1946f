using System.Collections;
using System.Numerics;
using Parlor.Engine;
using Parlor.Engine.Routines;
using Layout = Parlor.Games.Mancala.Scene.BoardLayout;

namespace Parlor.Games.Mancala.Torvane;

/// <summary>
/// The game: a turn state machine run once a frame, sowing slot by slot with short pauses, the capture
/// offer that waits for a tap on the facing pit, extra turns, the turn clock, the end and the computer.
/// </summary>
public sealed class GameManager : Behaviour
{
    public enum Turn { NONE = 0, PLAYER_1 = 1, PLAYER_2 = 2 }
    public enum GameState { INITIAL = 0, START = 1, TURN_START = 2, MOVE_STONES = 3, CAPTURE_STONES = 4, CHECK_END_CONDITION = 5, END = 6 }
    public enum WinState { PLAYER_1_WIN = 0, PLAYER_2_WIN = 1, DRAW = 2 }

    public const string SowLog = "Got the other player stones";

    private static readonly Vector3 SowAway = new(150, 150, 150);
    private static readonly Vector3 CaptureAway = new(100, 100, 100);

    public Turn turn;
    public float stonesSpeed = 0.01f;
    public GameConfiguration? gameConfiguration;
    public GameConfiguration.GameMode gameMode;
    public GameConfiguration.AILevel aiLevel;
    public GameState state = GameState.INITIAL;
    public List<Slot> slots = new();
    public Slot? lastSlot;
    public float turnDelay;
    public Board? board;

    /// <summary>Where the board is made; the scene gives it.</summary>
    public GameObject? boardParent;

    private Routine? clock;

    public static GameManager? instance(GameHost host) => host.Shared.Instance<GameManager>();

    public int turnTime => gameConfiguration?.turnTime ?? 30;

    public PlayerData player1Data => PlayerDataManager.Instance(Host)?.playerData ?? new PlayerData();

    private GameInterfaceManager? Ui => GameInterfaceManager.instance(Host);

    /// <summary>Whether the turn clock is running now.</summary>
    public bool ClockRunning => clock is { IsRunning: true };

    protected override void Awake() => Host.Shared.Replace(this);

    protected override void OnDestroy() => Host.Shared.Release(this);

    protected override void Start()
    {
        gameMode = player1Data.gameMode;
        aiLevel = player1Data.aiLevel;
        Initialize();
        Ui?.Initialize();
        StartGame();
    }

    public void StartGame() => state = GameState.START;

    public void Initialize()
    {
        gameConfiguration = ConfigurationManager.Instance(Host)?.GetGameConfigurationByType(gameMode, aiLevel);
        if (gameMode == GameConfiguration.GameMode.TUTORIAL)
        {
            TutorialInterfaceManager.instance(Host)?.StartTutorial();
            return;
        }
        LoadBoard();
        Ui?.UpdateScore(0, 0);
        InitializeStones();
    }

    protected override void Update()
    {
        switch (state)
        {
            case GameState.START:
                state = GameState.TURN_START;
                if (gameMode != GameConfiguration.GameMode.TUTORIAL) StartTurnClock();
                break;
            case GameState.TURN_START:
                if (ComputerToMove) PlayAI();
                break;
            case GameState.CAPTURE_STONES:
                if (ComputerToMove) CaptureStonesAI();
                break;
            case GameState.CHECK_END_CONDITION:
                CheckEndCondition();
                break;
        }
    }

    private bool ComputerGame => gameMode == GameConfiguration.GameMode.AGAINST_AI;
    private bool ComputerToMove => ComputerGame && turn == Turn.PLAYER_2;

    public void LoadBoard()
    {
        if (gameConfiguration?.boardPrefab is not { } prefab) return;
        var made = prefab.Instantiate(Scene, boardParent);
        board = made.GetComponent<Board>();
        slots = made.GetComponentsInChildren<Slot>().OrderBy(s => s.number).ToList();
        foreach (var s in slots)
            if (s.slotSelect != null) s.slotSelect.gameManager = this;
    }

    /// <summary>Four stones into every pit, one after another; player 1 moves first once all lie.</summary>
    public Routine InitializeStones() => StartRoutine(FillStones());

    private IEnumerator FillStones()
    {
        foreach (var slot in slots)
        {
            if (slot.house) continue;
            for (int i = 0; i < MancalaRules.StonesPerPit; i++)
            {
                CreateStone(slot.number);
                yield return new WaitForSeconds(0.001f);
            }
            slot.stones = MancalaRules.StonesPerPit;
        }
        turn = Turn.PLAYER_1;
    }

    public Stone? CreateStone(int slotNum)
    {
        if (gameConfiguration is not { stonesPrefab.Count: > 0 } config) return null;
        var made = config.GetRandomStone(Host.Random).Instantiate(Scene);
        made.Name = "Stone";
        var stone = made.Require<Stone>();
        PlaceStone(GetSlot(slotNum), stone);
        return stone;
    }

    /// <summary>Drops a stone into a slot from a little above, somewhere over its middle, turning at random.</summary>
    public void PlaceStone(Slot slotTra, Stone stone)
    {
        stone.Owner.SetParent(slotTra.Owner);
        stone.Owner.LocalPosition = Vector3.Zero;
        float r = slotTra.Radius;
        var bowl = slotTra.bowl;
        float reach = bowl == null ? 0 : Vector3.Distance(bowl.A, bowl.B) / 2;
        float x = Host.Random.Range(-r / 2, r / 2);
        float z = Host.Random.Range(-r / 2 - reach, r / 2 + reach);
        var at = slotTra.Centre + new Vector3(x, r / 2, z);
        // A stone is never let go inside another: it starts above whatever already lies there.
        at.Y = FreeHeight(at);
        var axis = new Vector3(Host.Random.Range(-1f, 1f), Host.Random.Range(-1f, 1f), Host.Random.Range(-1f, 1f));
        var rotation = axis.LengthSquared() > 1e-6f
            ? Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), Host.Random.Range(0f, MathF.Tau))
            : Quaternion.Identity;
        stone.Drop(at, rotation, new Vector3(0, -1, 0));
        slotTra.held.Add(stone);
    }

    private float FreeHeight(Vector3 at)
    {
        var world = StoneWorld.Of(Host);
        if (world == null) return at.Y;
        float gap = Layout.StoneRadius * 2 + 0.01f;
        for (int tries = 0; tries < 64; tries++)
        {
            bool clear = true;
            foreach (var s in world.stones)
            {
                if (s.Hidden) continue;
                if (Vector3.DistanceSquared(s.body.Position, at) < gap * gap) { clear = false; break; }
            }
            if (clear) return at.Y;
            at.Y += Layout.StoneRadius;
        }
        return at.Y;
    }

    public Slot GetSlot(int n) => slots[n];
    public int GetNextSlot(int n) => MancalaRules.NextSlot(n);
    public int GetOppositeSlotNum(int n) => MancalaRules.OppositeSlot(n);
    public int GetOtherPlayerSlotNum(int n) => MancalaRules.OtherPlayerSlot(n);

    /// <summary>The counts of all fourteen slots, slot n at index n.</summary>
    public int[] Counts() => slots.Select(s => s.stones).ToArray();

    public void HighlightSlot(int slotNum, bool show)
    {
        if (slotNum >= 0 && slotNum < slots.Count && slots[slotNum].slotSelect is { } select) select.lit = show;
    }

    public void OnSlotClick(int slotNum) => OnSlotClick(slotNum, false);

    public void OnSlotClick(int slotNum, bool aiPlay)
    {
        if (slotNum < 0 || slotNum >= slots.Count) return;
        if (state == GameState.CAPTURE_STONES)
        {
            if (lastSlot != null && slotNum == GetOppositeSlotNum(lastSlot.number))
            {
                state = GameState.MOVE_STONES;
                CaptureStones(slotNum, aiPlay);
            }
            else ShakeStones(slotNum);
        }
        else if (state == GameState.TURN_START)
        {
            if (CanSelectSlot(slotNum, aiPlay)) MoveStones(slotNum, aiPlay);
            else ShakeStones(slotNum);
        }
    }

    public bool CanSelectSlot(int slotNum, bool aiPlay)
    {
        if (slotNum < 0 || slotNum >= slots.Count) return false;
        var slot = slots[slotNum];
        if (slot.stones == 0) return false;
        return gameMode switch
        {
            GameConfiguration.GameMode.AGAINST_AI => aiPlay || (slot.p1Owner && turn == Turn.PLAYER_1),
            GameConfiguration.GameMode.OFFLINE => turn switch
            {
                Turn.PLAYER_1 => slot.p1Owner,
                Turn.PLAYER_2 => !slot.p1Owner,
                _ => false,
            },
            _ => false,
        };
    }

    /// <summary>A refused tap: the slot's stones jump a little.</summary>
    public void ShakeStones(int slotNum)
    {
        if (slotNum < 0 || slotNum >= slots.Count) return;
        foreach (var s in slots[slotNum].held)
            s.body.AddForce(RandomInsideUnitSphere() * 100);
    }

    private Vector3 RandomInsideUnitSphere()
    {
        while (true)
        {
            var v = new Vector3(Host.Random.Range(-1f, 1f), Host.Random.Range(-1f, 1f), Host.Random.Range(-1f, 1f));
            if (v.LengthSquared() <= 1) return v;
        }
    }

    public void MoveStones(int slotNum, bool aiPlay)
    {
        state = GameState.MOVE_STONES;
        StopTurnClock();
        StartRoutine(Sow(slotNum, aiPlay));
    }

    private IEnumerator Sow(int slotNum, bool aiPlay)
    {
        if (aiPlay) yield return new WaitForSeconds(Host.Random.Range(1, 3));
        var hand = TakeStones(GetSlot(slotNum), SowAway);
        int at = slotNum, skip = MancalaRules.SkippedStoreOf(turn);
        var moved = new List<Stone>(hand);
        while (hand.Count > 0)
        {
            at = GetNextSlot(at);
            if (at == skip) at = GetNextSlot(at);
            var slot = GetSlot(at);
            slot.stones++;
            PlaceStone(slot, hand[0]);
            hand.RemoveAt(0);
            yield return new WaitForSeconds(stonesSpeed);
        }
        foreach (var s in moved) s.Highlight(false, false);
        lastSlot = GetSlot(at);

        bool own = lastSlot.p1Owner == (turn == Turn.PLAYER_1);
        if (!lastSlot.house && own && lastSlot.stones == 1 && GetSlot(GetOppositeSlotNum(lastSlot.number)) is { stones: >= 1 } facing)
        {
            Host.Log.Info(SowLog);
            Ui?.ShowMessage(SideNames.CaptureOffer(turn, ComputerGame));
            state = GameState.CAPTURE_STONES;
            foreach (var s in facing.held) s.Highlight(true, true);
            StartTurnClock();
        }
        else state = GameState.CHECK_END_CONDITION;
    }

    private static List<Stone> TakeStones(Slot slot, Vector3 away)
    {
        var hand = new List<Stone>(slot.held);
        slot.held.Clear();
        slot.stones = 0;
        foreach (var s in hand) s.Hide(away);
        return hand;
    }

    /// <summary>Moves pit <paramref name="slotNum"/>'s stones, then those of the pit facing it, into the mover's store.</summary>
    public Routine CaptureStones(int slotNum, bool aiPlay) => StartRoutine(Capture(slotNum, aiPlay));

    private IEnumerator Capture(int slotNum, bool aiPlay)
    {
        if (aiPlay) yield return new WaitForSeconds(Host.Random.Range(1, 3));
        StopTurnClock();
        var store = GetSlot(MancalaRules.StoreOf(turn));
        var captured = new List<Stone>();
        foreach (int pit in new[] { slotNum, GetOppositeSlotNum(slotNum) })
        {
            var hand = TakeStones(GetSlot(pit), CaptureAway);
            foreach (var s in hand)
            {
                store.stones++;
                PlaceStone(store, s);
                captured.Add(s);
                yield return new WaitForSeconds(stonesSpeed);
            }
        }
        foreach (var s in captured) s.Highlight(false, false);
        if (gameMode != GameConfiguration.GameMode.TUTORIAL) state = GameState.CHECK_END_CONDITION;
    }

    public void CaptureStonesAI()
    {
        if (lastSlot != null) OnSlotClick(GetOppositeSlotNum(lastSlot.number), true);
        state = GameState.MOVE_STONES;
    }

    public void CheckEndCondition()
    {
        bool p1Empty = Enumerable.Range(1, 6).All(n => GetSlot(n).stones == 0);
        bool p2Empty = Enumerable.Range(8, 6).All(n => GetSlot(n).stones == 0);
        int p1 = GetSlot(7).stones, p2 = GetSlot(0).stones;
        Ui?.UpdateScore(p1, p2);
        if (p1Empty || p2Empty)
        {
            Ui?.ShowEndGamePanel(p1 == p2 ? WinState.DRAW : p2 > p1 ? WinState.PLAYER_2_WIN : WinState.PLAYER_1_WIN);
            StopTurnClock();
            state = GameState.END;
        }
        else if (lastSlot != null && lastSlot.number == MancalaRules.StoreOf(turn))
        {
            if (turn == Turn.PLAYER_1 || gameMode == GameConfiguration.GameMode.OFFLINE) Ui?.ShowMessage(SideNames.PlayAgain(turn, ComputerGame));
            state = GameState.TURN_START;
            StartTurnClock();
        }
        else
        {
            turn = turn == Turn.PLAYER_1 ? Turn.PLAYER_2 : Turn.PLAYER_1;
            Ui?.SetPlayer(turn);
            state = GameState.TURN_START;
            StartTurnClock();
        }
        lastSlot = null;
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
        turnDelay = 1;
        var other = turn == Turn.PLAYER_1 ? Turn.PLAYER_2 : Turn.PLAYER_1;
        Ui?.ResetTimer(other);
        while (turnDelay > 0)
        {
            Ui?.UpdateTimer(turn, turnDelay);
            turnDelay -= 0.8f * Clock.DeltaTime / turnTime;
            yield return null;
        }
        turnDelay = 0;
        Ui?.UpdateTimer(turn, 0);
        if (slots.Count == 14) Ui?.UpdateScore(GetSlot(7).stones, GetSlot(0).stones);
        Ui?.ShowTimeOut(turn);
        state = GameState.END;
        clock = null;
    }

    /// <summary>The computer's turn: a pit from the list its level draws from, played as a computer move.</summary>
    public void PlayAI()
    {
        var list = MancalaRules.ChoiceList(Counts(), aiLevel);
        if (list.Count == 0) return;
        OnSlotClick(list[Host.Random.Range(0, list.Count)], true);
    }

    /// <summary>Loads the scene again by its name.</summary>
    public void Restart()
    {
        Host.Clock.TimeScale = 1;
        Host.Scenes.Load(Host.Scenes.ActiveName);
    }
}
