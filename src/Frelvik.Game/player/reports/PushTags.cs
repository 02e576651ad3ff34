using Frelvik.Game.Kernel.Registry;

namespace Frelvik.Game.Players.Reports;

/// <summary>Where the player's rules set push tags; empty (tags dropped) until the app installs the push service.</summary>
public static class PushTags
{
    /// <summary>The slot the app installs the push service in.</summary>
    public static readonly ServiceSlot<IPushTags> Slot = new("PushTags.Sender");

    /// <summary>The installed push service, or null before start-up and in tools that send nothing.</summary>
    public static IPushTags? Sender => Slot.ValueOrNull;
}
