using Frelvik.Game.Kernel.Registry;

namespace Frelvik.Game.Lobbies.Opening;

/// <summary>Where the app installs its loading manager for the stage opener.</summary>
public static class StageLoading
{
    public static ServiceSlot<IStageLoading> Slot { get; } = new("StageLoading");
}
