/*
 * Runs the built balance tool twice with the same seed, into two folders, and requires identical
 * JSON reports. The folder name holds a new GUID, so runs don't collide, and Dispose deletes it
 * after the test.
 */
using HideSeek.Tools.Balance;

namespace HideSeek.Desktop.Tests;

/// <summary>The balance verb for real: the built tool spawns the game for every mode, boss and map.</summary>
public sealed class BalanceProcessTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hideseek-balance-real-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_real_balance_run_plays_every_combination_and_repeats_itself_for_the_same_seed()
    {
        string one = Path.Combine(_folder, "one"), two = Path.Combine(_folder, "two");

        var first = DesktopProcess.Run(["balance", "--levels", "1", "--seed", "5", "--jobs", "6", "--out", one], underXvfb: false, program: DesktopProcess.ToolPath);
        var second = DesktopProcess.Run(["balance", "--levels", "1", "--seed", "5", "--jobs", "6", "--out", two], underXvfb: false, program: DesktopProcess.ToolPath);

        // The tool's own output serves as the failure message, since a bare exit code would not
        // show which step went wrong.
        Assert.True(first.exitCode == 0, first.output + first.errors);
        Assert.True(second.exitCode == 0, second.output + second.errors);
        // 120 combinations (2 profiles, 2 modes, 5 bosses, 6 maps) plus one fresh save for each of
        // the 4 profile and mode pairs.
        Assert.Contains("124/124 processes", first.errors);
        string json = File.ReadAllText(Path.Combine(one, BalanceReport.JsonFile));
        Assert.Equal(json, File.ReadAllText(Path.Combine(two, BalanceReport.JsonFile)));
        Assert.Equal(120, System.Text.Json.Nodes.JsonNode.Parse(json)!["combinations"]!.AsArray().Count);
    }
}
