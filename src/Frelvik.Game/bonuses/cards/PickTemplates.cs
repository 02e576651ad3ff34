using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.Cards;

/// <summary>
/// How a pick board's bundle template stands: a root named as the bonus that carries the
/// <see cref="Screen"/> (its close takes the whole game away), with the built-in scene placed under it.
/// </summary>
public static class PickTemplates
{
    public const float FADE_SECONDS = 0.4f;

    /// <summary>The bundle template's tree built in code: the screen root and a copy of the scene <paramref name="scene"/> under <paramref name="tag"/>.</summary>
    public static SceneObject Wrap(Engine engine, string name, string scene, string tag, SceneObject? parent = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var root = new SceneObject(name, parent);
        root.Add(new Screen { fadesOut = true, timeToFade = FADE_SECONDS });
        if (engine.Templates.Get(scene, tag) is { } original)
        {
            var copy = engine.Instantiate(original, root);
            copy.Name = scene;
        }

        return root;
    }
}
