namespace Casino.TableGames.Plinko;

/// <summary>
/// The nine boards, as the game server numbers their pegs: row k (from the top, from 0) of a board holds
/// <see cref="FirstRowPegs"/> + k pegs, numbered row by row from the top, left to right, from 0. A ball enters on
/// the top row's middle peg and falls from its last peg into the bucket on its left or right (rows + 1 buckets).
/// </summary>
public static class PlinkoBoards
{
    public const int FirstRowPegs = 3;
    public const int TotalBoardCount = 9;
    public const int FewestRows = 8;

    /// <summary>Width of the bucket row in screen units.</summary>
    public const float RowWidth = 1100;

    public static int Rows(int board) => board + FewestRows;

    public static int Buckets(int board) => Rows(board) + 1;

    public static int PegCount(int rows) => rows * FirstRowPegs + rows * (rows - 1) / 2;

    /// <summary>The row and column of peg <paramref name="index"/>, or null when the board has no such peg.</summary>
    public static (int Row, int Column)? PegAt(int rows, int index)
    {
        if (index < 0 || index >= PegCount(rows)) return null;
        var row = 0;
        while (index >= FirstRowPegs + row)
        {
            index -= FirstRowPegs + row;
            row++;
        }
        return (row, index);
    }

    /// <summary>Ball size and bucket-row padding (left and right) of a board.</summary>
    public static (float BallSize, float Padding) Look(int board) => board switch
    {
        0 => (142, 80),
        1 => (130, 80),
        2 => (125, 50),
        3 => (120, 50),
        4 => (110, 20),
        5 => (105, 20),
        6 => (100, 20),
        7 => (95, 20),
        8 => (90, 10),
        _ => (140, 0),
    };

    /// <summary>Spacing of pegs and buckets: the buckets share the row within its padding.</summary>
    public static float Spacing(int board) => (RowWidth - 2 * Look(board).Padding) / Buckets(board);

    /// <summary>Where peg (row, column) sits, from the top centre of the board.</summary>
    public static System.Numerics.Vector2 PegPosition(int board, int row, int column)
    {
        var s = Spacing(board);
        return new((column - (FirstRowPegs - 1 + row) / 2f) * s, -row * s * 0.82f);
    }
}
