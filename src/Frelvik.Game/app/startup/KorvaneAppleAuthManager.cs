using Frelvik.Platform.Core;

namespace Frelvik.Game.App.Startup;

/// <summary>The sign-in-with-Apple manager's registry: the last one created.</summary>
public sealed class KorvaneAppleAuthManager : Component
{
    private static KorvaneAppleAuthManager? instance;

    public static KorvaneAppleAuthManager? GetManager() => instance;

    protected override void OnCreated() => instance = this;
}
