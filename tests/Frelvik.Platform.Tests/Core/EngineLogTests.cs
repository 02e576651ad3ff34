/*
 * Checks what EngineLog sends to its two outputs: the console writer, which gets lines without
 * style tags and subject to ConsoleLevel, and the LineLogged listeners, which get the text as it
 * was logged. Each test puts a StringWriter in place of the console and compares both sides after
 * logging.
 */
using Frelvik.Platform.Core;

namespace Frelvik.Platform.Tests.Core;

public sealed class EngineLogTests
{
    /// <summary>
    /// Text such as List&lt;int&gt; or a lone &lt; must come through unchanged, so stripping cannot
    /// simply remove whatever stands between angle brackets.
    /// </summary>
    [Theory]
    [InlineData("Player <color=blue>e6d8</color> data loaded", "Player e6d8 data loaded")]
    [InlineData("<b>LEVEL</b> <size=130%>1</size> <#ffcc00>gold</#>", "LEVEL 1 gold")]
    [InlineData("List<int> has 3 < 4 items", "List<int> has 3 < 4 items")]
    [InlineData("no tags at all", "no tags at all")]
    public void The_console_shows_lines_without_style_tags_and_listeners_get_them_as_logged(string logged, string shown)
    {
        var console = new StringWriter();
        var log = new EngineLog { Console = console };
        var heard = new List<string>();
        log.LineLogged += entry => heard.Add(entry.Text);

        log.Warning(logged);

        Assert.Equal($"[Warning] {shown}{Environment.NewLine}", console.ToString());
        Assert.Equal([logged], heard);
    }

    [Theory]
    [InlineData(LogLevel.Info, false)]
    [InlineData(LogLevel.Debug, true)]
    public void Debug_lines_reach_listeners_and_the_console_only_when_its_level_lets_them(LogLevel consoleLevel, bool echoed)
    {
        var console = new StringWriter();
        var log = new EngineLog { Console = console, ConsoleLevel = consoleLevel };
        var heard = new List<LogEntry>();
        log.LineLogged += heard.Add;

        log.Debug("reply: {\"success\":true}");
        log.Info("data loaded");

        // ConsoleLevel is a lower bound: at Info the debug line is held back, at Debug both lines
        // are written. Listeners hear both lines either way.
        Assert.Equal(echoed, console.ToString().Contains("[Debug] reply", StringComparison.Ordinal));
        Assert.Contains("[Info] data loaded", console.ToString(), StringComparison.Ordinal);
        Assert.Equal([LogLevel.Debug, LogLevel.Info], heard.Select(entry => entry.Level));
    }
}
