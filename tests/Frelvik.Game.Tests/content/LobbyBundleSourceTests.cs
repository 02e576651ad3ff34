using Frelvik.Platform.Content;

namespace Frelvik.Game.Tests.Content;

/// <summary>The committed lobby archive is what its sources pack into, so a changed source cannot ship a stale bundle.</summary>
public sealed class LobbyBundleSourceTests
{
    [Fact]
    public void The_committed_archive_matches_its_sources()
    {
        var content = Path.Combine(AppContext.BaseDirectory, "content");

        Assert.Equal(BundleWriter.Pack(Path.Combine(content, "src", "fv_lobby")), File.ReadAllBytes(Path.Combine(content, "fv_lobby.bundle")));
    }
}
