using System.Text.Json.Nodes;
using Frelvik.Server.Hosting;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The server's economy settings with balance tiers off, for games that play without them: the
/// fixture "no-tier-economy-settings.json" (the product's tier-less economy and its smaller lobby),
/// with every top-level section it does not set taken from the server's built-in settings, so the
/// sibling apps' sections and the later settings the server gains are there as on a real server.
/// Written once per test process beside the fixture.
/// </summary>
public static class NoTierEconomySettings
{
    private const string BuiltInResource = "Frelvik.Server.Economy.economy-settings.json";

    private static readonly Lazy<string> Written = new(Write, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The path of the merged settings file.</summary>
    public static string Path => Written.Value;

    /// <summary>The fixture with the built-in settings' sections it lacks.</summary>
    public static JsonObject Merged()
    {
        var fixtures = System.IO.Path.Combine(AppContext.BaseDirectory, "app", "fixtures");
        var settings = JsonNode.Parse(File.ReadAllText(System.IO.Path.Combine(fixtures, "no-tier-economy-settings.json")))!.AsObject();
        using var stream = typeof(GameServerHost).Assembly.GetManifestResourceStream(BuiltInResource)
            ?? throw new InvalidOperationException("the server carries no built-in economy settings");
        var builtIn = JsonNode.Parse(stream, documentOptions: new System.Text.Json.JsonDocumentOptions { CommentHandling = System.Text.Json.JsonCommentHandling.Skip, AllowTrailingCommas = true })!.AsObject();
        foreach (var (key, value) in builtIn)
        {
            if (!settings.ContainsKey(key))
            {
                settings[key] = value?.DeepClone();
            }
        }

        return settings;
    }

    private static string Write()
    {
        var path = System.IO.Path.Combine(AppContext.BaseDirectory, "app", "fixtures", "no-tier-economy-settings.merged.json");
        File.WriteAllText(path, Merged().ToJsonString());
        return path;
    }
}
