using System.Numerics;
using Frelvik.Game.Features.Collect.ItemsBar;
using Frelvik.Game.Features.Collect.ItemsBar.Themes;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The items bar beside fv_treasurechest's own reels: the bar opens with three treasures found; a
/// chest line of three shows the spin's ruby on every chest, frames the winning ones and shoots
/// the ruby into its slot; then the last treasure completes the set, the treasure screen counts
/// its reward up, the player collects and the bar empties. Each win ends once.
/// </summary>
public sealed class ItemsBarTestScene : Frelvik.Platform.Hosting.TestScene
{
    // The reels' window symbols, one string of sprite kinds (NORMAL_n, 1-based) per reel, top first; 6 is the chest.
    private static readonly string[] Grid = ["6 1 3", "6 2 8", "6 7 1", "3 5 2", "4 6 7"];

    private readonly List<long> ended = [];
    private readonly List<Reel> reels = [];
    private CollectableSymbolSideBarSideExperienceDisplayer displayer = null!;
    private MachineSettings settings = null!;
    private List<CollectableItem> set = [];

    public override string? DefaultMachine => ItemsBarTemplates.TREASURE_TAG;

    protected override void Create(SceneObject root)
    {
        var resources = WinSceneServices.InstallResources(root.Engine, builtInSounds: false, screens: true);

        ItemsBarTemplates.Register(root.Engine);
        SceneSetup.CameraAndBackdrop(root);
        Cove(root);
        var machine = new SceneObject("Machine", root);
        settings = SceneReels.Stand(root, Machine!, resources, machine, new Vector3(90f, -40f, 0f), new Vector3(680f / 900f), Grid, reels, kindOffset: 1);

        displayer = CollectableSymbolSideBarSideExperienceDisplayer.Create(machine, settings);
        set = [.. ItemsBarTemplates.Treasures.Select(t => new CollectableItem(t.Name))];
        set[0].IsCollected = true;
        set[1].IsCollected = true;
        set[3].IsCollected = true;
        AddStep("the bar opens with the coins, the crown and the key found", () =>
        {
            var initial = new ResultSet(settings.data.heightConfiguration, settings.GetMachineTableDimensions(Engine.Log), Engine.Log);
            initial.AddSideExperienceResultData(new CollectableSymbolSideBarSideExperienceResultData(0, set));
            displayer.DisplayInitialState(initial);
        });
        AddAssert("three slots are lit", () => Lit() == 3);
        AddStep("a chest line of three draws the ruby", () =>
        {
            set[2].IsCollected = true;
            displayer.DisplaySideExperience(Win(set[2], 0, (0, 0, true), (1, 0, true), (2, 0, true), (4, 1, false)), false, ended.Add);
        });
        AddUntilStep("the ruby flew into its slot and the win ended with 0", () => ended is [0], 600);
        AddAssert("four slots are lit", () => Lit() == 4);
        AddStep("the compass completes the set", () =>
        {
            set[4].IsCollected = true;
            displayer.DisplaySideExperience(Win(set[4], 12_480, (0, 0, true), (1, 0, true), (2, 0, true)), false, ended.Add);
        });
        AddUntilStep("the treasure screen shows the reward", () => Bar.OpenWinScreen is { } screen && screen.GetInChildren<ItemsBarWinScreen>()!.shownAmount == 12_480, 900);
        var looked = 0;
        AddUntilStep("the player looks at the reward for a while", () => ++looked >= 120, 200);
        AddStep("the player collects", () => Bar.OpenWinScreen!.GetInChildren<UiButton>()!.SimulateClick());
        AddUntilStep("the bar emptied and the win ended with the reward", () => ended is [0, 12_480], 300);
        AddAssert("no slot is lit", () => Lit() == 0);
    }

    private CollectableSymbolSideBarAnimationController Bar => displayer.Object.GetInChildren<CollectableSymbolSideBarAnimationController>(includeInactive: true)!;

    private int Lit() => ItemsBarTemplates.Treasures.Count(t => Bar.SlotOf(t.Name)?.Sprite?.Object.ActiveInHierarchy == true);

    // The spin's item on the given cells, shown there as the reel part shows it.
    private CollectableSymbolSideBarSideExperienceWin Win(CollectableItem item, long amount, params (int Reel, int Row, bool Win)[] cells)
    {
        var records = new List<CollectableSymbolSideBarSideExperienceSymbolData>();
        foreach (var (reel, row, win) in cells)
        {
            var record = new CollectableSymbolSideBarSideExperienceSymbolData(item, reel, row, win);
            var cell = new ResultSymbolData("NORMAL_6", 5, null);
            cell.AddSideExperienceData(record);
            new ReelCollectableSymbolSideBarSideExperience(Machine!, settings, reels[reel]).HandleResultSymbol(reels[reel].symbolList[row], cell);
            records.Add(record);
        }

        return new CollectableSymbolSideBarSideExperienceWin(new CollectableSymbolSideBarSideExperienceResultData(amount, set), amount, records);
    }

    private static Color Hex(string hex) => Color.TryParseHex(hex, out var color) ? color : Color.White;

    // A pirate cove behind the machine: a night sea under a moon, with lantern glows at the sides.
    private static void Cove(SceneObject root)
    {
        var cove = new SceneObject("Cove", root) { SortingOrder = -90 };
        cove.Add(new ShapeView { Kind = ShapeKind.Rectangle, Size = new Vector2(3840f, 2160f), Color = Hex("#0d2a45"), GradientBottom = Hex("#020a14") });
        new SceneObject("Moon", cove) { LocalPosition = new Vector3(620f, 400f, 0f), SortingOrder = -89 }
            .Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(220f, 220f), Color = Hex("#fff3c4").WithAlpha(0.25f), Feather = 80f });
        for (var i = 0; i < 2; i++)
        {
            new SceneObject("Lantern" + i, cove) { LocalPosition = new Vector3(i == 0 ? -900f : 900f, 380f, 0f), SortingOrder = -89 }
                .Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(300f, 220f), Color = Hex("#ffb74d").WithAlpha(0.2f), Feather = 90f });
        }
    }
}
