using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.UI;

/// <summary>
/// Links open only as http(s), and one the system's link opener cannot open (it cannot start, or it
/// ends with a failure code) is reported back on the loop thread; the object pool hands out at most its maximum.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class ToolsLinkAndPoolTests
{
    [Theory]
    [InlineData("https://example.com/help?a=1", true)]
    [InlineData("http://example.com", true)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.com; rm -rf /", false)]
    public void Only_absolute_web_links_open(string? url, bool opens)
    {
        using var rig = new ToolkitRig();
        var opened = new List<Uri>();
        var previous = Tools.BrowserLauncher;
        Tools.BrowserLauncher = opened.Add;
        try
        {
            Tools.openUrl(url);
        }
        finally
        {
            Tools.BrowserLauncher = previous;
        }

        Assert.Equal(opens, opened.Count == 1);
        Assert.Contains(rig.Lines, l => l.Message.EndsWith("Opened url: " + url, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("/bin/false", true)]
    [InlineData("/nonexistent/link-opener", true)]
    [InlineData("/bin/true", false)]
    public void A_link_the_opener_cannot_open_is_reported_on_the_loop_thread(string opener, bool reported)
    {
        using var rig = new ToolkitRig();
        var reports = new List<(Uri Link, bool OnLoop)>();
        void Report(Uri link) => reports.Add((link, ReferenceEquals(Engine.CurrentOrNull, rig.Engine)));
        var previous = (Tools.BrowserProgram, Tools.BrowserLauncher);
        (Tools.BrowserProgram, Tools.BrowserLauncher) = (opener, Tools.OpenInBrowser);
        Tools.LinkNotOpened += Report;
        try
        {
            Tools.openUrl("https://example.com/help?a=1");

            // The opener ends in its own time: frames run until the report, or for half a second
            // (then long past /bin/true's end) where none may come.
            for (var i = 0; i < (reported ? 1000 : 50) && reports.Count == 0; i++)
            {
                Thread.Sleep(10);
                rig.Host.RunFrames(1);
            }
        }
        finally
        {
            Tools.LinkNotOpened -= Report;
            (Tools.BrowserProgram, Tools.BrowserLauncher) = previous;
        }

        Assert.Equal(reported ? [(new Uri("https://example.com/help?a=1"), true)] : [], reports);
        Assert.Equal(reported, rig.Lines.Any(l => l.Message.Contains("could not open url https://example.com/help?a=1", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_pool_hands_out_at_most_its_maximum_and_reuses_deactivated_copies()
    {
        using var rig = new ToolkitRig();
        rig.Engine.Templates.Register("avatar", () => new SceneObject("avatar"));
        var pool = new SceneObject("pool").Add(new GameObjectPooler { pooledObjectPrefab = rig.Engine.Templates.Get("avatar"), maxObjects = 25 });
        Assert.Equal(20, pool.PooledObjects.Count(o => !o.ActiveSelf));
        var taken = Enumerable.Range(0, 26).Select(_ => pool.GetPooledObject()).ToList();
        Assert.Equal(25, taken.Count(o => o != null));
        Assert.Null(taken[^1]);

        taken[3]!.SetActive(false);
        Assert.Same(taken[3], pool.GetPooledObject());
    }
}
