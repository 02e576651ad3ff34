/*
 * Checks the content of the fv_varizoruzi machine and the refusal of settings its feature cannot
 * work with. The content tests load the built-in machine with a LogCapture and read strips,
 * feature symbols and pay table from its settings, without spinning. The refusal tests instead run
 * a SpinRig whose settings were damaged first, play one spin, then look at the service's feature
 * list and the log. Renaming a strip set, a feature symbol or a message means changing the
 * expected values here as well.
 */
using Frelvik.Game.Features.Respins.Varizoruzi;
using Frelvik.Game.Machines.Screens.Scatter;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.PayTables;
using Frelvik.Game.SpinEngine.ReelData;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.SpinEngine;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Tests.Features.Respins.Varizoruzi;

/// <summary>The thunder-cat machine as content, and the machines the VarizorUzi feature refuses.</summary>
[Collection(GameStatics.Name)]
public sealed class VarizoruziContentTests
{
    public static TheoryData<string, bool> Sets => new()
    {
        // strip set, whether each reel carries scatters
        { "DEFAULT", true },
        { "fv_varizoruzi_feature7", false },
        { "fv_varizoruzi_feature8", false },
        { "fv_varizoruzi_feature9", false },
    };

    // The base strips carry the caves that start a series; the feature strips carry none, so no
    // series is retriggered and every series ends on the base strips.
    [Theory]
    [MemberData(nameof(Sets))]
    public void Only_the_base_strips_carry_scatters(string set, bool scatters)
    {
        using var log = new LogCapture();
        var settings = BuiltInMachines.Load("fv_varizoruzi", log.Log).Settings;

        // The base set is found by its type and a feature set by its name. Single also fails the
        // test when the set is missing or defined twice.
        var definition = settings.data.constantReels.Single(d => set == "DEFAULT" ? d.type == ConstantReelsDefinitonType.DEFAULT : d.name == set);

        Assert.Equal([], log.Errors);
        Assert.Equal(5, definition.reels.Count());
        Assert.All(definition.reels, reel => Assert.Equal(scatters, reel.symbols.Contains("SCATTER")));
    }

    [Fact]
    public void The_thunder_cat_machine_draws_one_of_three_symbols_each_with_its_strips_and_expands_next_to_a_symbol_that_pays_nothing()
    {
        using var log = new LogCapture();
        var settings = BuiltInMachines.Load("fv_varizoruzi", log.Log).Settings;
        var payTable = new PayTable(settings, false, log.Log);

        var configuration = settings.data.sideExperiencesConfiguration.varizorUziSideExperienceConfigurations;
        Assert.True(configuration.hasVarizorUziSideExperience);
        Assert.Equal([(NORMAL_7, "fv_varizoruzi_feature7"), (NORMAL_8, "fv_varizoruzi_feature8"), (NORMAL_9, "fv_varizoruzi_feature9")], configuration.m_FeatureSymbols.Select(s => (s.m_Symbol, s.m_FeatureReel)));
        Assert.All(configuration.m_FeatureSymbols, s => Assert.True(s.m_Weight > 0));
        Assert.Equal(VarizorUzisCaveSelectionScreen.TEMPLATE, settings.data.scatterConfiguration.scatterScreenName);
        // The last argument is the number of matching symbols less one, so 0 to 4 covers one to
        // five of them. A win of 0 at each step lets this symbol fill reels beyond the expansion
        // without adding to a line.
        Assert.All(Enumerable.Range(0, 5), n => Assert.Equal(0, payTable.getBetMultiplierWin(configuration.NonPayingSymbol, 1, n)));
        Assert.True(settings.HEIGHT_CONFIGURATION.hasItemID(configuration.NonPayingSymbol.ToString()));
    }

    /// <summary>
    /// Each fault edits the machine's settings before play. An empty list and a list with all
    /// weights at 0 give the same message, because both leave no symbol that could be drawn.
    /// </summary>
    public static TheoryData<string, Action<MachineSettings>, string> Refusals => new()
    {
        { "symbols drawn by odds", s => s.data.useConstantReel = false, "the VarizorUzi feature needs constant reels (SymbolsGeneratorConstReel), not SymbolsGenerator; it is not created" },
        { "no feature symbol", s => Configuration(s).m_FeatureSymbols = [], "the VarizorUzi feature has no feature symbol of positive weight (m_FeatureSymbols); it is not created" },
        { "weights of 0", s => Configuration(s).m_FeatureSymbols.ForEach(f => f.m_Weight = 0), "the VarizorUzi feature has no feature symbol of positive weight (m_FeatureSymbols); it is not created" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_machine_the_feature_cannot_serve_is_logged_by_name_and_plays_without_it(string name, Action<MachineSettings> fault, string error)
    {
        Assert.NotNull(name);
        using var rig = new SpinRig("fv_varizoruzi", configure: fault);
        rig.Start();

        // A whole spin is played, so the test also fails if a refused feature keeps the machine
        // from playing.
        rig.EndSpin(rig.Spin());

        Assert.DoesNotContain(rig.Service.sideExperiences, f => f is VarizorUziSideExperience);
        Assert.Contains($"Machine 'fv_varizoruzi': {error}", rig.Log.Errors);
    }

    private static VarizorUziSideExperienceConfigurations Configuration(MachineSettings settings) =>
        settings.data.sideExperiencesConfiguration.varizorUziSideExperienceConfigurations;
}
