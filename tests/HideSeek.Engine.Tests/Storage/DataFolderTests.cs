/*
 * DataFolder.Resolve takes an override as it stands, else puts the app's name under an absolute
 * XDG_DATA_HOME, else under .local/share in HOME.
 */
using HideSeek.Engine.Storage;

namespace HideSeek.Engine.Tests.Storage;

public class DataFolderTests
{
    [Theory]
    [InlineData(null, "/data", "/home/ann", "/data/hideseek")]
    [InlineData(null, "", "/home/ann", "/home/ann/.local/share/hideseek")]
    [InlineData(null, "relative/data", "/home/ann", "/home/ann/.local/share/hideseek")]
    [InlineData("/tmp/mine", "/data", "/home/ann", "/tmp/mine")]
    public void The_data_folder_follows_the_override_then_XDG_then_home(string? overrideDir, string xdg, string home, string expected)
    {
        // A dictionary stands in for the process environment, so the machine's own variables
        // cannot change the result.
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, DataFolder.Resolve("hideseek", overrideDir, name => environment.GetValueOrDefault(name)));
    }
}
