using System.Numerics;
using Frelvik.Game.Machines.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>What the celebration screens' scenes share: the services and templates they read, a machine to open the screens under, and taps by button name.</summary>
internal sealed class CelebrationSceneServices
{
    public const string TAG = "fv_goldenlines";

    private readonly Engine engine;
    private ScenePointer? pointer;
    private long lastTap = -100;

    private CelebrationSceneServices(Engine engine, SceneObject machine)
    {
        this.engine = engine;
        Machine = machine;
    }

    public SceneObject Machine { get; }

    /// <summary>Installs what is missing, registers the templates and makes the camera, backdrop and machine object.</summary>
    public static CelebrationSceneServices Create(SceneObject root)
    {
        var engine = root.Engine;
        WinSceneServices.Install(engine);
        CelebrationTemplates.Register(engine);
        SceneSetup.CameraAndBackdrop(root);
        return new CelebrationSceneServices(engine, new SceneObject("Machine", root));
    }

    /// <summary>The live button of that name under the machine, if any.</summary>
    public UiButton? Button(string name) =>
        Machine.GetAllInChildren<UiButton>().FirstOrDefault(b => b.Object.Name == name && b.IsActiveAndEnabled);

    /// <summary>Taps the button of that name where it is drawn, at most every few frames; always true, for use in waits.</summary>
    public bool Tap(string name)
    {
        if (Button(name) is { } button && engine.Time.FrameCount - lastTap > 8)
        {
            lastTap = engine.Time.FrameCount;
            var at = button.Object.Position;
            Pointer().Tap(new Vector2(at.X, at.Y));
        }

        return true;
    }

    public int OpenScreens => Machine.GetAllInChildren<Screen>().Count;

    private ScenePointer Pointer() => pointer ??= ScenePointer.For(engine);
}
