using Frelvik.Game.Features.Respins.RewardOnTrigger;
using Frelvik.Game.Features.Respins.RewardOnTrigger.Themes;
using Frelvik.Game.Features.Respins.StickyLines;
using Frelvik.Game.Features.Respins.StickyLines.Themes;
using Frelvik.Game.Presentation.View;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// fv_alienrespins end to end against the in-process server with only the player's taps: a
/// scripted saucer on the middle cell starts three respins; the starting spin and the first two
/// respins pay nothing while their counter counts down, and the last pays the line that stuck on the
/// starting spin with the sticky saucer. The saucer flies off, the player picks an alien and the
/// reward of two respins restarts the run for two more spins, the last paying with its reward. Then
/// two hundred auto-spins run with every coin accounted for.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class AlienRespinsEndToEndTests
{
    private const string Tag = "fv_alienrespins";

    // The top row reads 1, 1, 1: a line of three that sticks; the saucer stands on the middle cell.
    private static readonly string[] Trigger = ["123", "145", "1W6", "567", "678"];
    private static readonly string[] Losing = ["234", "567", "234", "567", "234"];

    // The bottom row reads 3, 3, 3 beside the saucer held on the middle cell: a line of the restarted run.
    private static readonly string[] BottomLine = ["243", "563", "2W3", "567", "234"];

    [Fact]
    public void A_middle_saucer_holds_back_its_run_until_the_last_respin_pays_and_a_picked_respins_reward_plays_two_more()
    {
        using var game = new DriverGame();
        var lines = new List<LogEntry>();
        game.Rig.Boot.Log.EngineLog.LineLogged += lines.Add;
        var script = game.Scripted.ScriptNextMachine(Trigger, Losing, Losing, Losing, BottomLine, Losing);
        var start = game.Player.getBalance();
        var machine = game.OpenMachine(Tag);
        var service = (AbstractSpinService)machine.spinService!;
        var reward = service.sideExperiences.OfType<RewardOnTriggerSideExperience>().Single();
        var counter = Assert.Single(game.Driver.Engine.FindAll<YaltorAlienRespinIndication>(includeInactive: true));
        var looks = new List<(string Look, int Left)>();
        game.Driver.Engine.PhaseStarting += _ =>
        {
            if (counter.ShownPopup is { IsAlive: true } popup && popup.CurrentLook.Length > 0 && (looks.Count == 0 || looks[^1] != (popup.CurrentLook, popup.numOfSpinsLeft)))
            {
                looks.Add((popup.CurrentLook, popup.numOfSpinsLeft));
            }
        };

        var records = new List<RewardOnTriggerSideExperienceResultData>();
        ((MachineView)machine.machineView!).onSpinStart += r => records.AddRange(r.resultSet.GetSideExperiencesResultData().OfType<RewardOnTriggerSideExperienceResultData>());
        var shownRewards = new List<string>();
        game.Driver.Engine.PhaseStarting += _ =>
        {
            foreach (var screen in game.Driver.Engine.FindAll<YaltorAlienPickingScreen>())
            {
                if (screen.m_Picked && screen.winTextText?.Text is { Length: > 0 } text && !shownRewards.Contains(text))
                {
                    shownRewards.Add(text);
                }
            }
        };

        // The first run's reward is the two respins, the restarted run's five line bets; the draws
        // themselves stay the feature's, over the weights it was given.
        var weights = reward.m_Rewards.Select(r => r.weight).ToArray();
        try
        {
            OnlyWeigh(reward, r => r.type == RewardType.RESPINS && r.Value == 2);
            game.Driver.Press("SpinButton");
            var ledger = game.Scripted.Ledger;
            game.Driver.RunUntil(() => ledger.Spins.Count == 4, "the starting spin and its three respins", tapScreens: true);
            OnlyWeigh(reward, r => r.type == RewardType.BET_MULTIPLIER && r.Value == 5);
            game.Driver.RunUntil(() => ledger.Spins.Count == 6, "the two respins of the reward", tapScreens: true);
            game.Driver.Settle();
        }
        finally
        {
            for (var i = 0; i < weights.Length; i++)
            {
                reward.m_Rewards[i].weight = weights[i];
            }
        }

        var spins = game.Scripted.Ledger.Spins;
        Assert.Equal(0, script.Left);
        Assert.Equal([false, true, true, true, true, true], spins.Select(s => s.FreeSpin));
        Assert.Equal([0L, 0L, 0L], spins.Take(3).Select(s => s.Win));
        Assert.All(spins.Take(3), s => Assert.Equal("999 999 999 999 999", s.Grid));
        Assert.Equal(["1", "1", "1"], spins[3].Grid.Split(' ').Take(3).Select(reel => reel[..1]));
        Assert.Equal('W', spins[3].Grid.Split(' ')[2][1]);
        Assert.True(spins[3].Win > 0, "the last respin paid nothing");

        // The reward of two respins: the run restarts with the saucer held, the first of the two
        // pays nothing, the second pays the bottom line that stuck with the saucer and five line bets.
        Assert.Equal(0, spins[4].Win);
        Assert.Equal("999 999 999 999 999", spins[4].Grid);
        Assert.Equal(["3", "3", "3"], spins[5].Grid.Split(' ').Take(3).Select(reel => reel[2..]));
        Assert.Equal('W', spins[5].Grid.Split(' ')[2][1]);
        var rewards = records.Where(r => !r.experienceTriggeredForFirstTime).ToList();
        Assert.Equal([(RewardType.RESPINS, 2, 0L), (RewardType.BET_MULTIPLIER, 5, 5 * spins[0].Bet)], rewards.Select(r => (r.Reward!.type, r.Reward.Value, r.RewardAmount)));
        Assert.True(spins[5].Win > rewards[1].RewardAmount, $"the last respin paid {spins[5].Win}, no more than its reward");
        Assert.Equal(0, game.Driver.PickedAlien);
        Assert.Equal(["2\nRESPINS!", (5 * spins[0].Bet).ToString("N0", System.Globalization.CultureInfo.InvariantCulture) + "\nCOINS WON!"], shownRewards);
        Assert.Equal([("first", 3), ("left", 2), ("last", 1)], looks.Take(3));

        Assert.Equal(start - spins[0].Stake + game.Scripted.Ledger.Credited, game.Player.getBalance());
        Assert.True(game.Driver.IsIdle());
        var feature = service.sideExperiences.OfType<StickyLineWinsDuringRespinSideExperience>().Single();
        Assert.False(feature.experienceIsTriggered);
        Assert.False(reward.hasFollowUpSpin());
        Assert.DoesNotContain(lines, l => l.Level == LogLevel.Error);

        var autoSpins = game.PlayAccountedAutoSpins(start);
        Assert.True(autoSpins.Spins.Count(s => s.FreeSpin) > 0, "no run was played in the auto-spins");
        Assert.True(game.Driver.IsIdle());
        game.Leave();
    }

    // Leaves weight only on the rewards <paramref name="kept"/> picks.
    private static void OnlyWeigh(RewardOnTriggerSideExperience reward, Func<RewardItem, bool> kept)
    {
        foreach (var item in reward.m_Rewards)
        {
            item.weight = kept(item) ? 1 : 0;
        }
    }
}
