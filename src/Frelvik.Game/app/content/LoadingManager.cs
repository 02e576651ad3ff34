using Frelvik.Game.Bonuses;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Lobbies.Opening;
using Frelvik.Game.Services.Promotions;
using Frelvik.Game.Store;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.App.Content;

/// <summary>
/// The one entry to the loading screen: one screen at a time (requests while one is up are
/// ignored), closed by <see cref="stopLoading"/> or by its time-out, whose callback runs at most
/// once. Also starts stage transitions through a stage loader. Loop thread only.
/// </summary>
public sealed partial class LoadingManager : IStageLoading, ICoinStoreLoading, IBonusLoading, IPromotionLoading, Rewards.Collectors.ICollectorsLoading, Rewards.Gifts.IFriendsGiftsLoading, Challenges.DailyMissions.IDailyMissionsLoading, Social.ISocialLoading
{
    public const string COIN_STORE_TEMPLATE_NAME = "CoinStoreLoadingScreen";
    public const string STAGE_LOADER_TEMPLATE_NAME = "StageLoader";

    private Action? onTimeOutResponse;

    /// <summary>Where the run's loading manager is kept.</summary>
    public static readonly ServiceSlot<LoadingManager> Slot = new ServiceSlot<LoadingManager>("LoadingManager.sharedManager").Mirroring(StageLoading.Slot).Mirroring(CoinStoreLoading.Slot).Mirroring(BonusLoading.Slot).Mirroring(PromotionLoading.Slot).Mirroring(Rewards.Collectors.CollectorsLoading.Slot).Mirroring(Rewards.Gifts.FriendsGiftsLoading.Slot).Mirroring(Challenges.DailyMissions.DailyMissionsLoading.Slot).Mirroring(Social.SocialLoading.Slot);

    /// <summary>The run's loading manager; installed by the host.</summary>
    public static LoadingManager sharedManager => Slot.Value;

    public bool IsLoading { get; private set; }

    public LoadingScreen? loadingScreen { get; private set; }

    public SceneObject? loadingScreenObject { get; private set; }

    public Screen? screen { get; private set; }

    /// <summary>Request tag of the loading templates; empty finds the built-in ones.</summary>
    public string resourceRequestTag { get; private set; } = string.Empty;

    public IStageLoader? currentStageLoader { get; private set; }

    /// <summary>Raised when a stage loader's loading animation has finished.</summary>
    public event Action? onLoadingAnimationComplete;

    public void startLoading(float timeout, string? loadingText, Action? onTimeOutResponse) =>
        Show(LoadingScreen.TEMPLATE_NAME, timeout, loadingText, onTimeOutResponse);

    /// <summary>The coin store's loading screen; the standard one when the build has no such template.</summary>
    public void startCoinStoreLoading(float timeout, string? loadingText, Action? onTimeOutResponse)
    {
        if (IsLoading)
        {
            return;
        }

        var tagged = resourceRequestTag.Length > 0 && Engine.Current.Templates.Contains(COIN_STORE_TEMPLATE_NAME, resourceRequestTag);
        Show(tagged || Engine.Current.Templates.Contains(COIN_STORE_TEMPLATE_NAME) ? COIN_STORE_TEMPLATE_NAME : LoadingScreen.TEMPLATE_NAME, timeout, loadingText, onTimeOutResponse);
    }

    public void SetLoadingScreneText(string text)
    {
        if (IsLoading && loadingScreen != null)
        {
            loadingScreen.LoadingText = text;
        }
    }

    public void stopLoading()
    {
        if (!IsLoading)
        {
            return;
        }

        if (loadingScreen != null)
        {
            loadingScreen.onTimeout -= onTimeoutReached;
        }

        screen?.Close();
        Clear();
    }

    public void setResourceRequestTag(string tag) => resourceRequestTag = tag ?? string.Empty;

    private void Show(string templateName, float timeout, string? loadingText, Action? onTimeOut)
    {
        if (IsLoading)
        {
            return;
        }

        var template = ResourceManager.sharedManager.LoadPrefab(templateName, resourceRequestTag);
        var instance = template == null ? null : Engine.Current.Instantiate(template);
        var component = instance?.GetInChildren<LoadingScreen>();
        if (instance == null || component == null)
        {
            LogManager.sharedManager.LogError("LoadingManager: no loading screen template " + templateName);
            instance?.Destroy();
            return;
        }

        (loadingScreenObject, loadingScreen, screen) = (instance, component, instance.GetInChildren<Screen>());
        component.timeout = timeout;
        component.LoadingText = loadingText ?? LoadingScreen.DEFAULT_LOADING_TEXT;
        component.onTimeout += onTimeoutReached;
        screen!.onClose += OnScreenClosed;
        onTimeOutResponse = onTimeOut;
        IsLoading = true;
    }

    private void onTimeoutReached()
    {
        var response = onTimeOutResponse;
        onTimeOutResponse = null;
        response?.Invoke();
        stopLoading();
    }

    // A screen destroyed by other means leaves the manager idle.
    private void OnScreenClosed(Screen closed)
    {
        if (closed == screen)
        {
            Clear();
        }
    }

    private void Clear()
    {
        IsLoading = false;
        onTimeOutResponse = null;
        (loadingScreenObject, loadingScreen, screen) = (null, null, null);
    }
}
