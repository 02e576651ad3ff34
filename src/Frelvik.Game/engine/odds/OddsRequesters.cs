using Frelvik.Game.Kernel.Registry;

namespace Frelvik.Game.SpinEngine.Odds;

/// <summary>Where the host installs the odds requester the odds services send through.</summary>
public static class OddsRequesters
{
    public static ServiceSlot<IOddsRequester> Slot { get; } = new("OddsRequesters.Current");

    /// <summary>The installed requester; throws with a clear message when none is installed.</summary>
    public static IOddsRequester Current => Slot.Value;
}
