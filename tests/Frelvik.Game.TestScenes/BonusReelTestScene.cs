using Frelvik.Game.Bonuses.Pickers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The sibling skin's bonus picker as fv_bonusreel opens it, with the score of <c>--arg score=N</c>
/// (75 lets all seven games with a bundle take part, 80 only those of denomination 1 and 5): the
/// reel of game badges waits for SPIN, runs three seconds (blurred while fast) to the drawn game,
/// which pulses; that game's "bonus" (a stand-in here, which hands its score straight back) starts
/// and the picker is gone, the score back once.
/// </summary>
public sealed class BonusReelTestScene : TestScene
{
    private readonly List<long> ended = [];
    private YaltorBonusSelectionBonus picker = null!;

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("score", "75", "the bonus score; the games whose denomination divides it take part"),
    ];

    protected override void Create(SceneObject root)
    {
        var tag = YaltorBonusSelectionTemplates.MachineTags[0];
        var bundles = YaltorBonusSelectionBonus.BONUS_BUNDLES.OfType<string>().ToList();
        PickerSceneServices.Install(root, bundles);
        SceneSetup.CameraAndBackdrop(root);
        YaltorBonusSelectionTemplates.Register(root.Engine);
        foreach (var bundle in bundles)
        {
            PickerSceneServices.StandInGame(root.Engine, YaltorBonusSelectionBonus.BONUS_TEMPLATE, bundle);
        }

        var score = IntArgument("score", 1, 1_000_000);
        var made = root.Engine.Instantiate(root.Engine.Templates.Get(YaltorBonusSelectionTemplates.TEMPLATE, tag)!, root);
        picker = made.Get<YaltorBonusSelectionBonus>()!;
        picker.SetResourceRequestTag(tag);
        picker.StartBonus(score, ended.Add);

        var waited = 0;
        AddUntilStep("the reel waits for its spin", () => ++waited > 60, 120);
        AddAssert("the reel is built to the drawn game", () => picker.m_WinningReelItem?.Sprite == YaltorBonusSelectionBonus.BONUS_PREFAB_NAMES[picker.m_TargetBonusIndex]);
        AddStep("press SPIN", () => picker.m_SpinBtn!.SimulateClick());
        AddUntilStep("the reel runs, fast and blurred first", () => picker.SpinProgress > 0.3f, 120);
        AddUntilStep("the reel lands on the drawn game in the middle", () => picker.SpinProgress >= 1f, 300);
        AddAssert("the winning item is in the middle of the window", () => MathF.Abs(picker.m_WinningReelItem!.Object.LocalPosition.Y + picker.m_Reel!.LocalPosition.Y) < 0.5f);
        AddUntilStep("the drawn game starts, the picker goes and the score comes back once", () => !made.IsAlive && ended.Count == 1 && ended[0] == score, 600);
    }
}
