/*
 * Queues the part of the showcase that stacks three screens, closes them newest first with the
 * back key, and then asks the exit question. OpenScreens fills the shared screens list, and
 * CloseAndAsk looks the same screens up by index, so it has to be queued second.
 */
using System.Numerics;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.TestScenes;

public sealed partial class ToolkitShowcase
{
    private void OpenScreens(SceneObject root)
    {
        (string Title, string Prize, Color Tone, Vector3 Offset, Action<Screen> Animate)[] plans =
        [
            ("DAILY BONUS", "50,000", Color.FromBytes(150, 40, 200), new Vector3(-420, -60, 0), s => { s.slidesIn = true; s.slideInMovement = new Vector3(0, 700, 0); }),
            ("MEGA WIN", "x25", Color.FromBytes(210, 50, 60), new Vector3(0, -90, 0), s => { s.scalesIn = true; s.scaleTime = 0.35f; }),
            ("VIP CLUB", "GOLD", Color.FromBytes(40, 110, 200), new Vector3(420, -120, 0), s => { s.slidesIn = true; s.slideInMovement = new Vector3(-900, 0, 0); }),
        ];
        for (var i = 0; i < plans.Length; i++)
        {
            var plan = plans[i];
            // Each screen sits 20 further forward than the last: -40, -60, -80. These whole
            // numbers are exact as floats, so the wait can compare with ==.
            var depth = -40f - (20f * i);
            AddStep("open " + plan.Title, () => screens.Add(ShowcaseScreens.Open(root, plan.Title, plan.Prize, plan.Tone, plan.Offset, plan.Animate)));
            AddUntilStep(plan.Title + " sits at " + depth, () => screens[^1].Object.Position.Z == depth);
        }
    }

    private void CloseAndAsk()
    {
        // Starts at 2, the last index of the three plans, and must change with their number.
        // Closed screens stay in the list, so the indices remain valid.
        for (var i = 2; i >= 0; i--)
        {
            // A for variable is shared by all passes; without this copy the waits would run with i
            // at -1.
            var index = i;
            AddStep("the back key closes the newest screen", () => ScreenManager.sharedManager.CloseTopScreenByBackButton());
            AddUntilStep("screen " + (index + 1) + " is gone", () => !screens[index].IsAlive);
        }

        AddStep("ask before leaving", () => dialog = DialogManager.sharedManager.displayDialog(
            DialogManager.EXIT_DIALOG_NAME, "Leaving so soon? Your daily bonus is almost ready!", "Exit", "Stay", "showcase", false));
        AddUntilStep("the dialog is the front-most screen", () => dialog!.Object.Position.Z == ScreenManager.MAX_Z_ORDER);
        // The name is still taken by the open dialog, so the call must give null; the last check
        // below shows that closing releases it.
        AddAssert("a second exit dialog is refused", () => DialogManager.sharedManager.displayDialog(
            DialogManager.EXIT_DIALOG_NAME, "again", "a", "b", "showcase", false) == null);
        AddUntilStep("a moment to read it", () => ++frames > 130);
        AnswerDialogByBackKey();
        AddAssert("the name is free again", () => !DialogManager.sharedManager.isDialogDisplayed(DialogManager.EXIT_DIALOG_NAME));
    }
}
