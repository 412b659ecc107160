/*
 * Checks that a stream wrapper limits the size of one server-sent event and not of the stream as a
 * whole, with an InvalidDataException as the sign of refusal.
 */
using System.Text;
using Solitaire.Desktop.Services;

namespace Solitaire.Tests.Desktop;

public class WatchedStreamTests
{
    private const int Limit = 100;

    /// <summary>Reads the whole text through the stream in small pieces; true when it was refused.</summary>
    private static bool Refused(string text)
    {
        using var stream = new WatchedStream(new MemoryStream(Encoding.UTF8.GetBytes(text)), Limit, () => { });
        // Seven bytes are less than a line, so events and line ends are split across reads and the
        // count has to carry over.
        var buffer = new byte[7];
        try
        {
            while (stream.Read(buffer, 0, buffer.Length) > 0)
            {
            }
            return false;
        }
        catch (InvalidDataException)
        {
            return true;
        }
    }

    private static string Repeat(string text, int times) => string.Concat(Enumerable.Repeat(text, times));

    [Theory]
    [InlineData("\n")]
    [InlineData("\r\n")]
    [InlineData("\r")]
    public void Many_small_events_pass_and_one_event_over_the_limit_is_refused_whatever_its_line_ends(string end)
    {
        Assert.False(Refused(Repeat($"data: {new string('x', 40)}{end}data: y{end}{end}", 500)));
        Assert.True(Refused($"data: {new string('x', Limit)}{end}{end}"));
        // Twenty lines of at least 6 bytes make 120, over the limit of 100 though each line is
        // short.
        Assert.True(Refused(Repeat($"data:{end}", 20) + end));
    }
}
