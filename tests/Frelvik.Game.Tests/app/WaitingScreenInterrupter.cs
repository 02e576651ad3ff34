using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.App;

/// <summary>The game's side of <see cref="DriverHudRig"/>: on every n-th spin it opens a waiting screen and stops auto-spin, as a win or a feature would.</summary>
internal sealed class WaitingScreenInterrupter : Component
{
    private int handled;

    public DriverHudRig Rig { get; set; } = null!;

    protected override void OnUpdate()
    {
        var spins = Rig.Service.TotalBets.Count;
        if (Rig.Interruption == "none" || spins == handled || spins % Rig.InterruptEvery != 0)
        {
            return;
        }

        handled = spins;
        Rig.OpenWaitingScreen();
        Rig.Hud.spinButton!.stopAutoSpin?.Invoke();
    }
}
