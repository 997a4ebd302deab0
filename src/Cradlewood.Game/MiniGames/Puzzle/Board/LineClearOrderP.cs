namespace Tessellon;

/// <summary>The order in which a line's cells are cleared: pair by pair from the middle outwards.</summary>
public static class LineClearOrderP
{
    /// <summary>Seconds between two steps of a line's clearing.</summary>
    public const float STEP_WAIT = 0.03f;

    /// <summary>The cell indices cleared at each step of an n-cell line: one or two per step.</summary>
    public static IEnumerable<int[]> Steps(int n)
    {
        int m = (n + 1) / 2;
        for (int i = 0; i < m; i++)
        {
            int left = m - 1 - i, right = m + i;
            if (left >= 0 && right < n)
            {
                yield return [left, right];
            }
            else if (left >= 0)
            {
                yield return [left];
            }
            else if (right < n)
            {
                yield return [right];
            }
        }
    }
}
