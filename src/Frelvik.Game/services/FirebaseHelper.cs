using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Services;

/// <summary>
/// Starts the outside analytics service on its own scene object ("FirebaseHelper"): when the helper
/// is added it asks the SDK to check its dependencies; on "available" the service is marked active and
/// initialised with the platform (Amazon when the device model names it, else Android); on any other
/// answer the error is logged and the game runs on without the service. The answer may come off the
/// loop thread: it only sets the readiness flag and runs the initialisation, and it does not need the
/// helper's object any more (a stage change may have removed it by then).
/// </summary>
public sealed class FirebaseHelper : Component
{
    /// <summary>Where the run's readiness flag is kept (one per installed game, so runs do not share it).</summary>
    public static readonly ServiceSlot<Readiness> State = new("FirebaseHelper.State");

    /// <summary>Copied by the root object at start-up: the "ltv" property is set at initialisation only when true.</summary>
    public static bool m_didFetchPlayerPurchasesHistory { get; set; }

    /// <summary>True once the SDK's dependency check succeeded; every call of the service does nothing before.</summary>
    public static bool isFirebaseSdkActive => State.ValueOrNull?.Active ?? false;

    public PlatformType m_platformType { get; private set; } = PlatformType.ANDROID;

    protected override void OnCreated()
    {
        m_platformType = (Kernel.Device.DeviceInfo.Slot.ValueOrNull?.Model ?? string.Empty).Contains("Amazon", StringComparison.Ordinal)
            ? PlatformType.AMAZON
            : PlatformType.ANDROID;
        if (FirebaseAnalyticsManager.Sdk.ValueOrNull is not { } sdk || State.ValueOrNull is not { } readiness)
        {
            return;
        }

        var platform = m_platformType;
        var log = LogManager.instance;
        sdk.CheckAndFixDependencies(result =>
        {
            if (result == "available")
            {
                log?.Log("FirebaseApp --- loading project id: " + sdk.ProjectId);
                readiness.Active = true;
                FirebaseAnalyticsManager.Initialize();
                FirebaseAnalyticsManager.SetActivePlatform(platform);
            }
            else
            {
                log?.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Could not resolve all Firebase dependencies: {0}", result));
                readiness.Active = false;
            }
        });
    }

    /// <summary>The readiness flag of one run: written once by the dependency check's answer, read by the loop thread afterwards.</summary>
    public sealed class Readiness
    {
        private volatile bool active;

        public bool Active
        {
            get => active;
            set => active = value;
        }
    }
}
