/*
 * Tests how a machine's jackpot is kept between sessions and how a tag selects a machine
 * definition. Setting the amount writes it to the store under a key made from the tag, the field
 * name and the app id. A later MachineData with the same key loads it. With the cross-app setting
 * the tag is left out of the key, so machines share one amount.
 */
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Jackpots;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.SpinEngine;

[Collection(GameStatics.Name)]
public sealed class MachineDataTests : IDisposable
{
    private readonly MemorySettingsStore store = new();
    private readonly GameServicesScope services = GameServices.Scope();

    [Fact]
    public void A_new_machine_starts_at_the_initial_amount_and_a_stored_amount_is_loaded_next_time()
    {
        using var log = new LogCapture();
        var first = Data("fv_goldenlines", crossApp: false, log.Log);
        // The initial amount is visible but does not count as set, which lets a first start be
        // told from a stored jackpot.
        Assert.Equal((1000000L, false), (first.Jackpot, first.hasJackpotBeenSet()));

        // Five billion doesn't fit an int, so this also shows that the amount is stored and read
        // back at full long width, as text.
        first.Jackpot = 5000000000L;

        Assert.Equal("5000000000", store.GetString("fv_goldenlines_jackpotFV"));
        Assert.Equal(5000000000L, Data("fv_goldenlines", crossApp: false).Jackpot);
        Assert.Equal(1000000L, Data("fv_frostpeaks", crossApp: false).Jackpot);
        Assert.Contains("Machine fv_goldenlines data loaded", log.Infos);
    }

    [Fact]
    public void Cross_app_jackpot_is_one_amount_for_every_machine()
    {
        using var log = new LogCapture();
        Data("fv_goldenlines", crossApp: true).Jackpot = 1234;

        Assert.Equal(1234, Data("fv_frostpeaks", crossApp: true).Jackpot);
        // getKeyName returns the name without the app id, while the key in the store ends in it.
        Assert.Equal("jackpot", Data("fv_frostpeaks", crossApp: true).getKeyName("jackpot"));
        Assert.True(store.HasKey("jackpotFV"));
    }

    /// <summary>
    /// Matching is case-sensitive, so a capital first letter is enough to miss. Unknown, empty and
    /// null tags all give DEFAULT and none throws.
    /// </summary>
    [Theory]
    [InlineData("rezovodidu", eMachineDefinition.DEFINITION_3_2_1_SACK)]
    [InlineData("Rezovodidu", eMachineDefinition.DEFAULT)]
    [InlineData("", eMachineDefinition.DEFAULT)]
    [InlineData(null, eMachineDefinition.DEFAULT)]
    [InlineData("fv_goldenlines", eMachineDefinition.DEFAULT)]
    public void Machine_definer_matches_tags_exactly(string? tag, eMachineDefinition expected)
    {
        Assert.Equal(expected, MachineDefiner.getMachineDefinition(tag));
    }

    /// <summary>
    /// Each call stands for a new session: the object is new, but the store field lasts for the
    /// whole test.
    /// </summary>
    private MachineData Data(string tag, bool crossApp, Platform.Core.EngineLog? log = null)
    {
        var config = new GameConfig(new GameConfigValues { app_id = "FV", hasCrossAppJackpot = crossApp });
        services.Install(GameConfig.Slot, config);
        PlayerPreferencesWriter.Install(store, new Platform.Core.EngineLog());
        return new(tag, config, log ?? new Platform.Core.EngineLog());
    }

    public void Dispose() => services.Dispose();
}
