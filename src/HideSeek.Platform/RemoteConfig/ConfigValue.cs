namespace HideSeek.Platform.RemoteConfig;

/// <summary>One served value, kept as text, with the views the client reads it through.</summary>
public readonly struct ConfigValue
{
    private static readonly string[] TrueWords = ["1", "true", "t", "yes", "y", "on"];
    private static readonly string[] FalseWords = ["0", "false", "f", "no", "n", "off", ""];

    /// <summary>A value whose text is <paramref name="text"/>.</summary>
    public ConfigValue(string text) => StringValue = text ?? "";

    /// <summary>The value's text (numbers and booleans as written in the served JSON, objects as JSON).</summary>
    public string StringValue { get; }

    /// <summary>The boolean view; text that is no boolean word throws <see cref="FormatException"/>.</summary>
    public bool BooleanValue => TryGetBoolean(out bool value) ? value
        : throw new FormatException($"'{StringValue}' is not a boolean");

    /// <summary>The boolean view, false when the text is no boolean word.</summary>
    public bool TryGetBoolean(out bool value)
    {
        string text = StringValue.Trim();
        foreach (var word in TrueWords)
            if (string.Equals(text, word, StringComparison.OrdinalIgnoreCase)) { value = true; return true; }
        foreach (var word in FalseWords)
            if (string.Equals(text, word, StringComparison.OrdinalIgnoreCase)) { value = false; return true; }
        value = false;
        return false;
    }
}
