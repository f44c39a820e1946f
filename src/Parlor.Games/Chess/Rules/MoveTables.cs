/*
 * Supplies move generation and evaluation with read-only lookup data for one board size. For hands
 * out an instance, taking the last one used without a lock when it still fits and otherwise
 * finding or building one under Gate. The constructor first builds the keyed move sets, then
 * flattens them into target arrays with offset arrays beside them, and last derives the bit masks
 * and piece contributions from those. Each offset array has one closing entry, so the entries of
 * item k run from first[k] up to first[k + 1]. An instance is valid only while the Evaluation
 * tables it was built from are still the ones in place.
 */
using System.Globalization;

namespace Parlor.Games.Chess.Rules;

/// <summary>
/// The move sets of one board size, keyed as the board names them, and the same sets flattened into
/// arrays for the hot path of move generation. Built once per size and shared: nothing mutates them.
/// </summary>
internal sealed class MoveTables
{
    /// <summary>
    /// Guards BySize and the building of tables, so two threads asking for a new size do not both
    /// build it.
    /// </summary>
    private static readonly object Gate = new();
    /// <summary>
    /// The tables handed out last, read outside the lock; hence the Volatile read and write in For.
    /// </summary>
    private static MoveTables? _last;
    private static readonly Dictionary<(int, int), MoveTables> BySize = new();

    public readonly int Width;
    public readonly int Height;
    public readonly int Count;
    /// <summary>
    /// Kind and square run together as text: "112" is kind 1 on square 12, "-112" the black pawn on
    /// the same square.
    /// </summary>
    public readonly Dictionary<string, MoveSet> MoveSets;

    // Rays of rook (slot 0), bishop (1) and queen (2): ray ids SliderRayFirst[slot * Count + sq] up to
    // the next entry; ray r covers RayTargets[RayStart[r] .. RayStart[r + 1]).
    public readonly int[] SliderRayFirst;
    /// <summary>
    /// Holds one entry more than there are rays, so the last ray finds its end the same way as the
    /// others.
    /// </summary>
    public readonly int[] RayStart;
    public readonly byte[] RayTargets;
    /// <summary>
    /// Parallel to RayTargets: the same index gives a target and its positional gain.
    /// </summary>
    public readonly sbyte[] RayPositionalValues;

    // Knight (slot 0) and king (slot 1) targets.
    public readonly int[] StepFirst;
    /// <summary>
    /// The targets of a piece on sq start at StepFirst[slot * Count + sq] and end where the next
    /// entry starts.
    /// </summary>
    public readonly byte[] StepTargets;
    public readonly sbyte[] StepPositionalValues;

    // Pawn steps of white (slot 0) and black (1): forward squares in order, then diagonals.
    public readonly int[] PawnForwardFirst;
    public readonly byte[] PawnForward;
    public readonly sbyte[] PawnForwardPositionalValues;
    /// <summary>
    /// Offsets into PawnCapture, indexed by slot and square just as PawnForwardFirst is.
    /// </summary>
    public readonly int[] PawnCaptureFirst;
    public readonly byte[] PawnCapture;

    // The same targets as one bit per square, for boards of at most 64 squares (else empty): counting
    // moves is then a matter of masks. A ray's squares run one way, rising or falling.
    public readonly ulong[] StepMask = Array.Empty<ulong>();
    public readonly ulong[] PawnCaptureMask = Array.Empty<ulong>();
    public readonly ulong[] RayMask = Array.Empty<ulong>();
    /// <summary>
    /// One flag per ray id: true when its squares have higher numbers than the origin. The nearest
    /// blocker is then the lowest set bit of the masked occupancy, on a falling ray the highest.
    /// </summary>
    public readonly bool[] RayRises = Array.Empty<bool>();
    public bool HasMasks => Count <= 64;

    /// <summary>What a piece adds to the evaluation on a square: [(code + 6) * Count + square].</summary>
    public readonly int[] Contribution;

    /// <summary>
    /// The five Evaluation arrays seen at build time, in the order of CurrentTables. They are
    /// compared by reference, so replacing an array makes the instance stale while editing one in
    /// place goes unnoticed.
    /// </summary>
    private readonly sbyte[][] _tableIdentity;

    public static MoveTables For(int width, int height)
    {
        var last = Volatile.Read(ref _last);
        if (last is not null && last.Width == width && last.Height == height && last.IsCurrent())
            return last;
        lock (Gate)
        {
            // Looks again under the lock, since another thread may have built this size in the
            // meantime. A stale entry is replaced here; whoever still holds the old instance keeps
            // a complete one.
            if (!BySize.TryGetValue((width, height), out var tables) || !tables.IsCurrent())
            {
                tables = new MoveTables(width, height);
                BySize[(width, height)] = tables;
            }
            // Published only after the constructor has finished, so a reader outside the lock sees
            // filled arrays.
            Volatile.Write(ref _last, tables);
            return tables;
        }
    }

    /// <summary>
    /// The order must match the indices tested in IsCurrent.
    /// </summary>
    private static sbyte[][] CurrentTables() => new[]
    {
        Evaluation.PawnSquares, Evaluation.RookSquares, Evaluation.KnightSquares,
        Evaluation.BishopSquares, Evaluation.QueenSquares,
    };

    // The engine swaps in zeroed tables for boards of other sizes; sets built from the old ones are stale then.
    private bool IsCurrent() =>
        ReferenceEquals(_tableIdentity[0], Evaluation.PawnSquares)
        && ReferenceEquals(_tableIdentity[1], Evaluation.RookSquares)
        && ReferenceEquals(_tableIdentity[2], Evaluation.KnightSquares)
        && ReferenceEquals(_tableIdentity[3], Evaluation.BishopSquares)
        && ReferenceEquals(_tableIdentity[4], Evaluation.QueenSquares);

    private MoveTables(int width, int height)
    {
        // Taken before anything is built: if a table is swapped during the build, the identity
        // still names the old one and the next For rebuilds.
        _tableIdentity = CurrentTables();
        Width = width;
        Height = height;
        Count = width * height;
        MoveSets = BuildMoveSets(width, height, Count);

        var rayFirst = new List<int>();
        var rayStart = new List<int>();
        var rayTargets = new List<byte>();
        var rayPv = new List<sbyte>();
        // The order of kinds sets the slot numbers: rook 0, bishop 1, queen 2.
        foreach (sbyte kind in new sbyte[] { 2, 4, 5 })
        {
            for (int sq = 0; sq < Count; sq++)
            {
                // The id the next ray will get. If square 0 has two rays of 7 targets, they are
                // rays 0 and 1, starting at 0 and 7, and square 1 gets first id 2.
                rayFirst.Add(rayStart.Count);
                var set = MoveSets[Key(kind, sq)];
                int begin = rayTargets.Count;
                for (int i = 0; i < set.Targets.Count; i++)
                {
                    if (set.Targets[i] < 0)
                    {
                        // A separator with no target before it records no ray, so each ray has at
                        // least one square; RayRises relies on that when it reads a ray's first
                        // target.
                        if (rayTargets.Count > begin)
                            rayStart.Add(begin);
                        begin = rayTargets.Count;
                        continue;
                    }
                    rayTargets.Add((byte)set.Targets[i]);
                    rayPv.Add(set.PositionalValues[i]);
                }
                // Closes a last ray that no separator followed.
                if (rayTargets.Count > begin)
                    rayStart.Add(begin);
            }
        }
        // The closing entries: the total number of rays, then the total number of targets.
        rayFirst.Add(rayStart.Count);
        rayStart.Add(rayTargets.Count);
        SliderRayFirst = rayFirst.ToArray();
        RayStart = rayStart.ToArray();
        RayTargets = rayTargets.ToArray();
        RayPositionalValues = rayPv.ToArray();

        var stepFirst = new List<int>();
        var stepTargets = new List<byte>();
        var stepPv = new List<sbyte>();
        foreach (sbyte kind in new sbyte[] { 3, 6 })
        {
            for (int sq = 0; sq < Count; sq++)
            {
                stepFirst.Add(stepTargets.Count);
                var set = MoveSets[Key(kind, sq)];
                for (int i = 0; i < set.Targets.Count; i++)
                {
                    // Steps cannot be blocked on the way, so the separators carry nothing needed
                    // here.
                    if (set.Targets[i] < 0)
                        continue;
                    stepTargets.Add((byte)set.Targets[i]);
                    stepPv.Add(set.PositionalValues[i]);
                }
            }
        }
        stepFirst.Add(stepTargets.Count);
        StepFirst = stepFirst.ToArray();
        StepTargets = stepTargets.ToArray();
        StepPositionalValues = stepPv.ToArray();

        var forwardFirst = new List<int>();
        var forward = new List<byte>();
        var forwardPv = new List<sbyte>();
        var captureFirst = new List<int>();
        var capture = new List<byte>();
        foreach (sbyte kind in new sbyte[] { 1, -1 })
        {
            for (int sq = 0; sq < Count; sq++)
            {
                forwardFirst.Add(forward.Count);
                captureFirst.Add(capture.Count);
                var set = MoveSets[Key(kind, sq)];
                bool captures = false;
                for (int i = 0; i < set.Targets.Count; i++)
                {
                    // Targets before -2 are forward steps, those after it diagonals: 44, 36, -2,
                    // 43, 45 gives forward 44, 36 and captures 43, 45. Forward order is kept
                    // because a piece on the first square also bars the second.
                    sbyte t = set.Targets[i];
                    if (t == -2)
                        captures = true;
                    else if (t < 0)
                        continue;
                    else if (captures)
                        capture.Add((byte)t);
                    else
                    {
                        forward.Add((byte)t);
                        forwardPv.Add(set.PositionalValues[i]);
                    }
                }
            }
        }
        forwardFirst.Add(forward.Count);
        captureFirst.Add(capture.Count);
        PawnForwardFirst = forwardFirst.ToArray();
        PawnForward = forward.ToArray();
        PawnForwardPositionalValues = forwardPv.ToArray();
        PawnCaptureFirst = captureFirst.ToArray();
        PawnCapture = capture.ToArray();

        // A ulong has 64 bits; on a larger board the shift would wrap round and mix up squares, so
        // the arrays stay empty there.
        if (HasMasks)
        {
            StepMask = Masks(StepFirst, StepTargets);
            PawnCaptureMask = Masks(PawnCaptureFirst, PawnCapture);
            RayMask = Masks(RayStart, RayTargets);
            RayRises = new bool[RayStart.Length - 1];
            for (int slot = 0; slot < 3; slot++)
            {
                for (int sq = 0; sq < Count; sq++)
                {
                    // The first target decides for the whole ray, since its squares run one way.
                    for (int r = SliderRayFirst[slot * Count + sq]; r < SliderRayFirst[slot * Count + sq + 1]; r++)
                        RayRises[r] = RayTargets[RayStart[r]] > sq;
                }
            }
        }

        // Thirteen codes from -6 to 6, shifted by 6 to start at 0. On 64 squares, code 6 on square
        // 63 lands at 12 * 64 + 63 = 831, the last entry.
        Contribution = new int[13 * Count];
        for (int code = -6; code <= 6; code++)
        {
            for (int sq = 0; sq < Count; sq++)
                Contribution[(code + 6) * Count + sq] = PieceValue(code, sq);
        }
    }

    // One mask per list: entry k covers targets[first[k] .. first[k + 1]).
    private static ulong[] Masks(int[] first, byte[] targets)
    {
        var masks = new ulong[first.Length - 1];
        for (int k = 0; k < masks.Length; k++)
        {
            for (int i = first[k]; i < first[k + 1]; i++)
                masks[k] |= 1UL << targets[i];
        }
        return masks;
    }

    /// <summary>
    /// Invariant culture keeps the minus sign of kind -1 the same everywhere;
    /// cgBoard._findMoveSetFor builds the same text and must change along with this.
    /// </summary>
    internal static string Key(int kind, int square) =>
        kind.ToString(CultureInfo.InvariantCulture) + square.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Seven sets for each square: six kinds, with the pawn twice because its direction depends on
    /// colour. MoveSet keeps targets as signed bytes with negatives as separators, so square
    /// numbers must stay within 0..127.
    /// </summary>
    private static Dictionary<string, MoveSet> BuildMoveSets(int width, int height, int count)
    {
        var generator = new EmptyBoardReach(width, height);
        var sets = new Dictionary<string, MoveSet>(count * 7);
        for (int i = 0; i < count; i++)
        {
            byte from = (byte)i;
            sets[Key(5, i)] = new MoveSet(generator.QueenTargets(i), from, 5);
            sets[Key(2, i)] = new MoveSet(generator.RookTargets(i), from, 2);
            sets[Key(4, i)] = new MoveSet(generator.BishopTargets(i), from, 4);
            sets[Key(3, i)] = new MoveSet(generator.KnightTargets(i), from, 3);
            sets[Key(6, i)] = new MoveSet(generator.KingTargets(i), from, 6);
            sets[Key(1, i)] = new MoveSet(generator.PawnTargets(i, true), from, 1);
            sets[Key(-1, i)] = new MoveSet(generator.PawnTargets(i, false), from, -1);
        }
        return sets;
    }

    /// <summary>
    /// Negated for black, so adding up the squares gives a score positive for white. Queen and king
    /// count their plain value with no square term.
    /// </summary>
    private static int PieceValue(int code, int sq)
    {
        int kind = Math.Abs(code);
        int value = kind switch
        {
            1 => Evaluation.PawnValue + Lookup(Evaluation.PawnSquares, sq),
            2 => Evaluation.RookValue + Lookup(Evaluation.RookSquares, sq),
            3 => Evaluation.KnightValue + Lookup(Evaluation.KnightSquares, sq),
            4 => Evaluation.BishopValue + Lookup(Evaluation.BishopSquares, sq),
            5 => Evaluation.QueenValue,
            6 => Evaluation.KingValue,
            _ => 0,
        };
        return code < 0 ? -value : value;
    }

    /// <summary>
    /// Squares past the end of a table count 0, which lets boards larger than the table be built.
    /// </summary>
    private static int Lookup(sbyte[] table, int index) => index < table.Length ? table[index] : 0;
}
