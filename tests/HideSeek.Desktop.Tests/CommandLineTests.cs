namespace HideSeek.Desktop.Tests;

public class CommandLineTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var options = CommandLine.Parse([
            "--frames", "120", "--seed", "-7", "--autoplay", "seek", "--screenshot", "out/shot.png",
            "--data-dir", "/tmp/d", "--window", "1280X720", "--fullscreen", "--verbose", "--stats", "--headless",
        ]);

        Assert.Equal(120, options.frames);
        Assert.Equal(-7, options.seed);
        Assert.Equal("seek", options.autoplay);
        Assert.Equal("out/shot.png", options.screenshot);
        Assert.Equal("/tmp/d", options.dataDirectory);
        Assert.Equal((1280, 720), (options.width, options.height));
        Assert.True(options.fullscreen && options.verbose && options.stats && options.headless);
    }

    [Fact]
    public void Defaults_are_a_portrait_window_that_runs_until_closed()
    {
        var options = CommandLine.Parse([]);
        Assert.Equal((540, 960), (options.width, options.height));
        Assert.Null(options.frames);
        Assert.Null(options.verb);
    }

    [Fact]
    public void The_verb_takes_the_rest_of_the_line()
    {
        var options = CommandLine.Parse(["validate-content", "--content", "content"]);
        Assert.Equal(CommandLine.ValidateContentVerb, options.verb);
        Assert.Equal(["--content", "content"], options.verbArguments);
    }

    [Theory]
    [InlineData("unknown option '--fast'", "--fast")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--frames needs a value", "--frames", "--verbose")]
    [InlineData("--frames must be at least 0", "--frames", "-1")]
    [InlineData("--seed takes a whole number", "--seed", "abc")]
    [InlineData("--autoplay takes hide, seek or mixed", "--autoplay", "both")]
    [InlineData("--window takes WIDTHxHEIGHT", "--window", "800")]
    [InlineData("--window takes WIDTHxHEIGHT", "--window", "-5x100")]
    [InlineData("--window sides must be", "--window", "50x50")]
    [InlineData("unexpected argument 'play'", "play")]
    public void Mistakes_are_named(string message, params string[] args) =>
        Assert.Contains(message, Assert.Throws<CommandLineException>(() => CommandLine.Parse(args)).Message);
}
