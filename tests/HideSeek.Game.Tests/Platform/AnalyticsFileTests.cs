/*
 * Writes analytics to real files in a temporary folder and reads them back as lines. The first
 * test goes through AnalyticsService and parses the JSON; the others append ready-made records to
 * JsonLinesFile to see its waiting queue and its treatment of a damaged file. Writers are disposed
 * before the file is read, so the asserts see the finished output.
 */
using System.Text.Json;
using HideSeek.Platform.Analytics;
using HideSeek.Platform.Files;

namespace HideSeek.Game.Tests.Platform;

public class AnalyticsFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each gets a folder of its own and finds no
    /// records from another.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hideseek-analytics-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The check covers a test that ends before the folder has been made; deleting a missing
        // folder would throw.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Each_record_is_one_json_line_and_numbers_keep_their_kind()
    {
        string path = Path.Combine(_folder, "analytics.jsonl");
        using (var service = new AnalyticsService(new JsonLinesFile(path, 10)))
        {
            service.LogEvent("level_win", new AnalyticsParameter("level", 3), new AnalyticsParameter("time", 42.0), new AnalyticsParameter("where", "a \"quoted\"\nname"));
            service.SetUserProperty("days_playing", "2");
        }

        var lines = File.ReadAllLines(path);
        // The line break inside the "where" value must be escaped, or the event would take up two
        // lines.
        Assert.Equal(2, lines.Length);
        using var win = JsonDocument.Parse(lines[0]);
        var parameters = win.RootElement.GetProperty("parameters");
        // Raw text is compared because a parsed number would hide the difference between 42 and
        // 42.0.
        Assert.Equal("3", parameters.GetProperty("level").GetRawText());
        Assert.Equal("42.0", parameters.GetProperty("time").GetRawText());
        Assert.Equal("a \"quoted\"\nname", parameters.GetProperty("where").GetString());
        Assert.Equal("event", win.RootElement.GetProperty("type").GetString());
        using var property = JsonDocument.Parse(lines[1]);
        Assert.Equal("user_property", property.RootElement.GetProperty("type").GetString());
        // Both records come from one service and so share its session value.
        Assert.Equal(win.RootElement.GetProperty("session").GetString(), property.RootElement.GetProperty("session").GetString());
    }

    [Fact]
    public void While_the_file_cannot_be_written_records_wait_in_a_bounded_queue_and_go_out_in_order_when_it_can()
    {
        Directory.CreateDirectory(_folder);
        string path = Path.Combine(_folder, "analytics.jsonl");
        Directory.CreateDirectory(path); // a folder where the file should be: every write fails
        var file = new JsonLinesFile(path, capacity: 3);

        for (int i = 1; i <= 5; i++) file.Append($"{{\"n\":{i}}}");
        // Of five records the queue of 3 keeps the newest: 1 and 2 are dropped, and 3, 4 and 5
        // wait.
        Assert.Equal(3, file.waitingCount);
        Assert.Equal(2, file.droppedCount);

        // With the folder gone the path can be written, and the next append also sends out what
        // was waiting.
        Directory.Delete(path);
        file.Append("{\"n\":6}");
        file.Dispose();

        // The newest record counts against the bound too: 3 was the oldest when 6 came.
        Assert.Equal(["{\"n\":4}", "{\"n\":5}", "{\"n\":6}"], File.ReadAllLines(path));
        Assert.Equal((0, 3L), (file.waitingCount, file.droppedCount));
    }

    [Fact]
    public void A_record_cut_off_by_an_earlier_run_is_dropped_so_every_line_stays_whole()
    {
        Directory.CreateDirectory(_folder);
        string path = Path.Combine(_folder, "analytics.jsonl");
        // The second record has no closing line break, as if the process had stopped in the middle
        // of writing it.
        File.WriteAllText(path, "{\"n\":1}\n{\"n\":2,\"cut");

        using (var file = new JsonLinesFile(path, 10)) file.Append("{\"n\":3}");

        Assert.Equal(["{\"n\":1}", "{\"n\":3}"], File.ReadAllLines(path));
    }
}
