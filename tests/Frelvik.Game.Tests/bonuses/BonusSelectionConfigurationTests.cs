/*
 * Checks how the bonus selection settings become the lists used by the selection screen. From
 * copies a BonusSelectionConfig into a BonusSelectionScreenConfiguration, and Initialize then
 * validates it, marks the default classic bonus and builds the specials of each machine.
 * Initialize takes a callback that says whether a bonus is available as a bundle, so the tests can
 * answer for the build. The last test reads the real build file and holds it against the built-in
 * machines.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Bonuses;
using Frelvik.Game.Kernel.Config;

namespace Frelvik.Game.Tests.Bonuses;

public sealed class BonusSelectionConfigurationTests
{
    /// <summary>
    /// A valid setup built afresh on each call, so a test may change its copy. The default is
    /// second in the classic list, and the machine names one special bonus that the special list
    /// lacks.
    /// </summary>
    private static BonusSelectionConfig Config() => new()
    {
        HasBonusSelectionScreen = true,
        IsDefaultClassicBonusComeWithApp = true,
        DefaultClassicBonusName = "fv_bonus_hilo",
        DefaultClassicBonusSprite = "hilo_icon",
        ClassicBonuses = ["fv_bonus_sixcard", "fv_bonus_hilo"],
        SpecialBonuses = ["fv_bonus_x", "fv_bonus_y"],
        MachinesBonusesConfigurations = [new MachineBonusesConfig { MachineTag = "fv_m", SpecialBonusNames = ["fv_bonus_y", "fv_bonus_missing"] }],
    };

    [Fact]
    public void The_default_classic_entry_is_replaced_by_a_default_one_and_each_machine_gets_the_specials_it_names()
    {
        var selection = BonusSelectionScreenConfiguration.From(Config());
        selection.Initialize(_ => true);
        // The default keeps its place in the list, index 1, and takes its sprite from
        // DefaultClassicBonusSprite.
        Assert.True(selection.ClassicBonuses[1].IsDefault);
        Assert.Equal("hilo_icon", selection.ClassicBonuses[1].BonusSprite);
        Assert.False(selection.ClassicBonuses[0].IsDefault);
        // A name absent from SpecialBonuses is dropped without an exception, and fv_bonus_x stays
        // out because the machine does not name it.
        Assert.Equal(["fv_bonus_y"], selection.SpecialBonuses["fv_m"].Select(b => b.BonusName));
    }

    /// <summary>
    /// The first value selects the damage done in the test, the second is the whole exception
    /// message, compared exactly.
    /// </summary>
    public static TheoryData<string, string> Broken => new()
    {
        { "no sprite", "Default classic bonus sprite can not be null, please attach sprite to DefaultClassicBonusSprite" },
        { "not listed", "Default classic bonus with name fv_bonus_hilo is not found, please add it to m_ClassicBonuses list" },
        { "no bundle", "Default bonus fv_bonus_hilo must be defined as asset bundle with version 0" },
        { "machine twice", "machine fv_m has two special bonus configurations" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_configuration_names_its_fault(string fault, string message)
    {
        var config = Config();
        switch (fault)
        {
            case "no sprite":
                config.DefaultClassicBonusSprite = string.Empty;
                break;
            case "not listed":
                config.ClassicBonuses = ["fv_bonus_sixcard"];
                break;
            case "machine twice":
                // Config already holds an entry for fv_m, so this makes the tag a duplicate.
                config.MachinesBonusesConfigurations.Add(new MachineBonusesConfig { MachineTag = "fv_m" });
                break;
        }

        var selection = BonusSelectionScreenConfiguration.From(config);
        // From must accept a broken setup, since only Initialize is expected to throw. "no bundle"
        // leaves the settings valid and fails through the callback instead.
        var error = Assert.Throws<InvalidOperationException>(() => selection.Initialize(_ => fault != "no bundle"));
        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void The_build_file_turns_the_screen_on_with_hilo_built_in_and_excludes_every_machine_with_its_own_bonus_but_the_bazaar()
    {
        var values = GameConfigLoader.Load(GameConfigLoader.DefaultPath, e => Assert.Fail(e));
        var config = values.bonusSelectionConfiguration!;
        Assert.True(config.HasBonusSelectionScreen);
        Assert.Equal("fv_bonus_hilo", config.DefaultClassicBonusName);
        // Initialize requires the default bonus to be a bundle of version 0, so the build file has
        // to list it that way.
        Assert.Contains(values.AssetBundles, b => b.name == "fv_bonus_hilo" && b.version == 0);
        Assert.All(config.ClassicBonuses.Concat(config.QuickBonuses), name => Assert.StartsWith("fv_bonus_", name, StringComparison.Ordinal));
        var log = new Frelvik.Platform.Core.EngineLog();
        // Collects the tags of machines that have a bonus but are not excluded, so a failing
        // assertion shows which tags to add to MachinesToExcludeFromBonusSelection.
        var missing = Frelvik.Game.SpinEngine.Content.BuiltInMachines.Tags
            .Where(tag => tag != "fv_bonusbazaar")
            .Where(tag => Frelvik.Game.SpinEngine.Content.BuiltInMachines.Load(tag, log).Settings.BONUS_CONFIGURATION.hasBonus)
            .Where(tag => !config.MachinesToExcludeFromBonusSelection.Contains(tag))
            .ToList();
        Assert.Empty(missing);
        Assert.DoesNotContain("fv_bonusbazaar", config.MachinesToExcludeFromBonusSelection);
    }
}
