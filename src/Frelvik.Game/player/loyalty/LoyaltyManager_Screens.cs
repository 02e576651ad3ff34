using System.Numerics;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Templates;
using Frelvik.Game.Players.Reports;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Players.Loyalty;

public sealed partial class LoyaltyManager
{
    private SceneObject? profileScreenObject;
    private ILoyaltyProfileScreen? profileScreen;
    private eLoyaltyProfilePage m_loyaltyProfilePage;
    private Action? m_onClose;

    /// <summary>Shows the tier-up screen of the current tier and reports "TIER_UP" with the tier number; when it cannot be shown, <paramref name="onClose"/> runs at once.</summary>
    public void DisplayTierUpScreen(Action? onClose)
    {
        if (PrefabLoader.Instance?.LoadPrefab(LOYALTY_TIER_UP_SCREEN_NAME, m_requestTag) is { } template
            && Engine.Instantiate(template, Object).Get<ILoyaltyTierUpScreen>() is { } screen
            && GetCurrentTier() is { } tier)
        {
            screen.Init(tier, onClose);
        }
        else
        {
            // Nothing to wait for: the caller's sequence goes on at once.
            LogManager.sharedManager.LogError("could not show the loyalty tier-up screen: " + LOYALTY_TIER_UP_SCREEN_NAME);
            onClose?.Invoke();
        }

        var number = (GetCurrentTier()?.Index ?? 0) + 1;
        GameAnalytics.Reporter?.reportEventWithStandardParameters(
            Reporter.TIER_UP_EVENT_TAG, [new KeyValuePair<string, string?>("tier_num", Text(number))]);
    }

    /// <summary>The tier-reset screen's template component while a reset is pending; none otherwise.</summary>
    public ILoyaltyTierResetScreen? GetTierResetScreen() =>
        !m_isFeatureEnabled || m_tierResetType == eLoyaltyTierResetType.NONE
            ? null
            : PrefabLoader.Instance?.LoadPrefab(LOYALTY_TIER_RESET_SCREEN_NAME, m_requestTag)?.Get<ILoyaltyTierResetScreen>();

    /// <summary>Moves the created reset screen under the manager and tells it the pending reset.</summary>
    public void InitTierResetScreen(ILoyaltyTierResetScreen screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        screen.Object.SetParent(Object, true);
        screen.Init(m_tierResetType);
    }

    public void ClearSavedTierResetType()
    {
        Engine.Log.Info("Setting loyalty tier reset type to NONE");
        m_tierResetType = eLoyaltyTierResetType.NONE;
    }

    /// <summary>Opens the profile screen on <paramref name="page"/> under <paramref name="parent"/> (or the manager); none while the feature is off or without the template's screen.</summary>
    public ILoyaltyProfileScreen? DisplayProfileScreen(SceneObject? parent, eLoyaltyProfilePage page, Action? onClose)
    {
        if (!m_isFeatureEnabled || m_player == null
            || PrefabLoader.Instance?.LoadPrefab(LOYALTY_PROFILE_SCREEN_NAME, m_requestTag) is not { } template)
        {
            return null;
        }

        m_loyaltyProfilePage = page;
        m_onClose = onClose;
        profileScreenObject = Engine.Instantiate(template, parent ?? Object);
        if (parent != null)
        {
            // Under a host the profile sits a little below it and in front, in the host's own units.
            profileScreenObject.LocalPosition = new Vector3(0, -40, parent.LocalPosition.Z - 1);
        }

        profileScreen = profileScreenObject.Get<ILoyaltyProfileScreen>();
        UpdateScreen();
        return profileScreen;
    }

    /// <summary>Initialises the last opened profile screen again while it still exists.</summary>
    public void UpdateScreen()
    {
        if (profileScreen != null && profileScreenObject?.IsAlive == true && m_player != null)
        {
            profileScreen.Init(m_player, m_tiers, m_loyaltyProfilePage, m_onClose);
        }
    }

    /// <summary>The colour of a tier number counted from 1 (red, green, blue, alpha); black for any other number.</summary>
    public static Vector4 GetLoyaltyTierColor(int tierIndex) => tierIndex switch
    {
        1 => new Vector4(0.72f, 0.57f, 0.47f, 1),
        2 => new Vector4(0.9f, 0.45f, 0.15f, 1),
        3 => new Vector4(0.96f, 0.23f, 1, 1),
        4 => new Vector4(0.052f, 0.71f, 0.33f, 1),
        5 => new Vector4(0.21f, 0.6f, 0.92f, 1),
        6 => new Vector4(1, 0.17f, 0.27f, 1),
        7 => new Vector4(0.078f, 0.078f, 0.078f, 1),
        _ => new Vector4(0, 0, 0, 1),
    };
}
