using Vendrask.Engine;

namespace Vendrask.Testing;

/// <summary>
/// Compares two pictures of the same thing drawn by drivers that smooth edges differently, or not at all: they must agree
/// everywhere but within a pixel of an edge of the expected picture, where its colour steps from one pixel to the next.
/// </summary>
public static class EdgeTolerance
{
    /// <summary>The first pixel, row by row, that differs by more than the tolerance and lies away from edges; or null.</summary>
    /// <param name="expected">Gives the pixel at a column and row.</param>
    /// <param name="found">The same for the picture compared.</param>
    /// <param name="tolerance">How far a channel may differ, and how far a pixel from its neighbour before they make an edge.</param>
    /// <param name="ignored">Where the pictures need not agree, such as where something moves.</param>
    public static (int X, int Y, Color32 Expected, Color32 Found)? FirstDifference(
        Func<int, int, Color32> expected, Func<int, int, Color32> found, int width, int height, int tolerance,
        Func<int, int, bool>? ignored = null)
    {
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var (wanted, seen) = (expected(x, y), found(x, y));
                if (Distance(wanted, seen) > tolerance && ignored?.Invoke(x, y) != true && !NearEdge(x, y))
                    return (x, y, wanted, seen);
            }
        }

        return null;

        bool NearEdge(int x, int y)
        {
            for (var row = Math.Max(y - 1, 0); row <= Math.Min(y + 1, height - 1); row++)
            {
                for (var column = Math.Max(x - 1, 0); column <= Math.Min(x + 1, width - 1); column++)
                {
                    if (Distance(expected(column, row), expected(x, y)) > tolerance)
                        return true;
                }
            }

            return false;
        }
    }

    /// <summary>The most that one of the colour channels differs by.</summary>
    private static int Distance(Color32 a, Color32 b) =>
        Math.Max(Math.Max(Math.Abs(a.r - b.r), Math.Abs(a.g - b.g)), Math.Abs(a.b - b.b));
}
