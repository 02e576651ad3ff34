using Frelvik.Platform.Core;

namespace Frelvik.Game.App.Startup;

/// <summary>
/// The address the app was last resumed with. This platform has no plugin that reports one at
/// start, so <see cref="resumedUri"/> stays empty until <see cref="handleUri"/> delivers an address.
/// </summary>
public sealed class OpenURIData : Component
{
    public string resumedUri { get; private set; } = string.Empty;

    /// <summary>Stores the address the platform delivered.</summary>
    public void handleUri(string uriData) => resumedUri = uriData ?? string.Empty;
}
