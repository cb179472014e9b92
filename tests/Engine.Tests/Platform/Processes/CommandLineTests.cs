/*
 * Checks how CommandLine treats an argument list: the first entry is the executable, the rest are
 * searched for switches without regard to letter case, and the log text drops secret values. The
 * tests share one line, which they only read.
 */
using Engine.Platform.Processes;

namespace Engine.Tests.Platform.Processes;

public sealed class CommandLineTests
{
    /// <summary>
    /// The last switch has nothing after it, which is the case where ValueOf must return null.
    /// </summary>
    private static readonly CommandLine Line = new(["/opt/app/Trainer", "--launchedfromhub", "--UserName", "ann@example.com", "--PinNumber", "1234", "--CourseMnemonic"]);

    [Theory]
    [InlineData("--LaunchedFromHub", true)]
    [InlineData("--USERNAME", true)]
    [InlineData("--IgnoreUpdates", false)]
    [InlineData("/opt/app/Trainer", false)]
    public void Switches_are_found_whatever_their_letter_case_but_never_in_the_executable(string name, bool expected)
    {
        Assert.Equal(expected, Line.Has(name));
    }

    [Theory]
    [InlineData("--username", "ann@example.com")]
    [InlineData("--PinNumber", "1234")]
    [InlineData("--CourseMnemonic", null)]
    [InlineData("--PublicID", null)]
    public void A_switch_takes_the_next_argument_and_a_switch_in_last_place_takes_nothing(string name, string? expected)
    {
        Assert.Equal(expected, Line.ValueOf(name));
    }

    [Fact]
    public void The_log_text_leaves_out_the_values_of_secret_switches()
    {
        // The secret switch is given in another letter case and still matches. Its name stays in
        // the text; only 1234 is left out.
        Assert.Equal("/opt/app/Trainer --launchedfromhub --UserName ann@example.com --PinNumber --CourseMnemonic", Line.ToLogText("--pinnumber"));
        Assert.Equal("/opt/app/Trainer", Line.Executable);
        Assert.Equal(6, Line.Arguments.Count());
    }
}
