using Frelvik.Game.Kernel.Registry;

namespace Frelvik.Game.Services.Promotions;

/// <summary>The app's loading screen as a promotion screen uses it while a form is on its way; the app installs it.</summary>
public interface IPromotionLoading
{
    /// <summary>Shows the loading screen with <paramref name="loadingText"/>; it closes by itself after <paramref name="timeout"/> seconds.</summary>
    void startLoading(float timeout, string? loadingText, Action? onTimeOutResponse);

    void stopLoading();
}

/// <summary>Where the app keeps its loading screen for the promotion screens.</summary>
public static class PromotionLoading
{
    public static readonly ServiceSlot<IPromotionLoading> Slot = new("PromotionLoading");
}
