using Frelvik.Game.PlayerScreens.Settings;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Core;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The contact form: sent empty (only the name is marked), filled in by typing (the message
/// censored when it loses focus and the form lifted while it is typed), then closed.
/// </summary>
public sealed class ContactUsTestScene : Frelvik.Platform.Hosting.TestScene
{
    private const int HoldFrames = 40;

    private ContactUsScreen? form;
    private Player player = null!;

    protected override void Create(SceneObject root)
    {
        player = SettingsSceneServices.Install(root);
        SceneSetup.CameraAndBackdrop(root);
        AddStep("open the form", () =>
        {
            var template = Engine.Templates.Get(ContactUsScreen.TEMPLATE_NAME)!;
            form = Engine.Instantiate(template, root).Get<ContactUsScreen>();
            form!.player = player;
        });
        AddUntilStep("the form is up", () => form?.screen != null, 30);
        AddStep("send it empty", () => form!.supportButton!.SimulateClick());
        AddAssert("only the name is marked", () => form!.nameInstructions!.ActiveSelf && !form.emailInsturctions!.ActiveSelf);
        Hold("the marked name");
        AddStep("type a name", () =>
        {
            form!.textinputName!.Select();
            form.textinputName.SetText("Ada Lovelace");
        });
        AddStep("type an e-mail address", () =>
        {
            form!.textinputEmail!.Select();
            form.textinputEmail.SetText("ada@frelvik.casino");
        });
        AddStep("type the message", () =>
        {
            form!.textinputContent!.Select();
            form.textinputContent.SetText("The bonus wheel stopped on the jackpot but the damn coins never arrived. Could you have a look?");
        });
        Hold("the message being typed");
        AddStep("leave the message", () => form!.textinputContent!.Deselect());
        AddUntilStep("the message is censored", () => form!.textinputContent!.Text.Contains("****", StringComparison.Ordinal), 10);
        Hold("the filled-in form");
        AddStep("close", () => form!.closeButton!.SimulateClick());
        AddUntilStep("the form closes", () => form is { IsAlive: false }, 60);
    }

    // The scene rests on a screen for a while (the viewer's screenshots are taken there).
    private void Hold(string what)
    {
        var frames = 0;
        AddStep("look at " + what, () => frames = 0);
        AddUntilStep(what + " stays", () => ++frames >= HoldFrames, HoldFrames + 2);
    }
}
