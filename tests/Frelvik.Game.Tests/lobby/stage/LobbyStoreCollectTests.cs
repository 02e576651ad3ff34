using System.Globalization;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Rewards;
using Frelvik.Game.Store;
using Frelvik.Game.Store.Screens;
using Frelvik.Game.Tests.Store;
using Frelvik.Game.UI.Screens;

namespace Frelvik.Game.Tests.Lobby.Stage;

/// <summary>
/// The store's free collect opened from the lobby: the button shows what the collect extension has
/// ready, a press credits only what the extension grants (once, however often it is tapped), and the
/// extension's later state hides or shows it and reaches the store button's cue.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class LobbyStoreCollectTests : IDisposable
{
    private readonly CollectAppEnvironmentExtension kept = CollectAppEnvironmentExtension.instance;

    public void Dispose() => CollectAppEnvironmentExtension.instance = kept;

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_press_on_the_store_s_collect_button_credits_only_what_the_collect_extension_grants(bool ready, bool takenBefore)
    {
        using var rig = new LobbyStageRig(configure: c => c.hasLobby = true).Start();
        using var scope = GameServices.Scope().Install(CoinStoreManager.Slot, new CoinStoreManager()).Install(ScreenManager.Slot, new ScreenManager());
        StoreTemplates.Register(rig.Engine);
        CoinStoreManager.instance.player = rig.Player;
        CoinStoreManager.instance.coinStoreService.onCoinStoreReply(StoreRig.Regular, null);
        var collect = new ScriptedCollect(rig.Player) { Ready = ready };
        CollectAppEnvironmentExtension.instance = collect;
        rig.Player.hasTakenCoinStoreBonus = takenBefore;

        rig.Stage.onOpenCoinStore();
        var screen = Assert.IsType<CoinStoreScreen>(CoinStoreManager.instance.coinStore);
        var button = screen.Object.GetInChildren<CoinStoreCollectComponent>(includeInactive: true);
        Assert.NotNull(button);
        Assert.Same(button, rig.Stage.coinStoreCollectComponent);
        Assert.Equal((ready, ready && !takenBefore), (button.isCollectShown, button.darkLayerButton!.Object.ActiveSelf));
        Assert.Equal("2,500", button.amountText!.Text);
        rig.Frames(20);

        var balance = rig.Player.getBalance();
        rig.Gui.Calls.Clear();
        button.collectButton!.SimulateClick();
        button.collectButton.SimulateClick();
        rig.Stage.onCoinstoreCollectPress();

        // The extension grants more than the button showed (its multiplier): the grant is what counts.
        var granted = ready ? ScriptedCollect.Grant : 0;
        Assert.Equal((ready ? 1 : 0, balance + granted), (collect.Taken, rig.Player.getBalance()));
        var from = button.collectButtonPosition.X.ToString(CultureInfo.InvariantCulture);
        Assert.Equal(
            ready ? ["disableCoinStoreCollectIndication", $"setBalance({balance + granted},2)", $"shootCoinsAnimationFromPosition({from},1,7)"] : [],
            rig.Gui.Calls.Where(c => !c.StartsWith("setStageLockState", StringComparison.Ordinal)));

        // The extension says the bonus went (taken, or its time passed): the button hides, the cue follows.
        collect.Ready = false;
        rig.App.RaiseCoinStoreCollectChange("3:59:59", false);
        Assert.False(button.isCollectShown);
        Assert.Equal($"setCoinStoreCollectState(False,3:59:59,{ready || takenBefore})", rig.Gui.Calls[^1]);

        // Ready again while the store is open: the button comes back.
        collect.Ready = true;
        rig.App.RaiseCoinStoreCollectChange("", true);
        Assert.True(button.isCollectShown);
        screen.onClose();
        rig.Frames(30);
        Assert.Null(rig.Stage.coinStoreCollectComponent);
    }

    // A collect extension whose store bonus is ready when told and grants more than it shows.
    private sealed class ScriptedCollect(Player player) : CollectAppEnvironmentExtension
    {
        public const long Shown = 2_500;
        public const long Grant = 3_750;

        public bool Ready { get; set; }

        public int Taken { get; private set; }

        public override bool canCollectCoinStoreBonus() => Ready;

        public override long getCollectCoinStoreAmount() => Shown;

        public override long CollectCoinStoreBonus()
        {
            Taken++;
            Ready = false;
            player.addBalance(Grant);
            player.hasTakenCoinStoreBonus = true;
            return Grant;
        }
    }
}
