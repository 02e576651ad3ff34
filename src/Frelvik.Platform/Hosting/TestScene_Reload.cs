using Frelvik.Platform.Core;

namespace Frelvik.Platform.Hosting;

public abstract partial class TestScene
{
    // The root objects that were there before the scene was first loaded (the host's own): a reload keeps them.
    private List<SceneObject>? hostObjects;

    /// <summary>
    /// Builds the scene again from the start in the engine it was loaded in, as the window's host
    /// does when the scene asks to restart: every root object the scene made goes (at the end of this
    /// frame, its routines and tweens with it), and the scene is created and its steps collected anew.
    /// </summary>
    public void Reload()
    {
        var engine = Root.Engine;
        foreach (var obj in engine.RootObjects.Where(o => o.IsAlive && hostObjects?.Contains(o) != true).ToList())
        {
            obj.Destroy();
        }

        Build();
    }

    private void Build()
    {
        steps.Clear();
        root = new SceneObject(Name, null);
        Create(root);
    }
}
