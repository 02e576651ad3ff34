namespace Frelvik.Game.Store;

/// <summary>The app's loading screens as the store uses them while it waits for its catalogue; one at a time, a time-out callback at most once.</summary>
public interface ICoinStoreLoading
{
    void startLoading(float timeout, string? loadingText, Action? onTimeOutResponse);

    /// <summary>The store's own loading screen; the standard one when the build has none.</summary>
    void startCoinStoreLoading(float timeout, string? loadingText, Action? onTimeOutResponse);

    void stopLoading();
}
