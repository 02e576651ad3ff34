/*
 * Builds the lobby from its template source without a server or download, then asks
 * WindowSizesTestScene whether the named parts fit. Sizes come from that same scene, so a size
 * added there is tested here too.
 */
using Frelvik.Game.App.Content;
using Frelvik.Game.TestScenes;
using Frelvik.Platform.Content;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Content;

/// <summary>The downloaded lobby, built from its committed template, keeps its title, tiles, spinner and balance on screen at every window size and shape.</summary>
public sealed class LobbyLayoutTests
{
    public static TheoryData<int, int> Sizes()
    {
        var sizes = new TheoryData<int, int>();
        foreach (var (width, height) in WindowSizesTestScene.Sizes)
        {
            sizes.Add(width, height);
        }

        return sizes;
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_downloaded_lobby_fits_the_window(int width, int height)
    {
        using var host = new HeadlessHost(seed: 5);
        var errors = new List<string>();
        // Subscribed before parsing, so messages from the parser, the builder and the first frame
        // are all collected. There is no level filter: a single logged line of any kind fails the
        // test.
        host.Engine.Log.LineLogged += e => errors.Add(e.Text);
        var path = Path.Combine(AppContext.BaseDirectory, "content", "src", "fv_lobby", "stage.template.json");
        var document = TemplateDocument.Parse(File.ReadAllText(path), path, host.Engine.Log)!;
        var lobby = new TemplateBuilder(ContentKinds.Catalog(), host.Engine.Log).Build(document);
        host.RunFrames(1);

        // The parts are looked up by object name, so renaming one in the template means changing
        // this list.
        Assert.True(
            WindowSizesTestScene.Fits(lobby, width, height, "Sky", ["Title", "Subtitle", "Tile1", "Tile4", "Spinner", "pill", "amount"]),
            $"a part of the downloaded lobby is off a {width} × {height} window");
        Assert.Empty(errors);
    }
}
