using Frelvik.Game.Kernel.Registry;

namespace Frelvik.Game.Players.Economy;

/// <summary>Where the remote settings hand the club definitions; empty (definitions not applied) until the app installs the social clubs.</summary>
public static class ClubDefinitions
{
    /// <summary>The slot the app installs the social clubs in.</summary>
    public static readonly ServiceSlot<IClubDefinitions> Slot = new("ClubDefinitions.Receiver");

    /// <summary>The installed receiver, or null before start-up.</summary>
    public static IClubDefinitions? Receiver => Slot.ValueOrNull;
}
