using Frelvik.Game.Bonuses.LuckyRainbows;
using Frelvik.Game.Bonuses.Vault;

namespace Frelvik.Game.Tests.App;

internal sealed partial class PlayerDriver
{
    /// <summary>
    /// Plays a running vault or lucky-rainbows bonus as a player does: presses the vault's go (the
    /// box then stays where it is), and taps the second rainbow to place the pot and start the
    /// coins. Says whether it tapped.
    /// </summary>
    private bool PlayVaultOrRainbows()
    {
        if (FindAll<VaultController>().FirstOrDefault(b => b.IsActiveAndEnabled) is { Started: false, goButton: { Enabled: true } go })
        {
            return TapObject(go.Object);
        }

        return FindAll<LuckyRainbowsController>().FirstOrDefault(b => b.IsActiveAndEnabled) is { _currState: LuckyRainbowsController.State.WaitForFirstSelection, _rainbows.Count: > 1 } rainbows
            && TapObject(rainbows._rainbows[1].Object);
    }
}
