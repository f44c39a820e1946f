namespace Parlor.Games.Ludo.Rules;

/// <summary>
/// A ludo game on the rules alone: whose turn it is, the roll, every piece's steps, the last mover and the
/// winner. The board scene asks it what to offer and what a move does, and shows the answers; a headless
/// game plays it straight through with <see cref="PlayTurn"/>.
/// </summary>
public sealed class LudoMatch
{
    public const int PiecesPerColour = WinRule.Pieces;

    private readonly Dictionary<LudoColour, int[]> steps = Enum.GetValues<LudoColour>().ToDictionary(c => c, _ => new int[PiecesPerColour]);
    private (LudoColour Colour, int Index)? lastMover;

    /// <param name="players">2, 3 or 4.</param>
    public LudoMatch(int players, LudoBoardLayout? layout = null)
    {
        Players = players;
        Layout = layout ?? new LudoBoardLayout();
        Turn = TurnOrder.FirstTurn(players);
    }

    public int Players { get; }
    public LudoBoardLayout Layout { get; }
    public int PathLength => LudoBoardLayout.PathLength;

    /// <summary>A colour word, or <see cref="ColourWords.None"/> once a two-player game is won.</summary>
    public string Turn { get; set; }

    public LudoColour? TurnColour => ColourWords.Parse(Turn);

    /// <summary>This turn's roll, 1 to 6; 0 between turns.</summary>
    public int Roll { get; private set; }

    /// <summary>The winner code of the completion screen (<see cref="WinRule.WinnerCode"/>); 0 until somebody wins.</summary>
    public int WinnerCode { get; private set; }

    /// <summary>Name of the last piece that left the yard or made an ordinary move; "none" until then.
    /// It is never cleared, so every end of turn checks that piece's square again.</summary>
    public string LastMoverName => lastMover is { } m ? ColourWords.PieceName(m.Colour, m.Index) : CaptureRule.NoSquare;

    /// <summary>The last mover's square, as the last capture check found it; "none" before the first check.</summary>
    public string LastMoverSquare { get; private set; } = CaptureRule.NoSquare;

    /// <summary>0 in the yard, k on path square k-1, the path length in the house.</summary>
    public int Steps(LudoColour c, int piece) => steps[c][piece];

    /// <summary>Stands a piece on the given steps, as earlier moves would have.</summary>
    public void SetSteps(LudoColour c, int piece, int value) => steps[c][piece] = Math.Clamp(value, 0, PathLength);

    public int InHouse(LudoColour c) => steps[c].Count(s => s == PathLength);

    /// <summary>The name of the square the piece stands on; "none" in the yard.</summary>
    public string SquareOf(LudoColour c, int piece)
    {
        int s = steps[c][piece];
        return s == 0 ? CaptureRule.NoSquare : Layout.Squares[Layout.Path(c)[s - 1]].Name;
    }

    public void SetRoll(int face) => Roll = face;

    public bool CanChoose(LudoColour c, int piece) => MoveRules.CanChoose(steps[c][piece], Roll, PathLength);

    /// <summary>
    /// The offer after the roll: the turn colour's pieces that may use it, or null while the turn is no
    /// colour. When none may, the turn passes to the next colour and <paramref name="passed"/> is set; where
    /// that colour does not play with this count the turn stays and the game stands still.
    /// </summary>
    public IReadOnlyList<int>? Offer(out bool passed)
    {
        passed = false;
        if (TurnColour is not LudoColour c) return null;
        var offered = Enumerable.Range(0, PiecesPerColour).Where(i => CanChoose(c, i)).ToArray();
        if (offered.Length == 0 && TurnOrder.Next(Turn, Players) is string next)
        {
            Turn = next;
            passed = true;
        }
        return offered;
    }

    /// <summary>Moves a piece with this turn's roll; <see cref="LudoMove.None"/> when it is not its colour's turn or the roll does not fit.</summary>
    public LudoMove Move(LudoColour c, int piece)
    {
        var move = MoveRules.Plan(steps[c][piece], Roll, PathLength);
        if (Turn != ColourWords.Word(c) || !move.IsMove) return LudoMove.None;
        switch (move.Kind)
        {
            case MoveKind.LeaveYard:
                lastMover = (c, piece);
                break;
            case MoveKind.Ordinary:
                if (!move.KeepsTurn && TurnOrder.Next(Turn, Players) is string next) Turn = next;
                lastMover = (c, piece);
                break;
        }
        steps[c][piece] = move.NewSteps;
        return move;
    }

    /// <summary>The end of every turn: the win check, then the capture check; the roll is spent.</summary>
    public LudoTurnEnd EndTurn()
    {
        var wins = CheckWins();
        var captured = CheckCaptures();
        Roll = 0;
        return new LudoTurnEnd(wins, captured);
    }

    /// <summary>
    /// One whole turn without a scene: the roll, the offer, the chosen piece's move and the end of the turn.
    /// Null when the turn does not end (no colour's turn, or no colour to pass to).
    /// </summary>
    /// <param name="choose">Picks one of the offered pieces.</param>
    public LudoTurnEnd? PlayTurn(int face, Func<IReadOnlyList<int>, int> choose)
    {
        SetRoll(face);
        var colour = TurnColour;
        var offered = Offer(out bool passed);
        if (colour is LudoColour c && offered is { Count: > 0 }) Move(c, choose(offered));
        else if (!passed) return null;
        return EndTurn();
    }

    private List<LudoWin> CheckWins()
    {
        var wins = new List<LudoWin>();
        if (Players == 2)
        {
            foreach (var x in new[] { LudoColour.Red, LudoColour.Green })
            {
                if (InHouse(x) < WinRule.Pieces) continue;
                WinnerCode = WinRule.WinnerCode(x);
                Turn = ColourWords.None;
                wins.Add(new LudoWin(x, null));
            }
            return wins;
        }
        foreach (var x in WinRule.CheckOrder(Players))
        {
            if (!WinRule.Wins(x, Turn, Players, InHouse)) continue;
            WinnerCode = WinRule.WinnerCode(x);
            wins.Add(new LudoWin(x, WinRule.Label(x, Players)));
            if (TurnOrder.Next(Turn, Players) is string next) Turn = next;
        }
        return wins;
    }

    private List<(LudoColour Colour, int Index)> CheckCaptures()
    {
        var captured = new List<(LudoColour, int)>();
        if (lastMover is not { } mover) return captured;
        LastMoverSquare = SquareOf(mover.Colour, mover.Index);
        foreach (var c in TurnOrder.InPlay(Players))
        {
            if (c == mover.Colour) continue;
            for (int i = 0; i < PiecesPerColour; i++)
            {
                if (!CaptureRule.Captures(LastMoverSquare, SquareOf(c, i))) continue;
                steps[c][i] = 0;
                Turn = ColourWords.Word(mover.Colour);
                captured.Add((c, i));
            }
        }
        return captured;
    }
}
