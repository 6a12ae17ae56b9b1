namespace HideSeek.Game.Options;

/// <summary>The window sizes and UI scales the settings screen steps through.</summary>
public static class WindowSizes
{
    /// <summary>Portrait like the phone it was made for, then the usual landscape sizes.</summary>
    public static readonly (int width, int height)[] Presets = [(540, 960), (720, 1280), (1280, 720), (1600, 900), (1920, 1080)];

    /// <summary>The UI scales offered, in percent.</summary>
    public static readonly int[] UiScales = [75, 90, 100, 110, 125, 150];

    /// <summary>The smallest and largest UI scale, in percent.</summary>
    public const int MinimumUiScale = 75, MaximumUiScale = 150, NormalUiScale = 100;

    /// <summary>The preset after (or before) the one nearest <paramref name="size"/>, wrapping round.</summary>
    public static (int width, int height) Next((int width, int height) size, int step)
    {
        int at = Nearest(size);
        return Presets[((at + step) % Presets.Length + Presets.Length) % Presets.Length];
    }

    /// <summary>The next UI scale up or down from <paramref name="percent"/>, stopping at the ends.</summary>
    public static int NextScale(int percent, int step)
    {
        int at = Array.FindIndex(UiScales, s => s >= percent);
        if (at < 0) at = UiScales.Length - 1;
        else if (step > 0 && UiScales[at] > percent) at--; // between two: "up" is the one above
        return UiScales[Math.Clamp(at + step, 0, UiScales.Length - 1)];
    }

    private static int Nearest((int width, int height) size)
    {
        int best = 0;
        long bestDistance = long.MaxValue;
        for (int i = 0; i < Presets.Length; i++)
        {
            long dx = Presets[i].width - size.width, dy = Presets[i].height - size.height;
            if (dx * dx + dy * dy < bestDistance) (best, bestDistance) = (i, dx * dx + dy * dy);
        }
        return best;
    }
}
