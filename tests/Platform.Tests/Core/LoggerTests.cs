namespace Platform.Tests.Core;

public class LoggerTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Debug_lines_reach_the_file_only_when_asked_for(bool writeDebug)
    {
        var dir = Path.Combine(Path.GetTempPath(), "pp-log-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var log = new Logger(toConsole: false, dir) { WriteDebug = writeDebug })
            {
                log.Debug("stamp at 3,4");
                log.Info("started");
                Assert.Contains(log.Entries, e => e.Level == LogLevel.Debug && e.Message == "stamp at 3,4");
            }
            var text = File.ReadAllText(Path.Combine(dir, "player.log"));
            Assert.Contains("started", text);
            Assert.Equal(writeDebug, text.Contains("[debug] stamp at 3,4"));
        }
        finally { Directory.Delete(dir, true); }
    }
}
