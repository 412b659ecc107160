/*
 * Runs the program's entry point inside the test process with arguments that must end it early,
 * and checks the exit status and the printed text. The accepted cases go through
 * DesktopOptions.Parse alone, because Main would go on to open a window.
 */
using Solitaire.Desktop;

namespace Solitaire.Tests.Desktop;

public class CommandLineTests
{
    /// <summary>
    /// Asking for help ends with 0, a mistake with 2. 8193 is one more than the largest side
    /// allowed.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--help" }, 0, "usage:")]
    [InlineData(new[] { "-h" }, 0, "usage:")]
    [InlineData(new[] { "--window-size", "16384x16384" }, 2, "usage:")]
    [InlineData(new[] { "--window-size", "8193x9000" }, 2, "usage:")]
    [InlineData(new[] { "--seed" }, 2, "needs a value")]
    [InlineData(new[] { "--frobnicate" }, 2, "unknown option")]
    public void The_usage_is_printed_and_the_run_ends_before_any_window_opens(string[] args, int status, string printed)
    {
        var output = new StringWriter();
        // The console writers belong to the whole process, so they are put back even when the
        // check fails. Both streams go to one writer, so the cases do not tell which of them was
        // used.
        var (stdout, stderr) = (Console.Out, Console.Error);
        Console.SetOut(output);
        Console.SetError(output);
        try
        {
            Assert.Equal(status, Program.Main(args));
        }
        finally
        {
            Console.SetOut(stdout);
            Console.SetError(stderr);
        }
        Assert.Contains(printed, output.ToString());
    }

    [Fact]
    public void The_largest_window_side_is_accepted()
    {
        Assert.Equal((8192, 8192), DesktopOptions.Parse(["--window-size", "8192x8192"]).WindowSize);
        Assert.True(DesktopOptions.Parse(["--help"]).Help);
    }
}
