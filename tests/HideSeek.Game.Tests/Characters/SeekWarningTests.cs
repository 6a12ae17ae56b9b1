/*
 * Checks how the three warning flags and the Xray flag of a bot hider switch its visible parts on
 * and off in a Seek level. PlayingHider supplies a hider known to be unseen, the tests set
 * properties on it, and Shown reads the parts back as one tuple. No frame is run in between,
 * because the setters must take effect at once.
 */
using HideSeek.Game.Characters;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Tests.Characters;

/// <summary>In Seek mode a free bot hider is unseen by the human seeker except while a warning reveals it.</summary>
[Collection(GameSceneCollection.Name)]
public sealed class SeekWarningTests
{
    /// <summary>
    /// The order is icon, skin, closed box, view cone, name. Expected tuples written out in the
    /// tests rely on it.
    /// </summary>
    private static (bool icon, bool skin, bool closedBox, bool cone, bool name) Shown(Player p) =>
        (p.WarningIcon!.activeSelf, p.Skin!.activeSelf, p.BoxClosed!.activeSelf, p.GetFOVMeshRenderer()!.enabled, p.textHolder!.activeSelf);

    private static readonly (bool, bool, bool, bool, bool) Revealed = (true, true, true, true, true);
    private static readonly (bool, bool, bool, bool, bool) Unseen = (false, false, false, false, false);

    // The warning pass of a playing level clears flags every frame, so each case sets and reads within one frame.
    private static GameHost PlayingHider(out Player hider)
    {
        var game = new GameHost().Start(GameMode.Seek);
        hider = game.Slot(3);
        // Establishes the starting point, so that a part seen later was switched on by the test
        // itself.
        Assert.Equal(Unseen, Shown(hider));
        return game;
    }

    /// <summary>
    /// Pairs each flag's setter with a label, which serves as the failure message because the
    /// delegate itself would not tell which flag failed.
    /// </summary>
    public static TheoryData<string, Action<Player, bool>> Flags() => new()
    {
        { "seen", (p, v) => p.IsWarning = v },
        { "orange path", (p, v) => p.IsWarningWhenInOrangePath = v },
        { "save or balloon", (p, v) => p.IsWarningWhenSaveOrBalloon = v },
    };

    [Theory]
    [MemberData(nameof(Flags))]
    public void Each_warning_reveals_the_hider_and_clearing_it_hides_it_again(string flag, Action<Player, bool> set)
    {
        using var game = PlayingHider(out var hider);
        set(hider, true);
        Assert.True(Revealed == Shown(hider), flag);
        set(hider, false);
        Assert.True(Unseen == Shown(hider), flag);
    }

    [Fact]
    public void Clearing_one_warning_while_another_stands_leaves_the_hider_revealed()
    {
        using var game = PlayingHider(out var hider);
        hider.IsWarningWhenInOrangePath = true;
        hider.IsWarning = true;
        // The orange path warning still stands, so clearing this one must not hide the hider; only
        // clearing the last one does.
        hider.IsWarning = false;
        Assert.Equal(Revealed, Shown(hider));
        hider.IsWarningWhenInOrangePath = false;
        Assert.Equal(Unseen, Shown(hider));
    }

    [Fact]
    public void An_xrayed_hider_loses_only_its_icon_when_its_last_warning_clears()
    {
        using var game = PlayingHider(out var hider);
        hider.IsWarning = true;
        hider.Xray = true;
        hider.IsWarning = false;
        // Only the icon belongs to the warning alone. Xray keeps skin, box, cone and name on after
        // the warning has gone.
        Assert.Equal((false, true, true, true, true), Shown(hider));
    }

    [Fact]
    public void An_invisible_hider_a_caught_hider_and_a_seeker_only_store_the_flag()
    {
        using var game = PlayingHider(out var hider);
        // Set before the warning, so the flag is stored while the hider's look stays as it was.
        hider.IsInvisible = true;
        hider.IsWarning = true;
        Assert.True(hider.IsWarning);
        Assert.Equal(Unseen, Shown(hider));

        var caught = game.Slot(4);
        caught.Caughted(TypePlayer.Green, game.Slot(0));
        // A capture may change the look by itself, so the state right after it is the baseline and
        // not Unseen.
        var afterCapture = Shown(caught);
        caught.IsWarningWhenSaveOrBalloon = true;
        Assert.True(caught.IsWarningWhenSaveOrBalloon);
        Assert.Equal(afterCapture, Shown(caught));
        // Unlike for a free hider, the countdown must not be armed here.
        Assert.Equal(0f, caught._timeWarning);

        var seeker = game.Slot(0);
        seeker.IsWarning = true;
        Assert.False(seeker.WarningIcon!.activeSelf);
    }

    [Fact]
    public void The_save_or_balloon_warning_arms_its_countdown()
    {
        using var game = PlayingHider(out var hider);
        hider.IsWarningWhenSaveOrBalloon = true;
        // No frame has run since the flag was set, so the countdown still holds its full starting
        // value.
        Assert.Equal(hider.playerData.timeWarning, hider._timeWarning);
        Assert.True(hider._timeWarning > 0f);
    }
}
