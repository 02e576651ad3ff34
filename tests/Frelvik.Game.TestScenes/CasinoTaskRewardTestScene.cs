/*
 * Seeds a player's stored list of banked bets, opens the casino's task reward screen over the HUD
 * and checks the sum paid, the list left behind and the text on the panel. Create does the set-up
 * at once, then queues steps that run later and share its locals through their closures. The
 * expected values come from the screen's own Reward function, so the scene checks that the screen
 * applies that result, not that the formula is right. The collect steps are queued only for
 * collect=yes.
 */
using System.Globalization;
using Frelvik.Game.App.Configuration;
using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Storage;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The casino's task reward screen over the casino HUD: a player with banked diamond bets
/// (<c>--arg banked=</c>, amounts joined by "_") opens it and is paid 1 % of the oldest, at least
/// 20,000; the amount shows on the panel under the coin pile. <c>--arg collect=yes</c> presses
/// collect: the coins fly to the HUD's balance, which rises by the reward, and the screen closes.
/// </summary>
public sealed class CasinoTaskRewardTestScene : TestScene
{
    public const string TAG = "casinohud";
    private const long StartBalance = 1_254_300;

    public override string Name => "CasinoTaskReward";

    public override IReadOnlyList<SceneArgument> Arguments =>
    [
        new("banked", "48500000_150000", "the banked amounts, oldest first, joined by \"_\""),
        new("collect", "no", "yes presses collect once the screen is in"),
    ];

    protected override void Create(SceneObject root)
    {
        new SceneObject("Camera", root).Add(new Camera { IsMain = true, ClearColor = Color.FromBytes(30, 12, 20) });
        CasinoHudTestScene.Floor(root);
        WinSceneServices.Install(Engine);
        // Fills the slot only when it is empty, so a settings manager installed earlier stays in
        // use.
        if (AppSettingsManager.Slot.ValueOrNull is null)
        {
            AppSettingsManager.Slot.Install(new AppSettingsManager(null));
        }

        GameConfig.Create(new SceneObject("GameConfig", root), GameConfigLoader.BuiltIn());
        // Has to come before the SetString below, which stores the banked list through the writer
        // installed here.
        PlayerPreferencesWriter.Install(new MemorySettingsStore(), Engine.Log);
        var player = new Player(Engine.WallClock, new SeededRandom(5));
        player.setBalance(StartBalance);
        PlayerPreferencesWriter.SetString(CasinoData.DIAMOND_BET_REWARDS_TRESSICK_BUILDER, Argument("banked"));
        // Worked out from the same string that was just stored. With the default list the oldest
        // bet is 48,500,000, so 1 % is 485,000 and the player should end with 1,739,300.
        var (reward, kept, _) = FVCasinoBuilderTaskRewardScreen.Reward(Argument("banked"));
        EmblemSpritesArt.Bake(Engine);
        CasinoBuilder.Model.CasinoDownloadingOptions.isCasinoLocal = true;
        var gui = CasinoFrelvikLobbyGUI.Build(root, TAG);
        var casino = new CasinoData { Members = 57 };
        casino.playerEmblem.backgroundItemId = "emblem_bg_1";
        casino.playerEmblem.mainItemId = "emblem_main_1";
        gui.casinoData = casino;
        // Null until the opening step assigns it, so only steps queued after that one may use it.
        FVCasinoBuilderTaskRewardScreen? screen = null;
        var closed = false;

        AddStep("the HUD shows the player's balances", () =>
        {
            gui.setBalanceImmediate(StartBalance);
            gui.setPremiumBalanceImmediate(85);
            gui.setLevel(12);
            gui.SetMembers(57);
            gui.SetCasinoRanking();
        });
        AddStep("a finished task opens the reward screen", () => screen = FVCasinoBuilderTaskRewardScreen.Create(Engine, gui, player, () => closed = true));
        AddAssert("the reward is paid at once and the rest of the list kept", () =>
            screen?.winAmount == reward && player.getBalance() == StartBalance + reward
            && PlayerPreferencesWriter.GetString(CasinoData.DIAMOND_BET_REWARDS_TRESSICK_BUILDER) == kept);
        // The invariant culture fixes the grouping, so 485000 must read "485,000" whatever the
        // machine's locale.
        AddAssert("the panel shows the amount", () => screen!.winText!.Text == reward.ToString("N0", CultureInfo.InvariantCulture));
        AddAssert("the screen's art is baked", () => Engine.Atlas.Contains(CasinoTaskRewardArt.REWARD_PANEL) && Engine.Atlas.Contains(CasinoTaskRewardArt.REWARD_COINS));
        if (Argument("collect") == "yes")
        {
            // Both the screen and its Content must reach full size. A missing Content compares as
            // false, so the wait goes on to its limit instead of throwing.
            AddUntilStep("the screen has grown in", () => screen!.Object.LocalScale.X >= 0.999f && screen.Object.FindByPath("Content")?.LocalScale.X >= 0.999f, 120);
            AddStep("collect", () => screen!.collectButton!.SimulateClick());
            AddUntilStep("the coins have arrived and the screen closed", () => closed, 600);
            // Reads the HUD's own figure; the player's balance was already checked before collect
            // was pressed.
            AddAssert("the balance rose by the reward", () => gui.guiBalanceComponent?.balance == StartBalance + reward);
        }
    }
}
