using System.Runtime.InteropServices;

namespace HideSeek.Desktop.Replay;

/// <summary>
/// What kind of thing a path names, without following a final symbolic link: nothing, a regular file, a
/// folder, or something a program must not replace with a file (a device, a pipe, a socket, a link). Linux
/// tells (statx); elsewhere only folders and files are told apart.
/// </summary>
internal static class FileKind
{
    public const string Absent = "nothing", Regular = "a regular file", Folder = "a folder";

    private const int CurrentFolder = -100, NoFollow = 0x100;
    private const uint TypeWanted = 0x1;
    private const int ModeOffset = 28, StatxSize = 256;

    [DllImport("libc", EntryPoint = "statx", SetLastError = true, CharSet = CharSet.Ansi)]
    private static extern int Statx(int folder, string path, int flags, uint mask, byte[] result);

    /// <summary>One of <see cref="Absent"/>, <see cref="Regular"/>, <see cref="Folder"/>, or the name of another kind.</summary>
    public static string Of(string path)
    {
        if (OperatingSystem.IsLinux() && FromStatx(path) is { } kind) return kind;
        if (Directory.Exists(path)) return Folder;
        return File.Exists(path) ? Regular : Absent;
    }

    private static string? FromStatx(string path)
    {
        var result = new byte[StatxSize];
        try
        {
            if (Statx(CurrentFolder, path, NoFollow, TypeWanted, result) != 0)
                return Marshal.GetLastPInvokeError() == 2 ? Absent : null; // ENOENT; anything else: ask .NET
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        int type = BitConverter.ToUInt16(result, ModeOffset) & 0xF000;
        return type switch
        {
            0x8000 => Regular,
            0x4000 => Folder,
            0x2000 => "a character device",
            0x6000 => "a block device",
            0x1000 => "a named pipe",
            0xC000 => "a socket",
            0xA000 => "a symbolic link",
            _ => "not a regular file",
        };
    }
}
