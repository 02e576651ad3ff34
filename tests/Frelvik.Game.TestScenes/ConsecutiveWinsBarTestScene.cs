/*
 * Plays a win streak on the bar through scripted steps that advance on the controller's own
 * callbacks. AddProgress raises a shared counter when it reports back and ResetProgress sets it to
 * zero, and the until-steps wait for that counter before the next change is made. The first step
 * has to run before the others, because it assigns the reels and the controller that their
 * closures use.
 */
using System.Numerics;
using Frelvik.Game.Features.Wilds.Consecutive;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The streak machine's bar over five reels of its symbols: three wins grow it to 3/5, the bells
/// already wild in their wild look and the sevens flaring as they turn wild from the next spin; then
/// two more wins reach the target, and a lost spin drains the bar.
/// </summary>
public sealed class ConsecutiveWinsBarTestScene : TestScene
{
    /// <summary>
    /// Each string is one reel and each character one of its symbols, read as Grid[reel][row]:
    /// Grid[2][1] is the '5' of "351".
    /// </summary>
    private static readonly string[] Grid = ["135", "246", "351", "462", "513"];

    public override string Name => "ConsecutiveWinsBar";

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        ConsecutiveWinsTemplates.Register(root.Engine);
        StreakSceneReels reels = null!;
        ConsecutiveWinsAnimationController controller = null!;
        var grown = 0;
        AddStep("place the reels and the streak bar above them", () =>
        {
            reels = new StreakSceneReels(root, Grid, new Vector3(0f, -90f, 0f));
            var bar = root.Engine.Templates.Instantiate(ConsecutiveWinsDisplayer.TEMPLATE, ConsecutiveWinsTemplates.STREAK_TAG, root)!;
            bar.Position = new Vector3(0f, 340f, 0f);
            bar.LocalScale = Vector3.One;
            controller = bar.Get<ConsecutiveWinsAnimationController>()!;
            controller.init(5, ConsecutiveWinsTemplates.STREAK_TAG);
        });
        for (var i = 1; i <= 3; i++)
        {
            // The closures run after the loop has ended and would all see its final i, which is 4
            // here, so each pass keeps its own copy.
            var step = i;
            AddStep($"win {step}", () => controller.AddProgress(() => grown++));
            AddUntilStep($"the bar shows {step}/5", () => grown == step, 120);
        }

        AddStep("the bells show their wild look and the sevens turn wild from the next spin", () =>
        {
            var sevens = new List<ConsecutiveWinsSideExperienceSymbolData>();
            // Codes '3' and '5' each occur once on reels 0, 2 and 4, so three symbols take the
            // wild look at once and three are collected for the build-up.
            for (var c = 0; c < 5; c++)
            {
                for (var r = 0; r < 3; r++)
                {
                    var code = Grid[c][r];
                    if (code == '3')
                    {
                        reels.Show(reels.Symbols[c][r], code, wildLook: true);
                    }
                    else if (code == '5')
                    {
                        sevens.Add(new ConsecutiveWinsSideExperienceSymbolData { IsBuildUpSymbol = true, OrigItemIdentifier = "NORMAL_5", Symbol = reels.Symbols[c][r], Reel = reels.Reels[c] });
                    }
                }
            }

            controller.StartBuildUp(sevens, null);
        });
        var flare = 0;
        // Passes on the 91st check, which leaves the flare time to be seen and stays within the
        // limit of 120.
        AddUntilStep("the sevens flare", () => ++flare > 90, 120);
        // The counter still stands at 3, so these two wins bring it to 5, the target given to
        // init.
        for (var i = 4; i <= 5; i++)
        {
            var step = i;
            AddStep($"win {step}", () => controller.AddProgress(() => grown++));
            AddUntilStep($"the bar shows {step}/5", () => grown == step, 120);
        }

        // The counter is cleared in the callback, so the next step passes only once the controller
        // has reported the reset.
        AddStep("a lost spin drains the bar", () => controller.ResetProgress(() => grown = 0));
        AddUntilStep("the bar is empty", () => grown == 0, 120);
    }
}
