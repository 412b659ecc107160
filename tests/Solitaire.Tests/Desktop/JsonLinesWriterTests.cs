/*
 * Checks a writer that appends JSON objects to a file, one per line, by writing real files in a
 * temporary folder and reading them back. The tests dispose the writer before they read, and look
 * at the recorded errors to see what went wrong. They cover several threads, a torn last line,
 * rotation at a size cap, lines too long for the cap and paths that cannot be written.
 */
using System.Text.Json.Nodes;
using Solitaire.Desktop.Services;
using Solitaire.Tests.Host;

namespace Solitaire.Tests.Desktop;

public sealed class JsonLinesWriterTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly RecordingLog log = new();

    private string FilePath => folder.File("events.jsonl");

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The text holds quotes, a line break and a character outside ASCII. Were the line break
    /// written unescaped, one entry would take two lines and Read would fail to parse them.
    /// </summary>
    private static JsonObject Entry(int thread, int index) => new() { ["thread"] = thread, ["index"] = index, ["text"] = "\"quoted\"\nnext ♥" };

    /// <summary>
    /// Parsing is itself a check, since a line that is not a JSON object throws. A missing file
    /// reads as no lines.
    /// </summary>
    private static List<JsonObject> Read(string path) =>
        File.Exists(path) ? File.ReadAllLines(path).Select(line => JsonNode.Parse(line)!.AsObject()).ToList() : [];

    [Fact]
    public void Lines_appended_from_several_threads_are_each_one_valid_object_kept_in_each_threads_order()
    {
        using (var writer = new JsonLinesWriter(FilePath, 1 << 20, log))
        {
            var threads = Enumerable.Range(0, 4).Select(t => new Thread(() =>
            {
                for (var i = 0; i < 500; i++)
                    writer.Append(Entry(t, i));
            })).ToList();
            // The threads are joined before the using block disposes the writer, so no append
            // comes after the disposal.
            threads.ForEach(t => t.Start());
            threads.ForEach(t => t.Join());
        }

        var lines = Read(FilePath);
        Assert.Equal(2000, lines.Count);
        // The threads may interleave freely in the file; filtered by thread, the indexes must run
        // from 0 to 499 without a gap or a swap.
        for (var t = 0; t < 4; t++)
            Assert.Equal(Enumerable.Range(0, 500), lines.Where(l => (int)l["thread"]! == t).Select(l => (int)l["index"]!));
        Assert.All(lines, l => Assert.Equal("\"quoted\"\nnext ♥", (string)l["text"]!));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_torn_last_line_is_left_alone_and_the_next_line_starts_fresh()
    {
        // The second line has no closing line break, as if writing had stopped midway. The writer
        // has to end that line first, or its first entry would be glued to the fragment.
        File.WriteAllText(FilePath, "{\"thread\":9,\"index\":0}\n{\"thread\":9,\"ind");
        using (var writer = new JsonLinesWriter(FilePath, 1 << 20, log))
        {
            writer.Append(Entry(0, 0));
            writer.Append(Entry(0, 1));
        }

        // Read cannot be used here because the torn line does not parse. Four lines are expected:
        // one whole, one torn, two new.
        var lines = File.ReadAllLines(FilePath);
        Assert.Equal(4, lines.Length);
        Assert.Equal("{\"thread\":9,\"ind", lines[1]);
        Assert.Equal([0, 1], lines.Skip(2).Select(line => (int)JsonNode.Parse(line)!["index"]!));
    }

    [Fact]
    public void At_its_cap_the_file_rotates_so_neither_file_passes_the_cap_and_the_newest_lines_are_kept()
    {
        const int cap = 2000;
        using (var writer = new JsonLinesWriter(FilePath, cap, log))
            for (var i = 0; i < 300; i++)
                writer.Append(Entry(0, i));

        Assert.InRange(new FileInfo(FilePath).Length, 1, cap);
        // The lower bound shows that the file was rotated when reasonably full and not after a few
        // lines.
        Assert.InRange(new FileInfo(FilePath + ".1").Length, cap / 2, cap);
        // The rotated file holds the older lines, so it is read first. If 40 lines were kept in
        // all, they must be exactly 260 to 299, with no gap where the files meet.
        var kept = Read(FilePath + ".1").Concat(Read(FilePath)).Select(l => (int)l["index"]!).ToList();
        Assert.Equal(Enumerable.Range(300 - kept.Count, kept.Count), kept);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_line_longer_than_the_cap_is_left_out_with_one_error_and_the_others_are_kept()
    {
        using (var writer = new JsonLinesWriter(FilePath, 200, log))
        {
            writer.Append(Entry(0, 0));
            // Two lines exceed the cap of 200, yet one error is expected for both, and the short
            // entry after them must still be written.
            writer.Append(new JsonObject { ["text"] = new string('x', 300) });
            writer.Append(new JsonObject { ["text"] = new string('y', 300) });
            writer.Append(Entry(0, 1));
        }

        Assert.Equal([0, 1], Read(FilePath).Select(l => (int)l["index"]!));
        Assert.Single(log.Errors);
    }

    public static TheoryData<string> UnusablePaths => new() { "missing/events.jsonl", "" };

    [Theory]
    [MemberData(nameof(UnusablePaths))]
    public void A_file_that_cannot_be_written_logs_one_error_and_never_throws(string relative)
    {
        // An empty name stands for a path that is a folder.
        var path = relative.Length == 0 ? folder.Path : folder.File(relative);
        var writer = new JsonLinesWriter(path, 1 << 20, log);
        for (var i = 0; i < 20; i++)
        {
            writer.Append(Entry(0, i));
            Thread.Sleep(1);
        }
        writer.Dispose();
        // Appending after disposal must not throw either, nor add to the one error logged for the
        // twenty appends before it.
        writer.Append(Entry(0, 99));

        var error = Assert.Single(log.Errors);
        Assert.Contains(path, error);
    }
}
