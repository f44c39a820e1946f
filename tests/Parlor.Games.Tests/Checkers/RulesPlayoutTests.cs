using Parlor.Games.Checkers.Rules;
using static Parlor.Games.Checkers.Rules.CheckerColor;

namespace Parlor.Games.Tests.Checkers;

/// <summary>
/// Whole games on the rules alone, without a scene: two sides choosing seeded random legal steps, or
/// one such side against the computer, each to its outcome.
/// </summary>
public class RulesPlayoutTests
{
    [Theory]
    [InlineData(GameMode.PlayerVsPlayer)]
    [InlineData(GameMode.PlayerVsAI)]
    public void Whole_games_end_in_an_outcome_that_fits_the_last_position(GameMode mode)
    {
        for (int seed = 1; seed <= 40; seed++)
        {
            var (rules, outcomes, steps) = PlayOut(mode, seed);
            Assert.True(rules.IsOver, $"game {seed} did not end in {steps} steps");
            var outcome = Assert.Single(outcomes);
            int white = rules.Pieces.Count(p => p.Color == White), black = rules.Pieces.Count(p => p.Color == Black);
            switch (outcome)
            {
                case GameOutcome.BlackLostEveryPiece: Assert.Equal(0, black); break;
                case GameOutcome.WhiteLostEveryPiece: Assert.Equal(0, white); break;
                case GameOutcome.WhiteHasNoMoves:
                    Assert.True(white > 0 && !HasMove(rules, White), $"game {seed}: White is not stuck");
                    break;
                case GameOutcome.BlackHasNoMoves:
                    Assert.True(black > 0 && !HasMove(rules, Black) && HasMove(rules, White), $"game {seed}: Black is not stuck");
                    break;
                default: Assert.Fail($"game {seed}: no outcome"); break;
            }
            Assert.Equal(outcome is GameOutcome.BlackLostEveryPiece or GameOutcome.BlackHasNoMoves ? White : Black, outcome.Winner());
            // Once over, the rules answer no more taps and the computer makes no step.
            Assert.Empty(rules.SelectPiece(rules.Pieces.First().Id));
            Assert.DoesNotContain(rules.ComputerStep(), e => e.Kind == CheckersEventKind.PieceMoved);
        }
    }

    /// <summary>Plays a game with the turn protocol of the scene: the computer's step, or the second player's turn held open.</summary>
    private static (CheckersRules Rules, List<GameOutcome> Outcomes, int Steps) PlayOut(GameMode mode, int seed)
    {
        var pick = new Random(seed);
        int computerSeed = seed * 1000;
        var rules = new CheckersRules(seed % 2 == 0 ? Black : White, mode, () => computerSeed++);
        rules.SetUpStartPosition();
        var outcomes = new List<GameOutcome>();
        int steps = 0;
        for (; steps < 3000 && !rules.IsOver; steps++)
        {
            var side = rules.SideToMove;
            IReadOnlyList<CheckersEvent> events;
            if (side == Black && mode == GameMode.PlayerVsAI)
            {
                rules.StartComputerTurn();
                events = rules.ComputerStep();
                rules.EndOpponentTurn();
            }
            else
            {
                if (side == Black && !rules.IsOpponentTurnRunning) rules.StartSecondPlayerTurn();
                events = RandomStep(rules, pick);
                if (side == Black && rules.SideToMove != Black) rules.EndOpponentTurn();
            }
            // Until the game is over, the side to move has a step.
            var moved = Assert.Single(events, e => e.Kind == CheckersEventKind.PieceMoved);
            Assert.Equal(side, moved.Piece!.Color);
            outcomes.AddRange(events.Where(e => e.Kind == CheckersEventKind.GameOver).Select(e => e.Outcome));
        }
        return (rules, outcomes, steps);
    }

    /// <summary>Goes on with a capture under way, else selects own pieces in random order until one is offered squares; then moves to one of them.</summary>
    private static IReadOnlyList<CheckersEvent> RandomStep(CheckersRules rules, Random pick)
    {
        if (!(rules.IsCaptureUnderWay && rules.SelectedPiece != null))
        {
            foreach (var piece in rules.Pieces.Where(p => p.Color == rules.SideToMove).OrderBy(_ => pick.Next()).ToList())
            {
                rules.SelectPiece(piece.Id);
                if (rules.OfferedSquares.Count > 0) break;
            }
        }
        var offered = rules.OfferedSquares;
        Assert.NotEmpty(offered);
        return rules.TryMove(offered[pick.Next(offered.Count)].Id);
    }

    private static bool HasMove(CheckersRules rules, CheckerColor side) =>
        rules.Pieces.Where(p => p.Color == side).Any(p =>
            rules.CaptureLandings(p).Count > 0
            || p.Square.Neighbours(false).Any(n => CheckersRules.IsOnBoard(n) && !rules[n.X, n.Y].HasPiece));
}
