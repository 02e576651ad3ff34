using Frelvik.Game.App.Configuration;
using Frelvik.Game.Kernel.Config;

namespace Frelvik.Game.Tests.Content;

/// <summary>The build's machine bundles, in the build file's order: one case per machine for the tests that cover each.</summary>
internal static class BuildMachines
{
    public static string[] Tags { get; } = [.. GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { }).AssetBundles.Where(b => b.assetBundleType == AssetBundleType.Machine).Select(b => b.name)];

    public static TheoryData<string> Machines() => new(Tags);
}
