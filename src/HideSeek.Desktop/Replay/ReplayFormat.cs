using System.Text;

namespace HideSeek.Desktop.Replay;

/// <summary>
/// The replay file's layout, shared by <see cref="ReplayWriter"/> and <see cref="ReplayReader"/>: a magic
/// word and version, the header (build, seed, what the command line started, network, culture, services,
/// input layout, content fingerprints, saved progress), one tagged record per frame, and an end record with
/// the frame count and the final state hash. Little-endian throughout; texts carry their length first.
/// </summary>
internal static class ReplayFormat
{
    public static readonly byte[] Magic = Encoding.ASCII.GetBytes("HSREPLAY");
    public const int Version = 2;
    public const byte FrameTag = (byte)'F', EndTag = (byte)'E';
    public const byte NumberEntry = 0, TextEntry = 1;
    /// <summary>An absent number or list (no map, no tutorial page, no presses).</summary>
    public const int None = -1;
}
