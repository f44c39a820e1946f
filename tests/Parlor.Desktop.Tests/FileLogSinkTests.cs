/*
 * Checks that FileLogSink loses and mixes no lines when several sinks share one file, and that it
 * sets a log past its limit aside as ".old". Writers run in parallel, then both files are read
 * back and compared with the full set of lines expected.
 */
using System.Text.RegularExpressions;
using Parlor.Engine.Services;

namespace Parlor.Desktop.Tests;

public sealed class FileLogSinkTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets its own folder and no log
    /// carries over.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "parlor-log-" + Guid.NewGuid().ToString("N"));
    private string LogPath => Path.Combine(dir, "parlor", "parlor.log");

    public void Dispose()
    {
        // A folder that is missing or still in use raises an IOException, which must not fail the
        // test.
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// One digit for the writer and five for the line limit a row to 10 writers and to line numbers
    /// up to 99999.
    /// </summary>
    private static readonly Regex Line = new(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} Info    writer (\d) line (\d{5}) ([a-z]+)$");

    /// <summary>
    /// Copies of the program writing to one log at once, together past the size where it starts afresh:
    /// every line of each arrives whole and once, in the new log or in the one kept from before the restart,
    /// and each copy goes on writing to the new log after another one started it afresh.
    /// </summary>
    [Theory]
    [InlineData(2, 200, 20)]
    [InlineData(3, 4000, 80)]
    public async Task Lines_of_writers_at_the_same_time_all_arrive_whole(int writers, int lines, int width)
    {
        var sinks = Enumerable.Range(0, writers).Select(_ => new FileLogSink(LogPath)).ToArray();
        // The barrier holds each writer until all are ready, so that their writes overlap.
        using var start = new Barrier(writers);
        var runs = sinks.Select((sink, n) => Task.Run(() =>
        {
            start.SignalAndWait();
            var tail = new string((char)('a' + n), width);
            for (int i = 0; i < lines; i++) sink.Write(LogLevel.Info, $"writer {n} line {i:D5} {tail}");
        })).ToArray();
        await Task.WhenAll(runs).WaitAsync(TimeSpan.FromSeconds(60));
        // One more line from each sink, numbered just past the loop's last, shows where it writes
        // once the rush is over.
        for (int n = 0; n < writers; n++) sinks[n].Write(LogLevel.Info, $"writer {n} line {lines:D5} {new string((char)('a' + n), width)}");
        foreach (var s in sinks) s.Dispose();

        var old = LogPath + ".old";
        var found = new List<(int Writer, int Line)>();
        foreach (var file in new[] { old, LogPath }.Where(File.Exists))
        {
            foreach (var text in File.ReadAllLines(file))
            {
                var m = Line.Match(text);
                Assert.True(m.Success, $"a cut or mixed line in {Path.GetFileName(file)}: {text}");
                int n = int.Parse(m.Groups[1].Value);
                Assert.Equal(new string((char)('a' + n), width), m.Groups[3].Value);
                found.Add((n, int.Parse(m.Groups[2].Value)));
            }
        }
        var expected = from n in Enumerable.Range(0, writers) from i in Enumerable.Range(0, lines + 1) select (n, i);
        // Comparing sorted lists with duplicates kept catches a line written twice as well as a
        // lost one.
        Assert.Equal(expected.Order(), found.Order());

        // The 50 approximates the text before the tail. The rows come to 2 * 200 * 70 = 28,000 and
        // 3 * 4000 * 130 = 1,560,000 bytes.
        bool restarted = writers * lines * (width + 50L) > FileLogSink.Limit;
        Assert.Equal(restarted, File.Exists(old));
        Assert.InRange(new FileInfo(LogPath).Length, 1, FileLogSink.Limit);
        var last = File.ReadAllLines(LogPath).Select(t => Line.Match(t)).Where(m => m.Groups[2].Value == $"{lines:D5}");
        Assert.Equal(writers, last.Count());
    }

    [Fact]
    public void A_log_past_the_limit_at_start_begins_afresh_and_the_old_one_is_kept_aside()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(LogPath)!);
        File.WriteAllText(LogPath, new string('x', (int)FileLogSink.Limit + 10) + "\n");
        using (var sink = new FileLogSink(LogPath)) sink.Write(LogLevel.Warning, "fresh");

        Assert.EndsWith("fresh", File.ReadAllText(LogPath).TrimEnd());
        Assert.InRange(new FileInfo(LogPath).Length, 1, 200);
        // Limit + 10 letters and the newline make Limit + 11 bytes, so the old log was moved
        // whole.
        Assert.Equal(FileLogSink.Limit + 11, new FileInfo(LogPath + ".old").Length);
    }
}
