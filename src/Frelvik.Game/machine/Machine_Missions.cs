using Frelvik.Game.Kernel.Diagnostics;

namespace Frelvik.Game.Machines;

/// <summary>The HUD's daily-missions and lock-boxes buttons: each opens its manager's main view.</summary>
public sealed partial class Machine
{
    // stub: records the call; the machine's daily-missions manager and its main view come with the missions on the machine
    public void OpenDailyMissions() => StubCalls.Record("Machine.OpenDailyMissions");

    // stub: records the call; the machine's lock-box manager and its main view come with the lock boxes on the machine
    public void OpenLockBoxes() => StubCalls.Record("Machine.OpenLockBoxes");
}
