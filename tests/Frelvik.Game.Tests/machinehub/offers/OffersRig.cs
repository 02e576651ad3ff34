using Frelvik.Game.App.Configuration;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.MachineHub.Offers;
using Frelvik.Game.Machines;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Services;
using Frelvik.Game.Store.Catalogue;
using Frelvik.Game.Store.Screens;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.Machines.Stage;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;

namespace Frelvik.Game.Tests.MachineHub.Offers;

/// <summary>
/// A machine stage over fv_goldenlines with the offers road installed, the ad manager's stand-in, the
/// video screen's template and a small dynamic-offer template (one pack button per pack, named by its
/// tag), unless left out. The build's configuration can be changed before the machine starts.
/// </summary>
internal sealed class OffersRig : IDisposable
{

    public OffersRig(CurrencyType currency = CurrencyType.COINS, long balance = 10, Action<GameConfigValues>? configure = null, Action<Player>? beforeStart = null, bool screens = true)
    {
        Stage = new MachineStageRig(balance: balance, configure: s => s.data.currencyType = currency, preparePlayer: player =>
        {
            var engine = Engine.Current!;
            if (configure is not null)
            {
                var values = GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { });
                configure(values);
                GameConfig.Create(new SceneObject("GameConfig"), values);
            }

            MachinePorts.Offers.Install(Road);
            AdManager.Slot.Install(Ads);

            // The premium machine was explained and its first spin's question answered on an earlier visit: a short spin goes straight to the offers.
            player.seenPremiumCoinsSpinIndication = true;
            player.seenPremiumCoinsMachineIndication = true;
            beforeStart?.Invoke(player);
            if (!screens)
            {
                return;
            }

            engine.Templates.Register(GlobalAdsDefinitions.VIDEO_SCREEN_NAME, GenericVideoScreen.Build);
            engine.Templates.Register(DynamicNoMoreCoinsScreen.TEMPLATE_NAME, OfferTemplates.BuildNoMoreCoins);
        });
    }

    public MachineStageRig Stage { get; }

    public MachineOffersRoad Road { get; } = new();

    public AdManager Ads { get; } = new();

    public Machine Machine => Stage.Machine;

    public Engine Engine => Stage.Engine;

    public static CoinPackData Pack { get; } = new("com.pelmorax.frelvikparty.coinpack5", 4.99, 75_000, 0, 20, 0);

    /// <summary>The dynamic offer polled for the machine, made ready with one pack (a null picture fails to load).</summary>
    public void MakeDynamicOfferReady(bool pictureLoads = true) =>
        Road.DynamicOfferOf(Machine)!.Offer([Pack], pictureLoads ? new Picture("dynamic-offer", new ImageInfo(ImageFormat.Png, 600, 400)) : null, "dyn-sale-3", showAmounts: true);

    /// <summary>A rewarded video may be offered: the player's segment reaches the placement, the machine learned the reward and a video is ready.</summary>
    public void OfferVideo(long coins, long premiumCoins, bool cached = true, int segment = 5)
    {
        GlobalAdsDefinitions.VideoAdsSegment = segment;
        (Machine.videoShouldShow, Machine.videoCoins, Machine.videoPremiumCoins) = (true, coins, premiumCoins);
        Ads.SetCachedVideo(cached);
    }

    public DynamicNoMoreCoinsScreen? DynamicScreen => Engine.FindAll<DynamicNoMoreCoinsScreen>().FirstOrDefault(s => s.IsAlive);

    public GenericVideoScreen? VideoScreen => Engine.FindAll<GenericVideoScreen>().FirstOrDefault(s => s.IsAlive);

    public bool InputBlocked => Engine.Find(ToolkitTemplates.BLANK_SCREEN + "(Clone)") is { IsAlive: true };

    public void Dispose() => Stage.Dispose();
}
