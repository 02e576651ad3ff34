using Frelvik.Game.Content;
using Frelvik.Game.Features.Collect.SideBar.Themes;
using Frelvik.Platform.Core;
using Frelvik.TestScenes;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.TestScenes;

/// <summary>What the theme bar scenes share: the services, the theme bar templates, a camera and backdrop, and taps by button name.</summary>
internal sealed class ThemeBarSceneServices
{
    private readonly Engine engine;
    private int lastClick = -100;

    private ThemeBarSceneServices(Engine engine, SceneObject stage)
    {
        this.engine = engine;
        Stage = stage;
    }

    public SceneObject Stage { get; }

    public static ThemeBarSceneServices Create(SceneObject root)
    {
        var engine = root.Engine;
        WinSceneServices.Install(engine);
        ThemeBarTemplates.Register(engine);
        SceneSetup.CameraAndBackdrop(root);
        return new ThemeBarSceneServices(engine, new SceneObject("Stage", root));
    }

    /// <summary>A copy of the named template (the tag's own first, then the bare one) under the stage.</summary>
    public SceneObject Place(string template, string tag = "")
    {
        var prefab = ResourceManager.Slot.Value.LoadPrefab(template, tag) ?? throw new InvalidOperationException($"no template {template}");
        var copy = engine.Instantiate(prefab, Stage);
        copy.SetActive(true);
        return copy;
    }

    public UiButton? Button(string name) =>
        engine.FindAll<UiButton>().FirstOrDefault(b => b.Object.Name == name && b.IsActiveAndEnabled);

    /// <summary>Clicks the named live button anywhere in the scene (screens open at its root), at most every few frames; always true, for use in waits.</summary>
    public bool Tap(string name)
    {
        if (Button(name) is { } button && engine.Time.FrameCount - lastClick > 8)
        {
            lastClick = (int)engine.Time.FrameCount;
            button.SimulateClick();
        }

        return true;
    }
}
