using Frelvik.Game.Machines;
using Frelvik.Game.SpinEngine.Service;

namespace Frelvik.Game.Tests.App;

internal sealed partial class PlayerDriver
{
    /// <summary>
    /// Runs until the odds reply the machine asked for when it was handed its player has been read,
    /// so that its spins draw from the server's odds: the machine's odds id reads <paramref name="oddsId"/>.
    /// </summary>
    public void WaitForOdds(Machine machine, string oddsId)
    {
        ArgumentNullException.ThrowIfNull(machine);
        RunUntil(
            () => (machine.spinService as AbstractSpinService)?.oddService.getOddsId() == oddsId,
            () => "the odds reply " + oddsId + " (the machine holds " + ((machine.spinService as AbstractSpinService)?.oddService.getOddsId() ?? "no spin service") + ")");
    }
}
