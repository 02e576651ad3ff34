using System.Numerics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Loyalty;
using Frelvik.Game.Players.Record;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.PlayerScreens;

/// <summary>
/// The loyalty profile: the player's points, tier and progress to the next tier (or to keeping a
/// special top tier), with its benefits and questions pages made from their templates as children,
/// one page shown at a time. Its close buttons (its own and its pages') and the back key close it;
/// when it goes it calls the close callback once.
/// </summary>
public sealed partial class LoyaltyProfileScreen : Component, ILoyaltyProfileScreen, IBackButtonListener
{
    public const string RISING_STAR = "Rising Star";
    public const string POINTS_PREFIX = "YOUR LOYALTY POINTS: ";
    public const string TO_NEXT_PREFIX = "LOYALTY POINTS TO NEXT TIER: ";
    public const string TO_KEEP_PREFIX = "LOYALTY POINTS TO KEEP TIER: ";
    public const string KEEP_TIER_TITLE = "KEEP TIER:";

    /// <summary>Where the two pages sit in the screen.</summary>
    public static readonly Vector3 PagePosition = new(0f, 48.6f, 0f);

    private bool closing;
    private bool closeCallbackRan;
    private bool loyaltyDebugSubscribed;
    private bool buttonsSubscribed;

    public SpriteView? m_currentTierSymbol { get; set; }

    public UiButton? m_tierBenefitsButton { get; set; }

    public UiButton? m_faqButton { get; set; }

    public UiButton? m_closeButton { get; set; }

    public TextLabel? m_percentToNextTier { get; set; }

    public TextLabel? m_currentLoyaltyPointsText { get; set; }

    public TextLabel? m_loyaltyPointsToNextTier { get; set; }

    public TextLabel? m_playersFacebookNameText { get; set; }

    public TextLabel? m_currentLoyaltyTierName { get; set; }

    public TextLabel? m_nextLoyaltyTierName { get; set; }

    public TextLabel? m_nextTierTitle { get; set; }

    public SpriteView? m_avatarPic { get; set; }

    public SpriteView? m_facebookImage { get; set; }

    public ProgressBar? m_tierProgress { get; set; }

    /// <summary>The profile page's own graphics, hidden while another page shows.</summary>
    public SceneObject? m_profileScreenGraphics { get; set; }

    /// <summary>Where a build with the testers' tools keeps the maker of the loyalty debug panel.</summary>
    public static ServiceSlot<ILoyaltyDebugPanels> DebugPanels { get; } = new("LoyaltyProfileScreen.DebugPanels");

    /// <summary>The testers' loyalty-points panel, when the build has one.</summary>
    public ILoyaltyDebugPanel? m_loyaltyDebug { get; set; }

    public SceneObject? m_faqScreenPrefab { get; set; }

    public SceneObject? m_benefitsScreenPrefab { get; set; }

    public Player? m_player { get; private set; }

    public List<LoyaltyTierData> m_tiers { get; private set; } = [];

    public int m_currentTierIndex { get; private set; }

    public LoyaltyFAQScreen? m_faqScreen { get; private set; }

    public LoyaltyBenefitsTableScreen? m_benefitsScreen { get; private set; }

    public Action? m_onClose { get; private set; }

    public eLoyaltyProfilePage page { get; private set; }

    /// <summary>The percentage shown (0 to 100).</summary>
    public int percentage { get; private set; }

    /// <summary>The fraction given to the progress bar.</summary>
    public float progressFraction { get; private set; }

    public string PlayersFacebookName
    {
        get => m_playersFacebookNameText?.Text ?? string.Empty;
        set => m_playersFacebookNameText?.Text = value;
    }

    public SpriteView? GetAvatarPic() => m_avatarPic;

    public SpriteView? GetFBPic() => m_facebookImage;

    public void UpdatePlayerName(string name) => PlayersFacebookName = name;

    /// <summary>Hides every object under the tier symbol (the symbol itself stays).</summary>
    public void DisableTierIconParticles()
    {
        if (m_currentTierSymbol == null)
        {
            return;
        }

        foreach (var child in m_currentTierSymbol.Object.Children)
        {
            child.SetActive(false);
        }
    }

    /// <summary>Presses the benefits button in code.</summary>
    public void OpenBenefitsPage()
    {
        if (m_tierBenefitsButton != null)
        {
            m_tierBenefitsButton.SimulateClick();
        }
        else
        {
            openPage(eLoyaltyProfilePage.BENEFITS);
        }
    }

    /// <summary>The back key closes the profile.</summary>
    public void onBackButtonPress() => Close();

    /// <summary>Closes the profile once: through its screen's close when it has one, else at once.</summary>
    public void Close()
    {
        if (closing)
        {
            return;
        }

        closing = true;
        if (Object.Get<Screen>() is { } screen)
        {
            screen.Close();
        }
        else
        {
            Object.Destroy();
        }
    }

    protected override void OnDestroyed()
    {
        if (loyaltyDebugSubscribed && m_loyaltyDebug != null)
        {
            loyaltyDebugSubscribed = false;
            m_loyaltyDebug.OnAddLoyaltyPoints -= OnDebugLoyaltyPointsAdded;
        }

        UnsubscribeButtons();
        UnsubscribePages();
        if (!closeCallbackRan)
        {
            closeCallbackRan = true;
            var callback = m_onClose;
            m_onClose = null;
            callback?.Invoke();
        }
    }
}
