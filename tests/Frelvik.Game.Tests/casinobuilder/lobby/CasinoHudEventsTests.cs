/*
 * Drives the casino HUD through its public methods and simulated clicks and checks what comes out:
 * events, texts, sprites, flying coins and child screens. Most tests build their own CasinoHudRig,
 * whose Gui is the HUD, whose Heard collects the HUD's events as short texts in order, and whose
 * Run steps the clock. Timed effects are checked once before their end and once just after it, so
 * changing a duration in the HUD means changing the steps here too. Screens are opened through the
 * HUD, and their callbacks are then raised by hand to see which reach the HUD's own events.
 */
using System.Numerics;
using Frelvik.Game.App.Configuration;
using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.Kernel;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Lobbies.Opening;
using Frelvik.Game.Players.Data;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.CasinoBuilder.Lobbies;

/// <summary>The HUD's buttons, balances, members, frames, coin flights and screens, built from its template, on a stepped clock.</summary>
[Collection(GameStatics.Name)]
public sealed class CasinoHudEventsTests
{
    /// <summary>
    /// Object name in the HUD template, then the text the rig writes down for the event. "emblem
    /// False" carries the event's argument: a press on the button itself is not a request from the
    /// tutorial.
    /// </summary>
    public static TheoryData<string, string> Buttons => new()
    {
        { "TrophiesButton", "challenges" },
        { "EmblemButton", "emblem False" },
        { "StorageButton", "storage" },
        { "InfoButton", "info" },
        { "RanksButton", "ranks" },
        { "InboxButton", "inbox LOBBY" },
        { "PlayButton", "spin" },
        { "StoreButton", "store" },
        { "PremiumStoreButton", "premium store" },
        { "SettingsButton", "settings" },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Each_button_raises_its_one_event(string button, string heard)
    {
        using var rig = new CasinoHudRig();
        rig.Gui.Object.FindDescendant(button)!.Get<UiButton>()!.SimulateClick();
        Assert.Equal([heard], rig.Heard);
    }

    [Fact]
    public void The_settings_button_no_longer_reaches_a_destroyed_hud()
    {
        // The button is taken out of the HUD first so that it outlives it. After the frame that
        // completes the destruction it can still be clicked, and an entry in Heard would mean that
        // the HUD had left its handler attached.
        using var rig = new CasinoHudRig();
        var settings = rig.Gui.settingsButton!;
        settings.Object.SetParent(null);
        rig.Gui.Object.Destroy();
        rig.Host.RunFrames(1);
        settings.SimulateClick();
        Assert.Empty(rig.Heard);
    }

    [Theory]
    [InlineData(true, "tutorial")]
    [InlineData(false, "button")]
    public void The_emblem_press_says_whether_the_tutorial_asked(bool fromTutorial, string _)
    {
        using var rig = new CasinoHudRig();
        rig.Gui.EmblemEditPress(fromTutorial);
        Assert.Equal(["emblem " + fromTutorial], rig.Heard);
    }

    /// <summary>
    /// With a stage loader, the name of the first asset bundle is used both as request tag and as
    /// stage; without one, the click loads nothing.
    /// </summary>
    [Theory]
    [InlineData(true, "fv_lobby", "fv_lobby")]
    [InlineData(false, "fv_lobby", null)]
    public void The_slots_button_goes_back_to_the_first_lobby(bool stageLoader, string stage, string? loaded)
    {
        using var scope = GameServices.Scope();
        using var rig = new CasinoHudRig();
        var values = GameConfigLoader.BuiltIn();
        values._hasStageLoader = stageLoader;
        // Only the first bundle is replaced, since its name decides the target. The configuration
        // and the loading service are put in place after the HUD was built, so the click has to
        // look the service up when it happens.
        values.AssetBundles = [new AssetBundleConfiguration { name = stage }, .. values.AssetBundles.Skip(1)];
        GameConfig.Create(new SceneObject("GameConfig"), values);
        var loading = new RecordingLoading();
        scope.Install(StageLoading.Slot, loading);
        rig.Gui.m_SlotsButton!.SimulateClick();
        Assert.Equal(loaded is null ? [] : [(loaded, loaded, StageOpenTriggerType.OpenedFromAnotherStage)], loading.Loads);
    }

    [Theory]
    [InlineData(1000L, 5000L, true)]
    [InlineData(5000L, 1000L, false)]
    [InlineData(5000L, 5000L, false)]
    public void A_higher_balance_rises_over_a_second_and_a_lower_one_shows_at_once(long shown, long next, bool rises)
    {
        // Half a second in, a rise from 1000 to 5000 must still be under way, while a fall to 1000
        // or an unchanged value is already final. The second run brings the total to 1.1 s, just
        // past the end of the rise, and the texts must then show the exact target.
        using var rig = new CasinoHudRig();
        rig.Gui.setBalanceImmediate(shown);
        rig.Gui.setPremiumBalanceImmediate(shown);
        rig.Gui.setBalance(next);
        rig.Gui.setPremiumBalance(next);
        rig.Run(0.5);
        Assert.Equal(rises, rig.Gui.guiBalanceComponent!.balance != next);
        Assert.Equal(rises, rig.Gui.guiPremiumBalanceComponent!.balance != next);
        rig.Run(0.6);
        Assert.Equal(Tools.getNumericFormatString(next), rig.Gui.balanceText!.Text);
        Assert.Equal(Tools.getNumericFormatString(next), rig.Gui.premiumBalanceText!.Text);
    }

    [Theory]
    [InlineData(10L, 57L, true)]
    [InlineData(57L, 10L, false)]
    [InlineData(0L, 0L, false)]
    public void A_higher_members_count_rises_over_a_second_and_lands_exactly(long shown, long next, bool rises)
    {
        using var rig = new CasinoHudRig();
        rig.Gui.SetMembers(shown);
        // The first count may rise too, so 1.2 s lets it finish before the second is set. Halfway
        // from 10 to 57 the count must lie between 11 and 56, which rules out both a rise that has
        // not begun and one that has already landed.
        rig.Run(1.2);
        rig.Gui.SetMembers(next);
        rig.Run(0.5);
        Assert.Equal(rises, rig.Gui.Members != next);
        if (rises)
        {
            Assert.InRange(rig.Gui.Members, shown + 1, next - 1);
        }

        rig.Run(0.6);
        Assert.Equal(next, rig.Gui.Members);
        Assert.Equal(Tools.getNumericFormatString(next), rig.Gui.membersText!.Text);
    }

    /// <summary>
    /// These counts sit on both sides of each limit: silver begins at 41 and gold at 100. The test
    /// later adds one member, so 40 and 99 also cross a limit on a HUD that is already running.
    /// </summary>
    [Theory]
    [InlineData(40, "bronze_frame")]
    [InlineData(41, "silver_frame")]
    [InlineData(99, "silver_frame")]
    [InlineData(100, "golden_frame")]
    public void The_ranking_frame_is_the_emblem_sprites_one_and_before_they_are_there_the_huds_own_logged(int members, string frame)
    {
        using var toolkit = new Frelvik.Game.Tests.UI.ToolkitRig();
        // The HUD is built without the rig so that no frame has run yet. At this point the
        // emblem's pictures are not there, and the frame falls back to the HUD's own sprite, named
        // with the "CasinoHud_" prefix, with a warning.
        var gui = CasinoFrelvikLobbyGUI.Build(new SceneObject("Stage"), CasinoHudRig.Tag);
        gui.casinoData = new CasinoData { Members = members };
        gui.SetCasinoRanking();
        Assert.Equal("CasinoHud_" + frame, gui.m_CasinoLevelFrame!.Sprite);
        Assert.Contains(toolkit.Lines, l => l.Type == LogType.Warning && l.Message.Contains(frame, StringComparison.Ordinal));

        // The HUD's start shows the player's emblem, whose pictures bring the frames.
        toolkit.Host.RunFrames(1);
        Assert.Equal(frame, gui.m_CasinoLevelFrame.Sprite);
        gui.casinoData.Members = members + 1;
        gui.SetCasinoRanking();
        Assert.Equal(CasinoFrelvikLobbyGUI.FrameForMembers(members + 1), gui.m_CasinoLevelFrame.Sprite);
    }

    [Theory]
    [InlineData(7, 1f)]
    [InlineData(10, 2f)]
    [InlineData(0, 1f)]
    public void Coins_fly_from_a_hud_position_one_unit_nearer_and_the_last_lands_at_the_end(int coins, float seconds)
    {
        using var rig = new CasinoHudRig();
        // A depth of 5 must become 4 with the other coordinates kept. The coins are looked at 0.2
        // s before the given time and 0.2 s after it: for ten coins over 2 s that is at 1.8 s,
        // when some still fly, and at 2.2 s, when none do. Zero coins must simply make none.
        var source = new Vector3(-200f, -100f, 5f);
        rig.Gui.shootCoinsAnimationFromPosition(source, seconds, coins);
        var flying = Coins(rig, Tools.COIN_TEMPLATE);
        Assert.Equal(coins, flying.Count);
        Assert.All(flying, c => Assert.Equal(source with { Z = 4f }, c.Position));
        rig.Run(seconds - 0.2);
        Assert.Equal(coins > 0, Coins(rig, Tools.COIN_TEMPLATE).Count > 0);
        rig.Run(0.4);
        Assert.Empty(Coins(rig, Tools.COIN_TEMPLATE));
    }

    [Fact]
    public void Premium_coins_fly_from_the_position_and_not_at_all_without_the_premium_text()
    {
        using var rig = new CasinoHudRig();
        rig.Gui.shootPremiumCoinsAnimationFromPosition(new Vector3(10f, 20f, 0f), 1f, 7);
        var coins = Coins(rig, Tools.PREMIUM_COIN_TEMPLATE);
        Assert.Equal(7, coins.Count);
        Assert.All(coins, c => Assert.Equal(new Vector3(10f, 20f, -1f), c.Position));

        using var bare = new Frelvik.Game.Tests.UI.ToolkitRig();
        // A HUD component on an empty object has no premium text for the coins to fly to, so the
        // call must return without making a coin.
        var gui = new SceneObject("BareHud").Add(new CasinoFrelvikLobbyGUI());
        gui.shootPremiumCoinsAnimationFromPosition(Vector3.Zero, 1f, 7);
        Assert.DoesNotContain(bare.Engine.RootObjects, o => o.Name.StartsWith(Tools.PREMIUM_COIN_TEMPLATE, StringComparison.Ordinal));
    }

    [Fact]
    public void A_reward_shoots_ten_coins_while_the_balance_rises_and_completes_after_two_seconds()
    {
        using var rig = new CasinoHudRig();
        rig.Gui.setBalanceImmediate(1000);
        // The source is a scene object here, not a position. The callback must not have run at 2.0
        // s and must have run exactly once by 2.2 s; by then the balance is 1000 + 500 = 1500.
        var source = new SceneObject("Reward") { Position = new Vector3(0f, -200f, -30f) };
        var done = 0;
        rig.Gui.runCoinShootAnimation(500, source, () => done++);
        Assert.Equal(CasinoFrelvikLobbyGUI.REWARD_SHOOT_COINS, Coins(rig, Tools.COIN_TEMPLATE).Count);
        rig.Run(2.0);
        Assert.Equal(0, done);
        rig.Run(0.2);
        Assert.Equal(1, done);
        Assert.Equal(1500, rig.Gui.guiBalanceComponent!.balance);
    }

    [Fact]
    public void The_storage_screen_forwards_its_items_and_lack_of_premium_and_closes()
    {
        using var rig = new CasinoHudRig();
        var opened = new List<int>();
        // One handler is added before the screen opens and one after. Only the first is heard,
        // because the screen forwards to the handlers present at opening; subscribe before calling
        // OpenStorageScreen.
        rig.Gui.onGetNewItem += id => rig.Heard.Add("late " + id);
        var screen = rig.Gui.OpenStorageScreen(opened.Add)!;
        rig.Gui.onGetNewItem += id => rig.Heard.Add("after open " + id);
        Assert.Equal(CasinoStorageData.MAX_STORAGE_QUANITITY, screen.storageComponents.Count);
        // Neither the coin nor the premium change leaves an entry in Heard. Running out of coins
        // does: it asks for the premium store.
        screen.RaiseCoinsChange(250);
        screen.RaisePremiumChange(-15);
        screen.RaiseGetNewItem("bar_1");
        screen.RaiseNoMoreCoins();
        screen.onOpenUnit?.Invoke(2);
        Assert.Equal(["item bar_1", "late bar_1", "premium store"], rig.Heard);
        Assert.Equal([2], opened);

        // The close needs a frame to finish; then the screen object is gone and the HUD has
        // dropped its reference.
        screen.closeButton!.SimulateClick();
        rig.Host.RunFrames(1);
        Assert.True(screen.IsClosed);
        Assert.False(screen.Object.IsAlive);
        Assert.Null(rig.Gui.storageScreen);
    }

    [Fact]
    public void The_challenges_screen_and_its_dialogs_open_and_close_only_while_it_is_open()
    {
        using var rig = new CasinoHudRig();
        var heard = new List<string>();
        // The badge is switched on only to show that opening the screen switches it off.
        rig.Gui.SetTasksBadge(true);
        Assert.Null(rig.Gui.OpenChallengesScreenDialog("no screen", "OK", null));
        // Closing with no screen open does not run its callback, so "closed while shut" must not
        // turn up in the list below. CloseCharacterDialog differs: with nothing to close it
        // completes at once.
        rig.Gui.CloseChallengesScreen(() => heard.Add("closed while shut"));
        var chapter = new CasinoChallengesChapter { ChapterID = "c1" };
        var task = new CasinoChallengeNode { CasinoChallengeNodeID = "t1" };
        rig.Gui.OpenChallengesScreen(chapter, [], [], node => heard.Add("task " + node.CasinoChallengeNodeID));
        var screen = rig.Gui.getTrophiesScreen()!;
        Assert.False(rig.Gui.m_TasksBadge!.ActiveSelf);
        Assert.Same(chapter, screen.Chapter);
        // The task goes to the callback given at opening, while the rank and play clicks come out
        // as the HUD's own "ranks" and "spin" events. The story click adds nothing to either list.
        screen.m_OnChallengeClicked!(task);
        screen.m_OnCasinoRankClicked!();
        screen.m_OnStoryClicked!();
        screen.onComingSoonPlay!();
        var dialog = rig.Gui.OpenChallengesScreenDialog("Not enough diamonds", "Play", () => heard.Add("dialog button"))!;
        Assert.Equal(("Not enough diamonds", "Play"), (dialog.m_MessageText!.Text, dialog.m_ButtonText!.Text));
        dialog.m_CloseButton!.SimulateClick();
        rig.Gui.CloseChallengesScreen(() => heard.Add("closed"));
        Assert.Null(rig.Gui.getTrophiesScreen());
        Assert.Equal(["task t1", "dialog button", "closed"], heard);
        Assert.Equal(["ranks", "spin"], rig.Heard);
        Assert.True(screen.IsClosed);
    }

    [Fact]
    public void The_character_dialog_is_made_once_reused_and_closed_and_a_close_without_one_completes_at_once()
    {
        using var rig = new CasinoHudRig();
        var heard = new List<string>();
        // With no dialog open the callback runs straight away, so a caller waiting for the close
        // is never left hanging.
        rig.Gui.CloseCharacterDialog(() => heard.Add("none to close"));
        rig.Gui.ShowCharacterDialog("Hello", () => heard.Add("read hello"));
        var dialog = rig.Gui.dialogObject!;
        Assert.Same(rig.Gui.m_DialogMessageContainer, dialog.Object.Parent);
        // The second text arrives while the first is still unread, and the same dialog object
        // takes it over. Only the paragraph inside the body tag ends up in the body text. One
        // press on Next follows, yet both read callbacks must have run, in the order the texts
        // were shown.
        rig.Gui.ShowCharacterDialog("<seg></seg><s>Liv</s><body><p>Again.</p></body>", () => heard.Add("read again"));
        Assert.Same(dialog, rig.Gui.dialogObject);
        rig.Run(0.5);
        Assert.Equal("Again.", dialog.bodyText!.Text);
        dialog.NextButton_OnClick();
        rig.Gui.CloseCharacterDialog(() => heard.Add("closed"));
        Assert.Null(rig.Gui.dialogObject);
        Assert.True(dialog.IsClosed);
        Assert.Equal(["none to close", "read hello", "read again", "closed"], heard);
    }

    [Fact]
    public void The_find_screen_pays_its_win_through_the_hud_and_completes_when_it_closes()
    {
        using var rig = new CasinoHudRig();
        var done = 0;
        var screen = rig.Gui.openFindScreen(true, 750, "bar_1", () => done++)!;
        Assert.Equal((750L, "750", "bar_1"), (screen.screenWinAmount, screen.winText!.Text, screen.foundItemSprite!.Sprite));
        // Collect pays the win through the HUD's coin event, and the completion waits for the
        // close. Sixty frames give the closing time to finish; the callback must run once, not
        // once for each call.
        screen.Collect();
        screen.Close();
        rig.Host.RunFrames(60);
        Assert.Equal(1, done);
        Assert.Equal(["coins 750"], rig.Heard);
    }

    [Fact]
    public void The_start_keeps_the_lobby_state_holder_and_the_emblem_view_follows_the_players_emblem()
    {
        using var rig = new CasinoHudRig();
        Assert.Same(Frelvik.Game.Lobbies.Sibling.SavrineSlotsLobbyPersistentData.FindOrCreate(rig.Engine), rig.Gui.m_PersistentData);
        var main = rig.Gui.playerEmblemView!.mainSpriteRenderer!;
        Assert.Equal(Frelvik.Game.CasinoBuilder.Model.EmblemAttribute.DEFAULT_MAIN_SPRITE_NAME, main.Sprite);
        // The emblem is changed in place on the player's data, so the view learns of it only
        // through OnEmblemChanged. The last check makes sure the chosen item's sprite differs from
        // the default, without which the one before would prove nothing.
        rig.Casino.playerEmblem.mainItemId = "emblem_main_2";
        rig.Gui.OnEmblemChanged();
        Assert.Equal(Frelvik.Game.CasinoBuilder.Model.ItemManager.GetItemForId("emblem_main_2")!.emblemAttribute.spriteName, main.Sprite);
        Assert.NotEqual(Frelvik.Game.CasinoBuilder.Model.EmblemAttribute.DEFAULT_MAIN_SPRITE_NAME, main.Sprite);
    }

    [Fact]
    public void The_emblem_badge_shows_its_count_only_above_zero()
    {
        using var rig = new CasinoHudRig();
        rig.Gui.setEmblemBadgeCount(3);
        Assert.True(rig.Gui.m_EmblemBadge!.ActiveSelf);
        Assert.Equal("3", rig.Gui.m_EmblemBadge.GetInChildren<Frelvik.Platform.Rendering.TextLabel>(includeInactive: true)!.Text);
        // A negative count is kept as 0, not as -2, and hides the badge.
        rig.Gui.setEmblemBadgeCount(-2);
        Assert.False(rig.Gui.m_EmblemBadge.ActiveSelf);
        Assert.Equal(0, rig.Gui.m_EmblemBadgeCount);
    }

    [Fact]
    public void The_machine_grid_operations_do_nothing_and_downloads_are_left_to_the_lobby()
    {
        using var rig = new CasinoHudRig();
        var progress = new List<(string, float)>();
        // Only setStageDownloadProgress may raise this event; the started and completed calls must
        // add nothing, hence the single entry expected.
        rig.Gui.OnStageDownloadProgress += (stage, p) => progress.Add((stage, p));
        rig.Gui.setStageDownloadProgress("fv_a", 0.5f);
        rig.Gui.setLevelProgress(3, 10);
        rig.Gui.setCollectState(true, "00:00");
        rig.Gui.setStagesRequirements([]);
        rig.Gui.setStageLockState("fv_a", true);
        rig.Gui.onStageDownloadStarted("fv_a");
        rig.Gui.onStageDownloadCompleted("fv_a", true, null);
        rig.Gui.shootCoinsAnimation();
        var launched = 0;
        // There is no launch animation to wait for, but the callback must still run, or the caller
        // would never go on to the stage. SetUIStatus(false) is the one call here with a visible
        // effect: it disables the settings button.
        rig.Gui.runStageLaunchAnimationSequence("fv_a", () => launched++);
        rig.Gui.SetUIStatus(false);
        Assert.Equal([("fv_a", 0.5f)], progress);
        Assert.Equal(1, launched);
        Assert.False(rig.Gui.ShouldEnterStageAfterDownload("fv_a"));
        Assert.False(rig.Gui.settingsButton!.Enabled);
        Assert.Empty(rig.Heard);
    }

    [Fact]
    public void The_download_failed_notice_is_the_apps_one_under_the_hud_nearer_and_its_close_completes()
    {
        using var rig = new CasinoHudRig();
        var done = 0;
        // The template is not registered yet, so nothing can be shown. The HUD logs an error
        // naming it and completes at once, which keeps the caller from waiting for a notice that
        // never appears.
        rig.Gui.ShowDownloadFailedPopup(() => done++);
        Assert.Equal(1, done);
        Assert.Contains(rig.Lines, l => l.Type == LogType.Error && l.Message.Contains(CasinoFrelvikLobbyGUI.DOWNLOAD_FAILED_TEMPLATE, StringComparison.Ordinal));

        rig.Engine.Templates.Register(CasinoFrelvikLobbyGUI.DOWNLOAD_FAILED_TEMPLATE, () =>
        {
            var notice = new SceneObject(CasinoFrelvikLobbyGUI.DOWNLOAD_FAILED_TEMPLATE);
            notice.Add(new RecordingNotice());
            return notice;
        });
        // With the template registered, the count stays at 1 while the notice is open and reaches
        // 2 only when the notice reports its close.
        rig.Gui.ShowDownloadFailedPopup(() => done++);
        var shown = rig.Gui.Object.GetInChildren<RecordingNotice>()!;
        Assert.Equal(-10f, shown.Object.LocalPosition.Z);
        Assert.Equal(1, done);
        shown.Close!();
        Assert.Equal(2, done);
    }

    /// <summary>
    /// Flying coins are root objects of the engine, not children of the HUD, and carry the
    /// template's name with "(Clone)" added. Destroyed ones are left out by the IsAlive check.
    /// </summary>
    private static List<SceneObject> Coins(CasinoHudRig rig, string template) =>
        [.. rig.Engine.RootObjects.Where(o => o.IsAlive && o.Name == template + "(Clone)")];

    private sealed class RecordingLoading : IStageLoading
    {
        public List<(string Tag, string Stage, StageOpenTriggerType Trigger)> Loads { get; } = [];

        public void LoadStage(string requestTag, string stageName, StageOpenTriggerType openTriggerType) => Loads.Add((requestTag, stageName, openTriggerType));
    }

    /// <summary>
    /// Keeps the close callback without calling it, so the test decides when the notice closes.
    /// </summary>
    private sealed class RecordingNotice : Component, ILobbyDownloadFailedPopup
    {
        public Action? Close { get; private set; }

        public void Show(Action? onPopupClose) => Close = onPopupClose;
    }
}
