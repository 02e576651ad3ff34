using System.Text.Json.Nodes;
using Frelvik.Game.Features.Sticky;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Game.Themes.Sticky;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Themes.Sticky;

/// <summary>
/// The built-in machines that hold symbols through a themed sticky look: what their definitions
/// make sticky, their looks can show, and the koi pond spins before the server's odds arrive as it
/// spins after them.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class StickyMachinesContentTests
{
    [Theory]
    [InlineData("fv_koyjoy")]
    [InlineData("fv_tornadoalley")]
    public void Every_symbol_the_machine_makes_sticky_in_its_free_spins_has_a_sticky_template_in_its_look(string tag)
    {
        using var host = new HeadlessHost();
        var definition = BuiltInMachines.Load(tag, host.Engine.Log);
        Assert.True(definition.IsValid);
        var config = definition.Settings.data.sideExperiencesConfiguration;
        Assert.True(config.hasStickySymbolsSideExperience && config.runStickyOnScatters);
        Assert.NotEmpty(config.stickySymbolsToStick);

        StickyThemeTemplates.Register(host.Engine);
        var look = host.Engine.Templates.Get(StickySymbolsSideExperienceDisplayer.TEMPLATE, tag);
        var animator = Assert.Single(look!.GetAllInChildren<ThemedStickyAnimator>(includeInactive: true));

        Assert.All(config.stickySymbolsToStick, name => Assert.Contains(animator.stickySymbolsPrefabs, p => p.prefabForSticky is not null && p.symbolsForPrefab.Contains(name)));
    }

    // The server's odds replace the offline table once they arrive; the two weigh every kind alike,
    // so a player's first spins play as the later ones, and as the simulator measured them.
    [Fact]
    public void The_koi_ponds_own_table_weighs_every_kind_as_the_served_one()
    {
        using var rig = new SpinRig("fv_koyjoy");
        var served = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Odds", "machine-odds.json")))!["machines"]!["fv_koyjoy"]!["regular"]!["probabilitiesArray"]!.AsArray();
        var own = DefaultOddsData.getDefaultOdds(rig.Settings, rig.Log.Log);

        // The own table keeps a place for a sixth reel, which a five-reel machine never reads.
        Assert.Equal(5, served.Count);
        Assert.True(own.Odds.Count >= served.Count);
        for (var reel = 0; reel < served.Count; reel++)
        {
            var weights = served[reel]!.AsArray().Select(w => w!.GetValue<int>()).ToList();
            for (var kind = 0; kind < weights.Count; kind++)
            {
                var name = OddsData.KindName((OddsData.SYMBOLS)kind);
                Assert.True(weights[kind] == (own.Odds[reel].getOddForSymbol(name)?.probability ?? 0), $"reel {reel} {name}");
            }
        }
    }
}
