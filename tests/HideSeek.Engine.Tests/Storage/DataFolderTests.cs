/*
 * Checks how DataFolder.Resolve picks a directory from an override, environment variables and the
 * system's special folders. The variable lookup and the host system are passed in as arguments, so
 * a case can name a system other than the one running it. Results are compared as path text, and a
 * StorageException is expected when no source gives a folder.
 */
using HideSeek.Engine.Storage;

namespace HideSeek.Engine.Tests.Storage;

public class DataFolderTests
{
    /// <summary>
    /// An empty or relative XDG_DATA_HOME counts as unset and falls back to .local/share under
    /// home. The override is returned as given, with no hideseek folder appended.
    /// </summary>
    [Theory]
    [InlineData(null, "/data", "/home/ann", "/data/hideseek")]
    [InlineData(null, "", "/home/ann", "/home/ann/.local/share/hideseek")]
    [InlineData(null, "relative/data", "/home/ann", "/home/ann/.local/share/hideseek")]
    [InlineData("/tmp/mine", "/data", "/home/ann", "/tmp/mine")]
    public void The_data_folder_follows_the_override_then_XDG_then_home(string? overrideDir, string xdg, string home, string expected)
    {
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, DataFolder.Resolve("hideseek", overrideDir, name => environment.GetValueOrDefault(name), HostSystem.Linux));
    }

    // What each system's own lookup gives, so the choice is tested on every system from this one.
    private static string Folders(Environment.SpecialFolder folder) => folder switch
    {
        Environment.SpecialFolder.LocalApplicationData => "/local-app-data",
        Environment.SpecialFolder.UserProfile => "/profile",
        _ => "",
    };

    /// <summary>
    /// The Windows and macOS rows set both variables and still expect the special folder. In the
    /// last row both are empty, so home comes from UserProfile.
    /// </summary>
    [Theory]
    [InlineData(HostSystem.Windows, "/data", "/home/ann", "/local-app-data/hideseek")]
    [InlineData(HostSystem.MacOS, "/data", "/home/ann", "/local-app-data/hideseek")]
    [InlineData(HostSystem.Linux, "/data", "/home/ann", "/data/hideseek")]
    [InlineData(HostSystem.Linux, "", "/home/ann", "/home/ann/.local/share/hideseek")]
    [InlineData(HostSystem.Linux, "", "", "/profile/.local/share/hideseek")]
    public void Each_system_keeps_the_data_in_its_own_place(HostSystem system, string xdg, string home, string expected)
    {
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, DataFolder.Resolve("hideseek", null, name => environment.GetValueOrDefault(name), system, Folders));
    }

    /// <summary>
    /// With null variables and empty special folders there is nothing to build a path from.
    /// </summary>
    [Theory]
    [InlineData(HostSystem.Windows)]
    [InlineData(HostSystem.Linux)]
    public void A_system_that_names_no_data_folder_asks_for_one(HostSystem system) =>
        Assert.Throws<StorageException>(() => DataFolder.Resolve("hideseek", null, _ => null, system, _ => ""));
}
