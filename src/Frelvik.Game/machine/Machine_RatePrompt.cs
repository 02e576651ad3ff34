using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.UI.Rating;
using Frelvik.Game.UI.Screens;

namespace Frelvik.Game.Machines;

public sealed partial class Machine
{
    public const string RATE_WINDOW_TEMPLATE_NAME = "RateWindow";

    /// <summary>
    /// The rating prompt asks: its window joins the pause queue once (not while one waits there);
    /// when it opens it is told the player and the machine tag, and its contact button opens the
    /// contact form once it closed.
    /// </summary>
    public void ShowRateWindow()
    {
        if (checkScreenExistsInPauseLaunchers(RATE_WINDOW_TEMPLATE_NAME))
        {
            return;
        }

        addPauseLauncher(RATE_WINDOW_TEMPLATE_NAME, SetUpRateWindow);
    }

    private void SetUpRateWindow(Screen screen)
    {
        if (screen.Object.Get<IRateUsWindow>() is { } window && player != null)
        {
            window.init(player, machineTag);
            window.onContactUs += () => openContactUs(eContactUsContext.RATE_US_SCREEN);
        }

        GameAnalytics.Reporter?.reportEvent("rate was prompted", null);
    }

    private void WireRatingPrompt()
    {
        if (RatingPrompt.Slot.ValueOrNull is not { } prompt)
        {
            return;
        }

        Action show = ShowRateWindow;
        prompt.onPromptedForRating += show;
        unwire.Add(() => prompt.onPromptedForRating -= show);
    }
}
