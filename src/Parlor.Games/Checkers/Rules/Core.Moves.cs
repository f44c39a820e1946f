using System.Collections;
using Parlor.Engine.Routines;

namespace Parlor.Games.Checkers.Rules;

public sealed partial class Core
{
    /// <summary>The user (or the computer) tapped a piece: select it and offer its squares.</summary>
    public void FindAvailableSquares(int checkerId)
    {
        if (GameEnd) return;
        bool againstComputer = mode() == GameMode.PlayerVsAI;
        if (!IsBeatProcessActive || (IsAiMove && againstComputer))
        {
            _currentChecker = null;
            ClearAvailableSquares();
        }
        // A piece no longer on the board offers nothing and does not shake.
        if (GetChecker(checkerId) is not { } checker) return;
        var beat = FindBeatCheckers();
        var offered = new List<Square>();
        if (checker.Color == CurrentMoveColor && beat.Count == 0) offered.AddRange(StepSquares(checker));
        else if (checker.Color == CurrentMoveColor && beat.Contains(checker)) offered.AddRange(BeatSquares(checker));
        foreach (var s in offered)
            if (!_allAvailableSquares.Contains(s)) _allAvailableSquares.Add(s);

        // The computer's pieces answer no taps against the computer.
        if (againstComputer && checker.Color == CheckerColor.Black) return;

        if (offered.Count > 0)
        {
            if (!IsBeatProcessActive) _currentChecker = checker;
            board.MarkSquares(_allAvailableSquares.ToList());
        }
        else board.ShakeChecker(checker);
    }

    /// <summary>A tap on a square moves the selected piece there; the computer names its piece.</summary>
    public void TryToMoveChecker(int squareId, int? checkerId = null)
    {
        var target = GetSquare(squareId);
        var checker = checkerId is int id ? GetChecker(id) : _currentChecker;
        if (target == null || checker == null || !_allAvailableSquares.Contains(target)) return;

        IsBeatProcessActive = false;
        var origin = checker.Square;
        bool capture = false;
        if (HasIntermediateSquare(origin, target) is { HasChecker: true } middle)
        {
            var taken = middle.Checker!;
            taken.WasBeat();
            _checkersData.Remove(taken.Id);
            board.OnRemoveChecker(taken);
            middle.SetChecker(null);
            IsBeatProcessActive = true;
            capture = true;
            CheckGameEnd();
        }

        origin.SetChecker(null);
        checker.MoveTo(target);
        target.SetChecker(checker);
        board.OnMoveChecker(checker);

        // Judged before crowning: a man crowned by this capture never captures on as a crowned piece.
        bool mayContinue = false;
        var further = BeatSquares(checker);
        if (further.Count > 0)
        {
            ClearAvailableSquares();
            _allAvailableSquares.AddRange(further);
            board.MarkSquares(_allAvailableSquares.ToList());
            mayContinue = true;
        }

        CheckForSuperChecker(checker.Id);
        FindAvailableSquaresForColor();

        if (capture && mayContinue) return;
        _currentChecker = null;
        ClearAvailableSquares();
        ChangeMoveColor();
    }

    public void CheckForSuperChecker(int checkerId)
    {
        if (GetChecker(checkerId) is not { IsSuperChecker: false } checker) return;
        int farRow = checker.Color == CheckerColor.White ? 0 : _boardSize - 1;
        if (checker.Square.Position.Y != farRow) return;
        audio.PlayOneShotAudio(AudioType.SuperChecker);
        checker.BecomeSuperChecker();
        board.SetSuperChecker(checker);
    }

    /// <summary>Reports the score and ends the game when a side has no pieces left.</summary>
    public void CheckGameEnd()
    {
        int white = 0, black = 0;
        foreach (var c in _checkersData.Values)
        {
            if (c.IsBeat) continue;
            if (c.Color == CheckerColor.White) white++; else black++;
        }
        ui.UpdateGameScore(white, black);
        if (white > 0 && black > 0) return;
        if (black == 0)
        {
            ui.ShowUserWinMessage();
            audio.PlayOneShotAudio(AudioType.Win);
        }
        else
        {
            ui.ShowAIWinMessage();
            audio.PlayOneShotAudio(AudioType.Lose);
        }
        GameEnd = true;
    }

    /// <summary>
    /// Rebuilds both sides' plain steps and ends the game when a side can neither step nor capture.
    /// Both sides are tested after every step, White first.
    /// </summary>
    public void FindAvailableSquaresForColor()
    {
        if (GameEnd) return;
        AvailableSquaresForWhite.Clear();
        AvailableSquaresForBlack.Clear();
        bool whiteBeats = false, blackBeats = false;
        foreach (var c in _checkersData.Values)
        {
            var list = c.Color == CheckerColor.White ? AvailableSquaresForWhite : AvailableSquaresForBlack;
            list.AddRange(StepSquares(c));
            if (BeatSquares(c).Count == 0) continue;
            if (c.Color == CheckerColor.White) whiteBeats = true; else blackBeats = true;
        }
        if (AvailableSquaresForWhite.Count == 0 && !whiteBeats)
        {
            ui.ShowPlayerNoMovesMessage();
            audio.PlayOneShotAudio(AudioType.Lose);
            GameEnd = true;
        }
        else if (AvailableSquaresForBlack.Count == 0 && !blackBeats)
        {
            ui.ShowAINoMovesMessage();
            audio.PlayOneShotAudio(AudioType.Win);
            GameEnd = true;
        }
    }

    /// <summary>One computer step for Black: a pause, then a random legal step chosen by a fresh generator.</summary>
    public IEnumerator BotMove()
    {
        if (GameEnd) yield break;
        IsAiMove = true;
        yield return new WaitForSeconds(aiMoveTime());
        audio.PlayOneShotAudio(AudioType.Move);
        var recorded = new List<(Checker Checker, List<Square> Squares)>();
        if (CurrentMoveColor == CheckerColor.Black)
        {
            foreach (var c in _checkersData.Values.ToList())
            {
                if (c.Color != CheckerColor.Black) continue;
                FindAvailableSquares(c.Id);
                if (_allAvailableSquares.Count > 0) recorded.Add((c, _allAvailableSquares.ToList()));
            }
        }
        if (recorded.Count > 0)
        {
            var random = new Random(seed());
            var (checker, squares) = recorded[random.Next(0, recorded.Count)];
            var square = squares[random.Next(0, squares.Count)];
            _currentChecker = checker;
            FindAvailableSquares(checker.Id);
            TryToMoveChecker(square.Id, checker.Id);
        }
        IsAiMove = false;
        IsBeatProcessActive = false;
    }

    /// <summary>Holds while the second player, with the same taps as the first, makes Black's turn.</summary>
    public IEnumerator SecondPlayerMove()
    {
        if (GameEnd) yield break;
        var waitingFor = CurrentMoveColor;
        IsAiMove = true;
        IsBeatProcessActive = false;
        yield return new WaitUntil(() => CurrentMoveColor != waitingFor);
        IsAiMove = false;
        IsBeatProcessActive = false;
    }
}
