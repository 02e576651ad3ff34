using Frelvik.Game.Kernel.Network;

namespace Frelvik.Game.Machines;

public sealed partial class Machine
{
    /// <summary>The HUD menu's fan page: the game server's fan page for the player's device, in the browser.</summary>
    public void openFanPage()
    {
        if (player is null)
        {
            Log.LogError($"Machine '{machineTag}': no player to open the fan page for");
            return;
        }

        FanPage.Open(player.getDeviceId(), "openFanPage");
    }
}
