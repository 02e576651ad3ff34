using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Lobbies.Opening;
using Frelvik.Game.Rewards;
using Frelvik.Game.SpinEngine.Stages;

namespace Frelvik.Game.App.Startup;

/// <summary>
/// The inbox's way to the machines, over the stage opener: a machine is on the device when none of its
/// stage's bundles needs a download; each listener and each opening is a stage opener of its own, let go
/// of once it is done (or disposed), so no message keeps listening to downloads after it left.
/// </summary>
internal sealed class InboxMachineOpener : IInboxMachineOpening
{
    public static void Install() => InboxMachineOpening.Slot.Install(new InboxMachineOpener());

    public bool IsOnDevice(string machine)
    {
        var requirements = GameConfig.data?.STAGES_REQUIREMENTS.Find(r => r.stageName == machine);
        return requirements != null && AssetBundleManager.Slot.ValueOrNull is { } bundles && !bundles.needToDownloadStage(requirements);
    }

    public IDisposable ListenToDownloads(string machine, Action started, Action<float> progress, Action<bool> completed)
    {
        var opener = new StageOpener(
            (stage, succeeded, _) =>
            {
                if (stage == machine)
                {
                    completed(succeeded);
                }
            },
            stage =>
            {
                if (stage == machine)
                {
                    started();
                }
            },
            (stage, value) =>
            {
                if (stage == machine)
                {
                    progress(value);
                }
            },
            null,
            null);
        return new Release(opener.Unsubscribe);
    }

    public void Open(string machine, IStageData? raceData, IStageData? missionsData, bool openAfterDownload)
    {
        var caller = new object();
        StageOpener? opener = null;
        opener = new StageOpener(
            (stage, _, _) =>
            {
                if (stage == machine && !openAfterDownload)
                {
                    opener?.Unsubscribe();
                }
            },
            null,
            null,
            (stage, asker) =>
            {
                if (stage != machine || !ReferenceEquals(asker, caller))
                {
                    return;
                }

                opener?.Unsubscribe();
                if (AppEnvironment.instance is { } root)
                {
                    if (raceData != null)
                    {
                        root.setPendingStageData(stage, raceData);
                    }

                    if (missionsData != null)
                    {
                        root.setPendingStageData(stage, missionsData);
                    }
                }

                StageOpener.openStage(stage);
            },
            _ => openAfterDownload);
        opener.startOpenStageRequest(machine, AppEnvironment.instance?.player, caller);
    }

    private sealed class Release(Action release) : IDisposable
    {
        public void Dispose() => release();
    }
}

/// <summary>The inbox's way to the coin store: its discounts, its purchase road (the message's pack noted first) and its loading screen.</summary>
internal sealed class InboxStorePort : IInboxStore
{
    public static void Install() => InboxStore.Slot.Install(new InboxStorePort());

    /// <summary>The store's record of an inbox pack.</summary>
    public static Store.Catalogue.CoinPackData ToCoinPack(InboxPack pack)
    {
        ArgumentNullException.ThrowIfNull(pack);
        return new Store.Catalogue.CoinPackData(pack.ProductId, pack.Price, pack.Coins, pack.FreeCoins, pack.PremiumCoins, 0);
    }

    public void ApplyDiscount(string itemId, string discountId, int coinPercent, int diamondPercent) =>
        Store.CoinStoreManager.Slot.ValueOrNull?.ApplyDiscount(itemId, discountId, coinPercent, diamondPercent);

    public bool Buy(InboxPack pack, string saleId, Action<string> onDelivered)
    {
        if (Store.BillingManager.Slot.ValueOrNull is not { } billing)
        {
            return false;
        }

        Store.CoinStoreManager.Slot.ValueOrNull?.noteBuying(ToCoinPack(pack), saleId);
        billing.Buy(pack.ProductId, (_, receipt) => onDelivered(receipt));
        return true;
    }

    public void StartLoading(float timeoutSeconds) => Store.CoinStoreLoading.Slot.ValueOrNull?.startLoading(timeoutSeconds, string.Empty, null);

    public void StopLoading() => Store.CoinStoreLoading.Slot.ValueOrNull?.stopLoading();
}
