namespace HideSeek.Engine.Audio.Synthesis;

/// <summary>A recipe that cannot be read: names the file, the JSON path and the rule broken.</summary>
public sealed class SoundRecipeException : Exception
{
    /// <summary>An error at <paramref name="path"/> in <paramref name="source"/>.</summary>
    public SoundRecipeException(string source, string path, string rule, Exception? inner = null)
        : base($"{source}: {path}: {rule}", inner)
    {
        this.source = source;
        this.path = path;
        this.rule = rule;
    }

    /// <summary>The file (or other source) of the recipe.</summary>
    public string source { get; }
    /// <summary>The JSON path of the offending value.</summary>
    public string path { get; }
    /// <summary>The rule the value breaks.</summary>
    public string rule { get; }
}
