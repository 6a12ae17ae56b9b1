/*
 * Tells the calling process how a run ended, zero meaning success.
 */
namespace HideSeek.Desktop.Run;

/// <summary>The program's exit codes.</summary>
internal static class ExitCodes
{
    public const int Success = 0;
    /// <summary>
    /// Also returned when a quit signal or the frame limit cuts a level run short.
    /// </summary>
    public const int Failure = 1;
    public const int BadCommandLine = 2;
    public const int NoDisplay = 3;
    public const int BadSettings = 4;
}
