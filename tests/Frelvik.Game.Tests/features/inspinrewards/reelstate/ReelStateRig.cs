using Frelvik.Game.Features.Collect.CollectReveal;
using Frelvik.Game.SpinEngine.Config;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Features.InSpinRewards.ReelState;

/// <summary>Reel states written short ("0:W W W" = reel 0 shows WILD in its top three rows), grids on the calculator rig's 5 × 3 machine, and a random source whose chance draws are scripted.</summary>
internal static class ReelStateRig
{
    public static ResultStateConfiguration State(string trigger, params string[] reels) => new()
    {
        triggerEvent = trigger,
        reelStates = [.. reels.Select(reel =>
        {
            var parts = reel.Split(':');
            return new ResultStateConfiguration.ReelStateConfiguration
            {
                reelIndex = int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture),
                symbols = [.. parts[1].Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Name)],
            };
        })],
    };

    public static string Name(string token) => token switch
    {
        "W" => "WILD",
        "S" => "SCATTER",
        "B" => "BONUS",
        _ when token.Length > 1 && token[0] == 'N' && int.TryParse(token[1..], out var n) => "NORMAL_" + n,
        _ => token,
    };

    /// <summary>The reels top row down, each as its item identifiers.</summary>
    public static string[][] Reels(ResultSet grid) =>
        [.. grid.actualSymbols.Select(reel => reel.Select(cell => cell!.itemIdentifier).ToArray())];

    public static string[] Triggers(ResultSet grid) => [.. grid.sideExperiencesResultData.OfType<TriggerResultData>().Select(t => t.trigger)];

    public static SideExperienceCreationContext Context(CalcRig calc, IRandomSource random, EngineLog log) =>
        new(calc.Settings, calc.Calculator, random, log);

    public static EnforceReelStateConfiguration Enforce(MachineSettings settings) =>
        settings.data.sideExperiencesConfiguration.enforceReelStateConfiguration;
}

/// <summary>A random source whose chance draws (<see cref="Range"/>) come from a script, then 1; integer draws answer their lower bound.</summary>
internal sealed class ChanceRandom(params float[] chances) : IRandomSource
{
    private readonly Queue<float> chances = new(chances);

    public int Next(int minInclusive, int maxExclusive) => minInclusive;

    public float NextFloat() => 0f;

    public double NextDouble() => 0d;

    public float Range(float minInclusive, float maxInclusive) => chances.TryDequeue(out var chance) ? chance : maxInclusive;

    public Guid NextGuid() => Guid.Empty;
}
