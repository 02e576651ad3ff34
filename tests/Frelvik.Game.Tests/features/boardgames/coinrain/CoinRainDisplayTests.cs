using Frelvik.Game.Features.BoardGames.CoinRain;
using Frelvik.Game.Features.BoardGames.LuckyCall;

namespace Frelvik.Game.Tests.Features.BoardGames.CoinRain;

/// <summary>The rain on screen: its music, the coins landing one after another into the shown win, the end with 0, and a machine without the screen.</summary>
[Collection(GameStatics.Name)]
public sealed class CoinRainDisplayTests
{
    private sealed class Run
    {
        public List<(double At, long Amount)> Gains { get; } = [];

        public List<(double At, long Amount)> Ends { get; } = [];
    }

    private static (CoinRainDisplayer Displayer, Run Run) Show(RareRewardDisplayRig rig, long reward)
    {
        var displayer = new CoinRainDisplayer("fv_goldenlines");
        var run = new Run();
        displayer.SetOnDisplayWinGain(amount => run.Gains.Add((rig.Engine.Time.Time, amount)));
        displayer.DisplaySideExperience(new CoinRainWin(reward), false, amount => run.Ends.Add((rig.Engine.Time.Time, amount)));
        return (displayer, run);
    }

    // 2 s of music, then the coins spread over 10 s, each landing 1.5 s after its drop; the shown win
    // reaches the reward coin by coin and the win ends once with 0, 4 s after the last drop and the close.
    [Theory]
    [InlineData(100)]
    [InlineData(3_000)]
    [InlineData(1_250)]
    public void The_coins_add_up_to_the_reward_as_they_land_and_the_win_then_ends_once_with_zero(long reward)
    {
        using var rig = new RareRewardDisplayRig();
        var start = rig.Engine.Time.Time;
        var (displayer, run) = Show(rig, reward);
        var screen = displayer.CurrentScreen!;
        Assert.NotNull(screen);

        rig.RunUntil(() => run.Ends.Count > 0);
        rig.Run(2);

        Assert.Equal(reward, run.Gains.Sum(g => g.Amount));
        Assert.Equal([0L], run.Ends.Select(e => e.Amount));
        Assert.InRange(run.Gains[0].At - start, 3.4, 3.7);
        // The drops are spread over 10 s (each wait ends on a frame, so a little later).
        Assert.InRange(run.Gains[^1].At - start, 2 + 10 - (10.0 / screen.Dropped) + 1.4, 2 + 12 + 1.6);
        Assert.InRange(run.Ends[0].At - run.Gains[^1].At, 4 - 1.5, 4 - 1.5 + 2);
        Assert.Null(displayer.CurrentScreen);
        Assert.False(screen.IsAlive);
        Assert.Empty(rig.Engine.FindAll<CoinRainCoin>());
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void A_machine_without_the_rain_screen_logs_it_and_ends_the_win_at_once_with_the_whole_reward()
    {
        using var rig = new RareRewardDisplayRig(registerCoinRain: false);

        var (_, run) = Show(rig, 3_000);

        Assert.Equal([3_000L], run.Ends.Select(e => e.Amount));
        Assert.Empty(run.Gains);
        Assert.Contains(rig.Errors, e => e.Contains("fv_goldenlines", StringComparison.Ordinal) && e.Contains("CoinRainScreen", StringComparison.Ordinal));
    }

    [Fact]
    public void Only_a_coin_rain_is_taken_by_the_rain_displayer()
    {
        var displayer = new CoinRainDisplayer("fv_goldenlines");

        Assert.True(displayer.hasSideExperienceToDisplay(new CoinRainWin(100)));
        Assert.False(displayer.hasSideExperienceToDisplay(new LuckyCallWin(100)));
    }
}
