/*
 * Prepares a save file that is read-only, from a newer version or not a database at all, starts
 * the program on it and checks the exit code and the single complaint on the error stream. A file
 * that was refused must also be unchanged byte for byte. The finally block undoes the read-only
 * flag and removes the folder even when a check fails.
 */
using Microsoft.Data.Sqlite;

namespace HideSeek.Desktop.Tests;

/// <summary>What the game says at start about a save file it cannot use, run as the player runs it.</summary>
public class SavedProgressStartTests
{
    [Theory]
    [InlineData("read-only", 1, "is read-only")]
    [InlineData("newer-version", 1, "was written by a newer version of the game")]
    [InlineData("damaged", 0, "is not a saved-progress file; it was kept as")]
    public void A_save_file_the_game_cannot_use_is_named_in_one_line_at_start(string kind, int exitCode, string says)
    {
        string folder = Path.Combine(Path.GetTempPath(), "hideseek-start-" + Guid.NewGuid().ToString("N"));
        string file = Path.Combine(folder, "progress.db");
        try
        {
            Directory.CreateDirectory(folder);
            if (kind == "damaged") File.WriteAllText(file, "GOLD_AMOUNT=5000\n");
            else
            {
                // With pooling off, disposing the connection really closes the file, so it can be
                // flagged, read and deleted afterwards.
                using (var other = new SqliteConnection($"Data Source={file};Pooling=False"))
                {
                    other.Open();
                    using var make = other.CreateCommand();
                    make.CommandText = "CREATE TABLE kv (key TEXT PRIMARY KEY, int_value INTEGER, text_value TEXT);"
                        + "INSERT INTO kv VALUES ('GOLD_AMOUNT', 900, NULL);"
                        + (kind == "newer-version" ? "PRAGMA user_version = 9;" : "");
                    make.ExecuteNonQuery();
                }
                // Set last, because the table has to be written first.
                if (kind == "read-only") new FileInfo(file).IsReadOnly = true;
            }
            byte[] before = File.ReadAllBytes(file);

            var (exit, output, errors) = DesktopProcess.Run(["--headless", "--frames", "5", "--data-dir", folder], underXvfb: false);

            Assert.True(exit == exitCode, $"exit {exit}\n{output}\n{errors}");
            // Fails on no match as well as on two, so the problem must be reported exactly once.
            string line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.Contains("progress"));
            Assert.Contains(file, line);
            Assert.Contains(says, line);
            // The damaged file is left out because the program moves on with exit code 0 and
            // reports having kept it under another name.
            if (kind != "damaged") Assert.Equal(before, File.ReadAllBytes(file));
        }
        finally
        {
            // A read-only file can block the delete on some systems, so the flag is cleared first.
            if (File.Exists(file)) new FileInfo(file).IsReadOnly = false;
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
