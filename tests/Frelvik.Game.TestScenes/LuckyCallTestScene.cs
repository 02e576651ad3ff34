using Frelvik.Game.Features.BoardGames.LuckyCall;
using Frelvik.Game.Features.BoardGames.LuckyCall.Themes;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The lucky call of 500,000 over the golden-lines reels: the golden telephone rings, the player
/// answers, the prize card shows the amount with the share box, the box is cleared and collect
/// sends the coins off and closes the call once.
/// </summary>
public sealed class LuckyCallTestScene : TestScene
{
    private const long Win = 500_000;

    /// <summary>The golden-lines reels the call rings over (the phone scene stands on them too).</summary>
    internal static readonly OddsData.SYMBOLS?[][] Grid =
    [
        [OddsData.SYMBOLS.NORMAL_2, OddsData.SYMBOLS.NORMAL_5, OddsData.SYMBOLS.NORMAL_8],
        [OddsData.SYMBOLS.NORMAL_6, OddsData.SYMBOLS.NORMAL_1, OddsData.SYMBOLS.NORMAL_3],
        [OddsData.SYMBOLS.WILD, OddsData.SYMBOLS.NORMAL_7, OddsData.SYMBOLS.NORMAL_4],
        [OddsData.SYMBOLS.NORMAL_3, OddsData.SYMBOLS.NORMAL_2, OddsData.SYMBOLS.NORMAL_6],
        [OddsData.SYMBOLS.NORMAL_8, OddsData.SYMBOLS.NORMAL_4, OddsData.SYMBOLS.NORMAL_1],
    ];

    private Screen? screen;
    private LuckyCallScreen? call;
    private int closed;

    protected override void Create(SceneObject root)
    {
        var scene = CelebrationSceneServices.Create(root);
        LuckyCallTemplates.Register(root.Engine);
        AddStep("place the golden-lines reels", () => MachineReels.Place(scene.Machine, CelebrationSceneServices.TAG, Grid, 0.8f, -20f));
        AddStep("the lucky call of 500,000 rings", () =>
        {
            screen = LuckyCallScreenCreator.Create(Win, LuckyCallTemplates.TAG, null, null);
            screen?.Object.SetParent(scene.Machine, true);
            screen?.onClose += _ => closed++;
            call = screen?.Object.Get<LuckyCallScreen>();
        });
        AddUntilStep("the telephone rings", () => call?.Phase == "ringing", 60);
        AddUntilStep("the player answers once the ring has played", () => scene.Tap("AnswerButton") && call!.Phase == "answered", 900);
        AddUntilStep("the prize card shows the win and collect is enabled", () => call!.m_CollectBtn!.Enabled, 600);
        AddUntilStep("the share box is cleared", () => (call!.m_ShouldShareToFacebook ? scene.Tap("ShareBox") : true) && !call.m_ShouldShareToFacebook, 60);
        AddUntilStep("collect sends the coins off and closes the call once", () => scene.Tap("CollectButton") && closed == 1, 600);
        AddAssert("the collect did not share", () => !call!.didShare && closed == 1);
    }
}
