/*
 * Sets the loyalty profile up for a player and switches between its pages. Init stores the player,
 * tiers and current tier index first, because ShowProgress and ReplacePages read them, and calls
 * openPage last, once the child pages exist. Buttons on the profile and events from the pages lead
 * back to openPage or Close. Each subscription has a matching removal, used both when Init runs
 * again and when the profile is destroyed.
 */
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Players.Loyalty;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.PlayerScreens;

public sealed partial class LoyaltyProfileScreen
{
    /// <summary>
    /// Sets the profile up for <paramref name="player"/> and opens <paramref name="profilePage"/>.
    /// Called again on an open profile (the manager's <c>UpdateScreen</c>), it replaces the earlier
    /// pages and button subscriptions, so there is one page of each kind and one report per tap.
    /// </summary>
    public void Init(Player player, IReadOnlyList<LoyaltyTierData> allTiers, eLoyaltyProfilePage profilePage, Action? onClose)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(allTiers);
        m_player = player;
        if (GameConfig.data?.HAS_SOCIAL == true)
        {
            // The social profile comes with the social hub: until then the player has no name there.
            StubCalls.Record("SocialProfile.GetName");
            PlayersFacebookName = RISING_STAR;
        }

        // A second Init replaces the earlier callback without calling it; OnDestroyed calls only
        // the one stored last.
        m_onClose = onClose;
        m_tiers = [.. allTiers];
        var points = player.getLoyaltyPointsAmount();
        // The index comes from the player and the tiers from the caller, so ShowProgress checks
        // the index against the list before using it.
        m_currentTierIndex = player.getCurrentLoyaltyTierIndex();
        ShowProgress(points);
        UnsubscribeButtons();
        SubscribeButtons();
        LoyaltyManager.Instance?.SetLoyaltyTierIndicationSprite(m_currentTierSymbol);
        ReplacePages();
        // The panel is made at most once and only when a maker is registered. It is started later,
        // by openPage.
        if (m_loyaltyDebug == null && DebugPanels.ValueOrNull is { } panels)
        {
            m_loyaltyDebug = panels.CreatePanel(this);
        }

        openPage(profilePage);
    }

    /// <summary>Shows one page: the questions, the benefits (scrolled to the current tier) or the profile; each reports its opening.</summary>
    public void openPage(eLoyaltyProfilePage profilePage)
    {
        // Stored before StartLoyaltyDebug, which reads it to choose between starting and hiding
        // the panel.
        page = profilePage;
        // Everything is hidden before one page is shown, so two pages can't show together. If the
        // chosen page could not be made, nothing is shown, but its opening is still reported.
        m_faqScreen?.Object.SetActive(false);
        m_benefitsScreen?.Object.SetActive(false);
        m_profileScreenGraphics?.SetActive(false);
        switch (profilePage)
        {
            case eLoyaltyProfilePage.FAQ:
                m_faqScreen?.Object.SetActive(true);
                Report(Reporter.LOYALTY_FAQ_OPENED);
                break;
            case eLoyaltyProfilePage.BENEFITS:
                m_benefitsScreen?.Object.SetActive(true);
                // Runs on every opening, so the table returns to the current tier even if the
                // player had paged away from it.
                m_benefitsScreen?.DisplayItemByIndex(m_currentTierIndex);
                Report(Reporter.LOYALTY_BENEFITS_OPENED);
                break;
            case eLoyaltyProfilePage.PROFILE:
                m_profileScreenGraphics?.SetActive(true);
                Report(Reporter.LOYALTY_CARD_OPENED);
                break;
        }

        StartLoyaltyDebug();
    }

    // The testers' panel starts on the questions and benefits pages and hides on the profile page.
    private void StartLoyaltyDebug()
    {
        // Covers both a build without the panel and a panel whose object has already been
        // destroyed.
        if (m_loyaltyDebug is not { Object.IsAlive: true } panel)
        {
            return;
        }

        if (page == eLoyaltyProfilePage.PROFILE)
        {
            panel.Object.SetActive(false);
            return;
        }

        panel.Init();
        // The panel's Init runs on every such opening, but the handler is added once. OnDestroyed
        // uses the same flag to know whether to remove it.
        if (!loyaltyDebugSubscribed)
        {
            loyaltyDebugSubscribed = true;
            panel.OnAddLoyaltyPoints += OnDebugLoyaltyPointsAdded;
        }
    }

    // The points are on the player once the panel reports them; the profile has nothing to add.
    private static void OnDebugLoyaltyPointsAdded(long points)
    {
    }

    private static void Report(string name) => GameAnalytics.Reporter?.reportEventWithStandardParameters(name);

    // The texts and the bar: points to the next tier, to keeping a special top tier, or a full bar at the top.
    private void ShowProgress(long points)
    {
        m_currentLoyaltyPointsText?.Text = POINTS_PREFIX + Tools.getNumericFormatString(points);
        m_loyaltyPointsToNextTier?.Text = string.Empty;
        // An index outside the list gives no current tier: the name is blank and the required
        // points count as 0.
        var current = m_currentTierIndex >= 0 && m_currentTierIndex < m_tiers.Count ? m_tiers[m_currentTierIndex] : null;
        m_currentLoyaltyTierName?.Text = current?.Name ?? string.Empty;
        // These defaults stand for the top tier without special data: a full bar and 100%.
        var percent = 100;
        var fraction = 1f;
        var required = current?.LoyaltyPointsRequired ?? 0;
        if (m_currentTierIndex + 1 < m_tiers.Count)
        {
            var next = m_tiers[m_currentTierIndex + 1];
            m_loyaltyPointsToNextTier?.Text = TO_NEXT_PREFIX + Tools.getNumericFormatString(next.LoyaltyPointsRequired - points);
            // Progress is measured from the current tier's threshold, not from zero. With
            // thresholds 1000 and 5000 and 2000 points, the span is 4000, the fraction 0.25, the
            // text 25% and 3000 points remain. A span of zero or less gives a full bar instead of
            // a division by zero.
            var span = next.LoyaltyPointsRequired - required;
            fraction = span > 0 ? (float)(points - required) / span : 1f;
            // Rounds down, so 99.6 shows as 99% and the next tier doesn't look reached too early.
            percent = (int)Math.Floor(fraction * 100f);
            m_nextLoyaltyTierName?.Text = next.Name;
        }
        else if (current?.SpecialTierData is { } special)
        {
            // This choice affects only the texts; the bar and the percentage are worked out below
            // in both cases.
            if (special.shouldDisplayProgress)
            {
                m_nextTierTitle?.Text = KEEP_TIER_TITLE;
                m_nextLoyaltyTierName?.Text = current.Name;
                // Points beyond the target show 0 left rather than a negative number.
                m_loyaltyPointsToNextTier?.Text = TO_KEEP_PREFIX + Tools.getNumericFormatString(Math.Max(special.LoyaltyPointsRequiredToStayInTier - points, 0));
            }
            else
            {
                m_nextTierTitle?.Text = string.Empty;
                m_nextLoyaltyTierName?.Text = string.Empty;
            }

            var span = special.LoyaltyPointsRequiredToStayInTier - required;
            // With an entry threshold of 10000, a target of 15000 and 12000 points, the fraction
            // is 2000 / 5000 = 0.4. Points below the entry threshold give 0.
            fraction = span > 0 ? Math.Max((float)(points - required) / span, 0f) : 1f;
            // Unlike the next-tier case this rounds to the nearest whole number, halves upwards.
            // Points past the target are capped: 16000 in the same example gives 120, shown as
            // 100%.
            percent = Math.Min((int)Math.Round(fraction * 100f, MidpointRounding.AwayFromZero), 100);
        }

        percentage = percent;
        progressFraction = fraction;
        m_percentToNextTier?.Text = percent.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
        m_tierProgress?.progress = fraction;
    }

    // The earlier pages go with their subscriptions; the new ones are made from the templates.
    private void ReplacePages()
    {
        // Must come before the page properties are overwritten below, since it finds the old pages
        // through them.
        UnsubscribePages();
        if (m_benefitsScreen is { IsAlive: true } oldBenefits)
        {
            oldBenefits.Object.Destroy();
        }

        if (m_faqScreen is { IsAlive: true } oldFaq)
        {
            oldFaq.Object.Destroy();
        }

        m_benefitsScreen = MakePage<LoyaltyBenefitsTableScreen>(m_benefitsScreenPrefab, "benefits");
        if (m_benefitsScreen != null)
        {
            // SetTiers goes before Init because the table's cells are filled from the tiers it
            // stores.
            m_benefitsScreen.SetTiers(m_tiers, m_currentTierIndex);
            // The extra row and column are the headings: 6 benefits and 4 tiers make a table of 7
            // by 5.
            m_benefitsScreen.Init(m_benefitsScreen.m_benefitRows.Count + 1, m_tiers.Count + 1);
            m_benefitsScreen.OnBackButtonClicked += OnPageBack;
            m_benefitsScreen.OnFAQButtonClicked += OnFaqPressed;
            m_benefitsScreen.OnClose += Close;
        }

        m_faqScreen = MakePage<LoyaltyFAQScreen>(m_faqScreenPrefab, "questions");
        if (m_faqScreen != null)
        {
            m_faqScreen.OnBackButtonClicked += OnPageBack;
            m_faqScreen.OnClose += Close;
        }
    }

    /// <summary>
    /// Makes a child page from its template and returns the wanted component, or null after logging
    /// an error. Callers skip a null page, so the profile still works without it.
    /// </summary>
    private T? MakePage<T>(SceneObject? template, string what)
        where T : Component
    {
        if (template == null)
        {
            Engine.Log.Error($"LoyaltyProfileScreen: no {what} page template; the page is left out");
            return null;
        }

        var page = Engine.Instantiate(template, Object);
        page.LocalPosition = PagePosition;
        // Activated here whatever the template's own state; openPage later hides the pages that
        // aren't wanted.
        page.SetActive(true);
        if (page.Get<T>() is { } component)
        {
            return component;
        }

        Engine.Log.Error($"LoyaltyProfileScreen: the {what} page template has no {typeof(T).Name}; the page is left out");
        // Without the component nothing could control the copy, so it is removed rather than left
        // showing over the profile.
        page.Destroy();
        return null;
    }

    private void SubscribeButtons()
    {
        buttonsSubscribed = true;
        if (m_tierBenefitsButton != null)
        {
            m_tierBenefitsButton.Clicked += OnBenefitsPressed;
        }

        if (m_faqButton != null)
        {
            m_faqButton.Clicked += OnFaqButtonPressed;
        }

        if (m_closeButton != null)
        {
            m_closeButton.Clicked += OnCloseButtonPressed;
        }
    }

    /// <summary>
    /// Does nothing unless SubscribeButtons ran before, so Init can call it on first use and
    /// OnDestroyed on a profile that was never set up.
    /// </summary>
    private void UnsubscribeButtons()
    {
        if (!buttonsSubscribed)
        {
            return;
        }

        buttonsSubscribed = false;
        if (m_tierBenefitsButton != null)
        {
            m_tierBenefitsButton.Clicked -= OnBenefitsPressed;
        }

        if (m_faqButton != null)
        {
            m_faqButton.Clicked -= OnFaqButtonPressed;
        }

        if (m_closeButton != null)
        {
            m_closeButton.Clicked -= OnCloseButtonPressed;
        }
    }

    /// <summary>
    /// Only detaches handlers and leaves the pages alive; ReplacePages destroys them itself. Pages
    /// that were never made are skipped.
    /// </summary>
    private void UnsubscribePages()
    {
        if (m_benefitsScreen != null)
        {
            m_benefitsScreen.OnBackButtonClicked -= OnPageBack;
            m_benefitsScreen.OnFAQButtonClicked -= OnFaqPressed;
            m_benefitsScreen.OnClose -= Close;
        }

        if (m_faqScreen != null)
        {
            m_faqScreen.OnBackButtonClicked -= OnPageBack;
            m_faqScreen.OnClose -= Close;
        }
    }

    private void OnBenefitsPressed(UiButton button) => openPage(eLoyaltyProfilePage.BENEFITS);

    private void OnFaqButtonPressed(UiButton button) => openPage(eLoyaltyProfilePage.FAQ);

    private void OnCloseButtonPressed(UiButton button) => Close();

    private void OnFaqPressed() => openPage(eLoyaltyProfilePage.FAQ);

    /// <summary>
    /// Back on either page returns to the profile page, which counts as opening it and is reported
    /// again.
    /// </summary>
    private void OnPageBack() => openPage(eLoyaltyProfilePage.PROFILE);
}
