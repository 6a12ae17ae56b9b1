namespace HideSeek.Game.Match.Collectibles;

/// <summary>
/// "Try a spot, check it, give up after a budget": places items one at a time in list order, all of them
/// sharing one budget of attempts.
/// </summary>
public static class PlacementLoop
{
    /// <summary>Attempts of every random placement loop.</summary>
    public const int PlacementAttempts = 10000;

    /// <summary>
    /// Calls <paramref name="attempt"/> for item i until it accepts (true), then moves on to item i + 1, with
    /// at most <paramref name="budget"/> calls in all. Returns the first item left unplaced, or
    /// <paramref name="count"/> when every item found a place.
    /// </summary>
    public static int Run(int count, int budget, Func<int, bool> attempt)
    {
        int used = 0;
        for (int i = 0; i < count; i++)
        {
            bool placed = false;
            while (!placed && used < budget)
            {
                used++;
                placed = attempt(i);
            }
            if (!placed) return i;
        }
        return count;
    }
}
