/*
 * Checks how SymbolsStopDefinitions answers for a stopping symbol: which sound to play, which
 * effect to show, how many appearances it needs and on how many later reels it can still land.
 * Tests that need assets or log lines build a ToolkitRig first, register clips or templates under
 * the shared tag, then query definitions filled in memory. The last test goes through
 * MachineSettingsXml instead, reading and rewriting a small document to check defaults and stored
 * names. The xunit collection keeps the class from running in parallel with others in that
 * collection.
 */
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.Tests.UI;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>Stop sounds, stop effects and the reels a symbol can still appear on, and how the stored form fills them.</summary>
[Collection(GameStatics.Name)]
public sealed class SymbolsStopDefinitionsTests
{
    /// <summary>
    /// Serves both as the clip name prefix, as in fv_stoptest/scatter_stopped_sound_1, and as the
    /// tag for effect templates, so registration and request have to use the same value.
    /// </summary>
    private const string Tag = "fv_stoptest";

    /// <summary>
    /// The stop count is capped at the entry's numberOfStopSounds. SCATTER has the default of 3, so
    /// stop 2 gives sound 2 and stop 5 gives sound 3; NORMAL_10 has one sound, so stop 4 still
    /// gives sound 1.
    /// </summary>
    [Theory]
    [InlineData(OddsData.SYMBOLS.SCATTER, 1, "scatter_stopped_sound_1")]
    [InlineData(OddsData.SYMBOLS.SCATTER, 2, "scatter_stopped_sound_2")]
    [InlineData(OddsData.SYMBOLS.SCATTER, 5, "scatter_stopped_sound_3")]
    [InlineData(OddsData.SYMBOLS.NORMAL_10, 4, "normal_10_stopped_sound_1")]
    public void The_nth_stop_plays_the_lower_case_values_sound_n_up_to_its_number_of_sounds(OddsData.SYMBOLS symbol, int stopCount, string expected)
    {
        using var rig = new ToolkitRig();
        var library = AudioService.Of(rig.Engine).Clips;
        foreach (var name in new[] { "scatter_stopped_sound_1", "scatter_stopped_sound_2", "scatter_stopped_sound_3", "normal_10_stopped_sound_1" })
        {
            library.Register(new SoundClip(Tag + "/" + name, new short[8]));
        }

        // SCATTER is listed twice and the first entry must win: with the later entry's limit of 5,
        // stop 5 would ask for scatter_stopped_sound_5, which is not registered.
        var stops = new SymbolsStopDefinitions
        {
            symbolsList =
            [
                new() { symbol = OddsData.SYMBOLS.SCATTER, hasSymbolStoppedSound = true },
                new() { symbol = OddsData.SYMBOLS.NORMAL_10, hasSymbolStoppedSound = true, numberOfStopSounds = 1 },
                new() { symbol = OddsData.SYMBOLS.SCATTER, numberOfStopSounds = 5 },
            ],
        };

        Assert.Equal(Tag + "/" + expected, stops.GetSymbolStoppedSound(symbol, stopCount, Tag)?.Name);
    }

    [Fact]
    public void A_value_without_an_entry_has_no_stop_sound_effect_or_count_and_its_sound_request_is_logged()
    {
        using var rig = new ToolkitRig();
        var stops = new SymbolsStopDefinitions { symbolsList = [new() { symbol = OddsData.SYMBOLS.SCATTER, hasSymbolStoppedSound = true, hasParticleEffect = true }] };

        // The entry sets no appearance count, so the 3 is the constructor default.
        Assert.Equal((true, true, 3), (stops.SymbolHasStoppedSound(OddsData.SYMBOLS.SCATTER), stops.SymbolHasStoppedParticle(OddsData.SYMBOLS.SCATTER), stops.GetRequiredNumOfAppearanceToWin(OddsData.SYMBOLS.SCATTER)));
        // Without an entry the count is 0, not the default of 3.
        Assert.Equal((false, false, 0), (stops.SymbolHasStoppedSound(OddsData.SYMBOLS.BONUS), stops.SymbolHasStoppedParticle(OddsData.SYMBOLS.BONUS), stops.GetRequiredNumOfAppearanceToWin(OddsData.SYMBOLS.BONUS)));
        Assert.Null(stops.GetSymbolStoppedSound(OddsData.SYMBOLS.BONUS, 1, Tag));
        Assert.Contains(rig.Lines, l => l.Type == LogType.Error && l.Message.EndsWith("Could not find sprite name for:BONUS", StringComparison.Ordinal));
    }

    /// <summary>
    /// Counting is strict: with reels 1, 3 and 4 listed, index 3 leaves reel 4 and gives 1, while
    /// index 4 gives 0 but still succeeds. The success flag separates that 0 from the 0 of an empty
    /// list or a missing entry.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 3, 4 }, 3, 1, true)]
    [InlineData(new[] { 1, 3, 4 }, 0, 3, true)]
    [InlineData(new[] { 1, 3, 4 }, 4, 0, true)]
    [InlineData(new int[0], 3, 0, false)]
    [InlineData(null, 3, 0, false)]
    public void Reels_left_count_the_listed_reels_after_the_index(int[]? specificReels, int reelIndex, int expected, bool expectedSuccess)
    {
        var stops = new SymbolsStopDefinitions();
        // A null row adds no entry at all, unlike the empty row, where BONUS has an entry that
        // lists no reels.
        if (specificReels is not null)
        {
            stops.symbolsList.Add(new() { symbol = OddsData.SYMBOLS.BONUS, specificReels = [.. specificReels] });
        }

        Assert.Equal((expected, expectedSuccess), (stops.GetReelsLeft(reelIndex, OddsData.SYMBOLS.BONUS, out var success), success));
    }

    [Fact]
    public void Stop_effects_are_loaded_by_name_kept_in_their_field_and_unknown_values_have_none()
    {
        using var rig = new ToolkitRig();
        // The effect name is the symbol's lower-case name plus a fixed ending, so SCATTER asks for
        // scatter_stopped_particle.
        foreach (var name in new[] { "scatter_stopped_particle", "wild_stopped_particle", "normal_12_stopped_particle" })
        {
            rig.Engine.Templates.Register(name, () => new SceneObject(name), Tag);
        }

        var stops = new SymbolsStopDefinitions();
        var scatter = stops.GetSymbolParticleEffect(OddsData.SYMBOLS.SCATTER, Tag);
        Assert.Equal("scatter_stopped_particle", scatter?.Name);
        Assert.Same(scatter, stops.scatter_stopped_particle_prefab);
        Assert.Equal("wild_stopped_particle", stops.GetSymbolParticleEffect(OddsData.SYMBOLS.WILD, Tag)?.Name);
        // WILD was loaded in between, so this also shows that one symbol's effect does not
        // displace another's.
        Assert.Same(scatter, stops.GetSymbolParticleEffect(OddsData.SYMBOLS.SCATTER, Tag));
        Assert.Equal("normal_12_stopped_particle", stops.GetSymbolParticleEffect(OddsData.SYMBOLS.NORMAL_12, Tag)?.Name);
        Assert.Same(stops.normal_12_stopped_particle_prefab, stops.GetSymbolParticleEffect(OddsData.SYMBOLS.NORMAL_12, Tag));

        Assert.Null(stops.GetSymbolParticleEffect(OddsData.SYMBOLS.MYSTERY_BOX, Tag));
        Assert.Null(stops.GetSymbolParticleEffect(OddsData.SYMBOLS.NORMAL_13, Tag));
        // Counted before BONUS is requested, so the two warnings belong to MYSTERY_BOX and
        // NORMAL_13.
        Assert.Equal(2, rig.Lines.Count(l => l.Type == LogType.Warning && l.Message.EndsWith("requested stopped particle effect is unknown", StringComparison.Ordinal)));

        // A template missing at the first request is looked for again at the next.
        Assert.Null(stops.GetSymbolParticleEffect(OddsData.SYMBOLS.BONUS, Tag));
        rig.Engine.Templates.Register("bonus_stopped_particle", () => new SceneObject("bonus_stopped_particle"), Tag);
        Assert.Equal("bonus_stopped_particle", stops.GetSymbolParticleEffect(OddsData.SYMBOLS.BONUS, Tag)?.Name);
    }

    [Fact]
    public void Stored_entries_missing_fields_take_the_constructor_defaults_and_events_are_stored_by_name()
    {
        using var log = new LogCapture();
        // The stop entry carries just its symbol, and the animation just its identifier and event,
        // so the other values asserted below have to come from defaults.
        const string Xml = """
            <MachineSettingsData>
              <symbolsStopDefenitions><symbolsList><SymbolStopDefinition><symbol>SCATTER</symbol></SymbolStopDefinition></symbolsList></symbolsStopDefenitions>
              <specialEffects><symbolLineAnimationsConfig><useSymbolLineAnimations>true</useSymbolLineAnimations><animations>
                <SymbolLineAnimationSettings><itemIdentifier>cherry</itemIdentifier><runOn><SymbolAnimationEvents>ON_SPECIAL_WIN_DISPLAY</SymbolAnimationEvents></runOn></SymbolLineAnimationSettings>
              </animations></symbolLineAnimationsConfig></specialEffects>
            </MachineSettingsData>
            """;

        var data = MachineSettingsXml.Deserialize(Xml, "fv_fixture", log.Log)!;
        var stop = data.symbolsStopDefenitions.symbolsList.Single();
        var animation = data.specialEffects.symbolLineAnimationsConfig.animations.Single();
        // Written before the log is checked, so the empty log covers both reading and writing.
        var written = MachineSettingsXml.Serialize(data);

        Assert.Empty(log.Lines);
        Assert.Equal((OddsData.SYMBOLS.SCATTER, 3, -0.5f, 0.35f, 3, 2f), (stop.symbol, stop.numberOfStopSounds, stop.offsetFromSymbol, stop.intervalBetweenSound, stop.numOfAppearanceToWin, stop.EffectDestroyDelay));
        Assert.Equal((-0.1f, SymbolAnimationEvents.ON_SPECIAL_WIN_DISPLAY), (animation.offsetFromSymbol, animation.runOn.Single()));
        // The document does not mention this setting, yet its object must exist with a wait of 2.
        Assert.Equal(2f, data.specialEffects.resultPatternSymbolAnimationSetting.timeToWait);
        Assert.Contains("<SymbolAnimationEvents>ON_SPECIAL_WIN_DISPLAY</SymbolAnimationEvents>", written, StringComparison.Ordinal);
        Assert.DoesNotContain("_stopped_particle_prefab", written, StringComparison.Ordinal);
    }
}
