namespace Parlor.Games.Chess.Rules;

/// <summary>
/// Every square one piece kind could reach from one square on an empty board. Targets carry
/// separators: -1 ends a ray, -2 parts a pawn's forward steps from its captures.
/// </summary>
[Serializable]
public class MoveSet
{
    public byte From;
    public List<sbyte> Targets;
    /// <summary>Piece kind 1..6, or -1 for the black pawn set.</summary>
    public sbyte Kind;
    /// <summary>Table gain of each quiet target, parallel to <see cref="Targets"/>.</summary>
    public List<sbyte> PositionalValues;

    public MoveSet(List<int> targets, byte from, sbyte type)
    {
        this.From = from;
        this.Kind = type;
        Targets = new List<sbyte>(targets.Count);
        PositionalValues = new List<sbyte>(targets.Count);
        sbyte[]? table = TableFor(type);
        foreach (int t in targets)
        {
            Targets.Add((sbyte)t);
            PositionalValues.Add(t < 0 || table is null ? (sbyte)0 : (sbyte)(Lookup(table, t) - Lookup(table, from)));
        }
    }

    private static sbyte[]? TableFor(sbyte type) => type switch
    {
        1 or -1 => Evaluation.PawnSquares,
        2 => Evaluation.RookSquares,
        3 => Evaluation.KnightSquares,
        4 => Evaluation.BishopSquares,
        5 => Evaluation.QueenSquares,
        _ => null,
    };

    private static sbyte Lookup(sbyte[] table, int index) => index >= 0 && index < table.Length ? table[index] : (sbyte)0;
}
