using System.Collections;
using Parlor.Engine;
using Parlor.Engine.Routines;
using Parlor.Games.Checkers.Rules;

namespace Parlor.Games.Checkers.Scene;

/// <summary>
/// Runs checkers on its board scene: starts and restarts games, drives the computer's turns and the
/// second player's wait, and turns each rule result into pictures and sounds.
/// </summary>
public sealed class CheckersController : Behaviour
{
    public BoardView? Board;
    public PanelsView? Panels;
    public bool IsGameRunning;
    public ColorChoice ChosenColor = ColorChoice.White;
    public CheckersRules? Rules;
    public GameMode Mode = GameMode.PlayerVsAI;

    private Routine? turnRoutine;

    /// <summary>A new game is on the board.</summary>
    public event Action? GameStarted;

    public void ChooseMode(GameMode mode) => Mode = mode;

    protected override void Update() => DriveBlacksTurn();

    /// <summary>Whenever Black is to move and nothing is running for it, start the computer's step or the friend's wait.</summary>
    public void DriveBlacksTurn()
    {
        if (!IsGameRunning || Rules is not { } rules) return;
        if (rules.SideToMove != CheckerColor.Black || rules.IsOpponentTurnRunning) return;
        StopRoutine(turnRoutine);
        turnRoutine = StartRoutine(Mode == GameMode.PlayerVsPlayer
            ? SecondPlayerTurn(rules)
            : ComputerTurn(rules, CheckersTuning.Instance(Host).ComputerPause, Play, React));
    }

    /// <summary>One computer step: a pause, the move sound, then the step.</summary>
    public static IEnumerator ComputerTurn(CheckersRules rules, float pause, Action<CheckersSound> play,
        Action<IReadOnlyList<CheckersEvent>> react)
    {
        if (rules.IsOver) yield break;
        rules.StartComputerTurn();
        yield return new WaitForSeconds(pause);
        play(CheckersSound.Move);
        react(rules.ComputerStep());
        rules.EndOpponentTurn();
    }

    /// <summary>Holds while the second player, with the same taps as the first, makes Black's turn.</summary>
    public static IEnumerator SecondPlayerTurn(CheckersRules rules)
    {
        if (rules.IsOver) yield break;
        var waitingFor = rules.SideToMove;
        rules.StartSecondPlayerTurn();
        yield return new WaitUntil(() => rules.SideToMove != waitingFor);
        rules.EndOpponentTurn();
    }

    /// <summary>The sound a rule result makes, if any; a move's own knock is the board's.</summary>
    public static CheckersSound? SoundOf(CheckersEvent e) => e.Kind switch
    {
        CheckersEventKind.PieceCrowned => CheckersSound.Crown,
        CheckersEventKind.GameOver => e.Outcome.Winner() == CheckerColor.White ? CheckersSound.Win : CheckersSound.Lose,
        _ => null,
    };

    /// <summary>Shows and sounds the results of a rule call, in the order they happened.</summary>
    public void React(IReadOnlyList<CheckersEvent> events)
    {
        var board = Board!;
        var panels = Panels!;
        foreach (var e in events)
        {
            switch (e.Kind)
            {
                case CheckersEventKind.SquaresOffered: board.MarkSquares(e.Squares!); break;
                case CheckersEventKind.OfferWithdrawn: board.UnmarkSquares(e.Squares!); break;
                case CheckersEventKind.PieceRefused: board.ShakePiece(e.Piece!); break;
                case CheckersEventKind.PieceMoved: board.ShowMove(e.Piece!); break;
                case CheckersEventKind.PieceCaptured: board.ShowCapture(e.Piece!); break;
                case CheckersEventKind.PieceCrowned:
                    Play(CheckersSound.Crown);
                    board.ShowCrown(e.Piece!);
                    break;
                case CheckersEventKind.TurnPassed: board.RefreshTurnIndicator(); break;
                case CheckersEventKind.ScoreChanged: panels.ShowScore(e.WhiteLeft, e.BlackLeft); break;
                case CheckersEventKind.GameOver:
                    panels.ShowOutcome(e.Outcome);
                    Play(SoundOf(e)!.Value);
                    break;
            }
        }
    }

    private void Play(CheckersSound sound) => CheckersAudio.Instance(Host)?.Play(sound);

    public void StartGame()
    {
        IsGameRunning = true;
        var ui = Panels!;
        var board = Board!;
        ui.ShowChoiceScreens(false);
        ui.ShowScore(CheckersRules.PiecesPerSide, CheckersRules.PiecesPerSide);
        ui.ShowNames();
        if (ui.BackButtonImage is { Enabled: false } main) main.Enabled = true;
        Rules = new CheckersRules(ChosenColor == ColorChoice.Black ? CheckerColor.Black : CheckerColor.White, Mode,
            () => Host.Random.Range(int.MinValue, int.MaxValue));
        board.ShowTurnIndicator();
        Rules.SetUpStartPosition();
        board.LayOutBoard(Rules.Squares.ToList(), Rules.Pieces.ToList());
        GameStarted?.Invoke();
    }

    /// <summary>Play again with the same mode and colour.</summary>
    public void Restart()
    {
        IsGameRunning = false;
        StopRoutine(turnRoutine);
        Board?.ResetCapturedStacks();
        Panels?.ResetForNewGame();
        StartGame();
    }

    /// <summary>Leaves the game for the choice panels (the game's own menu).</summary>
    public void BackToChoice()
    {
        IsGameRunning = false;
        StopRoutine(turnRoutine);
        Rules = null;
        Board?.ClearMarks();
        Panels?.ResetForNewGame();
        Panels?.ShowChoiceScreens(true);
        Panels?.OpenModePanel();
    }
}
