using Frelvik.Game.Rewards;
using Frelvik.Game.Rewards.DailyBonus;
using Frelvik.Game.Rewards.DailyBonus.Art;

namespace Frelvik.Game.Tests.Lobby.Stage;

/// <summary>
/// The lobby's local daily bonus path with a skin's "DailyBonusScreen": the streak is stored when the
/// bonus is due, a Yaltor wheel is set up and its shown total credited by the lobby once, and a
/// seven-day screen receives the level's ladder and the streak and credits its box.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class LobbySkinDailyBonusTests
{
    [Fact]
    public void A_yaltor_wheel_from_the_local_path_is_set_up_and_its_shown_total_is_credited_once_and_shot()
    {
        using var rig = SkinRig(DailyBonusTemplates.YALTOR_TAG);
        var start = rig.Player.getBalance();

        rig.Frames(3);
        var wheel = rig.Engine.FindAll<YaltorDailyBonusWheel>().Single(w => w.IsAlive);
        var gui = wheel.Object.Get<YaltorDailyBonusGUI>()!;
        Assert.Equal(3, rig.Player.getConcurrentDaysPlayed());
        Assert.Equal(3, gui.m_ConcurrentDaysPlayed);
        gui.OnSpinComplete();
        rig.Content.Host.RunUntil(() => gui.RewardScreen != null, maxFrames: 60);
        gui.RewardScreen!.OnCollect();
        gui.RewardScreen.OnCollect();
        gui.RewardScreen.OnCollect();
        rig.Frames(200);

        var total = gui.RewardScreen.m_TotalRewardFinalAmount;
        Assert.True(total > 0);
        Assert.Equal(start + total, rig.Player.getBalance());
        Assert.Equal(total, rig.Effects!.ShownCoins);
    }

    [Fact]
    public void A_seven_day_screen_from_the_local_path_shows_the_ladder_on_the_streaks_day_and_credits_its_box()
    {
        using var rig = SkinRig(DailyBonusTemplates.TRESSICK_TAG);
        var start = rig.Player.getBalance();

        rig.Frames(3);
        var screen = rig.Engine.FindAll<TressickDailyBonusScreen>().Single(s => s.IsAlive);
        rig.Content.Host.RunUntil(() => screen.Stage == "waiting", maxFrames: 300);
        var ladder = DailyBonusManager.CalculateRewards(rig.Player.getLevel());
        Assert.Equal(2, screen.m_currentDayIndex);
        Assert.Equal(ladder, screen.m_daysContainers.Select(b => b.m_rewardAmount));
        screen.m_collectButton!.SimulateClick();

        Assert.Equal(start + ladder[2], rig.Player.getBalance());
    }

    private static LobbyStageRig SkinRig(string tag)
    {
        var rig = new LobbyStageRig(
            settings: s =>
            {
                s.lobbyTag = tag;
                s.dailyBonusConfig = new Lobbies.DailyBonusConfig { HasDailyBonus = true, LevelRequired = 1 };
            },
            withEffects: true);
        DailyBonusTemplates.Register(rig.Engine);
        // Two days in a row, the last yesterday: the local rule makes today the third.
        rig.Player.setConcurrentDaysPlayed(2);
        rig.Player.setLastPlayedDate(rig.Engine.WallClock.Now.AddDays(-1));
        return rig.Start();
    }
}
