/*
 * Feeds argument arrays to CommandLine.TryParse and checks the options it yields or the message it
 * refuses with. No game is started; the parser is called directly. Accepted input is compared by
 * its parsed values, and refused input by a false result with a non-empty or specific error. The
 * theories place cases on both sides of the limits, so changing a range in the parser means
 * changing the rows here as well.
 */
using Salvo.Game.App;

namespace Salvo.Game.Tests.App;

public sealed class CommandLineTests
{
    [Fact]
    public void Every_option_is_read()
    {
        Assert.True(CommandLine.TryParse(
            ["--data-dir", "/tmp/x", "--dev", "--size", "600x1000", "--fullscreen", "--headless", "--frames", "90",
             "--screenshot", "shot.png", "--report-first-frame", "--seed", "42", "--level", "3000", "--dump-board"], out var o, out _));
        // Comparing the whole value also catches an option that sets a property belonging to
        // another one.
        Assert.Equal(new LaunchOptions
        {
            DataDir = "/tmp/x",
            Dev = true,
            Width = 600,
            Height = 1000,
            Fullscreen = true,
            Headless = true,
            Frames = 90,
            Screenshot = "shot.png",
            ReportFirstFrame = true,
            Seed = 42,
            Level = 3000,
            DumpBoard = true,
        }, o);
    }

    [Fact]
    public void Defaults_open_a_540_by_960_window()
    {
        Assert.True(CommandLine.TryParse([], out var o, out _));
        // Frames and Level stay null when not given, which keeps "not asked for" apart from any
        // number.
        Assert.Equal((540, 960, false, null, null), (o.Width, o.Height, o.Headless, o.Frames, o.Level));
        Assert.True(CommandLine.TryParse(["--help"], out var help, out _));
        Assert.True(help.Help);
    }

    [Fact]
    public void Endless_mode_with_shots_plays_by_itself()
    {
        Assert.True(CommandLine.TryParse(["--endless", "--shoot", "90,45"], out var o, out _));
        // Plays must be true without a level number, as endless mode with shots has none to give.
        Assert.True(o.Endless && o.Plays);
        Assert.Null(o.Level);
    }

    [Theory]
    [InlineData("0", "0", 0f, 0f)]
    [InlineData("1", "2.5", 1f, 2.5f)]
    [InlineData("0.25", "600", 0.25f, 600f)]
    public void Ad_fill_and_length_are_read(string fill, string seconds, float expectedFill, float expectedSeconds)
    {
        // The rows include both ends of each range: fill 0 and 1, length 0 and 600 seconds.
        // Passing the error as the assertion message shows the parser's reason when a row fails.
        Assert.True(CommandLine.TryParse(["--ad-fill", fill, "--ad-seconds", seconds], out var o, out var error), error);
        Assert.Equal((expectedFill, expectedSeconds), (o.AdFill, o.AdSeconds));
    }

    [Theory]
    [InlineData("http://127.0.0.1:5787")]
    [InlineData("https://publisher.example/base/")]
    public void A_publisher_address_is_read(string url)
    {
        Assert.True(CommandLine.TryParse(["--publisher", url], out var o, out var error), error);
        // The address is kept exactly as typed, including the trailing slash of the second row.
        Assert.Equal(url, o.Publisher);
    }

    [Theory]
    [InlineData("2027-01-04T09:00:00", 9, 0)]
    [InlineData("2027-01-04T23:30", 23, 30)]
    [InlineData("2027-01-04", 0, 0)]
    public void Now_is_a_local_date_with_or_without_its_time(string text, int hour, int minute)
    {
        Assert.True(CommandLine.TryParse(["--now", text], out var o, out var error), error);
        // Missing parts count as zero: "2027-01-04T23:30" gives 23:30:00 and the bare date gives
        // midnight.
        Assert.Equal(new DateTime(2027, 1, 4, hour, minute, 0), o.Now);
    }

    [Theory]
    [InlineData("180x320", true)]
    [InlineData("16384x16384", true)]
    [InlineData("179x960", false)]
    [InlineData("540x319", false)]
    [InlineData("16385x960", false)]
    [InlineData("540x16385", false)]
    [InlineData("100000x100000", false)]
    public void Sizes_are_limited_to_what_a_window_can_be(string size, bool accepted)
    {
        // Width may run from 180 to 16384 and height from 320 to 16384, both ends included. The
        // refused rows step one pixel outside each limit, and the last is far too large both ways.
        Assert.Equal(accepted, CommandLine.TryParse(["--size", size], out _, out var error));
        // The message has to name the smallest size, even when the size given was too large.
        if (!accepted) Assert.Contains("180x320", error);
    }

    [Theory]
    [InlineData("--endless", "--level", "3")]
    [InlineData("--level", "0")]
    [InlineData("--level", "3001")]
    [InlineData("--level", "x")]
    [InlineData("--frames", "-1")]
    [InlineData("--size", "540")]
    [InlineData("--size", "0x960")]
    [InlineData("--seed", "-4")]
    [InlineData("--data-dir")]
    [InlineData("--data-dir", "")]
    [InlineData("--screenshot", "")]
    [InlineData("--screenshot", " ")]
    [InlineData("--screenshot", "--dev")]
    [InlineData("--wat")]
    [InlineData("--ad-fill", "1.5")]
    [InlineData("--ad-fill", "-0.1")]
    [InlineData("--ad-fill")]
    [InlineData("--ad-seconds", "-1")]
    [InlineData("--ad-seconds", "601")]
    [InlineData("--ad-seconds", "soon")]
    [InlineData("--publisher")]
    [InlineData("--publisher", "127.0.0.1:5787")]
    [InlineData("--publisher", "ftp://127.0.0.1")]
    [InlineData("--publisher", "/analysis")]
    [InlineData("--now", "2027-02-30T09:00:00")]
    [InlineData("--now", "04/01/2027")]
    [InlineData("--now", "tomorrow")]
    [InlineData("--now")]
    public void Bad_options_are_refused_with_a_message(params string[] args)
    {
        // The rows cover several kinds of mistake: options that exclude each other (--endless with
        // --level), values just out of range (level 3001, 601 seconds), missing or blank values,
        // and unknown names. "--screenshot --dev" must not take the next option as a file name,
        // and 30 February must not roll over into March.
        Assert.False(CommandLine.TryParse(args, out _, out var error));
        Assert.NotEmpty(error);
    }

    [Theory]
    [InlineData("90,45,135", true)]
    [InlineData("3,177", true)]
    [InlineData("2.8", false)]
    [InlineData("177.2", false)]
    [InlineData("0", false)]
    [InlineData("180", false)]
    [InlineData("-45", false)]
    [InlineData("NaN", false)]
    [InlineData("90,NaN", false)]
    [InlineData("Infinity", false)]
    [InlineData("90,", false)]
    public void Shots_are_only_angles_the_aim_can_fire(string angles, bool accepted)
    {
        // Angles of 3 and 177 degrees pass while 2.8 and 177.2 do not. One bad entry refuses the
        // whole list, as in "90,NaN", and a trailing comma counts as an empty entry. NaN has its
        // own rows because each ordered comparison with it is false, so a check for "too small or
        // too large" alone would let it through.
        Assert.Equal(accepted, CommandLine.TryParse(["--shoot", angles], out _, out var error));
        if (!accepted) Assert.StartsWith("--shoot needs angles", error);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(true, "--frames", "40", "--screenshot", "shot.png", "--size", "540x960", "--publisher", "http://127.0.0.1:5787", "--dev")]
    [InlineData(true, "--frames", "1", "--report-first-frame")]
    [InlineData(false, "--headless")]
    [InlineData(false, "--level", "3")]
    [InlineData(false, "--endless")]
    [InlineData(false, "--autoplay")]
    [InlineData(false, "--shoot", "90")]
    [InlineData(false, "--ad-fill", "0.5")]
    public void Only_a_players_own_window_run_opens_on_the_splash(bool splash, params string[] args)
    {
        Assert.True(CommandLine.TryParse(args, out var options, out var error), error);
        // Size, frames, screenshot, publisher and --dev leave the splash on. Headless runs and
        // options that choose a level, play by themselves or set up ads turn it off.
        Assert.Equal(splash, options.ShowsSplash);
    }
}
