/*
 * Works out which sounds a machine's content must carry from the switches and counts in its
 * definition. requiredSounds calls RequiredSoundsOf and passes the list to Finish, which takes out
 * the excluded names and then the repeats. Fixed names go through Append, which skips null and
 * empty ones, while numbered names are built in loops whose bounds come from the definition.
 */
using System.Globalization;
using Frelvik.Game.SpinEngine.Config;

namespace Frelvik.Game.SpinEngine.Settings;

public sealed partial class MachineStageSettings
{
    /// <summary>The base sounds, then each group whose switch the definition sets, in a fixed order (before exclusions).</summary>
    private List<string> RequiredSoundsOf(MachineSettings? settings)
    {
        // A copy, so that neither the additions here nor the removals in Finish reach
        // _requiredSounds.
        var names = new List<string>(_requiredSounds);
        if (settings is null)
        {
            return names;
        }

        var data = settings.data;
        var features = data.sideExperiencesConfiguration;
        if (data.machineType == MachineType.CASCADE)
        {
            Append(names, true, [.. _requiredSoundsForCascade]);
            // Stops one short of the count because the unnumbered "cascade_hit", in the default
            // cascade list, is the first sound. A count of 3 adds "cascade_hit_1" and
            // "cascade_hit_2".
            for (var k = 1; k < data.cascadeAnimationSettings.numberOfCascadeHitSounds; k++)
            {
                names.Add("cascade_hit_" + Number(k));
            }
        }

        Append(names, data.machineType == MachineType.CLASSIC, [.. _requiredSoundsForClassic]);
        Append(names, data.machineTableType == MachineTableType.TABLE_3X4X4X4X3, [.. _requiredSoundsForHuge]);
        Append(names, data.hasReelSpinSound, "reel_spin_sound");
        Append(names, data.hasSpinStartSound, "spin_start_sound");
        Append(names, data.hasScatterSound, "scatter_spin_sound");
        Append(names, data.hasMachineOpenSound, "machine_open_sound");
        if (data.hasScatterBuildup)
        {
            var buildup = data.scatterBuildupConfiguration;
            // Here the count is included, as there is no unnumbered sound: 3 gives
            // "scatter_build_up_1" to "scatter_build_up_3", and 0 gives none.
            for (var k = 1; k <= buildup.numberOfSounds; k++)
            {
                names.Add("scatter_build_up_" + Number(k));
            }

            Append(names, buildup.hasAnticipationStartSound, ScatterBuildupConfiguration.AnticipationStartSoundName);
        }

        Append(names, data.useWinboxCounterSound, "winbox_counter_sound", "winbox_counter_end_sound");
        Append(names, data.enableStickyWilds, "sticky_wild_sound");
        Append(names, features.hasRespinSideExperience, "anticipation_sound");
        Append(names, features.hasTornadoSideExperience, "whirlwind_explosion", "whirlwind_sound", "lightning_strike");
        Append(names, data.specialEffects.resultPatternSymbolAnimationSetting.shouldPlayAnimationSound, "animation_pattern_sound");
        AppendStopSounds(names, data);
        Append(names, true, [.. data.RandomSpinSounds]);
        // The list is spread before the switch is tested, so BetSoundsList must not be null even
        // when hasBetSound is off.
        Append(names, data.hasBetSound, [.. data.BetSoundsList]);
        var screens = data.winScreensDefinitions;
        Append(names, true, screens.bigWinScreen.soundPrefab, screens.megaWinScreen.soundPrefab, screens.ultraWinScreen.soundPrefab);
        Append(names, data.useRandomWinSounds && data.RandomiseSoundList.Count > 0, [.. data.RandomiseSoundList]);
        return names;
    }

    private static void AppendStopSounds(List<string> names, MachineSettingsData data)
    {
        if (data.symbolsStopDefenitions.symbolsList is not { } stops)
        {
            return;
        }

        foreach (var stop in stops.Where(s => s.hasSymbolStoppedSound))
        {
            // Numbering starts at 1, so a count of 2 adds names ending in "_stopped_sound_1" and
            // "_stopped_sound_2".
            for (var i = 1; i <= stop.numberOfStopSounds; i++)
            {
                names.Add(string.Format(CultureInfo.InvariantCulture, "{0}_stopped_sound_{1}", LowerName(stop.symbol), i));
            }
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
