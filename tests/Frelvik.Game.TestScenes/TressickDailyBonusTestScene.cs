using Frelvik.Game.Rewards;
using Frelvik.Game.Rewards.DailyBonus;
using Frelvik.Game.Rewards.DailyBonus.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The Tressick seven-day daily bonus on the third day of a streak, the first level's ladder at ×1.5:
/// boxes 1 and 2 stamped, box 3 glowing with 2,100, the rest waiting and day 7 in its streak look.
/// The collect credits 2,100 at the press, once; the stamp, the button's flight and the coins follow
/// and the screen closes with one collect event.
/// </summary>
public sealed class TressickDailyBonusTestScene : TestScene
{
    public override string Name => "TressickDailyBonus";

    protected override void Create(SceneObject root)
    {
        var (services, _) = SkinDailyBonusSceneServices.Install(Engine, root);
        var player = services.Player;
        var screen = Engine.Templates.Instantiate(TressickDailyBonusScreen.TEMPLATE, DailyBonusTemplates.TRESSICK_TAG, root)!.Get<TressickDailyBonusScreen>()!;
        var collects = 0;
        screen.OnCollect += () => collects++;
        var start = player.getBalance();
        screen.Init(new DailyBonusData(services.Coins, player, DailyBonusManager.CalculateRewards(1), 3, 1.5f));
        var look = 0;
        AddUntilStep("the seven boxes are laid out", () => screen.Stage == "waiting", 300);
        AddAssert("boxes 1 and 2 are stamped, box 3 is today, 4 to 7 wait", () =>
            screen.m_daysContainers.Select(b => b.Type).SequenceEqual(
            [
                TressickDailyBonusContainerType.ALREADY_CLAIMED, TressickDailyBonusContainerType.ALREADY_CLAIMED, TressickDailyBonusContainerType.CURRENT_DAY,
                TressickDailyBonusContainerType.FUTURE_DAY, TressickDailyBonusContainerType.FUTURE_DAY, TressickDailyBonusContainerType.FUTURE_DAY,
                TressickDailyBonusContainerType.FUTURE_DAY,
            ]));
        AddAssert("today's box shows 2K and day 7 its streak look", () =>
            screen.m_daysContainers[2].m_rewardAmountText!.Text == "2K" && screen.m_daysContainers[2].m_rewardAmount == 2100
            && screen.m_daysContainers[6].ContainerSprite == TressickDailyBonusDayContainer.DAY7_FUTURE_SPRITE);
        AddUntilStep("a look at the row", () => ++look >= 90, 200);
        AddStep("collect", () => screen.m_collectButton!.SimulateClick());
        AddAssert("2,100 credited at the press", () => player.getBalance() == start + 2100 && screen.CreditedAmount == 2100);
        AddStep("a second press", () => screen.OnCollectPressed());
        AddUntilStep("the coins fly and the screen closes", () => collects == 1, 900);
        AddAssert("credited once, one coin shot", () => player.getBalance() == start + 2100 && services.Coins.Shots.SequenceEqual([2100L]));
    }
}
