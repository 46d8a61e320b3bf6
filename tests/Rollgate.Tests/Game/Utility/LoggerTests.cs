/*
 * Sends lines through QV_Logger into a memory sink and compares the kind, text and order of what
 * arrives.
 */
using Rollgate.Engine.Maths;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Scenes;
using Rollgate.Utility;

namespace Rollgate.Tests.Game.Utility;

public sealed class LoggerTests
{
    [Fact]
    public void Framework_lines_carry_the_prefix_while_warnings_and_errors_go_out_as_they_are()
    {
        var sink = new MemoryLogSink();
        using var app = new App(new AppOptions { LogSinks = [sink] });
        var logger = new QV_Logger();
        logger.Log("x");
        logger.Log("y", Color.Black);
        logger.LogWarning("x");
        logger.LogError("x");
        Assert.Equal(
            [(LogKind.Info, "[QV] x"), (LogKind.Info, "[QV] y"), (LogKind.Warning, "x"), (LogKind.Error, "x")],
            sink.Entries.Select(e => (e.Kind, e.Message)));
        // The black passed to a single Log call above must not stick as the logger's own colour.
        Assert.Equal(Color.White, logger.logColor);
    }
}
