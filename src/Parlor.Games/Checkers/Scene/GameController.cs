/*
 * Runs the course of a game: StartGame builds a fresh Core and sets up the views, and Update then
 * checks each frame whether Black's move needs a routine. Restart and BackToChoice both stop the
 * running routine before touching the views; the first starts again with the same choices, the
 * second drops the Core and opens the mode panel. The board and panels views must be set before
 * StartGame is called.
 */
using Parlor.Engine;
using Parlor.Engine.Routines;
using Parlor.Games.Checkers.Rules;

namespace Parlor.Games.Checkers.Scene;

/// <summary>Starts and restarts games and drives the computer's turns and the second player's wait.</summary>
public sealed class GameController : Behaviour
{
    public readonly SceneEvent StartNewGameEvent = new();
    public BoardController? BoardViewCompoennt;
    public UiViewController? UiViewComponent;
    public bool IsGameStart;
    public UserColor CurrentUserColor = UserColor.White;
    public Core? CoreInstance;
    public GameMode Mode = GameMode.PlayerVsAI;

    /// <summary>
    /// Kept so that a pending move can be stopped when the game restarts or is left.
    /// </summary>
    private Routine? moveRoutine;

    public void ChooseMode(GameMode mode) => Mode = mode;

    protected override void Update() => MovesAction();

    /// <summary>Whenever Black is to move and nothing is running for it, start the computer's step or the friend's wait.</summary>
    public void MovesAction()
    {
        if (!IsGameStart || CoreInstance is not { } core) return;
        // This is reached every frame, so IsAiMove is what prevents a second routine while one is
        // under way.
        if (core.CurrentMoveColor != CheckerColor.Black || core.IsAiMove) return;
        StopRoutine(moveRoutine);
        moveRoutine = StartRoutine(Mode == GameMode.PlayerVsPlayer ? core.SecondPlayerMove() : core.BotMove());
    }

    public void StartGame()
    {
        IsGameStart = true;
        var ui = UiViewComponent!;
        var board = BoardViewCompoennt!;
        ui.SetUIByGameState(false);
        // Both scores start at the full number of pieces.
        ui.UpdateGameScore(Core._checkerCount, Core._checkerCount);
        ui.UpdateUserNames();
        if (ui.MainButttonImage is { Enabled: false } main) main.Enabled = true;
        var config = DataConfig.Instance(Host);
        // With no audio component in the scene, Core gets a player that does nothing and needs no
        // null checks.
        var audio = (IAudioPlayer?)AudioController.Instance(Host) ?? new Silent();
        // The pause and the mode are passed as functions, so Core reads their current values
        // whenever it asks, not those at the start of the game.
        CoreInstance = new Core(board, ui, audio, () => config.AIMoveTime, () => Mode,
            () => Host.Random.Range(int.MinValue, int.MaxValue));
        board.InitCurrentTurnObjects();
        CoreInstance.FirstTurnPlayer(CurrentUserColor == UserColor.Black ? CheckerColor.Black : CheckerColor.White);
        CoreInstance.PrepareBoard(CurrentUserColor);
        StartNewGameEvent.Invoke();
    }

    /// <summary>Play again with the same mode and colour.</summary>
    public void Restart()
    {
        IsGameStart = false;
        // The old routine must end before the board is reset, or it could go on moving pieces in
        // the new game.
        StopRoutine(moveRoutine);
        BoardViewCompoennt?.Reset();
        UiViewComponent?.ResetUIView();
        StartGame();
    }

    /// <summary>Leaves the game for the choice panels (the game's own menu).</summary>
    public void BackToChoice()
    {
        IsGameStart = false;
        StopRoutine(moveRoutine);
        // Without a Core, MovesAction returns at once.
        CoreInstance = null;
        BoardViewCompoennt?.ClearMarks();
        UiViewComponent?.ResetUIView();
        UiViewComponent?.SetUIByGameState(true);
        UiViewComponent?.OpenChooseModePanel();
    }

    private sealed class Silent : IAudioPlayer
    {
        public void PlayOneShotAudio(AudioType type) { }
    }
}
