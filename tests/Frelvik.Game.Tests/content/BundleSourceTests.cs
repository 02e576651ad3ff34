using Frelvik.Platform.Content;

namespace Frelvik.Game.Tests.Content;

/// <summary>Every committed bundle archive is what its sources pack into, so a changed source cannot ship a stale bundle.</summary>
public sealed class BundleSourceTests
{
    public static TheoryData<string> Bundles() => new(Directory.EnumerateDirectories(Path.Combine(Content, "src")).Select(Path.GetFileName).Order(StringComparer.Ordinal)!);

    private static string Content => Path.Combine(AppContext.BaseDirectory, "content");

    [Theory]
    [MemberData(nameof(Bundles))]
    public void The_committed_archive_matches_its_sources(string bundle) =>
        Assert.Equal(BundleWriter.Pack(Path.Combine(Content, "src", bundle)), File.ReadAllBytes(Path.Combine(Content, bundle + ".bundle")));
}
