namespace Parlor.Games.Chess.Rules;

/// <summary>
/// The draw for want of material: declared exactly where no sequence of legal moves can give mate,
/// whoever plays: bare kings; a king with one knight or one bishop against a bare king; and kings
/// with bishops only, every bishop (of either side) standing on squares of one colour.
/// </summary>
public static class InsufficientMaterial
{
    public static bool CannotMate(IReadOnlyList<sbyte> squares, int width = 8)
    {
        int knights = 0, bishops = 0, lightBishops = 0;
        for (int i = 0; i < squares.Count; i++)
        {
            int code = squares[i];
            switch (Math.Abs(code))
            {
                case 0: case PieceCode.King: continue;
                case PieceCode.Knight: knights++; break;
                case PieceCode.Bishop:
                    bishops++;
                    if ((i / width + i % width) % 2 == 0) lightBishops++;
                    break;
                default: return false;
            }
        }
        if (knights + bishops == 0) return true;
        // One minor piece alone cannot force nor even help mate.
        if (knights + bishops == 1) return true;
        // Bishops that all run on one colour can check only a king standing on that colour, and such a
        // king always has a neighbour of the other colour that no bishop can attack or stand on.
        if (knights == 0 && (lightBishops == 0 || lightBishops == bishops)) return true;
        return false;
    }
}
