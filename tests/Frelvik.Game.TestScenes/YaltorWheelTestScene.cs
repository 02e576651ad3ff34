using Frelvik.Game.Rewards.DailyBonus;
using Frelvik.Game.Rewards.DailyBonus.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The Yaltor prize wheel at a level whose regular collect pays 10,000 (average prize 40,000) on the
/// third consecutive day, logged in to Facebook with twelve friends: eight prizes on the wheel, the
/// drawn one turned to the pointer, the reward screen counting the friends bonus 4,000, the days bonus
/// 3,428 and the prize to the total, and the collect paying that shown total once.
/// </summary>
public sealed class YaltorWheelTestScene : TestScene
{
    public override string Name => "YaltorWheel";

    protected override void Create(SceneObject root)
    {
        var (services, _) = SkinDailyBonusSceneServices.Install(Engine, root, loggedIn: true);
        var player = services.Player;
        player.setLevel(476);
        player.setConcurrentDaysPlayed(3);
        var created = Engine.Templates.Instantiate(YaltorDailyBonusWheel.TEMPLATE, DailyBonusTemplates.YALTOR_TAG, root)!;
        var wheel = created.Get<YaltorDailyBonusWheel>()!;
        var gui = created.Get<YaltorDailyBonusGUI>()!;
        var paid = new List<long>();
        wheel.SetupBonus(player, null, (coins, _) => paid.Add(coins));
        wheel.OnFacebookDetails("{\"friends\":{\"data\":[" + string.Join(",", Enumerable.Range(1, 12).Select(i => "{\"id\":\"" + i + "\"}")) + "]}}");
        var look = 0;
        AddAssert("eight prizes of the average 40,000 on the wheel", () => wheel.Prizes.Count == 8 && wheel.Prizes[1] == 42000 && gui.m_YaltorDailyBonusWheelDisplayer!.m_PrizeTexts[1].Text == "42K");
        AddAssert("days 3,428, friends 4,000", () => wheel.m_ConsecutiveDaysBonus == 3428 && wheel.m_FBFriendsBonus == 4000 && gui.TotalReward == wheel.m_Reward!.PrizeAmount + 7428);
        AddUntilStep("a look at the wheel", () => ++look >= 100, 200);
        AddStep("spin", () => gui.m_SpinButton!.SimulateClick());
        AddUntilStep("the wheel stops and the reward screen opens", () => gui.RewardScreen != null, 900);
        AddAssert("the wheel stopped on the drawn prize", () => PointedSegment(gui) == wheel.m_Reward!.PrizeIndex);
        AddUntilStep("the reward counts up", () => !gui.RewardScreen!.m_AnimationIsRunning, 600);
        AddAssert("the shown total is the wheel's", () => gui.RewardScreen!.TotalReward == wheel.m_TotalReward);
        AddStep("collect", () => gui.RewardScreen!.m_CollectButton!.SimulateClick());
        AddAssert("the shown total paid once", () => paid.SequenceEqual([wheel.m_TotalReward]));
        AddUntilStep("the screens go", () => !created.IsAlive && !gui.RewardScreen!.IsAlive, 300);
    }

    // The segment under the pointer: segment i sits at 110 − 45 i degrees before the turn.
    private static int PointedSegment(YaltorDailyBonusGUI gui)
    {
        var turned = gui.m_YaltorDailyBonusWheelDisplayer!.m_Wheel!.LocalEulerAngles.Z;
        var offset = ((turned + YaltorDailyBonusWheelDisplayer.POINTER_SHIFT_DEGREES) % 360f + 360f) % 360f;
        return (int)MathF.Round(offset / YaltorDailyBonusWheelDisplayer.SEGMENT_DEGREES) % YaltorDailyBonusWheelDisplayer.SEGMENTS;
    }
}
