using Tessaroo.Platform;
using Tessaroo.Platform.Tests;

namespace Tessaroo.Desktop.Tests;

public sealed class ErrorLogTests
{
    [Fact]
    public void A_fault_in_every_frame_takes_a_few_lines_and_a_full_log_makes_way()
    {
        using var folder = new TemporaryFolder();
        File.WriteAllBytes(folder["errors.log"], new byte[ErrorLog.MostBytes]);
        using (var log = new ErrorLog(folder.Path))
        {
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
}
