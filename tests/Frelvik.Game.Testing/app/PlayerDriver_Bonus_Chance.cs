using Frelvik.Game.Bonuses.StopToMatch;
using Frelvik.Game.Bonuses.Tnt;

namespace Frelvik.Game.Tests.App;

internal sealed partial class PlayerDriver
{
    /// <summary>
    /// Plays stop-to-match or the dynamite game one tap at a time, as a player would: go, then each
    /// stop or fire as soon as the game takes it. Says whether it tapped anything.
    /// </summary>
    public bool PlayChanceBonus()
    {
        if (FindAll<StopToMatchBonus>().FirstOrDefault(b => b.IsActiveAndEnabled) is { } match)
        {
            if (match._startDialog is { IsActiveAndEnabled: true, _goButtonItem: { Enabled: true } go })
            {
                return TapObject(go.Object);
            }

            return match.StopButtonOn && match._stopButtonItem is { } stop && TapObject(stop.Object);
        }

        if (FindAll<TNTBonus>().FirstOrDefault(b => b.IsActiveAndEnabled) is { } tnt)
        {
            if (tnt.AwaitsGo && tnt.goButton is { } start)
            {
                return TapObject(start.Object);
            }

            return tnt.AwaitsFire && tnt.fireButton is { } fire && TapObject(fire.Object);
        }

        return false;
    }
}
