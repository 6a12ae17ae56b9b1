/*
 * Runs KillRounds in a temporary folder and fails on any fault it collected. Round count and seed
 * come from environment variables when set, and the summary with the seed is written out even when
 * the test passes.
 */
using System.Globalization;
using Xunit.Abstractions;

namespace HideSeek.Desktop.Tests;

/// <summary>The real game killed at random moments keeps its committed progress. The default run is a few
/// rounds; tools/kill-test.sh runs the long form (KILL_TEST_ROUNDS, KILL_TEST_SEED).</summary>
[Collection(QuietMachineCollection.Name)]
public class KillTests(ITestOutputHelper output)
{
    [Fact]
    public void A_game_killed_at_random_moments_reopens_its_store_with_every_committed_value()
    {
        int rounds = Setting("KILL_TEST_ROUNDS", 5);
        // Without a setting the seed is the low 16 bits of the tick count, 0 to 65535, so runs
        // differ.
        int seed = Setting("KILL_TEST_SEED", Environment.TickCount & 0xFFFF);
        string scratch = Path.Combine(Path.GetTempPath(), "hideseek-kill-" + Guid.NewGuid().ToString("N"));
        try
        {
            // KillRounds takes its 150 ms start-up span off this, so a kill timed from the store's
            // opening comes less than 750 ms later.
            var soak = new KillRounds(seed, longestRun: TimeSpan.FromMilliseconds(900));
            soak.Run(rounds, scratch);
            string summary = $"kill test: seed {seed}, {rounds} rounds, {soak.kills} kills ({soak.killsWithTheStoreOpen} with the store open, {soak.killsWithACommitInFlight} with a commit on disk not yet seen by a reader), {soak.endedBeforeTheKill} ended first, "
                + $"{soak.faults.Count} faults, analytics log checked {soak.analyticsChecks} times";
            output.WriteLine(summary);
            foreach (string fault in soak.faults) output.WriteLine(fault);
            Assert.True(soak.faults.Count == 0, summary + Environment.NewLine + string.Join(Environment.NewLine, soak.faults));
            // With no kill there was nothing to test, so zero rounds fail too.
            Assert.True(soak.kills > 0, summary);
        }
        finally
        {
            if (Directory.Exists(scratch)) Directory.Delete(scratch, recursive: true);
        }
    }

    /// <summary>
    /// An unset or unparsable variable gives the fallback.
    /// </summary>
    private static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : fallback;
}
