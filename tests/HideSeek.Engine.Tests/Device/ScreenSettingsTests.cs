/*
 * Checks that screen settings belong to one scene, start at the defaults and refuse values outside
 * their ranges.
 */
using HideSeek.Engine.Core;
using HideSeek.Engine.Device;

namespace HideSeek.Engine.Tests.Device;

public sealed class ScreenSettingsTests
{
    [Fact]
    public void One_per_scene_with_the_platform_defaults_until_the_game_asks()
    {
        using var scene = new Scene();
        var settings = ScreenSettings.Of(scene);
        // The same scene hands back the same object and another scene gets its own, so a value set
        // for one game does not show up in another.
        Assert.Same(settings, ScreenSettings.Of(scene));
        Assert.NotSame(settings, ScreenSettings.Of(new Scene()));
        Assert.Equal((ScreenSettings.SystemSetting, ScreenSettings.PlatformDefault, 0), (settings.sleepTimeout, settings.targetFrameRate, settings.vSyncCount));

        settings.sleepTimeout = ScreenSettings.NeverSleep;
        settings.targetFrameRate = 60;
        settings.vSyncCount = 1;
        // The literal -1 pins the value behind NeverSleep, which the setter has to accept although
        // it is negative.
        Assert.Equal((-1, 60, 1), (settings.sleepTimeout, settings.targetFrameRate, settings.vSyncCount));
    }

    public static TheoryData<string, Action<ScreenSettings>> BadValues() => new()
    {
        { "sleep -3", s => s.sleepTimeout = -3 },
        { "rate 0", s => s.targetFrameRate = 0 },
        { "rate -2", s => s.targetFrameRate = -2 },
        { "vsync -1", s => s.vSyncCount = -1 },
        { "vsync 5", s => s.vSyncCount = 5 },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_value_outside_its_range_is_refused_and_changes_nothing(string what, Action<ScreenSettings> set)
    {
        var settings = ScreenSettings.Of(new Scene());
        Assert.Throws<ArgumentOutOfRangeException>(() => set(settings));
        // Compared through Assert.True so that a failure prints the row's label. Reading all three
        // settings also catches a refused value that disturbed a neighbour.
        Assert.True((ScreenSettings.SystemSetting, ScreenSettings.PlatformDefault, 0) == (settings.sleepTimeout, settings.targetFrameRate, settings.vSyncCount), what);
    }
}
