using Frelvik.Game.Kernel.Diagnostics;

namespace Frelvik.Game.Machines;

public sealed partial class Machine
{
    // least form: the contact form comes with the settings screens
    /// <summary>Opens the contact form; <paramref name="context"/> names where from ("SETTING_SCREEN", "RATE_US_SCREEN").</summary>
    public void openContactUs(string context) => StubCalls.Record($"Machine.openContactUs({context})");
}
