using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Sim;

/// <summary>A machine's own odds with every server poll recorded instead of sent: the simulator and the engine's tests never touch the network.</summary>
public sealed class RecordingOddsService(IOddsService inner, Func<int> spinCount) : IOddsService
{
    /// <summary>The service's counted spins at each poll.</summary>
    public List<int> PolledAt { get; } = [];

    public void loadDefaultOdds() => inner.loadDefaultOdds();

    public void pollOdds(IPlayer player, int lines) => PolledAt.Add(spinCount());

    public OddsTypeData getCurrentOdds(SpinCounters spinCounters, bool inFreeSpins)
    {
        var chosen = inner.getCurrentOdds(spinCounters, inFreeSpins);
        // Only a machine with additional tables has a schedule to record; on the others the
        // record stays empty, so a long run keeps no entry per spin.
        if (inner is OddService { AdditionalIdentifiers.Count: > 0 } odds)
        {
            TablesPlayed.Add(odds.AdditionalIdentifierOf(chosen) ?? string.Empty);
        }

        return chosen;
    }

    /// <summary>On a machine with additional tables, per choice of a spin's odds the identifier of the additional table chosen (empty for the regular, free-spin or overriding odds); empty on the others.</summary>
    public List<string> TablesPlayed { get; } = [];

    public FlyingSackData getSackOdds() => inner.getSackOdds();

    public string getOddsId() => inner.getOddsId();

    /// <summary>Every feature parser offered, in order (none included).</summary>
    public List<ISideExperienceOdds?> OfferedParsers { get; } = [];

    public void addSideExperienceParser(ISideExperienceOdds? parser)
    {
        OfferedParsers.Add(parser);
        inner.addSideExperienceParser(parser);
    }

    public void IncrementSpin() => inner.IncrementSpin();
}
