namespace Frelvik.Game.TestScenes;

public sealed partial class ToolkitShowcase
{
    private ShowcaseBackKey backKey = null!;

    // The exit dialog's template answers the back key with its second answer ("Stay"), as a tap on
    // it would: the dialog closes and the key never reaches the showcase (the stage).
    private void AnswerDialogByBackKey()
    {
        AddStep("the back key while the dialog is on top", () => backKey.Press());
        AddAssert("the back key answered the dialog with its second button", () =>
            backKey.PassedThrough == 0 && dialog is not { IsAlive: true, screen.isClosing: false });
    }
}
