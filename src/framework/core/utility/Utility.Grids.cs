namespace BF;

public static partial class Utility
{
    /// <summary>
    /// Visits the square rings around a cell, nearest first, until the callback gives false. A ring goes: lower row, upper
    /// row, left column, right column.
    /// </summary>
    public static void ForEachRect(int startX, int startY, int iteration, Func<int, int, bool> getValue)
    {
        for (var ring = 1; ring <= iteration; ring++)
        {
            var (left, right, bottom, top) = (startX - ring, startX + ring, startY - ring, startY + ring);
            var goOn = VisitCells(left, bottom, right + 1, bottom + 1, getValue)
                && VisitCells(left, top, right + 1, top + 1, getValue)
                && VisitCells(left, bottom + 1, left + 1, top, getValue)
                && VisitCells(right, bottom + 1, right + 1, top, getValue);
            if (!goOn)
                return;
        }
    }

    /// <summary>Visits cells row by row; the maxima are excluded.</summary>
    public static void ForEachMinMax(int xMin, int yMin, int xMax, int yMax, Action<int, int> on) =>
        VisitCells(xMin, yMin, xMax, yMax, (x, y) =>
        {
            on(x, y);
            return true;
        });

    /// <summary>Visits cells row by row until the callback gives false; the maxima are excluded.</summary>
    public static void ForEachMinMax(int xMin, int yMin, int xMax, int yMax, Func<int, int, bool> on) =>
        VisitCells(xMin, yMin, xMax, yMax, on);

    private static bool VisitCells(int xMin, int yMin, int xMax, int yMax, Func<int, int, bool> visit)
    {
        for (var y = yMin; y < yMax; y++)
        {
            for (var x = xMin; x < xMax; x++)
            {
                if (!visit(x, y))
                    return false;
            }
        }
        return true;
    }
}
