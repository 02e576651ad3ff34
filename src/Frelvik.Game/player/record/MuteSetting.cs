using Frelvik.Game.Kernel.Registry;

namespace Frelvik.Game.Players.Record;

/// <summary>Where the run's mute switch is kept.</summary>
public static class MuteSetting
{
    public static ServiceSlot<IMuteSetting> Slot { get; } = new("MuteSetting");
}
