/*
 * Starts a separate writer process, kills it mid-burst three times over the same file, and then
 * parses what is left. Only the file's last line may be cut.
 */
using System.Diagnostics;
using System.Text.Json;

namespace HideSeek.Desktop.Tests;

public class AnalyticsKillTests
{
    [Fact]
    public void A_kill_during_a_burst_of_analytics_writes_leaves_every_line_before_the_last_whole()
    {
        string folder = Path.Combine(Path.GetTempPath(), "hideseek-kill-" + Guid.NewGuid().ToString("N"));
        string file = Path.Combine(folder, "analytics.jsonl");
        try
        {
            for (int round = 0; round < 3; round++)
            {
                // Output can be redirected only when the shell is not used.
                var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
                start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "AnalyticsBurst.dll"));
                start.ArgumentList.Add(file);
                using var burst = Process.Start(start)!;
                // Blocks until the child reports that it is writing, so the kill does not land
                // during its start-up.
                Assert.Equal("writing", burst.StandardOutput.ReadLine());
                // Waits 20, 50 and 80 ms, so the kills fall at different points of the burst.
                Thread.Sleep(20 + 30 * round);
                burst.Kill(); // SIGKILL: no chance to flush or close anything
                burst.WaitForExit();
            }

            string[] lines = File.ReadAllText(file).Split('\n');
            // Each run ends on a newline or on a cut line; any line but the file's last must be whole.
            var whole = lines[..^1];
            // Guards against passing on a nearly empty file.
            Assert.True(whole.Length > 300, $"only {whole.Length} lines were written");
            // A cut line that the next round simply wrote on after would fail to parse here.
            foreach (var line in whole)
            {
                using var record = JsonDocument.Parse(line);
                Assert.Equal("burst", record.RootElement.GetProperty("name").GetString());
            }
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
