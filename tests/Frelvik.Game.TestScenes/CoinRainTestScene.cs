using Frelvik.Game.Features.BoardGames.CoinRain;
using Frelvik.Game.Features.BoardGames.CoinRain.Themes;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// A coin rain of 3,000 over the golden-lines reels: the banner and its music for 2 s, then coins of
/// 15, 30 and 60 fall one after another, each showing its "+amount" as it lands; the landed amounts
/// add up to the reward and the win ends once, with 0, when the screen has closed.
/// </summary>
public sealed class CoinRainTestScene : TestScene
{
    private const long Reward = 3_000;

    private static readonly OddsData.SYMBOLS?[][] Grid =
    [
        [OddsData.SYMBOLS.NORMAL_1, OddsData.SYMBOLS.NORMAL_4, OddsData.SYMBOLS.NORMAL_7],
        [OddsData.SYMBOLS.NORMAL_5, OddsData.SYMBOLS.WILD, OddsData.SYMBOLS.NORMAL_2],
        [OddsData.SYMBOLS.NORMAL_3, OddsData.SYMBOLS.NORMAL_8, OddsData.SYMBOLS.NORMAL_6],
        [OddsData.SYMBOLS.NORMAL_2, OddsData.SYMBOLS.NORMAL_6, OddsData.SYMBOLS.NORMAL_1],
        [OddsData.SYMBOLS.NORMAL_7, OddsData.SYMBOLS.NORMAL_3, OddsData.SYMBOLS.NORMAL_4],
    ];

    private CoinRainDisplayer displayer = null!;
    private long shown;
    private readonly List<long> ends = [];

    protected override void Create(SceneObject root)
    {
        var scene = CelebrationSceneServices.Create(root);
        CoinRainTemplates.Register(root.Engine);
        AddStep("place the golden-lines reels", () => MachineReels.Place(scene.Machine, CelebrationSceneServices.TAG, Grid, 0.8f, -20f));
        AddStep("a coin rain of 3,000 coins starts", () =>
        {
            displayer = new CoinRainDisplayer(CelebrationSceneServices.TAG);
            displayer.SetOnDisplayWinGain(amount => shown += amount);
            displayer.DisplaySideExperience(new CoinRainWin(Reward), false, ends.Add);
        });
        AddUntilStep("the first coins land and show their share", () => root.Engine.FindAll<CoinRainCoin>().Count(c => c.HasLanded) >= 2 && root.Engine.FindAll<CoinRainCoin>().Count(c => !c.HasLanded) >= 4, 900);
        AddUntilStep("every coin has landed", () => shown == Reward, 1200);
        AddUntilStep("the screen closes and the win ends once with 0", () => ends.Count == 1 && displayer.CurrentScreen is null, 600);
        AddAssert("the shown win is the reward", () => shown == Reward && ends.SequenceEqual([0L]));
    }
}
