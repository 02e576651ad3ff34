using System.Globalization;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.TestScenes;

public sealed partial class ToolkitShowcase
{
    private ShowcaseBackKey backKey = null!;

    // The exit dialog has no back-key listener of its own: the key passes through it to the
    // showcase (the stage), which says so on the dialog, and the dialog stays open.
    private void PassBackKeyThroughDialog()
    {
        AddStep("the back key while the dialog is on top", () =>
        {
            backKey.Heard += ShowPassThrough;
            backKey.Press();
        });
        AddAssert("the back key passed through the dialog to the lobby", () =>
            backKey.PassedThrough == 1 && dialog is { IsAlive: true, screen.isClosing: false });
    }

    private void ShowPassThrough()
    {
        if (dialog?.Object.FindDescendant("Message")?.Get<TextLabel>() is { } message)
        {
            message.Text = string.Format(CultureInfo.InvariantCulture, "The back key passed through this dialog to the lobby ({0}).", backKey.PassedThrough);
        }
    }
}
