using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Wilds.Transform;

/// <summary>
/// The symbol transform: on every spin it draws one symbol by weight (from the free-spins list in
/// free spins when that list has entries) and, before the wins are evaluated, turns every visible
/// cell whose item identifier is exactly one of the targets into it, so all of them pay as that
/// symbol. The draw is made whether or not a target lands. An empty list, or a drawn name the machine does not know changes nothing (logged once).
/// </summary>
public sealed class SymbolTransformSideExperience : SideExperienceAbstract
{
    private readonly IRandomSource random;
    private readonly EngineLog log;
    private readonly HashSet<string> loggedFaults = new(StringComparer.Ordinal);

    public SymbolTransformSideExperience(MachineSettings machineSettings, IRandomSource random, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(machineSettings);
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(log);
        m_MachineSettings = machineSettings;
        m_Config = machineSettings.data.sideExperiencesConfiguration.symbolTransformConfiguration ?? new SymbolTransformConfiguration();
        this.random = random;
        this.log = log;
    }

    public SymbolTransformConfiguration m_Config { get; }

    public MachineSettings m_MachineSettings { get; }

    public override bool canCompleteExperience() => false;

    public override bool canCompleteExperienceInCascade() => false;

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        var candidates = inFreeSpins && m_Config.symbolsToTransformInFreespins is { Length: > 0 } free ? free : m_Config.symbolsToTransform ?? [];
        if (Draw(candidates) is not { } drawn)
        {
            return;
        }

        var targets = m_Config.targets ?? [];
        foreach (var cell in resultSet.actualSymbolsArray.getResultSymbolsListWithinDimensions())
        {
            if (cell is null || !targets.Contains(cell.itemIdentifier, StringComparer.Ordinal))
            {
                continue;
            }

            cell.itemIdentifier = drawn.itemIdentifier;
            cell.symbolIdentifier = (int)drawn.symbolIdentifier;
        }
    }

    // One candidate by weight: r in [0, total), the first whose running sum exceeds r; all weights 0 take the first.
    private SpinEngine.Presentation.SymbolDimensions? Draw(WeightedSymbol[] candidates)
    {
        if (candidates.Length == 0)
        {
            LogOnce("the symbol transform has no symbols to draw from; its targets stay as they land");
            return null;
        }

        long total = 0;
        foreach (var candidate in candidates)
        {
            total += Math.Max(0, candidate?.weight ?? 0);
        }

        var picked = candidates[0];
        if (total > 0)
        {
            long r = random.Next(0, (int)Math.Min(total, int.MaxValue));
            long sum = 0;
            foreach (var candidate in candidates)
            {
                sum += Math.Max(0, candidate?.weight ?? 0);
                if (sum > r)
                {
                    picked = candidate;
                    break;
                }
            }
        }

        var name = picked?.symbol;
        if (string.IsNullOrEmpty(name) || !m_MachineSettings.HEIGHT_CONFIGURATION.hasItemID(name) || m_MachineSettings.HEIGHT_CONFIGURATION.getSymbolDimensionByItemId(name, log) is not { } dimensions)
        {
            LogOnce($"the symbol transform drew \"{name}\", which the machine does not know; its targets stay as they land");
            return null;
        }

        return dimensions;
    }

    private void LogOnce(string fault)
    {
        if (loggedFaults.Add(fault))
        {
            log.Error($"{m_MachineSettings.machineTag}: {fault}");
        }
    }
}
