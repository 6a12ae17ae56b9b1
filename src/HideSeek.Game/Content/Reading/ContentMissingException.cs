namespace HideSeek.Game.Content.Reading;

/// <summary>No content folder where one was looked for: the message says where, and what to do.</summary>
public sealed class ContentMissingException : Exception
{
    /// <summary>Content missing from every one of <paramref name="searched"/>; <paramref name="given"/> when the one place was named by the user.</summary>
    public ContentMissingException(IReadOnlyList<string> searched, bool given)
        : base(Describe(searched, given))
    {
        this.searched = searched;
    }

    /// <summary>Every place looked at, in order.</summary>
    public IReadOnlyList<string> searched { get; }

    private static string Describe(IReadOnlyList<string> searched, bool given)
    {
        var nl = Environment.NewLine;
        if (given) return $"the content folder {searched[0]} is missing: there is no such folder.{nl}Name the game's content folder (the one holding {ContentFolder.Marker}), or leave the folder out to use the one that ships with the program.";
        return $"the game's content is missing: no {ContentFolder.Name}/{ContentFolder.Marker} in any of these places:{nl}"
            + string.Join(nl, searched.Select((p, i) => "  " + p + (i == 0 ? "  (next to the program)" : i == 1 ? "  (the current folder, then each one above it)" : ""))) + nl
            + $"The build and publish outputs carry a {ContentFolder.Name} folder next to the program: build or publish again (or copy it back), "
            + $"run from the source checkout, or name the folder with --content DIR.";
    }
}
