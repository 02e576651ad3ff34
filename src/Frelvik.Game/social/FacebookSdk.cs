using Frelvik.Game.Kernel.Diagnostics;

namespace Frelvik.Game.Social;

// stub: the Facebook SDK is not on this platform; initialisation is recorded and never completes
/// <summary>The Facebook SDK's initialisation and app activation.</summary>
public static class FacebookSdk
{
    public static void Init(string appId, string locale, Action onInitComplete) => StubCalls.Record("FacebookSdk.Init");

    public static void ActivateApp() => StubCalls.Record("FacebookSdk.ActivateApp");
}
