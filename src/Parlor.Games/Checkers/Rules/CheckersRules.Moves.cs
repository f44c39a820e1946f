namespace Parlor.Games.Checkers.Rules;

public sealed partial class CheckersRules
{
    /// <summary>The user (or the computer) tapped a piece: select it and offer its squares.</summary>
    public IReadOnlyList<CheckersEvent> SelectPiece(int pieceId) => Record(() => Select(pieceId));

    /// <summary>A tap on a square moves the selected piece there; the computer names its piece.</summary>
    public IReadOnlyList<CheckersEvent> TryMove(int squareId, int? pieceId = null) => Record(() => Move(squareId, pieceId));

    /// <summary>The computer's turn begins: it thinks before <see cref="ComputerStep"/>.</summary>
    public void StartComputerTurn() => IsOpponentTurnRunning = true;

    /// <summary>The second player's turn begins; they move with the same taps as the first.</summary>
    public void StartSecondPlayerTurn()
    {
        IsOpponentTurnRunning = true;
        IsCaptureUnderWay = false;
    }

    public void EndOpponentTurn()
    {
        IsOpponentTurnRunning = false;
        IsCaptureUnderWay = false;
    }

    /// <summary>One computer step for Black: a random legal step chosen by a freshly seeded generator.</summary>
    public IReadOnlyList<CheckersEvent> ComputerStep() => Record(() =>
    {
        var recorded = new List<(Checker Piece, List<Square> Squares)>();
        if (SideToMove == CheckerColor.Black)
        {
            foreach (var c in pieces.Values.ToList())
            {
                if (c.Color != CheckerColor.Black) continue;
                Select(c.Id);
                if (offered.Count > 0) recorded.Add((c, offered.ToList()));
            }
        }
        if (recorded.Count == 0) return;
        var random = new Random(nextSeed());
        var (piece, targets) = recorded[random.Next(0, recorded.Count)];
        var target = targets[random.Next(0, targets.Count)];
        selected = piece;
        Select(piece.Id);
        Move(target.Id, piece.Id);
    });

    private void Select(int pieceId)
    {
        if (IsOver) return;
        bool againstComputer = mode == GameMode.PlayerVsAI;
        if (!IsCaptureUnderWay || (IsOpponentTurnRunning && againstComputer))
        {
            selected = null;
            WithdrawOffer();
        }
        // A piece no longer on the board offers nothing and does not shake.
        if (PieceById(pieceId) is not { } piece) return;
        var capturers = PiecesThatCanCapture();
        var reach = new List<Square>();
        if (piece.Color == SideToMove && capturers.Count == 0) reach.AddRange(StepTargets(piece));
        else if (piece.Color == SideToMove && capturers.Contains(piece)) reach.AddRange(CaptureLandings(piece));
        foreach (var s in reach)
            if (!offered.Contains(s)) offered.Add(s);

        // The computer's pieces answer no taps against the computer.
        if (againstComputer && piece.Color == CheckerColor.Black) return;

        if (reach.Count > 0)
        {
            if (!IsCaptureUnderWay) selected = piece;
            Offer();
        }
        else events.Add(new CheckersEvent(CheckersEventKind.PieceRefused, piece));
    }

    private void Move(int squareId, int? pieceId)
    {
        var target = SquareById(squareId);
        var piece = pieceId is int id ? PieceById(id) : selected;
        if (target == null || piece == null || !offered.Contains(target)) return;

        IsCaptureUnderWay = false;
        var origin = piece.Square;
        bool capture = false;
        if (SquareBetween(origin, target) is { HasPiece: true } middle)
        {
            var taken = middle.Piece!;
            taken.MarkCaptured();
            pieces.Remove(taken.Id);
            events.Add(new CheckersEvent(CheckersEventKind.PieceCaptured, taken));
            middle.SetPiece(null);
            IsCaptureUnderWay = true;
            capture = true;
            CheckElimination();
        }

        origin.SetPiece(null);
        piece.MoveTo(target);
        target.SetPiece(piece);
        events.Add(new CheckersEvent(CheckersEventKind.PieceMoved, piece));

        // Judged before crowning: a man crowned by this capture never captures on as a crowned piece.
        bool mayContinue = false;
        var further = CaptureLandings(piece);
        if (further.Count > 0)
        {
            WithdrawOffer();
            offered.AddRange(further);
            Offer();
            mayContinue = true;
        }

        CrownIfOnFarRow(piece.Id);
        CheckBlocked();

        if (capture && mayContinue) return;
        selected = null;
        WithdrawOffer();
        PassTurn();
    }

    private void CrownIfOnFarRow(int pieceId)
    {
        if (PieceById(pieceId) is not { IsCrowned: false } piece) return;
        int farRow = piece.Color == CheckerColor.White ? 0 : BoardSize - 1;
        if (piece.Square.Position.Y != farRow) return;
        piece.Crown();
        events.Add(new CheckersEvent(CheckersEventKind.PieceCrowned, piece));
    }

    /// <summary>Reports the score and ends the game when a side has no pieces left.</summary>
    private void CheckElimination()
    {
        int white = 0, black = 0;
        foreach (var c in pieces.Values)
        {
            if (c.IsCaptured) continue;
            if (c.Color == CheckerColor.White) white++; else black++;
        }
        events.Add(new CheckersEvent(CheckersEventKind.ScoreChanged, WhiteLeft: white, BlackLeft: black));
        if (white > 0 && black > 0) return;
        End(black == 0 ? GameOutcome.BlackLostEveryPiece : GameOutcome.WhiteLostEveryPiece);
    }

    /// <summary>
    /// Ends the game when a side can neither step nor capture. Both sides are tested after every step,
    /// White first.
    /// </summary>
    private void CheckBlocked()
    {
        if (IsOver) return;
        bool whiteMoves = false, blackMoves = false;
        foreach (var c in pieces.Values)
        {
            bool moves = StepTargets(c).Any() || CaptureLandings(c).Count > 0;
            if (c.Color == CheckerColor.White) whiteMoves |= moves; else blackMoves |= moves;
        }
        if (!whiteMoves) End(GameOutcome.WhiteHasNoMoves);
        else if (!blackMoves) End(GameOutcome.BlackHasNoMoves);
    }

    private void End(GameOutcome outcome)
    {
        events.Add(new CheckersEvent(CheckersEventKind.GameOver, Outcome: outcome));
        IsOver = true;
    }
}
