using System.Numerics;
using Frelvik.Game.Services;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// A pre-permission screen of the social bundle opened over the lobby's backdrop, held for a look,
/// then answered "later" and closed: the notifications screen (<see cref="Notifications"/>) or the
/// tracking screen (<see cref="Tracking"/>, which no desktop screen opens: the desktop has no tracking prompt).
/// </summary>
public sealed class PermissionPromptTestScene : Frelvik.Platform.Hosting.TestScene
{
    private const int HoldFrames = 240;

    private readonly string template;
    private readonly string name;
    private SceneObject? screen;

    private PermissionPromptTestScene(string template, string name)
    {
        this.template = template;
        this.name = name;
    }

    public override string Name => name;

    public static PermissionPromptTestScene Notifications() => new(AllowNotificationsOnIOSScreen.TEMPLATE_NAME, "NotificationsPrompt");

    public static PermissionPromptTestScene Tracking() => new(AllowIOSATTScreen.TEMPLATE_NAME, "TrackingPrompt");

    protected override void Create(SceneObject root)
    {
        SettingsSceneServices.Install(root);
        PermissionPromptTemplates.Register(Engine);
        SceneSetup.CameraAndBackdrop(root);
        AddStep("open the screen", () => screen = Engine.Templates.Instantiate(template, PermissionPromptTemplates.REQUEST_TAG, root));
        AddAssert("it is a screen", () => screen?.Get<Screen>() is not null);
        var frames = 0;
        AddUntilStep("look at it", () => ++frames >= HoldFrames, HoldFrames + 2);
        AddStep("answer later", () => screen!.GetAllInChildren<Frelvik.Platform.Ui.UiButton>().Single(b => b.Object.Name == "LaterButton").SimulateClick());
        AddUntilStep("it closes", () => screen is { IsAlive: false }, 90);
    }
}

/// <summary>The two notification icons of the social bundle side by side, small and big.</summary>
public sealed class NotificationIconsTestScene : Frelvik.Platform.Hosting.TestScene
{
    protected override void Create(SceneObject root)
    {
        PermissionPromptTemplates.Register(Engine);
        SceneSetup.CameraAndBackdrop(root);
        AddStep("show the icons", () =>
        {
            var small = Engine.Templates.Instantiate(PermissionPromptTemplates.SMALL_ICON, PermissionPromptTemplates.REQUEST_TAG, root)!;
            small.LocalPosition = new Vector3(-260f, 0f, -5f);
            var big = Engine.Templates.Instantiate(PermissionPromptTemplates.LARGE_ICON, PermissionPromptTemplates.REQUEST_TAG, root)!;
            big.LocalPosition = new Vector3(120f, 0f, -5f);
        });
        AddAssert("both are up", () => Engine.Find(PermissionPromptTemplates.LARGE_ICON + "(Clone)") is not null);
    }
}
