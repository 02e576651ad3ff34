using System.Numerics;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Machines;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Rewards;
using Frelvik.Game.Social;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.Tests.App;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Facebook;
using Frelvik.Platform.Net;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.MachineHub.Gifts;

[Collection(GameStatics.Name)]
public sealed class MachineInboxTests
{
    private const long Start = GiftsRig.Start;

    [Theory]
    [InlineData("fv_goldenlines", 2, 2)]
    [InlineData("fv_goldenlines", 99, -1)]
    [InlineData("fv_pvp", 2, 0)]
    public void An_admin_gift_of_free_spins_plays_its_spins_without_a_stake_at_its_bet_only_on_its_own_machine(string giftMachine, int betIndex, int expectedIndex)
    {
        // With a balance of 0 a spin that took a stake could not be paid for, so the spins that do
        // start show that the gift carries them. The gift is stored in beforeStart because the
        // machine has to find it when it starts.
        using var rig = new GiftsRig(balance: 0, beforeStart: _ => AdminFreeSpinsGiftManager.Set(giftMachine, 3, betIndex));
        var own = giftMachine == rig.Machine.machineTag;
        // An expected index of -1 means the machine's highest bet: a gift at index 99 is brought
        // down to the maximum, while index 2 is used as it is.
        var expected = expectedIndex < 0 ? rig.Machine.getMaximalBetIndex() : expectedIndex;
        var bets = new List<long>();
        // The bet is noted at each spin's start, while the gift is still in force; after the last
        // spin it could no longer be told which bet was played.
        rig.Machine.machineView!.onSpinStart += _ => bets.Add(rig.Machine.getBet());

        if (own)
        {
            rig.RunUntil(() => bets.Count == 3 && !rig.Machine.isDuringSpin, "the gift's three spins", 10_000);
        }

        // The extra frames give a spin too many, or a foreign gift's first spin, the time to start
        // and be counted.
        rig.Frames(60);
        Assert.Equal(own ? 3 : 0, bets.Count);
        Assert.All(bets, bet => Assert.Equal(rig.Machine.getPossibleBetsForMachine()[expected], bet));
        Assert.Equal(0, rig.Machine.giftedFreeSpins);
        Assert.DoesNotContain("NO_MORE_COINS", rig.Stage.Analytics.Events);
        // A gift for another machine has to stay stored for that machine, while the machine's own
        // gift is used up and its stored name emptied.
        Assert.Equal(!own, AdminFreeSpinsGiftManager.HasFreeSpinsGift);
        Assert.Equal(own ? string.Empty : giftMachine, AdminFreeSpinsGiftManager.Machine);
        // After its own gift the machine stays at the gift's bet. With a foreign gift it keeps the
        // index it sets up from the player's last bet, clamped to its range.
        Assert.Equal(own ? expected : rig.Machine.ClampSetUpBetIndex(rig.Player.getLastBetIndex()), rig.Machine.currentBetIndex);
    }

    [Fact]
    public void A_machine_opened_with_a_gift_of_free_spins_for_it_plays_them_one_each_without_a_stake()
    {
        // Here the gift travels as the stage data the machine is opened with, not through
        // AdminFreeSpinsGiftManager; the 2 is the number of spins waited for below.
        using var rig = new GiftsRig(balance: 0, beforeStart: set => set.Machine.setStageData(new UserGift(2, 100, ["fv_goldenlines"])));
        var spins = 0;
        rig.Machine.machineView!.onSpinStart += _ => spins++;

        rig.RunUntil(() => spins == 2 && !rig.Machine.isDuringSpin, "the gift's two spins", 10_000);
        rig.Frames(60);

        Assert.Equal(2, spins);
        Assert.Equal(0, rig.Machine.giftedFreeSpins);
        Assert.DoesNotContain("NO_MORE_COINS", rig.Stage.Analytics.Events);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_inbox_button_opens_the_inbox_under_the_machine_or_logs_its_missing_window(bool withWindow)
    {
        using var rig = new GiftsRig(beforeStart: set =>
        {
            if (!withWindow)
            {
                // The template is replaced by a bare object without the InboxServiceUser
                // component, so the inbox opens an object but finds no window on it.
                set.Engine.Templates.Register(InboxServiceUser.TEMPLATE_NAME, () => new SceneObject(InboxServiceUser.TEMPLATE_NAME));
            }
        });

        rig.Stage.Hud.OnInboxPress();
        rig.Frames(2);

        var window = rig.Alive<InboxServiceUser>();
        Assert.Equal(withWindow, window != null);
        if (window != null)
        {
            Assert.Equal(INBOX_OPEN_CONTEXT.SETTINGS, window.context);
            Assert.Same(rig.Machine, window.Object.GetInParents<Machine>());
        }
        else
        {
            Assert.Contains(rig.Errors, e => e.Contains("has no inbox window", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void Inbox_messages_credit_their_coins_once_and_open_the_stores_while_the_build_has_the_inbox()
    {
        using var rig = new GiftsRig(inbox: true);

        // Of the two amounts only 5,000 may reach the balance; -300 is refused and named in an
        // error. Adding both would give Start + 4,700 and fail the check.
        InboxService.RaiseBalanceAdd(5_000, new Vector3(100f, 50f, 0f));
        InboxService.RaiseBalanceAdd(-300, Vector3.Zero);
        InboxService.RaiseOpenStore();
        InboxService.RaiseOpenPremiumStore();
        rig.Frames(2);

        Assert.Equal(Start + 5_000, rig.Player.getBalance());
        // The player read again has to hold the same total as the live one.
        Assert.Equal(Start + 5_000, rig.Reread().getBalance());
        Assert.Contains(rig.Errors, e => e.Contains("-300", StringComparison.Ordinal));
        Assert.Equal((1, 1), (rig.Recorded("Machine.onOpenStorePressed"), rig.Recorded("Machine.onOpenPremiumStorePressed")));
    }

    [Fact]
    public void Without_the_inbox_in_the_build_its_messages_change_nothing_on_the_machine()
    {
        using var rig = new GiftsRig(inbox: false);

        InboxService.RaiseBalanceAdd(5_000, Vector3.Zero);
        InboxService.RaiseOpenStore();
        InboxService.RaiseFreeSpinsGiftAdd(5, 100, ["fv_goldenlines"]);
        rig.Frames(2);

        Assert.Equal(Start, rig.Player.getBalance());
        Assert.Equal(0, rig.Recorded("Machine.onOpenStorePressed"));
        Assert.Empty(rig.App.Replaced);
    }

    [Theory]
    [InlineData(true, FacebookScript.Approve)]
    [InlineData(true, FacebookScript.Cancel)]
    [InlineData(false, FacebookScript.Approve)]
    public void A_social_gift_from_the_inbox_announces_its_sending_or_alerts_its_failure(bool approved, FacebookScript outcome)
    {
        // The success screen's template is registered before the start, so that the screen can be
        // created and then found alive.
        using var rig = new GiftsRig(inbox: true, beforeStart: set => set.Engine.Templates.Register(FBGiftSentSuccessFullyScreen.TEMPLATE_NAME, () =>
        {
            var screen = new SceneObject(FBGiftSentSuccessFullyScreen.TEMPLATE_NAME);
            screen.Add<FBGiftSentSuccessFullyScreen>();
            return screen;
        }));
        var transport = new ScriptedHttpTransport(rig.Engine.MainThread);
        var identity = new MemorySettingsStore();
        // A token is stored up front, and the validation is then the only request the transport
        // sees.
        identity.SetString(ServerIdentity.TOKEN_KEY, "stored-token");
        AppSettingsManager.Slot.Install(new AppSettingsManager("http://127.0.0.1:9"));
        ServerConnection.Slot.Install(new ServerConnection(transport, new ServerIdentity(identity, transport)));
        var facebook = FacebookStandIns.Create(rig.Engine.MainThread).Manager;
        facebook.StandIn().RequestScript = outcome;
        FacebookManager.Slot.Install(facebook);
        // Emptying the slot keeps a gifts service installed earlier from being used with this
        // test's connection.
        FBGiftsService.Slot.Install(null);

        InboxService.RaiseSendGift(["friend-1", "friend-2"], FBGiftsService.GIFT_TYPE.FREESPINS);
        rig.RunUntil(() => transport.PendingCount > 0, "the gift's validation");
        // The reply names only the first of the two friends, and its approved flag alone decides
        // what is expected below; the Facebook outcome does not enter the asserts.
        transport.CompleteNext(NetResult.Finished(200, "OK", $$"""{"recipients":[{"fb_id":"friend-1","time_left":60,"approved":{{(approved ? "true" : "false")}}}]}"""));
        rig.Frames(3);

        Assert.Equal("VALIDATE", transport.Requests.Single().Fields.Single(f => f.Key == "action_type").Value);
        var sent = rig.Alive<FBGiftSentSuccessFullyScreen>();
        // The pattern is false for a missing screen as well as for one not set up, so one
        // comparison covers approval and refusal.
        Assert.Equal(approved, sent is { isSetUp: true, giftType: FBGiftsService.GIFT_TYPE.FREESPINS });
        Assert.Equal(!approved, DialogManager.sharedManager.isDialogDisplayed("Gift Service Error"));
        Assert.Equal(Start, rig.Player.getBalance());
    }

    [Theory]
    [InlineData(false, null)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void An_inbox_gift_of_free_spins_goes_with_the_player_to_the_lobby_unless_the_progress_question_keeps_them(bool losesProgress, bool? leave)
    {
        using var rig = new GiftsRig(inbox: true);
        if (losesProgress)
        {
            // The holder answers yes to the progress question, so the machine has to ask before it
            // lets the player go.
            rig.Machine.sideExperienceManager.addStageData(new ProgressHolder());
        }

        string[] machines = ["fv_goldenlines", "fv_pvp"];
        InboxService.RaiseFreeSpinsGiftAdd(7, 500, machines);
        rig.Frames(2);
        // A null answer means that no question is expected and the player leaves at once.
        // Otherwise press1 leaves and press2 stays.
        if (leave is { } answer)
        {
            var dialog = DialogManager.sharedManager.getDialog(Machine.PROGRESS_LOSS_DIALOG);
            Assert.NotNull(dialog);
            if (answer)
            {
                dialog.press1();
            }
            else
            {
                dialog.press2();
            }

            rig.Frames(2);
        }

        var left = leave ?? true;
        Assert.Equal(left ? ["Lobby"] : [], rig.App.Replaced);
        // The gift has to wait under the lobby's name, since it is the lobby that replaces the
        // machine here.
        Assert.DoesNotContain("Login", rig.App.Pending.Keys);
        if (left)
        {
            var gift = Assert.IsType<UserGift>(rig.App.Pending["Lobby"]);
            Assert.Equal((7, 500, eStageDataType.USER_GIFT), (gift.freeSpins, gift.bet, gift.getStageDataType()));
            Assert.Equal(machines, gift.stages);
        }
        else
        {
            Assert.Empty(rig.App.Pending);
        }
    }

    // A feature that would lose progress if the player left.
    private sealed class ProgressHolder : ISideExperienceDisplayer
    {
        public Action<SceneObject, Action<Screen>>? addScreenToScreenLaunchingQueue { get; set; }

        public bool shouldDisableQuickSpin => false;

        public bool shouldDisableStopSpin => false;

        /// <summary>
        /// The end is reported at once with a win of 0, so a spin that waits for this callback is
        /// not held up.
        /// </summary>
        public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd) => onWinEnd(0);

        public bool hasSideExperienceToDisplay(IWin win) => false;

        public bool shouldPromptProgressLossOnExit() => true;
    }
}
