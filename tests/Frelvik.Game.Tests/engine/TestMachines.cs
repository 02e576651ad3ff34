/*
 * Builds machine settings and table dimensions for tests, with ready-made switches for tall wilds
 * and stacked symbols that can be passed to Make.
 */
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>Machine definitions for tests: a layout plus the switches a test sets.</summary>
internal static class TestMachines
{
    public static MachineSettings Make(MachineTableType tableType, Action<MachineSettings>? configure = null)
    {
        var settings = new MachineSettings { machineTag = "fv_testmachine" };
        settings.data.machineTableType = tableType;
        configure?.Invoke(settings);
        // Comes after configure so that the refresh sees the symbol heights a test has set.
        settings.data.heightConfiguration.Refreash(new EngineLog());
        return settings;
    }

    public static void TallWild(MachineSettings settings) => settings.data.heightConfiguration.wildDimensions.height = 2;

    public static void Stacked(MachineSettings settings)
    {
        foreach (var symbol in settings.data.heightConfiguration.regularSymbols)
        {
            symbol.height = 2;
        }
    }

    /// <summary>
    /// Takes the longest reel as the row count: 3, 4, 4, 4, 3 gives 4 rows and 5 columns. At least
    /// one reel is needed, as Max throws on an empty array.
    /// </summary>
    public static MachineTableDimensions Dimensions(params int[] reelLengths) =>
        new(reelLengths.Max(), reelLengths.Length, [.. reelLengths]);
}
