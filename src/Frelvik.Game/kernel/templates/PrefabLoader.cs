using Frelvik.Game.Kernel.Registry;

namespace Frelvik.Game.Kernel.Templates;

/// <summary>Where the floors below the content find templates; empty (nothing found) until the resource manager is installed.</summary>
public static class PrefabLoader
{
    public static readonly ServiceSlot<IPrefabLoader> Slot = new("PrefabLoader.Instance");

    /// <summary>The installed loader, or null.</summary>
    public static IPrefabLoader? Instance => Slot.ValueOrNull;
}
