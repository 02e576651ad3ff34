using Frelvik.Game.Machines.Screens.Scatter;
using Frelvik.Game.SpinEngine.Config;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Platform.Core;

namespace Frelvik.Sim;

public sealed partial class SimStream
{
    private readonly ScatterConfiguration scatter;
    private readonly FeatureReels[] featureReels;
    private readonly SeededRandom picks;
    private bool playingFollowUp;

    // A machine whose scatter opens the dragons screen settles each scatter as the machine screen
    // does: a retrigger in free spins gives the machine's retrigger count in place of the scatter's,
    // any other scatter the free spins of the dragon the stream's own seeded source picks. Other
    // machines keep the scatter's own free spins.
    private void SettleScatter(int won)
    {
        if (scatter.scatterScreenName != DragonsWinScatterSelectionScreen.TEMPLATE || featureReels.Length == 0)
        {
            return;
        }

        var retrigger = scatter.hasRetrigger && (playingFollowUp || service.getCurrentFreeSpins() - won > 0);
        if (retrigger && scatter.freeSpinsRetrigger < 1)
        {
            return;
        }

        var given = retrigger ? scatter.freeSpinsRetrigger : featureReels[picks.Next(0, Math.Min(featureReels.Length, DragonsWinScatterSelectionScreen.DragonNames.Length))].freeSpins;
        service.decreaseFreeSpinsFromSpinResult(won);
        service.addFreeSpinsToSpinResult(given);
    }
}
