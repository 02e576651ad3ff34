using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.UI;

/// <summary>Links open only as http(s); the object pool hands out at most its maximum.</summary>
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
