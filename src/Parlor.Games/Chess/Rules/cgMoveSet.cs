namespace Parlor.Games.Chess;

/// <summary>
/// Every square one piece kind could reach from one square on an empty board. Targets carry
/// separators: -1 ends a ray, -2 parts a pawn's forward steps from its captures.
/// </summary>
[Serializable]
public class cgMoveSet
{
    public byte from;
    public List<sbyte> moves;
    /// <summary>Piece kind 1..6, or -1 for the black pawn set.</summary>
    public sbyte type;
    /// <summary>Table gain of each quiet target, parallel to <see cref="moves"/>.</summary>
    public List<sbyte> positionalValues;

    public cgMoveSet(List<int> targets, byte from, sbyte type)
    {
        this.from = from;
        this.type = type;
        moves = new List<sbyte>(targets.Count);
        positionalValues = new List<sbyte>(targets.Count);
        sbyte[]? table = TableFor(type);
        foreach (int t in targets)
        {
            moves.Add((sbyte)t);
            positionalValues.Add(t < 0 || table is null ? (sbyte)0 : (sbyte)(Lookup(table, t) - Lookup(table, from)));
        }
    }

    private static sbyte[]? TableFor(sbyte type) => type switch
    {
        1 or -1 => cgValueModifiers.Positions_Pawn,
        2 => cgValueModifiers.Positions_Rook,
        3 => cgValueModifiers.Positions_Knight,
        4 => cgValueModifiers.Positions_Bishop,
        5 => cgValueModifiers.Positions_Queen,
        _ => null,
    };

    private static sbyte Lookup(sbyte[] table, int index) => index >= 0 && index < table.Length ? table[index] : (sbyte)0;
}
