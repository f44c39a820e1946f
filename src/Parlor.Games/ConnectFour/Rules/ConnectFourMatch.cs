using Parlor.Engine.Services;

namespace Parlor.Games.ConnectFour.Rules;

/// <summary>
/// One game on one field: the cells, the side to move, the drops and the outcome. A disc dropped into
/// a column comes to rest on the lowest empty cell and the turn passes; a full column takes nothing and
/// keeps the turn. The mover's line of <see cref="PiecesToWin"/> wins; a full field without one is a draw.
/// </summary>
public sealed class ConnectFourMatch
{
    /// <param name="piecesToWin">Cut down to the longer side of the field when it could never fit.</param>
    public ConnectFourMatch(int columns, int rows, int piecesToWin, bool allowDiagonally, Piece first)
    {
        Cells = new int[columns, rows];
        PiecesToWin = Math.Min(piecesToWin, Math.Max(columns, rows));
        AllowDiagonally = allowDiagonally;
        Mover = first;
    }

    /// <summary>The field, indexed [column, row] with row 0 at the top, each cell a <see cref="Piece"/> value.</summary>
    public int[,] Cells { get; }

    public int Columns => FieldRules.Columns(Cells);
    public int Rows => FieldRules.Rows(Cells);
    public int PiecesToWin { get; }
    public bool AllowDiagonally { get; }

    /// <summary>The side to move; set from outside only for a game taken up from a set position.</summary>
    public Piece Mover { get; set; }

    public bool Over { get; private set; }

    /// <summary>The side whose line ended the game, or <see cref="Piece.Empty"/> (still playing, or a draw).</summary>
    public Piece Winner { get; private set; }

    /// <summary>The winner's line, first found in scan order (columns left to right, rows top to bottom).</summary>
    public (int C, int R)[]? WinningLine { get; private set; }

    public bool Drawn => Over && Winner == Piece.Empty;

    /// <summary>Every column that still has an empty cell, left to right.</summary>
    public List<int> OpenColumns() => FieldRules.GetPossibleMoves(Cells);

    /// <summary>The computer's choice: any open column, at random.</summary>
    public int ComputerColumn(RandomSource random)
    {
        var open = OpenColumns();
        return open[random.Range(0, open.Count)];
    }

    /// <summary>Drops the mover's disc into <paramref name="column"/>: the row it lands in, or -1 when nothing is placed.</summary>
    public int Drop(int column)
    {
        if (Over) return -1;
        int row = FieldRules.LandingRow(Cells, column);
        if (row < 0) return -1;
        var piece = Mover;
        Cells[column, row] = (int)piece;
        if (FieldRules.FindLine(Cells, (int)piece, PiecesToWin, AllowDiagonally) is { } line)
        {
            WinningLine = line;
            Winner = piece;
            Over = true;
        }
        else if (!FieldRules.HasEmptyCell(Cells)) Over = true;
        Mover = Other(piece);
        return row;
    }

    public static Piece Other(Piece piece) => piece == Piece.Blue ? Piece.Red : Piece.Blue;
}
