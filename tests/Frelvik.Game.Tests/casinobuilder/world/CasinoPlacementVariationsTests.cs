/*
 * Loads the placement variations through an installed ResourceManager, once from the resources
 * folder beside the test binaries and once from a folder without the catalogue.
 * CasinoPlacementVariations keeps one shared instance, so a test installs its manager, calls
 * Forget, reads Instance, and calls Forget again so that a later test does not inherit the result.
 */
using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Tests.CasinoBuilder.World;

/// <summary>The built-in placement variations offer each spot only items that may stand there; a missing catalogue is logged and empty.</summary>
[Collection(GameStatics.Name)]
public sealed class CasinoPlacementVariationsTests
{
    private static string Resources => Path.Combine(AppContext.BaseDirectory, "resources");

    [Fact]
    public void Every_offered_item_lists_its_spot_among_its_placements_and_a_spot_is_found_by_its_name()
    {
        using var log = new LogCapture();
        using var services = GameServices.Scope().Install(ResourceManager.Slot, new ResourceManager(Resources));
        CasinoPlacementVariations.Forget();
        var catalogue = FieldSerializer.FromJson<ItemDefinitions>(File.ReadAllText(Path.Combine(Resources, CasinoDownloadingOptions.CASINO_BUNDLE, "Items.json")), out _)!;
        // Maps an item id to the spots it may stand on. The indexer used below throws for an id
        // the catalogue lacks, so an unknown offered item fails the test too.
        var fits = catalogue.items.ToDictionary(i => i.id, i => i.casinoViewDisplayAttribute.placements, StringComparer.Ordinal);

        var variations = CasinoPlacementVariations.Instance;

        Assert.NotEmpty(variations.definitions);
        Assert.All(variations.definitions, d => Assert.All(d.items, item => Assert.Contains(d.placement, fits[item])));
        Assert.Same(variations.definitions[0], variations.GetDefinitionForPlacement(variations.definitions[0].placement));
        Assert.Null(variations.GetDefinitionForPlacement("no_such_spot"));
        Assert.Same(variations, CasinoPlacementVariations.Instance);
        Assert.Empty(log.Errors);
        CasinoPlacementVariations.Forget();
    }

    [Fact]
    public void A_missing_catalogue_is_logged_and_offers_nothing()
    {
        using var log = new LogCapture();
        using var services = GameServices.Scope().Install(ResourceManager.Slot, new ResourceManager(Path.Combine(AppContext.BaseDirectory, "no-resources")));
        CasinoPlacementVariations.Forget();

        // Reading Instance triggers the load, so the log is checked after it. The failure ends in
        // an error line and an empty list, not in an exception.
        Assert.Empty(CasinoPlacementVariations.Instance.definitions);
        Assert.Contains(log.Errors, e => e.Contains("placement variations", StringComparison.Ordinal));
        CasinoPlacementVariations.Forget();
    }
}
