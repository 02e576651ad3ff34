using System.Numerics;

namespace Frelvik.Platform.Core;

public sealed partial class Engine
{
    private int templateBuildDepth;

    /// <summary>True while a template factory runs: new root objects then stay outside the scene.</summary>
    internal bool IsBuildingTemplate => templateBuildDepth > 0;

    /// <summary>
    /// Copies <paramref name="original"/> and its subtree into the scene, named with a "(Clone)"
    /// suffix, under <paramref name="parent"/> (local values kept) or at the root. References between
    /// objects and components inside the copied tree point at the copies; references to anything
    /// outside it (other templates, scene objects) stay as they were. Copies wake at once when active.
    /// </summary>
    public SceneObject Instantiate(SceneObject original, SceneObject? parent = null)
    {
        ArgumentNullException.ThrowIfNull(original);
        AssertLoopThread();
        if (!original.IsAlive)
        {
            throw new InvalidOperationException($"Cannot instantiate destroyed object '{original.Name}'.");
        }

        var copy = ObjectCloner.Clone(this, original);
        copy.Name = original.Name + "(Clone)";

        // A root copy made while a template factory runs belongs to the template being built, as a new
        // root object does then: it stays outside the scene.
        if (parent is null && IsBuildingTemplate)
        {
            return copy;
        }

        copy.Attach(parent);
        return copy;
    }

    /// <summary>Copies <paramref name="original"/> and places the copy at a world position.</summary>
    public SceneObject Instantiate(SceneObject original, Vector3 position, SceneObject? parent = null)
    {
        var copy = Instantiate(original, parent);
        copy.Position = position;
        return copy;
    }

    internal SceneObject BuildTemplate(Func<SceneObject> factory)
    {
        templateBuildDepth++;
        try
        {
            var root = factory();
            if (root.InScene)
            {
                throw new InvalidOperationException($"Template factory returned scene object '{root.Name}'; build a new tree instead.");
            }

            return root;
        }
        finally
        {
            templateBuildDepth--;
        }
    }
}
