using Frelvik.Game.Bonuses.Pickers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The product's bonus picker as fv_bonusboxes opens it, with the score of <c>--arg score=N</c> and
/// the box of <c>--arg box=regular|quick</c>: the box opens and its games' icons switch, the stop
/// reveals the game drawn when the box was pressed, that game (a stand-in here, which hands its
/// score straight back) starts with the picker's score, the picker's screen closes and the score
/// comes back once.
/// </summary>
public sealed class BonusBoxesTestScene : TestScene
{
    private readonly List<long> ended = [];
    private FrelvikBonusSelectionScreen picker = null!;
    private BonusSelectionBox box = null!;

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("score", "300", "the bonus score the picked game starts with"),
        new("box", "regular", "the box pressed: regular or quick"),
    ];

    protected override void Create(SceneObject root)
    {
        var tag = FrelvikBonusSelectionTemplates.MachineTags[0];
        var bundles = FrelvikBonusNames.All.Select(FrelvikBonusNames.BundleOf).OfType<string>().ToList();
        PickerSceneServices.Install(root, bundles);
        SceneSetup.CameraAndBackdrop(root);
        FrelvikBonusSelectionTemplates.Register(root.Engine);
        foreach (var bundle in bundles)
        {
            PickerSceneServices.StandInGame(root.Engine, bundle, bundle);
        }

        var score = IntArgument("score", 0, 1_000_000);
        var made = root.Engine.Instantiate(root.Engine.Templates.Get(FrelvikBonusSelectionTemplates.TEMPLATE, tag)!, root);
        picker = made.Get<FrelvikBonusSelectionScreen>()!;
        box = Argument("box") == "quick" ? picker.quickBonusBox! : picker.regularBonusBox!;
        picker.SetResourceRequestTag(tag);
        picker.SetBonusDenominator(25);
        picker.StartBonus(score, ended.Add);

        var waited = 0;
        AddUntilStep("the two boxes stand closed", () => ++waited > 45 && box.boxButton!.Enabled, 120);
        AddStep("press the box", () => box.boxButton!.SimulateClick());
        AddAssert("both boxes stop answering", () => !picker.regularBonusBox!.boxButton!.Enabled && !picker.quickBonusBox!.boxButton!.Enabled);
        AddUntilStep("the box's icons switch a while", () => box.Shown.Count >= 14, 300);
        AddStep("press stop", () => box.stopButton!.SimulateClick());
        AddUntilStep("the drawn game is shown and started", () => picker.PickedBonus is not null || ended.Count > 0, 300);
        AddAssert("the icon shown last is the drawn game's", () => box.Shown[^1] == picker.pickedBonusName && FrelvikBonusNames.Of(box.boxType).Contains(picker.pickedBonusName));
        AddUntilStep("the picker closes and the score comes back once", () => !made.IsAlive && ended.Count == 1 && ended[0] == score, 240);
    }
}
