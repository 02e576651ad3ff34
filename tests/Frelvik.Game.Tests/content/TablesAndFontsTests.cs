/*
 * Checks how translation tables and the CJK font behave when their files are good, broken or
 * missing. Each test writes what it needs into a folder of its own, which the constructor creates
 * and Dispose deletes, and then reads the outcome from the loaded object and from the log.
 */
using Frelvik.Game.Content.Localisation;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Platform.Core;
using Frelvik.Platform.Text;

namespace Frelvik.Game.Tests.Content;

/// <summary>Translation tables come from the build's folder, unreadable ones left out; the CJK font is registered only when its file exists.</summary>
[Collection(GameStatics.Name)]
public sealed class TablesAndFontsTests : IDisposable
{
    /// <summary>
    /// The random part keeps runs from seeing each other's files.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "frelvik-tables", Guid.NewGuid().ToString("N"));

    public TablesAndFontsTests() => Directory.CreateDirectory(folder);

    [Fact]
    public void Readable_tables_are_languages_and_a_broken_one_is_logged_and_left_out()
    {
        File.WriteAllText(Path.Combine(folder, "de.json"), """{ "Spin": "Drehen", "count": 3 }""");
        File.WriteAllText(Path.Combine(folder, "fr.json"), "{ not json");
        using var host = new Frelvik.Platform.Hosting.HeadlessHost();
        using var log = LogManager.Over(host.Engine);
        // Installed before FromFolder runs, so that the complaint about fr.json reaches the log
        // examined below.
        using var services = GameServices.Scope().Install(LogManager.Slot, log);
        var tables = LocalizationManager.FromFolder(folder);
        tables.ChangeLanguage("fr");
        // Asking for the unreadable language leaves "en" loaded and does not throw.
        Assert.Equal("en", tables.LoadedLanguage);
        tables.ChangeLanguage("de");

        // Only "Spin" has a text; "count" holds a number and "Collect" is absent, so both come
        // back as their own key.
        Assert.Equal(["Drehen", "count", "Collect"], new[] { "Spin", "count", "Collect" }.Select(tables.GetTextValue));
        Assert.Contains(log.getRecentLogs(), l => l.message.Contains("localisation table fr.json is not readable", StringComparison.Ordinal));
        Assert.False(LocalizationManager.FromFolder(Path.Combine(folder, "missing")).IsLanguageSupported("de"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_cjk_font_is_registered_only_when_its_file_exists(bool present)
    {
        var path = Path.Combine(folder, "cjk.ttf");
        if (present)
        {
            File.Copy("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", path);
        }

        var fonts = new FontLibrary();
        var log = new EngineLog();
        var lines = new List<string>();
        log.LineLogged += line => lines.Add(line.Text);

        Assert.Equal(present, GameFonts.Register(fonts, log, path));
        Assert.Equal(present ? 0 : 1, lines.Count(l => l.Contains("no CJK font", StringComparison.Ordinal)));
        // Without the file the font name still resolves, to the DejaVu font.
        Assert.Equal(present ? path : "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", fonts.Get(GameFonts.CJK_FONT).Path);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
