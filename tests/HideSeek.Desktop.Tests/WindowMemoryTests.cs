/*
 * Covers how WindowMemory writes the window's placement and the player's options to a record and
 * reads them back. Each test has a folder of its own that does not exist at first: some let Save
 * create it, others write a record by hand for Load. Load hands back either the recorded placement
 * or the caller's defaults, fills in a given PlayerOptions, and reports trouble to a TextWriter,
 * so tests can check the returned value and the text together.
 */
using HideSeek.Desktop.Settings;
using HideSeek.Engine.Input;
using HideSeek.Game.Options;

namespace HideSeek.Desktop.Tests;

/// <summary>The remembered window record in the data folder.</summary>
public sealed class WindowMemoryTests : IDisposable
{
    /// <summary>
    /// No hand-written record here asks for 540x960, so getting this value back proves a fallback
    /// rather than a partly read record.
    /// </summary>
    private static readonly WindowPlacement Defaults = new(540, 960, null, null, false);

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hideseek-window-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The test without a record never creates the folder, and deleting a missing folder would
        // throw.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_saved_window_comes_back_and_the_save_leaves_no_side_file()
    {
        // Takes in a negative x, as on a monitor left of the main one, and a volume of 0, which
        // must not be read back as "not set".
        var left = new WindowPlacement(1024, 700, -300, 25, true, musicVolume: 40, effectsVolume: 0);

        Assert.True(WindowMemory.Save(_folder, left, TextWriter.Null));
        var warnings = new StringWriter();

        Assert.Equal(left, WindowMemory.Load(_folder, Defaults, warnings));
        Assert.Equal("", warnings.ToString());
        // Listing the whole folder catches any temporary file that Save might leave beside the
        // record.
        Assert.Equal([WindowMemory.FileName], Directory.GetFiles(_folder).Select(Path.GetFileName));
    }

    [Fact]
    public void A_record_kept_before_the_volumes_were_opens_at_full_volume()
    {
        Directory.CreateDirectory(_folder);
        // The record has no volume fields, and its "sound": false must not mute anything: both
        // volumes are expected at 100.
        File.WriteAllText(Path.Combine(_folder, WindowMemory.FileName), "{\"version\": 1, \"width\": 800, \"height\": 600, \"fullscreen\": false, \"sound\": false}");
        Assert.Equal(new WindowPlacement(800, 600, null, null, false, 100, 100), WindowMemory.Load(_folder, Defaults, TextWriter.Null));
    }

    [Fact]
    public void No_record_means_the_defaults_without_a_word()
    {
        var warnings = new StringWriter();
        Assert.Equal(Defaults, WindowMemory.Load(_folder, Defaults, warnings));
        Assert.Equal("", warnings.ToString());
    }

    /// <summary>
    /// An empty reason is contained in any text, so the first two rows check just the start and end
    /// of the warning, not the parser's own wording.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("{\"version\": 1, \"width\": 800", "")]
    [InlineData("[800, 600]", "not a JSON object")]
    [InlineData("{\"version\": 2, \"width\": 800, \"height\": 600, \"fullscreen\": false, \"sound\": true}", "record version 2, this build reads 1")]
    [InlineData("{\"version\": 1, \"width\": \"wide\", \"height\": 600, \"fullscreen\": false, \"sound\": true}", "\"width\" must be a whole number")]
    [InlineData("{\"version\": 1, \"width\": 50, \"height\": 600, \"fullscreen\": false, \"sound\": true}", "\"width\" must be 480 to 16384, not 50")]
    [InlineData("{\"version\": 1, \"width\": 600, \"height\": 300, \"fullscreen\": false, \"sound\": true}", "\"height\" must be 480 to 16384, not 300")]
    [InlineData("{\"version\": 1, \"width\": 800, \"height\": 600.5, \"fullscreen\": false, \"sound\": true}", "\"height\" must be a whole number")]
    [InlineData("{\"version\": 1, \"width\": 800, \"height\": 600, \"x\": 10, \"fullscreen\": false, \"sound\": true}", "\"x\" and \"y\" come together")]
    [InlineData("{\"version\": 1, \"width\": 800, \"height\": 600, \"fullscreen\": \"no\", \"sound\": true}", "\"fullscreen\" must be true or false")]
    [InlineData("{\"version\": 1, \"width\": 800,\n \"width\": 900, \"height\": 600, \"fullscreen\": false}", "\"width\" is given twice, the second time on line 2")]
    [InlineData("{\"version\": 1, \"width\": 800, \"height\": 600, \"fullscreen\": false, \"musicVolume\": 140}", "\"musicVolume\" must be 0 to 100, not 140")]
    [InlineData("{\"version\": 1, \"width\": 800, \"height\": 600, \"fullscreen\": false, \"effectsVolume\": \"loud\"}", "\"effectsVolume\" must be a whole number")]
    public void A_broken_record_falls_back_to_the_defaults_and_says_so(string record, string reason)
    {
        Directory.CreateDirectory(_folder);
        string path = Path.Combine(_folder, WindowMemory.FileName);
        File.WriteAllText(path, record);
        var warnings = new StringWriter();

        // One bad field discards the whole record: with a width of 50, the valid height of 600
        // beside it is dropped too.
        Assert.Equal(Defaults, WindowMemory.Load(_folder, Defaults, warnings));

        string line = warnings.ToString();
        Assert.StartsWith($"HideSeek: the remembered window in {path} is unusable (", line);
        Assert.Contains(reason, line);
        Assert.EndsWith("the default window is used" + Environment.NewLine, line);
    }

    [Fact]
    public void The_ui_scale_the_options_and_swapped_bindings_come_back_with_the_window()
    {
        var chosen = new PlayerOptions { captions = true, reducedMotion = true, highContrast = true, colourShapes = false };
        // Hide takes M from Sound, which moves to H: fine together, though either alone would clash with a default.
        Assert.Null(chosen.bindings.Bind(InputAction.Sound, Key.H));
        Assert.Null(chosen.bindings.Bind(InputAction.Hide, Key.M));
        Assert.Null(chosen.bindings.Bind(InputAction.Sound, GamepadButton.LeftShoulder));
        Assert.Null(chosen.bindings.Bind(InputAction.Pause, GamepadButton.Y));
        var left = new WindowPlacement(800, 600, null, null, false, uiScale: 125);

        Assert.True(WindowMemory.Save(_folder, left, TextWriter.Null, chosen));
        // Starts from the defaults, so whatever differs from them below was filled in by Load.
        var loaded = new PlayerOptions();
        var warnings = new StringWriter();
        Assert.Equal(left, WindowMemory.Load(_folder, Defaults, warnings, loaded));

        Assert.Equal("", warnings.ToString());
        Assert.Equal((true, true, true, false), (loaded.captions, loaded.reducedMotion, loaded.highContrast, loaded.colourShapes));
        Assert.Equal(chosen.bindings.All(), loaded.bindings.All());
    }

    /// <summary>
    /// The row with "captions": true before a clashing key shows that options are taken all or
    /// none: the valid captions value comes first, yet captions must still be false afterwards.
    /// </summary>
    [Theory]
    [InlineData("\"uiScale\": 200", "\"uiScale\" must be 75 to 150, not 200")]
    [InlineData("\"options\": 3", "\"options\" must be an object")]
    [InlineData("\"options\": {\"captions\": 1}", "\"captions\" must be true or false")]
    [InlineData("\"options\": {\"captions\": true, \"keys\": {\"Hide\": \"Escape\"}}", "Esc already does Pause")]
    [InlineData("\"options\": {\"keys\": {\"Jump\": \"J\"}}", "\"keys.Jump\" is no action")]
    [InlineData("\"options\": {\"keys\": {\"Hide\": \"Banana\"}}", "no key is called \"Banana\"")]
    [InlineData("\"options\": {\"buttons\": {\"MoveUp\": \"A\"}}", "Move up is the stick's")]
    [InlineData("\"options\": {\"keys\": {\"Sound\": \"Enter\"}}", "Enter is kept for moving the focus")]
    public void A_broken_options_record_leaves_every_option_at_its_default_and_says_so(string part, string reason)
    {
        Directory.CreateDirectory(_folder);
        // The fields around the spliced part are in range, so the part is what gets the record
        // refused.
        File.WriteAllText(Path.Combine(_folder, WindowMemory.FileName), "{\"version\": 1, \"width\": 800, \"height\": 600, \"fullscreen\": false, " + part + "}");
        var options = new PlayerOptions();
        var warnings = new StringWriter();

        // A fault in the options costs the window its size as well: the recorded 800x600 gives way
        // to Defaults.
        Assert.Equal(Defaults, WindowMemory.Load(_folder, Defaults, warnings, options));

        Assert.Contains(reason, warnings.ToString());
        Assert.False(options.captions);
        Assert.Equal(new PlayerOptions().bindings.All(), options.bindings.All());
    }

    /// <summary>
    /// Save pulls each value into the range Load accepts: 40000 becomes 16384, 300 becomes 480, and
    /// the x of -900000 below becomes -65536. Without that, the next start would refuse the record
    /// and lose the rest of it too.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 480, 480)] // what a minimised window reports
    [InlineData(40000, 300, 16384, 480)]
    public void A_size_the_next_start_would_refuse_is_never_saved(int width, int height, int savedWidth, int savedHeight)
    {
        Assert.True(WindowMemory.Save(_folder, new WindowPlacement(width, height, -900000, 10, false), TextWriter.Null));
        var warnings = new StringWriter();

        var loaded = WindowMemory.Load(_folder, Defaults, warnings);

        Assert.Equal("", warnings.ToString());
        Assert.Equal((savedWidth, savedHeight, -65536), (loaded.width, loaded.height, loaded.x));
    }

    [Fact]
    public void A_data_folder_made_for_the_record_is_private_to_the_user()
    {
        // Unix file modes do not exist on Windows, where GetUnixFileMode throws.
        if (OperatingSystem.IsWindows()) return;
        Assert.True(WindowMemory.Save(_folder, Defaults, TextWriter.Null));
        // The folder did not exist before Save, so the mode is the one Save gave it; the exact
        // comparison fails if group or others have any right.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(_folder));
    }
}
