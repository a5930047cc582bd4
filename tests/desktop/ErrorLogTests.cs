/*
 * Checks ErrorLog against real files in a temporary folder: how it thins repeated messages and
 * replaces a full log, and how its marker file tells a closed run from one that died. The marker
 * exists while a log is open and goes when it is disposed, so one found at start-up means that the
 * previous run never got that far.
 */
using Tessaroo.Platform;
using Tessaroo.Platform.Tests;

namespace Tessaroo.Desktop.Tests;

public sealed class ErrorLogTests
{
    [Fact]
    public void A_fault_in_every_frame_takes_a_few_lines_and_a_full_log_makes_way()
    {
        using var folder = new TemporaryFolder();
        // A log that has already reached MostBytes is moved to errors.log.old when the next one
        // opens.
        File.WriteAllBytes(folder["errors.log"], new byte[ErrorLog.MostBytes]);
        using (var log = new ErrorLog(folder.Path))
        {
            // Of 500 equal messages only the 1st, 10th and 100th leave a line; the next would be
            // the 1000th.
            for (var frame = 0; frame < 500; frame++)
                log.Write(LogLevel.Mistake, "again");
            log.Write(LogLevel.Info, "chatter");
            log.Write(LogLevel.Error, "another");
        }

        Assert.Collection(
            File.ReadAllLines(folder["errors.log"]),
            line => Assert.EndsWith("again", line),
            line => Assert.EndsWith("(10 times) Mistake: again", line),
            line => Assert.EndsWith("(100 times) Mistake: again", line),
            line => Assert.EndsWith("another", line));
        Assert.True(File.Exists(folder["errors.log.old"]));
    }

    [Fact]
    public void A_run_that_died_without_closing_is_reported_at_the_next_start_and_a_closed_one_is_not()
    {
        using var folder = new TemporaryFolder();
        // Stands in for a run that never closed; the marker's text is quoted in the report.
        File.WriteAllText(folder[ErrorLog.MarkerName], "2026-12-29 10:00:00 +00:00");

        using (new ErrorLog(folder.Path))
            Assert.True(File.Exists(folder[ErrorLog.MarkerName]));
        Assert.False(File.Exists(folder[ErrorLog.MarkerName]));
        // This start finds no marker, so the log must still hold a single line.
        new ErrorLog(folder.Path).Dispose();

        var line = Assert.Single(File.ReadAllLines(folder["errors.log"]));
        Assert.EndsWith("Error: The game started at 2026-12-29 10:00:00 +00:00 stopped without closing: the runtime or the system ended it.", line);
    }

    [Fact]
    public void A_crash_is_on_disk_before_the_process_goes_and_is_not_reported_again()
    {
        using var folder = new TemporaryFolder();
        // Left undisposed, as in a process that dies; the next start must nevertheless add no
        // second line.
        var log = new ErrorLog(folder.Path);

        log.WriteLast("Crash: System.InvalidOperationException: lost");
        new ErrorLog(folder.Path).Dispose();

        Assert.EndsWith("Mistake: Crash: System.InvalidOperationException: lost", Assert.Single(File.ReadAllLines(folder["errors.log"])));
    }
}
