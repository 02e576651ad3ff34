using System.Numerics;
using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Game.Players.Data;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The casino lobby's HUD from its built-in template over a plain casino-floor backdrop: the
/// balances rise to their values, the members count rises and the ranking frame follows it
/// (<c>--arg members=</c>: 40 bronze, 41 silver, 100 gold) round the player's emblem, the tasks and emblem badges show.
/// <c>--arg show=storage</c> opens the storage screen over it with its four units, <c>hidden</c>
/// slides the panels away for a story sequence, <c>cutscene</c> brings the cut-scene bars in.
/// </summary>
public sealed class CasinoHudTestScene : TestScene
{
    public const string TAG = "casinohud";

    public override string Name => "CasinoHud";

    public override IReadOnlyList<SceneArgument> Arguments =>
    [
        new("members", "57", "the casino's members (the frame: bronze to 40, silver to 99, gold from 100)"),
        new("show", "hud", "hud, storage, hidden or cutscene"),
    ];

    public CasinoFrelvikLobbyGUI Gui { get; private set; } = null!;

    protected override void Create(SceneObject root)
    {
        new SceneObject("Camera", root).Add(new Camera { IsMain = true, ClearColor = Color.FromBytes(30, 12, 20) });
        Floor(root);
        WinSceneServices.Install(Engine);
        var members = IntArgument("members", 0, 1_000_000);
        // The emblem sprites stand loaded, and the player wears a red crest with the crown.
        EmblemSpritesArt.Bake(Engine);
        CasinoBuilder.Model.CasinoDownloadingOptions.isCasinoLocal = true;
        var casino = new CasinoData { Members = members };
        casino.playerEmblem.backgroundItemId = "emblem_bg_1";
        casino.playerEmblem.mainItemId = "emblem_main_1";
        Gui = CasinoFrelvikLobbyGUI.Build(root, TAG);
        Gui.casinoData = casino;
        var show = Argument("show");
        var topStart = Vector3.Zero;

        AddStep("the player's balances, level and members", () =>
        {
            topStart = Gui.TopUIBarLeft!.LocalPosition;
            Gui.setBalanceImmediate(0);
            Gui.setBalance(1_254_300);
            Gui.setPremiumBalanceImmediate(85);
            Gui.setLevel(12);
            Gui.SetMembers(members);
            Gui.SetCasinoRanking();
            Gui.SetTasksBadge(true);
            Gui.setEmblemBadgeCount(2);
        });
        AddUntilStep("the members count has risen", () => Gui.Members == members, 120);
        AddAssert("the frame is the casino's rank", () => Gui.m_CasinoLevelFrame!.Sprite.EndsWith(CasinoFrelvikLobbyGUI.FrameForMembers(members), StringComparison.Ordinal));
        AddAssert("the emblem badge counts two", () => Gui.m_EmblemBadge!.ActiveSelf && Gui.m_EmblemBadgeCount == 2);
        switch (show)
        {
            case "storage":
                AddStep("open the storage", () =>
                {
                    // States set before the storage is bound, so nothing is saved.
                    var storage = new CasinoStorageData();
                    storage.getDataList()[0].setUnitState(eStorageComponentState.READY_FOR_OPENING);
                    storage.getDataList()[1].setUnitState(eStorageComponentState.READY_FOR_INCUBATION);
                    storage.getDataList()[2].setUnitState(eStorageComponentState.INCUBATING);
                    storage.getDataList()[2].unitIncubationEndDate = CasinoStorageUnitData.FormatDate(Engine.WallClock.UtcNow.AddSeconds(9000), Engine.WallClock);
                    storage.activeIncubationIndex = 2;
                    storage.setupStorageComponent(null, Engine.WallClock);
                    Gui.OpenStorageScreen()?.Show(storage);
                });
                AddAssert("the storage shows four units, the ordered one counting down", () => Gui.storageScreen?.storageComponents.Count == CasinoStorageData.MAX_STORAGE_QUANITITY
                    && Gui.storageScreen.storageComponents[2].CountdownRuns && Gui.storageScreen.storageComponents[0].timeLabel?.Text == CasinoFrelvikStorageComponent.READY);
                break;
            case "hidden":
                AddStep("hide the HUD for a story", Gui.HideGUI);
                AddUntilStep("the top bar is up", () => Gui.TopUIBarLeft!.LocalPosition.Y >= topStart.Y + CasinoFrelvikLobbyGUI.HIDE_OFFSET - 0.01f, 120);
                break;
            case "cutscene":
                AddStep("hide the HUD and bring the bars in", () =>
                {
                    Gui.HideGUI();
                    Gui.EnableCutSceneLayers(true, null);
                });
                AddUntilStep("the bars are in", () => Gui.sequenceFlow == null && Gui.isCutSceanLayerOn, 120);
                break;
            default:
                break;
        }
    }

    // A warm casino carpet: deep red with a gold diamond pattern and a soft light in the middle.
    internal static void Floor(SceneObject root)
    {
        var floor = new SceneObject("Floor", root) { SortingOrder = -100 };
        floor.Add(new ShapeView { Size = new Vector2(1920f, 1080f), Color = Color.FromBytes(120, 24, 40), GradientBottom = Color.FromBytes(40, 6, 16) });
        new SceneObject("Light", floor) { SortingOrder = -99 }.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(1400f, 800f), Color = Color.FromBytes(255, 200, 120).WithAlpha(0.18f), Feather = 300f });
        for (var row = -5; row <= 5; row++)
        {
            for (var column = -9; column <= 9; column++)
            {
                var diamond = new SceneObject("Diamond", floor)
                {
                    SortingOrder = -98,
                    LocalPosition = new Vector3((column * 110f) + (row % 2 == 0 ? 0f : 55f), row * 100f, 0f),
                    LocalEulerAngles = new Vector3(0f, 0f, 45f),
                };
                diamond.Add(new ShapeView { Kind = ShapeKind.Rectangle, Size = new Vector2(40f, 40f), Filled = false, LineWidth = 2f, Color = Color.FromBytes(255, 210, 110).WithAlpha(0.12f) });
            }
        }
    }
}
