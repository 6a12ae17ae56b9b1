using System.Globalization;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Tools.Balance;

/// <summary>
/// One autoplayed level as a headless --levels run prints it:
/// <c>level=3 mode=Seek map=2 boss=Pink result=Win hiders_left=1 delivered=4 seconds=47.5</c>.
/// </summary>
internal sealed record LevelLine(int level, GameMode mode, int map, TypeBossPerMap boss, Result result, int hidersLeft, int delivered, double seconds)
{
    private static readonly string[] Keys = ["level", "mode", "map", "boss", "result", "hiders_left", "delivered", "seconds"];

    /// <summary>The level in <paramref name="line"/>, or null when the line is anything else (the run's other output).</summary>
    public static LevelLine? TryParse(string line)
    {
        string[] fields = line.Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (fields.Length != Keys.Length) return null;
        var values = new string[Keys.Length];
        for (int i = 0; i < Keys.Length; i++)
        {
            string prefix = Keys[i] + "=";
            if (!fields[i].StartsWith(prefix, StringComparison.Ordinal)) return null;
            values[i] = fields[i][prefix.Length..];
        }
        if (!Whole(values[0], 1, out int level) || !Named(values[1], out GameMode mode)
            || !Whole(values[2], 0, out int map) || !Named(values[3], out TypeBossPerMap boss)
            || values[4] is not ("Win" or "Lose") || !Whole(values[5], 0, out int left) || !Whole(values[6], 0, out int delivered)
            || !double.TryParse(values[7], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double seconds))
            return null;
        return new LevelLine(level, mode, map, boss, Enum.Parse<Result>(values[4]), left, delivered, seconds);
    }

    /// <summary>The line as the game prints it.</summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"level={level} mode={mode} map={map} boss={boss} result={result} hiders_left={hidersLeft} delivered={delivered} seconds={seconds:0.0}");

    // The enum's names only, as the game prints them: not its numbers, not another case.
    private static bool Named<T>(string text, out T value) where T : struct, Enum
    {
        value = default;
        return Enum.GetNames<T>().Contains(text) && Enum.TryParse(text, out value);
    }

    // Digits only: a sign, a space or an exponent is not the game's output.
    private static bool Whole(string text, int minimum, out int value)
    {
        value = 0;
        if (text.Length is 0 or > 9 || !text.All(char.IsAsciiDigit)) return false;
        value = int.Parse(text, NumberStyles.None, CultureInfo.InvariantCulture);
        return value >= minimum;
    }
}
