using System.Reflection;

namespace HideSeek.Desktop.Run;

/// <summary>The version the build stamped on the program: the project's version, then "+" and the commit it was built from.</summary>
internal static class BuildVersion
{
    /// <summary>For example "1.0.0+2171b75e…"; the commit is missing when the source was built outside git.</summary>
    public static string text { get; } =
        typeof(BuildVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}
