using Frelvik.Game.Features.Respins.SymbolsReward;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The musketeers' highlight over their reels: when the musketeers win the free spins the golden
/// frame, the three crossed rapiers and the "ALL FOR ONE!" banner come up for 2 s and stay until
/// the next spin starts.
/// </summary>
public sealed class YaltorMusketeersExpAnimatorTestScene : TestScene
{
    private YaltorMusketeersExpAnimator animator = null!;
    private bool ended;

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        MusketeersHighlightTemplates.Register(root.Engine);
        AddStep("place the musketeers' reels and their highlight", () =>
        {
            MusketeersReels.Place(root);
            var template = root.Engine.Templates.Get(SymbolsRewardFreeSpinsSideExperienceDisplayer.ANIMATION_CONTROLLER_TAG, MusketeersHighlightTemplates.MUSKETEERS_TAG)!;
            animator = root.Engine.Instantiate(template, root).Get<YaltorMusketeersExpAnimator>()!;
        });
        AddStep("the musketeers win the free spins", () => animator.StartRoutine(Highlight()));
        AddAssert("the highlight is up", () => animator.m_ActiveHighLightObject is { ActiveInHierarchy: true });
        AddUntilStep("the scatter display may follow after 2 s", () => ended, 200);
        AddAssert("the highlight stays until the next spin", () => animator.m_ActiveHighLightObject is { IsAlive: true });
        AddStep("the next spin starts", () => animator.OnSpinStart());
        AddAssert("the highlight is gone", () => animator.m_ActiveHighLightObject is null);
    }

    private System.Collections.IEnumerator Highlight()
    {
        yield return animator.OnBeforeScatterDisplayEvent(new SymbolsRewardFreeSpinsWin(inFreeSpins: false));
        ended = true;
    }
}
