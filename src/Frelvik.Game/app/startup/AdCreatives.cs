using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Lobbies.Tiles.Art;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Platform.Ads;
using Frelvik.Platform.Core;

namespace Frelvik.Game.App.Startup;

/// <summary>
/// What the stand-in ads show: the build's machines in turn, each by its title, its tall lobby face and
/// its symbols, baked on first use (its symbols again each time: a machine stage frees them when it closes).
/// A machine whose content cannot be read is passed over with a logged error. Loop thread only.
/// </summary>
public static class AdCreatives
{
    private const int MostSymbols = 10;

    /// <summary>The next machine's creative at each call; null when the build plays no built-in machine.</summary>
    public static Func<AdCreative?> Of(GameConfigValues build, Engine engine)
    {
        ArgumentNullException.ThrowIfNull(build);
        ArgumentNullException.ThrowIfNull(engine);
        var tags = build.AssetBundles.Where(b => b.assetBundleType == AssetBundleType.Machine && BuiltInMachines.Tags.Contains(b.name)).Select(b => b.name).ToList();
        var next = 0;
        return () =>
        {
            for (var tried = 0; tried < tags.Count; tried++)
            {
                var tag = tags[next++ % tags.Count];
                try
                {
                    var look = LobbyTileLook.Load(engine, tag, out var settings);
                    LobbyTileArt.Build(engine, [(tag, 2, look)]);
                    var symbols = new List<string>();
                    if (settings != null)
                    {
                        Frelvik.Game.Presentation.Art.MachineSymbolArt.Build(settings);
                        symbols.AddRange(settings.data.symbolSpritesDefinitions.symbolsList
                            .Select(e => e.spriteNames.FirstOrDefault(n => !string.IsNullOrEmpty(n)))
                            .OfType<string>().Distinct().Take(MostSymbols));
                    }

                    return new AdCreative(look.Title, LobbyTileArt.FaceName(tag, 2), symbols);
                }
                catch (Exception error) when (error is IOException or InvalidDataException or FormatException or InvalidOperationException or System.Text.Json.JsonException)
                {
                    engine.Log.Error($"stand-in ads: the machine {tag} cannot be shown ({error.Message})");
                }
            }

            return null;
        };
    }
}
