using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Game.Players.Data;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The screens of a visit from their built-in templates over the casino floor: <c>--arg show=loader</c>
/// the casino's loading screen with the player's emblem in the frame of <c>--arg members=</c> (40
/// bronze, 41 silver, 100 gold) and the download bar filling; <c>visit</c> the visit plate of a
/// casino ranked #7; <c>find</c> the item found screen with a found slot machine and its coins.
/// </summary>
public sealed class CasinoVisitTestScene : TestScene
{
    public const string TAG = "casinovisit";

    public override string Name => "CasinoVisit";

    public override IReadOnlyList<SceneArgument> Arguments =>
    [
        new("show", "loader", "loader, visit or find"),
        new("members", "120", "the casino's members (the loading screen's frame)"),
    ];

    protected override void Create(SceneObject root)
    {
        new SceneObject("Camera", root).Add(new Camera { IsMain = true, ClearColor = Color.FromBytes(30, 12, 20) });
        CasinoHudTestScene.Floor(root);
        WinSceneServices.Install(Engine);
        EmblemSpritesArt.Bake(Engine);
        CasinoData.Slot.Install(new CasinoData { Members = IntArgument("members", 0, 1_000_000) });
        switch (Argument("show"))
        {
            case "visit":
                CasinoFrelvikVisitTemplates.Register(Engine, TAG);
                AddStep("the plate", () => Engine.Templates.Instantiate(CasinoFrelvikVisitScreen.TEMPLATE, TAG, root)!.Get<CasinoFrelvikVisitScreen>()!
                    .SetupScreen(new LeaderboardPlayer("Lucky Lena's Palace", 128, 7, "c7", string.Empty)));
                AddAssert("the rank reads Rank #7", () => Engine.FindAll<CasinoFrelvikVisitScreen>().Single().playerRank!.Text == "Rank #7");
                break;
            case "find":
                CasinoFrelvikFindScreenTemplate.Register(Engine, TAG);
                AddStep("the find", () => Engine.Templates.Instantiate(CasinoFrelvikFindScreen.TEMPLATE, TAG, root)!.Get<CasinoFrelvikFindScreen>()!
                    .setup(true, 1500000, "reception_gift"));
                AddAssert("the amount reads 1500000", () => Engine.FindAll<CasinoFrelvikFindScreen>().Single().winText!.Text == "1500000");
                break;
            default:
                CasinoFrelvikStageLoaderTemplate.Register(Engine, TAG);
                CasinoFrelvikStageLoader? loader = null;
                AddStep("the loading screen", () =>
                {
                    loader = Engine.Templates.Instantiate(CasinoFrelvikStageLoaderTemplate.TEMPLATE, TAG, root)!.Get<CasinoFrelvikStageLoader>()!;
                    loader.ShowEmblem(CasinoData.instance);
                    loader.loadingBar!.SetActive(true);
                    loader.SetProgress(0.2f);
                });
                AddStep("the bar fills to 60%", () => loader!.SetProgress(0.6f));
                break;
        }
    }
}
