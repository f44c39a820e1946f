
/*
 * Generates moves for the reference board, tests their legality, and plays and takes them back.
 * FindCandidateMoves applies most rules by looking at lines and attacks, and FindLegalMoves then
 * drops each candidate that leaves the mover's king attacked once played. Play and TakeBack work
 * on the shared squares, move list, side to move and castling counters, and must mirror each other
 * step for step. A move to NoSquare is a marker meaning that no candidate was found.
 */
namespace Parlor.Games.Tests.Chess.Reference;

public partial class RefBoard
{
    /// <summary>
    /// An empty square also gives false, so callers rule out 0 before asking.
    /// </summary>
    private bool IsWhite(sbyte code) => code > 0;

    public List<RefMove> FindCandidateMoves(bool asWhite)
    {
        var own = new List<RefMove>();
        var enemy = new List<RefMove>();

        // Worked out afresh from the last move on each call, so a right from an earlier move
        // cannot linger.
        EnPassantSquare = NoSquare;
        EnPassantCapturesOn = NoSquare;
        if (Moves.Count > 0)
        {
            var last = Moves[Moves.Count - 1];
            if (last.To != NoSquare && last.To < Squares.Count && (Squares[last.To] == 1 || Squares[last.To] == -1)
                && Math.Abs(last.From - last.To) == PawnDoubleMoveDistance)
            {
                // The square passed over lies one row from the start, towards the middle. On a
                // board 8 wide, 52 to 36 gives 44 and 12 to 28 gives 20.
                EnPassantSquare = (byte)(last.From + (last.From < HalfwaySquare ? Width : -Width));
                EnPassantCapturesOn = last.To;
            }
        }

        for (int i = 0; i < Squares.Count; i++)
        {
            if (Squares[i] == 0) continue;
            // Both sides' moves are gathered in one pass, because the enemy's are needed below for
            // checks, pins, castling and king steps.
            var list = RemoveIllegalMoves(FindMoveSetFor(Squares[i], i));
            if (IsWhite(Squares[i]) == asWhite) own.AddRange(list);
            else enemy.AddRange(list);
        }

        bool longOk = false, shortOk = false;
        byte kingMoves = asWhite ? WhiteKingMoves : BlackKingMoves;
        var rooks = asWhite ? WhiteRooksStart : BlackRooksStart;
        bool castled = asWhite ? WhiteHasCastled : BlackHasCastled;
        sbyte rookCode = (sbyte)(asWhite ? 2 : -2);
        var longCross = asWhite ? WhiteLeftCross : BlackLeftCross;
        var shortCross = asWhite ? WhiteRightCross : BlackRightCross;
        // The king may not stand on, cross or land on an attacked square; the rook may pass one.
        byte kingStart = asWhite ? WhiteKingStart : BlackKingStart;
        // The distance the king travels, used to pick from the squares between king and rook those
        // that the king itself touches. With the king going from 60 to 58, squares 59 and 58 count
        // but 57 does not.
        int longReach = Math.Abs((asWhite ? WhiteKingLeftTo : BlackKingLeftTo) - kingStart);
        int shortReach = Math.Abs((asWhite ? WhiteKingRightTo : BlackKingRightTo) - kingStart);
        var longPath = longCross.Where(s => Math.Abs(s - kingStart) <= longReach).ToList();
        var shortPath = shortCross.Where(s => Math.Abs(s - kingStart) <= shortReach).ToList();
        if (kingMoves == 0)
        {
            // The first rook in the start list belongs to long castling and the second to short.
            // The piece is checked as well as the counter, since the square may hold something
            // else.
            longOk = (asWhite ? WhiteLeftRookMoves : BlackLeftRookMoves) == 0 && !castled && CastlingAllowed
                && rooks.Count > 0 && Squares[rooks[0]] == rookCode;
            shortOk = (asWhite ? WhiteRightRookMoves : BlackRightRookMoves) == 0 && !castled && CastlingAllowed
                && rooks.Count > 1 && Squares[rooks[1]] == rookCode;
            // All squares between must be empty, including the one that only the rook crosses.
            if (longOk) foreach (var s in longCross) if (Squares[s] != 0) longOk = false;
            if (shortOk) foreach (var s in shortCross) if (Squares[s] != 0) shortOk = false;
        }

        bool inCheck = false;
        foreach (var m in enemy)
        {
            sbyte target = Squares[m.To];
            sbyte attacker = Squares[m.From];
            // Enemy moves can only hit the mover's king, so this is a check, and castling out of
            // check is ruled out both ways.
            if (target == 6 || target == -6)
            {
                inCheck = true;
                longOk = false;
                shortOk = false;
            }
            else if (target != 0 && (Math.Abs(attacker) == 2 || Math.Abs(attacker) == 4 || Math.Abs(attacker) == 5))
            {
                // Follows the line on past the piece it hits, to see whether that piece shields
                // the king.
                var ray = GetFullRayFor(m.From, m.To);
                int count = 0;
                int kingAt = -1;
                for (int k = 0; k < ray.Count; k++)
                {
                    sbyte q = Squares[ray[k]];
                    if (q == 0) continue;
                    // A piece of the attacker's own colour closes the line, so nothing behind it
                    // is pinned.
                    if (IsWhite(q) == IsWhite(attacker)) break;
                    if (q == 6 || q == -6) { kingAt = k; break; }
                    count++;
                }
                // With exactly one piece before the king, that piece is pinned; with two, either
                // may leave.
                if (kingAt >= 0 && count == 1)
                {
                    var cut = ray.GetRange(0, kingAt);
                    // A pinned piece may still move along the line or take the attacker. With a
                    // rook on 4, the king on 60 and the pinned piece on 36, a move to 44 or 4
                    // stays and a move to 37 goes.
                    own.RemoveAll(o => cut.Contains(o.From) && !cut.Contains(o.To) && o.To != m.From);
                }
            }
            // A pawn's step forward attacks nothing; its diagonals come below.
            if (Math.Abs(attacker) == 1) continue;
            if (shortOk && shortPath.Contains(m.To)) shortOk = false;
            if (longOk && longPath.Contains(m.To)) longOk = false;
        }

        // Passing a square an enemy pawn attacks is not allowed either.
        for (int i = 0; i < Squares.Count; i++)
        {
            // Pawn attacks on empty squares are read from the raw move set, where the diagonal
            // targets come after the -2 separator.
            sbyte q = Squares[i];
            if ((q != 1 && q != -1) || IsWhite(q) == asWhite) continue;
            var set = FindMoveSetFor(q, i);
            int sep = set.Targets.IndexOf(-2);
            for (int k = sep + 1; k < set.Targets.Count; k++)
            {
                if (shortPath.Contains((byte)set.Targets[k])) shortOk = false;
                if (longPath.Contains((byte)set.Targets[k])) longOk = false;
            }
        }

        // Castling is added after the pins are handled, once every attack has had its chance to
        // rule it out.
        if (longOk)
            own.Add(new RefCastlingMove(asWhite ? WhiteKingStart : BlackKingStart, asWhite ? WhiteKingLeftTo : BlackKingLeftTo, 30,
                rooks[0], asWhite ? WhiteRookLeftTo : BlackRookLeftTo));
        if (shortOk)
            own.Add(new RefCastlingMove(asWhite ? WhiteKingStart : BlackKingStart, asWhite ? WhiteKingRightTo : BlackKingRightTo, 30,
                rooks[1], asWhite ? WhiteRookRightTo : BlackRookRightTo));

        // The sort is stable and then reversed, so the highest value comes first and moves of
        // equal value end up in the opposite order to the one they were found in.
        own = own.OrderBy(m => m.PositionalValue).ToList();
        own.Reverse();

        // Drops king steps onto squares an enemy piece can move to. Pawns are left out because
        // their forward moves attack nothing; FindLegalMoves still tests every remaining king step
        // by playing it. Going backwards keeps the indexes valid while removing.
        for (int i = own.Count - 1; i >= 0; i--)
        {
            var m = own[i];
            if (Math.Abs(Squares[m.From]) != 6) continue;
            foreach (var e in enemy)
            {
                if (Math.Abs(Squares[e.From]) != 1 && e.To == m.To)
                {
                    own.RemoveAt(i);
                    break;
                }
            }
        }

        // The marker is added only now, because the loops above use From as an index into the
        // squares.
        if (own.Count == 0) own.Add(new RefMove(NoSquare, NoSquare, 0));

        if (inCheck)
        {
            var checkers = enemy.Where(e => Squares[e.To] == 6 || Squares[e.To] == -6).ToList();
            if (checkers.Count == 1)
            {
                // Against a single checker a move must take it, step between, or be a king move.
                var block = GetBlockAttackSquares(checkers[0]);
                for (int i = own.Count - 1; i >= 0; i--)
                {
                    var m = own[i];
                    bool marker = m.From == NoSquare;
                    // Taking en passant lands beside the checking pawn, not on it, so the list of
                    // blocking squares would miss this way out.
                    bool takesCheckerEnPassant = m is RefEnPassantMove e && e.TakenPawnSquare == checkers[0].From;
                    if (!marker && !block.Contains(m.To) && Math.Abs(Squares[m.From]) != 6 && !takesCheckerEnPassant) own.RemoveAt(i);
                }
            }
            else
            {
                // Against two or more checkers no single capture or block is enough, so only king
                // moves stay.
                for (int i = own.Count - 1; i >= 0; i--)
                {
                    var m = own[i];
                    bool marker = m.From == NoSquare;
                    if (!marker && Math.Abs(Squares[m.From]) != 6) own.RemoveAt(i);
                }
            }
            // The filters may have emptied the list again; with this, the result always holds at
            // least one entry.
            if (own.Count == 0) own.Add(new RefMove(NoSquare, NoSquare, 0));
        }
        return own;
    }

    /// <summary>
    /// Returns the one line of a sliding piece that contains the given square, or an empty list.
    /// Both callers pass only rooks, bishops or queens.
    /// </summary>
    private List<byte> GetFullRayFor(byte attacker, byte through)
    {
        var set = FindMoveSetFor(Squares[attacker], attacker);
        var ray = new List<byte>();
        foreach (var t in set.Targets)
        {
            // A -1 closes a line in the target list. The check is repeated after the loop for a
            // last line that has no -1 behind it.
            if (t == -1)
            {
                if (ray.Contains(through)) return ray;
                ray = new List<byte>();
                continue;
            }
            ray.Add((byte)t);
        }
        return ray.Contains(through) ? ray : new List<byte>();
    }

    /// <summary>
    /// Lists the squares that answer a single check: the checker's own square and, for a sliding
    /// piece, those up to the king. A rook on 4 checking a king on 60 gives 4, 12, 20, 28, 36, 44
    /// and 52; a knight or pawn gives only its own square.
    /// </summary>
    private List<byte> GetBlockAttackSquares(RefMove checker)
    {
        var result = new List<byte> { checker.From };
        int kind = Math.Abs(Squares[checker.From]);
        if (kind == 2 || kind == 4 || kind == 5)
        {
            foreach (var s in GetFullRayFor(checker.From, checker.To))
            {
                if (s == checker.To) break;
                result.Add(s);
            }
        }
        return result;
    }

    /// <summary>
    /// IsLegal refuses the marker too, so here an empty list means mate or stalemate.
    /// </summary>
    public List<RefMove> FindLegalMoves(bool asWhite)
    {
        var list = FindCandidateMoves(asWhite);
        for (int i = list.Count - 1; i >= 0; i--)
            if (!IsLegal(list[i])) list.RemoveAt(i);
        return list;
    }

    /// <summary>The plain test: play the move and see whether any enemy piece could then take the mover's king.</summary>
    public bool IsLegal(RefMove m)
    {
        if (m.To == NoSquare) return false;
        // A start square that is empty or off the board has no king to test for, so the move
        // passes without being played.
        if (m.From >= Squares.Count || Squares[m.From] == 0) return true;
        // The colour must be read before Play empties the start square.
        bool white = Squares[m.From] > 0;
        Play(m);
        bool attacked = KingAttacked(white);
        // The board has to be restored before returning, because callers go on using the same
        // position.
        TakeBack();
        return !attacked;
    }

    public bool IsInCheck(bool asWhite) => KingAttacked(asWhite);

    /// <summary>
    /// Builds each enemy piece's moves and looks for one that lands on the king. Without a king of
    /// that colour the answer is false.
    /// </summary>
    private bool KingAttacked(bool white)
    {
        sbyte king = (sbyte)(white ? 6 : -6);
        for (int i = 0; i < Squares.Count; i++)
        {
            if (Squares[i] == 0 || IsWhite(Squares[i]) == white) continue;
            if (RemoveIllegalMoves(FindMoveSetFor(Squares[i], i)).Any(m => Squares[m.To] == king)) return true;
        }
        return false;
    }

    public void Play(RefMove m)
    {
        Moves.Add(m);
        // The marker is recorded but changes neither the squares nor the side to move; TakeBack
        // leaves early in the same way.
        if (m.To == NoSquare || m.To >= Squares.Count) return;
        if (m is RefCastlingMove c)
        {
            sbyte rook = Squares[c.RookFrom];
            Squares[c.To] = Squares[c.From];
            Squares[c.From] = 0;
            Squares[c.RookTo] = rook;
            // Cleared only if a rook is still there, so a king that has just landed on the rook's
            // start square is not wiped out.
            if (Math.Abs(Squares[c.RookFrom]) == 2) Squares[c.RookFrom] = 0;
            if (rook > 0) WhiteHasCastled = true;
            if (rook < 0) BlackHasCastled = true;
        }
        else
        {
            // Kept on the move itself, since TakeBack has no other record of what stood on the
            // target.
            m.Captured = Squares[m.To];
            Squares[m.To] = Squares[m.From];
            Squares[m.From] = 0;
        }
        if (m is RefEnPassantMove e)
        {
            // The target square was empty, so the captured piece recorded above is replaced by the
            // pawn taken beside it.
            m.Captured = Squares[e.TakenPawnSquare];
            Squares[e.TakenPawnSquare] = 0;
        }
        if (m.To < WhitePromotionBelow && Squares[m.To] == 1)
        {
            m.Promoted = true;
            Squares[m.To] = 5;
        }
        else if (m.To >= BlackPromotionAbove && Squares[m.To] == -1)
        {
            m.Promoted = true;
            Squares[m.To] = -5;
        }
        // Counts departures from the rooks' start squares, which the castling test needs to be 0.
        // Counters are used instead of flags so that TakeBack can step them down again.
        if (Squares[m.To] == -2 && BlackRooksStart.Count > 0 && m.From == BlackRooksStart[0]) BlackLeftRookMoves++;
        else if (BlackRooksStart.Count >= 2 && Squares[m.To] == -2 && m.From == BlackRooksStart[1]) BlackRightRookMoves++;
        if (Squares[m.To] == 2 && WhiteRooksStart.Count > 0 && m.From == WhiteRooksStart[0]) WhiteLeftRookMoves++;
        else if (WhiteRooksStart.Count >= 2 && Squares[m.To] == 2 && m.From == WhiteRooksStart[1]) WhiteRightRookMoves++;
        // In castling the target holds the king, so this counter rises while the rook counters
        // stay as they are.
        if (Squares[m.To] == 6) WhiteKingMoves++;
        if (Squares[m.To] == -6) BlackKingMoves++;
        if (!(m is RefCastlingMove)) RookTaken(m, 1);
        WhiteToMove = !WhiteToMove;
    }

    public void TakeBack()
    {
        // With no move played there is nothing to undo, and the call does nothing.
        if (Moves.Count == 0) return;
        var m = Moves[Moves.Count - 1];
        if (m.To == NoSquare || m.To >= Squares.Count)
        {
            Moves.RemoveAt(Moves.Count - 1);
            return;
        }
        if (m is RefCastlingMove c)
        {
            sbyte rook = Squares[c.RookTo];
            Squares[c.From] = Squares[c.To];
            // Undoes castling in the same careful order: the king goes home first, then the rook,
            // and a square is cleared only if it does not hold a piece just put back.
            if (c.To != c.From) Squares[c.To] = 0;
            Squares[c.RookFrom] = rook;
            if (Math.Abs(Squares[c.RookTo]) == 2) Squares[c.RookTo] = 0;
            if (rook > 0) WhiteHasCastled = false;
            if (rook < 0) BlackHasCastled = false;
        }
        else
        {
            Squares[m.From] = Squares[m.To];
            Squares[m.To] = m.Captured;
            if (m is RefEnPassantMove e)
            {
                Squares[e.TakenPawnSquare] = m.Captured;
                // The general step has just put the captured pawn on the target square, which was
                // empty before an en passant capture, so it is cleared again.
                Squares[m.To] = 0;
            }
        }
        // A white pawn promotes from the low-numbered half and a black one from the high-numbered
        // half, so the start square tells the colour. This must come before the piece is read for
        // the counters below.
        if (m.Promoted) Squares[m.From] = (sbyte)(m.From > HalfwaySquare ? -1 : 1);
        sbyte p = Squares[m.From];
        if (p == -2 && BlackRooksStart.Count > 0 && m.From == BlackRooksStart[0]) BlackLeftRookMoves--;
        else if (p == -2 && BlackRooksStart.Count >= 2 && m.From == BlackRooksStart[1]) BlackRightRookMoves--;
        else if (p == 2 && WhiteRooksStart.Count > 0 && m.From == WhiteRooksStart[0]) WhiteLeftRookMoves--;
        else if (p == 2 && WhiteRooksStart.Count >= 2 && m.From == WhiteRooksStart[1]) WhiteRightRookMoves--;
        // The piece is back on its start square, so the same tests as in Play find the same
        // counter to step down.
        if (p == 6) WhiteKingMoves--;
        if (p == -6) BlackKingMoves--;
        if (!(m is RefCastlingMove)) RookTaken(m, -1);
        Moves.RemoveAt(Moves.Count - 1);
        WhiteToMove = !WhiteToMove;
    }

    // A rook taken on its own start square: that side's castling with it is gone, until the capture is taken back.
    private void RookTaken(RefMove m, int step)
    {
        // Step is 1 when playing and -1 when taking back. The capture raises the counter from 0 to
        // 1, which fails the castling test just as a rook move would, and taking back returns it
        // to 0.
        if (m.Captured == -2 && BlackRooksStart.Count > 0 && m.To == BlackRooksStart[0]) BlackLeftRookMoves = (byte)(BlackLeftRookMoves + step);
        else if (m.Captured == -2 && BlackRooksStart.Count >= 2 && m.To == BlackRooksStart[1]) BlackRightRookMoves = (byte)(BlackRightRookMoves + step);
        if (m.Captured == 2 && WhiteRooksStart.Count > 0 && m.To == WhiteRooksStart[0]) WhiteLeftRookMoves = (byte)(WhiteLeftRookMoves + step);
        else if (m.Captured == 2 && WhiteRooksStart.Count >= 2 && m.To == WhiteRooksStart[1]) WhiteRightRookMoves = (byte)(WhiteRightRookMoves + step);
    }
}
