/*
 * Tests the level clock by itself, feeding it fixed frames of a sixtieth of a second. At puts a
 * timer at a chosen time, and Run counts it down while collecting the cues it returns, so that the
 * tests can check the shown text, the bonus time and the order of the cues.
 */
using HideSeek.Game.UI;

namespace HideSeek.Game.Tests.UI;

public sealed class LevelTimerTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Reset starts a full level, so the difference is added to reach the wanted time: At(0, 5)
    /// adds 5 - 60 = -55 to the one-minute clock.
    /// </summary>
    private static LevelTimer At(int minute, int second)
    {
        var timer = new LevelTimer();
        timer.Reset();
        timer.Add(minute * 60 + second - LevelTimer.LevelMinutes * 60);
        return timer;
    }

    // Runs whole seconds frame by frame and collects the cues.
    private static List<TimerCue> Run(LevelTimer timer, float seconds)
    {
        var cues = new List<TimerCue>();
        // Rounding keeps a quotient that lands just under a whole number from losing a frame.
        for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++)
        {
            var cue = timer.CountDown(Frame);
            if (cue != TimerCue.None) cues.Add(cue);
            if (cue == TimerCue.TimeUp) break;
        }
        return cues;
    }

    [Fact]
    public void A_fresh_level_shows_one_minute_then_counts_down_a_second_at_a_time()
    {
        var timer = new LevelTimer();
        timer.Reset();
        Assert.Equal("01:00", timer.text);
        Run(timer, 1.02f);
        Assert.Equal("00:59", timer.text);
        // Fifty displayed seconds of 61 frames take 3050 frames, and 50.9 seconds run 3054.
        Run(timer, 50.9f); // a displayed second lasts a whole second plus the frame that crosses it
        Assert.Equal("00:09", timer.text);
    }

    [Theory]
    [InlineData(5, "00:25")]
    [InlineData(55, "01:15")]
    public void Bonus_time_adds_to_the_clock_and_restarts_the_current_second(int second, string shown)
    {
        var timer = At(0, second);
        timer.CountDown(0.4f);
        timer.Add(20);
        Assert.Equal(shown, timer.text);
        Assert.Equal(1f, timer.oneSec);
    }

    [Fact]
    public void Each_cue_comes_once_per_pass_and_again_after_time_is_added_back_above_it()
    {
        var timer = new LevelTimer();
        timer.Reset();
        Assert.Equal([TimerCue.HalfTime], Run(timer, 30f));
        // After 30 seconds the clock is just above 0:30, so 20 more lift it over the 0:35 mark and
        // the half-time cue is due again.
        timer.Add(20);
        var rest = Run(timer, 80f);
        Assert.Equal([TimerCue.HalfTime, TimerCue.FifteenLeft, TimerCue.TimeUp], rest);
    }

    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(0, 21, false)]
    [InlineData(0, 20, true)]
    [InlineData(0, 0, true)]
    public void Twenty_seconds_left_counts_only_in_the_last_minute(int minute, int second, bool left)
    {
        Assert.Equal(left, At(minute, second).NSecondsLeft(20));
    }
}
