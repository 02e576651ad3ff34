/*
 * Plays reward wins through RewardFromSymbolSideExperienceDisplayer on a headless machine and
 * checks what reached the wheel, the HUD and the log. Win builds a finished win around one entry
 * of the shared Rewards table, so no random draw takes part. Tests that go through the displayer
 * pass ends.Add as the completion callback; comparing the whole list afterwards catches a missing,
 * repeated or wrong ending alike. The one-slice test leaves the displayer out and initialises the
 * wheel controller directly.
 */
using Frelvik.Game.Features.Respins.RewardFromSymbol;
using Frelvik.Game.Features.BoardGames.PayWheel;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using static Frelvik.Game.SpinEngine.Features.Configuration.RewardFromSymbolSideExperienceConfiguration;

namespace Frelvik.Game.Tests.Features.Respins.RewardFromSymbol;

/// <summary>
/// The reward-from-symbol displayer over the musketeers' built-in pay wheel, and over a machine
/// without one: the wheel shows every reward, turns seven times to the drawn slice, and the win
/// ends once with its coins after about 20.5 s; coins fly only for a coin reward.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class RewardFromSymbolDisplayerTests
{
    /// <summary>
    /// Values run from 5 to 60 in steps of 5, and indexes 1, 4, 7 and 10 are free spins. The drawn
    /// entries used below are therefore index 3, a multiplier of 20, and index 4, 25 free spins.
    /// </summary>
    private static readonly RewardProperty[] Rewards =
    [
        .. Enumerable.Range(0, 12).Select(i => new RewardProperty
        {
            type = i % 3 == 1 ? RewardType.FREE_SPINS : RewardType.BET_MULTIPLIER,
            Value = (i + 1) * 5,
            weight = 1,
            index = i,
        }),
    ];

    /// <summary>
    /// Coins are worked out here as value times bet, so index 3 at the default bet gives 20 × 50 =
    /// 1000, while a free-spins entry gives 0. The cast to long comes before the multiplication,
    /// which keeps the product from overflowing int.
    /// </summary>
    private static RewardFromSymbolSideExperienceWin Win(RewardDisplayRig rig, int drawn, int bet = 50)
    {
        var reward = Rewards[drawn];
        var coins = reward.type == RewardType.BET_MULTIPLIER ? (long)reward.Value * bet : 0;
        var records = Enumerable.Range(0, 3).Select(i =>
        {
            // The symbols hang under the rig's machine, and each gets its sprite child wired by
            // hand, because no reel builds them here.
            var obj = new SceneObject("Seal" + i, rig.Machine);
            var symbol = obj.Add(new Symbol());
            symbol.sprite = new SceneObject(Symbol.SpriteObjectName, obj).Add(new SpriteView());
            return new RewardFromSymbolSideExperienceSymbolData { symbol = symbol };
        }).ToList();
        return new RewardFromSymbolSideExperienceWin(records, new RewardFromSymbolSideExperienceResultData(reward, Rewards, coins, bet));
    }

    [Theory]
    [InlineData(3, 1000L)]
    [InlineData(4, 0L)]
    public void The_wheel_turns_seven_times_to_the_drawn_slice_and_the_win_ends_once_with_its_coins_after_about_twenty_seconds(int drawn, long coins)
    {
        using var rig = new RewardDisplayRig();
        var displayer = new RewardFromSymbolSideExperienceDisplayer(rig.Settings.machineTag!, rig.Machine, rig.Settings, rig.Hud);
        var win = Win(rig, drawn);
        var ends = new List<long>();
        PayWheelDisplay? wheel = null;
        var angle = 0f;

        Assert.True(displayer.hasSideExperienceToDisplay(win));
        displayer.DisplaySideExperience(win, false, ends.Add);
        // RunUntil checks this before each frame and gives up after 2400 frames, so a win that
        // never ends fails the assertions below instead of hanging the run.
        var seconds = rig.RunUntil(() =>
        {
            // The first wheel whose slices are filled is kept, so its fields can still be read
            // after the object has been destroyed.
            wheel ??= rig.Host.Engine.FindAll<PayWheelDisplay>().FirstOrDefault(d => d.slicesDict.Count > 0);
            if (wheel is { IsAlive: true })
            {
                // Only read while the wheel lives, which leaves the last angle shown before its
                // removal.
                angle = wheel.Object.LocalEulerAngles.Z;
            }

            return ends.Count > 0;
        });
        // Two more seconds of frames give a late second completion the chance to show up in the
        // list.
        rig.Host.RunFrames(120);

        Assert.Equal([coins], ends);
        Assert.InRange(seconds, 20.3, 20.7);
        Assert.NotNull(wheel);
        Assert.False(wheel.IsAlive);
        Assert.Equal(Enumerable.Range(0, 12), wheel.slicesDict.Keys.Order());
        Assert.Equal(Rewards.Select(r => r.type == RewardType.BET_MULTIPLIER ? r.Value * 50L : r.Value), wheel.slicesDict.OrderBy(s => s.Key).Select(s => s.Value.Amount));
        // Twelve slices are 30 degrees each and seven turns are 2520, so slice 3 aims at -90 -
        // 2520 = -2610, give or take 5 degrees.
        Assert.InRange(wheel.mainTurn, (-30f * drawn) - 2520f - 5f, (-30f * drawn) - 2520f + 5f);
        // The last angle seen may stand at most about 5 degrees above mainTurn. This fits only if
        // the Z angle keeps its whole turns and isn't wrapped into 0 to 360.
        Assert.InRange(angle - wheel.mainTurn, 0f, 5.01f);
        Assert.Equal(coins > 0 ? [(new System.Numerics.Vector3(0f, -400f, 5f), 1f, 15)] : [], rig.Hud.Flights);
        Assert.Empty(rig.Logs.Errors);
    }

    [Fact]
    public void A_one_reward_list_makes_a_wheel_of_one_slice_whose_amount_reads_with_thousands_separators()
    {
        using var rig = new RewardDisplayRig();
        var controller = PayWheelTemplates.BuildWheel(new SceneObject("Court"));
        var only = new RewardProperty { type = RewardType.BET_MULTIPLIER, Value = 20, weight = 1 };

        controller.init(new RewardFromSymbolSideExperienceResultData(only, [only], 2000, 100));

        var slice = Assert.Single(controller.payWheelDisplay!.slicesDict).Value;
        Assert.Equal("2,000", slice.m_WinAmountText!.Text);
        Assert.True(slice.m_CoinFace!.ActiveSelf);
        Assert.False(slice.m_FreeSpinsFace!.ActiveSelf);
    }

    [Fact]
    public void Without_a_wheel_in_the_machine_content_it_is_logged_once_and_each_win_ends_at_once_with_its_coins()
    {
        using var rig = new RewardDisplayRig("fv_nowheel");
        var displayer = new RewardFromSymbolSideExperienceDisplayer(rig.Settings.machineTag!, rig.Machine, rig.Settings, rig.Hud);
        var ends = new List<long>();

        // No frames are run in this test, so both wins have to end inside their own calls.
        displayer.DisplaySideExperience(Win(rig, 3), false, ends.Add);
        displayer.DisplaySideExperience(Win(rig, 4), false, ends.Add);

        Assert.Equal([1000L, 0L], ends);
        Assert.Single(rig.Hud.Flights);
        var error = Assert.Single(rig.Logs.Errors, e => e.Contains("rewards end at once", StringComparison.Ordinal));
        Assert.Contains("fv_nowheel", error, StringComparison.Ordinal);
        Assert.Contains(RewardFromSymbolSideExperienceDisplayer.TEMPLATE, error, StringComparison.Ordinal);
    }

    /// <summary>
    /// Completes synchronously twice and then throws, so the displayer must both ignore the second
    /// call and catch the exception for the test to get as far as its assertions.
    /// </summary>
    private sealed class Throwing : Component, IRewardFromSymbolAnimator
    {
        public void init(string machineTag)
        {
        }

        public void StartAnimation(List<RewardFromSymbolSideExperienceSymbolData> symbolList, RewardFromSymbolSideExperienceResultData resultData, Action onComplete)
        {
            onComplete();
            onComplete();
            throw new InvalidOperationException("look broke");
        }
    }

    [Fact]
    public void An_animator_that_completes_twice_and_then_throws_still_ends_the_win_once()
    {
        using var rig = new RewardDisplayRig();
        // The broken look is registered for its own tag only, which is why the test makes settings
        // with that tag rather than using the rig's.
        rig.Host.Engine.Templates.Register(RewardFromSymbolSideExperienceDisplayer.TEMPLATE, () =>
        {
            var root = new SceneObject("Broken");
            root.Add(new Throwing());
            return root;
        }, "fv_broken");
        var settings = TestMachines.Make(MachineTableType.TABLE_3X5, s => s.machineTag = "fv_broken");
        var displayer = new RewardFromSymbolSideExperienceDisplayer("fv_broken", rig.Machine, settings, rig.Hud);
        var ends = new List<long>();

        displayer.DisplaySideExperience(Win(rig, 3), false, ends.Add);

        Assert.Equal([1000L], ends);
        Assert.Single(rig.Hud.Flights);
        Assert.Contains(rig.Logs.Errors, e => e.Contains("look broke", StringComparison.Ordinal));
    }
}
