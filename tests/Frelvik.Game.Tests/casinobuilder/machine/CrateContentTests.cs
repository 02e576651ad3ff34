/*
 * Loads the built-in machines one by one and checks those with the crate experience switched on,
 * from their odds and kinds to their symbol, pays and win screen. Their tags are gathered on the
 * way and compared at the end with the list in CrateMachineTemplates, so a machine missing from
 * either side fails the test.
 */
using Frelvik.Game.CasinoBuilder.Machines;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Data;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.CasinoBuilder.Machines;

/// <summary>The built-in crate machines: their crate settings, the crate symbol's sprite and pays, and the win screen under each machine that drops crates.</summary>
[Collection(GameStatics.Name)]
public sealed class CrateContentTests
{
    [Fact]
    public void The_machines_that_drop_crates_are_the_listed_ones_each_with_its_kinds_symbol_pays_and_win_screen()
    {
        using var host = new HeadlessHost();
        using var services = GameServices.Scope();
        // Has to run before the loop, which looks up a win screen under the tag of each machine
        // with crates.
        CrateMachineTemplates.Register(host.Engine);
        var withCrates = new List<string>();
        foreach (var tag in BuiltInMachines.Tags)
        {
            // A log for each machine keeps its warnings apart from those of the others; they are
            // judged only for machines with crates.
            var log = new EngineLog();
            var problems = new List<string>();
            log.LineLogged += line =>
            {
                if (line.Level >= LogLevel.Warning)
                {
                    problems.Add(line.Text);
                }
            };
            var settings = BuiltInMachines.Load(tag, log).Settings;
            var crates = settings.data.sideExperiencesConfiguration.crateConfiguration;
            if (!crates.HasCreateExeperience)
            {
                continue;
            }

            withCrates.Add(tag);
            Assert.Equal(3, crates.NumOfSymbolsForAWin);
            Assert.Equal([eCrateType.COMMON, eCrateType.UNCOMMON, eCrateType.RARE, eCrateType.EPIC], crates.Crates.Select(c => c.CrateType));
            // A kind of weight 0 could never be drawn, as it does not raise the running weight the
            // draw is compared with.
            Assert.All(crates.Crates, c => Assert.True(c.CrateOdds > 0));
            Assert.InRange(crates.ExperienceOdds, 0.001f, 0.05f);
            // The machine's own win chance is the lower bound, so a near miss may not be set less
            // likely than a win.
            Assert.InRange(crates.AlmostOdds, crates.ExperienceOdds, 0.2f);
            Assert.Contains(settings.SYMBOL_SPRITES_DEFINITIONS.symbolsList, s => s.itemIdentifier == CrateSideExperience.CRATE_ITEM && s.spriteNames.Count > 0);
            Assert.Contains(settings.payTableData.data, p => p.symbolIdentifier == OddsData.SYMBOLS.NORMAL_13 && p.pay![2] > 0);
            Assert.True(host.Engine.Templates.Get(CrateWinScreen.PREFAB_NAME, tag) is not null, tag);
            Assert.Empty(problems);
        }

        // Compares the order too: the list has to follow the order of BuiltInMachines.Tags.
        Assert.Equal(CrateMachineTemplates.Machines, withCrates);
    }
}
