/*
 * Turns a tap on the rate, remind or close button into an answer for the rating prompt. Each
 * handler reports the decision to analytics, passes the answer to the prompt in its slot, then
 * closes the screen. With no prompt in the slot the answer is not stored, yet the window still
 * closes.
 */
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Players.Record;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.UI.Rating;

/// <summary>The plain rating window: rate, remind me later (when the template has it) or close, which declines.</summary>
public class RateWindow : Component, IRateUsWindow
{
    public Screen? screen { get; set; }

    public UiButton? closeBtn { get; set; }

    public UiButton? rateBtn { get; set; }

    public UiButton? remindBtn { get; set; }

    /// <summary>Kept for the stages; this window offers no contact form.</summary>
    public Action? onContactUs { get; set; }

    public void init(IPlayer player, string resourceRequestTag)
    {
    }

    public void onRate()
    {
        GameAnalytics.Reporter?.reportEventWithStandardParameters("RATE_US_INTERACTION", [new("decision", "rate")]);
        RatingPrompt.Slot.ValueOrNull?.userWantsToRate();
        screen?.Close();
    }

    public void onRemind()
    {
        GameAnalytics.Reporter?.reportEventWithStandardParameters("RATE_US_INTERACTION", [new("decision", "later")]);
        RatingPrompt.Slot.ValueOrNull?.remindLater();
        screen?.Close();
    }

    public void onClose()
    {
        GameAnalytics.Reporter?.reportEventWithStandardParameters("RATE_US_INTERACTION", [new("decision", "decline")]);
        RatingPrompt.Slot.ValueOrNull?.userDeclined();
        screen?.Close();
    }

    /// <summary>
    /// Buttons must be assigned before this runs: one that is null here gets no handler, which lets
    /// a template leave out the remind button.
    /// </summary>
    protected override void OnCreated()
    {
        screen = Object.Get<Screen>();
        closeBtn?.Clicked += CloseClicked;
        rateBtn?.Released += RateReleased;
        remindBtn?.Clicked += RemindClicked;
    }

    protected override void OnDestroyed()
    {
        closeBtn?.Clicked -= CloseClicked;
        rateBtn?.Released -= RateReleased;
        remindBtn?.Clicked -= RemindClicked;
    }

    /// <summary>
    /// Protected so that a subclass can attach another close button to the same declining path.
    /// </summary>
    protected void CloseClicked(UiButton button) => onClose();

    private void RateReleased(UiButton button) => onRate();

    private void RemindClicked(UiButton button) => onRemind();
}
