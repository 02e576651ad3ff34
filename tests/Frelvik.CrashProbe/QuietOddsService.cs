/*
 * Wraps an odds service and hands each call on to it unchanged except the poll, which goes no
 * further.
 */
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.CrashProbe;

/// <summary>A machine's own odds that never polls the server: the probe's spins play offline.</summary>
internal sealed class QuietOddsService(IOddsService inner) : IOddsService
{
    public void loadDefaultOdds() => inner.loadDefaultOdds();

    /// <summary>
    /// Empty, so inner never learns of the call and neither argument is read; callers can poll as
    /// they normally do without a request starting from here.
    /// </summary>
    public void pollOdds(IPlayer player, int lines)
    {
    }

    public OddsTypeData getCurrentOdds(SpinCounters spinCounters, bool inFreeSpins) => inner.getCurrentOdds(spinCounters, inFreeSpins);

    public FlyingSackData getSackOdds() => inner.getSackOdds();

    public string getOddsId() => inner.getOddsId();

    public void addSideExperienceParser(ISideExperienceOdds? parser) => inner.addSideExperienceParser(parser);

    public void IncrementSpin() => inner.IncrementSpin();
}
