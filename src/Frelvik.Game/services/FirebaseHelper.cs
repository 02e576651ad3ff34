using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Services;

// stub: records its creation; the analytics service comes with analytics
/// <summary>Starts the analytics service on its own scene object.</summary>
public sealed class FirebaseHelper : Component
{
    public static bool m_didFetchPlayerPurchasesHistory { get; set; }

    protected override void OnCreated() => StubCalls.Record("FirebaseHelper.created");
}
