using Frelvik.Game.Features.Framework;
using Frelvik.Game.Features.InSpinRewards;
using Frelvik.Game.Players;
using Frelvik.Game.SpinEngine;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>The machine's own odds with every poll recorded instead of sent.</summary>
internal sealed class RecordingOddsService(IOddsService inner, Func<int> spinCount) : IOddsService
{
    /// <summary>The service's counted spins at each poll.</summary>
    public List<int> PolledAt { get; } = [];

    public void loadDefaultOdds() => inner.loadDefaultOdds();

    public void pollOdds(IPlayer player, int lines) => PolledAt.Add(spinCount());

    public OddsTypeData getCurrentOdds(SpinCounters spinCounters, bool inFreeSpins) => inner.getCurrentOdds(spinCounters, inFreeSpins);

    public FlyingSackData getSackOdds() => inner.getSackOdds();

    public string getOddsId() => inner.getOddsId();

    /// <summary>Every parser offered, in order (none included).</summary>
    public List<ISideExperienceOdds?> OfferedParsers { get; } = [];

    public void addSideExperienceParser(ISideExperienceOdds? parser)
    {
        OfferedParsers.Add(parser);
        inner.addSideExperienceParser(parser);
    }

    public void IncrementSpin() => inner.IncrementSpin();
}
