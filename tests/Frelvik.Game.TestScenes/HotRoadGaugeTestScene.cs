/*
 * Places the reels and the gauge, then sends the gauge three wins with a rising count and polls
 * the needle's angle after each. The first two angles are held on screen for a while; the third
 * win carries the reset flag, after which the needle must return to rest. The three end callbacks
 * raise one counter, checked at the very end.
 */
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Features.ThemedBars.HotRoad;
using Frelvik.Game.Features.ThemedBars.HotRoad.Themes;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The hot-road gauge beside the machine's reels: the tooltip shows on opening, scatters turn the
/// needle 4, 7 and then 10 of 10 (the red line), and two seconds after the full bar it swings back.
/// </summary>
public sealed class HotRoadGaugeTestScene : TestScene
{
    /// <summary>
    /// Counted in checks of the until step that Hold adds.
    /// </summary>
    private const int HoldFrames = 60;

    private static readonly OddsData.SYMBOLS?[][] Grid =
    [
        [OddsData.SYMBOLS.NORMAL_2, OddsData.SYMBOLS.SCATTER, OddsData.SYMBOLS.NORMAL_5],
        [OddsData.SYMBOLS.NORMAL_6, OddsData.SYMBOLS.NORMAL_1, OddsData.SYMBOLS.WILD],
        [OddsData.SYMBOLS.SCATTER, OddsData.SYMBOLS.NORMAL_4, OddsData.SYMBOLS.NORMAL_7],
        [OddsData.SYMBOLS.NORMAL_3, OddsData.SYMBOLS.NORMAL_8, OddsData.SYMBOLS.NORMAL_2],
        [OddsData.SYMBOLS.NORMAL_1, OddsData.SYMBOLS.NORMAL_6, OddsData.SYMBOLS.SCATTER],
    ];

    private HotRoadExperienceDisplayer gauge = null!;
    private int ends;
    /// <summary>
    /// Used by both holds, so it has to go back to zero before each.
    /// </summary>
    private int held;

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        HotRoadTemplates.Register(root.Engine);
        AddStep("place the reels and the gauge", () =>
        {
            var (settings, _) = MachineReels.Place(root, HotRoadTemplates.TAG, Grid, 0.85f, 40f);
            root.Engine.Templates.Instantiate(HotRoadTemplates.GAUGE, HotRoadTemplates.TAG, root)!.LocalPosition = new System.Numerics.Vector3(-760f, 40f, 0f);
            // Built from the settings of the reels just placed, with the root as the machine, once
            // the gauge's template stands under that root.
            gauge = (HotRoadExperienceDisplayer)HotRoadExperienceDisplayer.ForMachine(new SideExperienceDisplayerContext(settings, new() { machine = root }, false, false, false));
        });
        foreach (var collected in new[] { 4, 7 })
        {
            AddStep($"a scatter turns the needle to {collected} of 10", () => gauge.DisplaySideExperience(Win(collected, false), false, _ => ends++));
            // Each scatter is worth -14 degrees: 4 gives -56 and 7 gives -98, accepted within one
            // degree.
            AddUntilStep("the needle has turned", () => Math.Abs(gauge.needle!.LocalEulerAngles.Z - (collected * -14f)) < 1f, 120);
            Hold("the needle");
        }

        AddStep("the tenth scatter turns it to the red line", () => gauge.DisplaySideExperience(Win(10, true), false, _ => ends++));
        // Ten scatters give -140 degrees, so passing -139 counts as arrived. There is no hold here
        // because the needle leaves this place by itself.
        AddUntilStep("the needle sits on the red line", () => gauge.needle!.LocalEulerAngles.Z < -139f, 120);
        // Three ends are expected, two from the loop and one from the full bar, together with a
        // needle within half a degree of zero.
        AddUntilStep("two seconds later it swings back to rest, each win ended once", () => ends == 3 && Math.Abs(gauge.needle!.LocalEulerAngles.Z) < 0.5f, 240);
    }

    private static HotRoadExperienceWin Win(int collected, bool reset) =>
        new(new HotRoadExperienceResultData(3, collected, reset ? 20 : 5, SideExperienceWinPosition.BEFORE_SCATTER_DISPLAY, reset));

    /// <summary>
    /// The counter is cleared in a step of its own because steps run after Create has queued them;
    /// cleared here directly, the second hold would start at 60 and pass at once. The wait passes
    /// on its 60th check, with a limit of 70.
    /// </summary>
    private void Hold(string what)
    {
        AddStep("hold " + what, () => held = 0);
        AddUntilStep(what + " stays on screen", () => ++held >= HoldFrames, HoldFrames + 10);
    }
}
