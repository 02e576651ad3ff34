using Frelvik.Game.Kernel.Registry;
using Frelvik.Platform.Core;

namespace Frelvik.Game.App.Startup;

/// <summary>The sign-in-with-Apple manager's registry: the last one created.</summary>
public sealed class KorvaneAppleAuthManager : Component
{
    /// <summary>Where the last manager created is kept.</summary>
    public static readonly ServiceSlot<KorvaneAppleAuthManager> Slot = new("KorvaneAppleAuthManager.GetManager()");

    public static KorvaneAppleAuthManager? GetManager() => Slot.ValueOrNull;

    protected override void OnCreated() => Slot.Install(this);
}
