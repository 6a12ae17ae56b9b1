using System.Text;

namespace HideSeek.Desktop.Replay;

/// <summary>
/// The replay file's layout, shared by <see cref="ReplayWriter"/> and <see cref="ReplayReader"/>: a magic
/// word and version, the header (seed, auto-start, input layout, saved progress), one tagged record per
/// frame, and an end record with the frame count and the final state hash. Little-endian throughout.
/// </summary>
internal static class ReplayFormat
{
    public static readonly byte[] Magic = Encoding.ASCII.GetBytes("HSREPLAY");
    public const int Version = 1;
    public const byte FrameTag = (byte)'F', EndTag = (byte)'E';
    public const byte NumberEntry = 0, TextEntry = 1;
    public const int NoMap = -1;
}
