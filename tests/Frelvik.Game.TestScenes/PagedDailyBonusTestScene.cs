using Frelvik.Game.Rewards.DailyBonus;
using Frelvik.Game.Rewards.DailyBonus.Art;
using Frelvik.Game.Skins.SlotFrelvik;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The paged lobby's daily bonus opened by its lobby GUI on the third consecutive day: box 3 selected,
/// today 3,000; a Facebook reply with four friends marks four friend boxes and makes the total 12,000,
/// which the collect credits once before the screen closes and tells its opener.
/// </summary>
public sealed class PagedDailyBonusTestScene : TestScene
{
    public override string Name => "PagedDailyBonus";

    protected override void Create(SceneObject root)
    {
        var (services, _) = SkinDailyBonusSceneServices.Install(Engine, root);
        var player = services.Player;
        player.setConcurrentDaysPlayed(3);
        var gui = new SceneObject("PagedLobbyGUI", root).Add<SlotFrelvikLobbyGUI>();
        var closed = 0;
        var start = player.getBalance();
        FrelvikDailyBonus? screen = null;
        var look = 0;
        AddStep("the lobby shows its daily bonus", () =>
        {
            gui.OnShowDailyBonus(DailyBonusTemplates.PAGED_LOBBY_TAG, player, null, null);
            screen = gui.DailyBonus!;
            screen.Show(() => closed++);
        });
        AddAssert("day 3 is selected, today 3,000", () => screen!.selectionBoxes[2].ActiveSelf && screen.selectionBoxes.Count(s => s.ActiveSelf) == 1 && screen.todayText!.Text == "3,000");
        AddStep("Facebook answers with four friends", () => screen!.getFBDetails("{\"friends\":{\"data\":[{\"id\":\"1\"},{\"id\":\"2\"},{\"id\":\"3\"},{\"id\":\"4\"}]}}"));
        AddAssert("four friend boxes, total 12,000", () => screen!.MarkedFriends == 4 && screen.totalText!.Text == "12,000");
        AddUntilStep("a look at the screen", () => ++look >= 100, 200);
        AddStep("collect", () => screen!.collectButton!.SimulateClick());
        AddAssert("12,000 credited", () => player.getBalance() == start + 12000);
        AddUntilStep("the screen closes and tells its opener once", () => closed == 1 && !screen!.IsAlive, 300);
        AddAssert("credited once", () => player.getBalance() == start + 12000);
    }
}
