namespace Quendo.LocalServer;

/// <summary>
/// The best assignment of rows to columns (Hungarian method): the one whose values add up to the most, every row
/// taking a column of its own.
/// </summary>
internal static class Assignment
{
    /// <summary>
    /// Answers, for each row, the column that it takes; there must be at least as many columns as rows. Among equal
    /// totals the answer is always the same one for the same values.
    /// </summary>
    public static int[] Best(long[,] values)
    {
        var (rows, columns) = (values.GetLength(0), values.GetLength(1));
        if (rows > columns)
        {
            throw new ArgumentException("An assignment needs at least as many columns as rows.", nameof(values));
        }

        // Potentials and the matching, one-based with 0 as the free start, minimising the negated values.
        var rowPotential = new long[rows + 1];
        var columnPotential = new long[columns + 1];
        var rowOfColumn = new int[columns + 1];
        var previous = new int[columns + 1];
        for (var row = 1; row <= rows; row++)
        {
            rowOfColumn[0] = row;
            var column = 0;
            var least = new long[columns + 1];
            var used = new bool[columns + 1];
            Array.Fill(least, long.MaxValue);
            do
            {
                used[column] = true;
                var (current, delta, next) = (rowOfColumn[column], long.MaxValue, 0);
                for (var other = 1; other <= columns; other++)
                {
                    if (used[other])
                    {
                        continue;
                    }

                    var reduced = -values[current - 1, other - 1] - rowPotential[current] - columnPotential[other];
                    if (reduced < least[other])
                    {
                        (least[other], previous[other]) = (reduced, column);
                    }

                    if (least[other] < delta)
                    {
                        (delta, next) = (least[other], other);
                    }
                }

                for (var other = 0; other <= columns; other++)
                {
                    if (used[other])
                    {
                        rowPotential[rowOfColumn[other]] += delta;
                        columnPotential[other] -= delta;
                    }
                    else
                    {
                        least[other] -= delta;
                    }
                }

                column = next;
            } while (rowOfColumn[column] != 0);

            do
            {
                var before = previous[column];
                rowOfColumn[column] = rowOfColumn[before];
                column = before;
            } while (column != 0);
        }

        var answer = new int[rows];
        for (var column = 1; column <= columns; column++)
        {
            if (rowOfColumn[column] != 0)
            {
                answer[rowOfColumn[column] - 1] = column - 1;
            }
        }

        return answer;
    }
}
