/*
 * Ties the lobby button and its count badge to the running hub. OnCreated wires the press, blanks
 * the badge and attaches to the hub existing at that moment; Attach can later switch to another
 * one. From then on the hub's ready and claimed events push each new count to the badge, while a
 * press goes to the attached hub or, without one, to the current instance.
 */
using System.Globalization;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Rewards.Collectors;

/// <summary>The lobby's rewards button: it opens the hub and shows how many rewards are ready on its badge (hidden at 0).</summary>
public sealed class CollectorsRewardsButton : Component
{
    private CollectorsHub? hub;

    public UiButton? m_Button { get; set; }

    public TextLabel? m_NumberOfReadyRewardsText { get; set; }

    public SceneObject? m_NumberOfReadyRewardsIndicator { get; set; }

    /// <summary>The badge's count as shown ("" before any reward was ready).</summary>
    public string BadgeText => m_NumberOfReadyRewardsText?.Text ?? string.Empty;

    public bool BadgeShown => m_NumberOfReadyRewardsIndicator is { ActiveSelf: true };

    protected override void OnCreated()
    {
        m_Button ??= Object.Get<UiButton>();
        if (m_Button is { } button)
        {
            button.Clicked += OnPressed;
        }

        GlyphText.Set(m_NumberOfReadyRewardsText, string.Empty);
        m_NumberOfReadyRewardsIndicator?.SetActive(false);
        // Runs after the badge is blanked, since attaching may fill it at once and the reverse
        // order would wipe that count.
        Attach(CollectorsManager.Instance);
    }

    /// <summary>Follows <paramref name="running"/> (the hub made after this button, or a test's).</summary>
    public void Attach(CollectorsHub? running)
    {
        if (ReferenceEquals(hub, running))
        {
            return;
        }

        Detach();
        hub = running;
        if (hub is null)
        {
            return;
        }

        hub.OnRewardReady += OnReady;
        hub.OnRewardClaimed += OnClaimed;
        // Rewards ready before the subscription raised their events unheard, so their count is
        // replayed here: two waiting rewards show "2" immediately.
        if (hub.ReadyRewards.Count > 0)
        {
            OnReady(hub.ReadyRewards.Count);
        }
    }

    /// <summary>The press: the hub opens.</summary>
    public void OnPressed(UiButton? button = null) => (hub ?? CollectorsManager.Instance)?.OnRewardsButtonClicked();

    private void OnReady(int count)
    {
        GlyphText.Set(m_NumberOfReadyRewardsText, count.ToString(CultureInfo.InvariantCulture));
        m_NumberOfReadyRewardsIndicator?.SetActive(true);
    }

    private void OnClaimed(int count)
    {
        GlyphText.Set(m_NumberOfReadyRewardsText, count.ToString(CultureInfo.InvariantCulture));
        // Going from 2 to 1 keeps the badge up; only an empty ready list hides it.
        if (count == 0)
        {
            m_NumberOfReadyRewardsIndicator?.SetActive(false);
        }
    }

    private void Detach()
    {
        if (hub is not null)
        {
            hub.OnRewardReady -= OnReady;
            hub.OnRewardClaimed -= OnClaimed;
        }

        // Forgetting the hub makes a second Detach harmless and lets Attach subscribe to the same
        // hub again.
        hub = null;
    }

    protected override void OnDestroyed()
    {
        if (m_Button is { } button)
        {
            button.Clicked -= OnPressed;
        }

        Detach();
    }
}
