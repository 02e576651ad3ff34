using System.Numerics;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses;

/// <summary>
/// How a staged bonus game registers its two templates under its bundle's tag: the scene alone (its
/// test scene shows it) and the game, a root with a fade-out screen over a copy of the scene, the
/// game's components bound to the scene's parts. The art is baked before either is built.
/// </summary>
public static class StagedBonusTemplates
{
    public static void Register(Engine engine, string scene, string game, string tag, int order, Action<Engine> ensureArt, Func<SceneObject, SceneObject> buildScene, Action<SceneObject, SceneObject> bind)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(ensureArt);
        ArgumentNullException.ThrowIfNull(buildScene);
        ArgumentNullException.ThrowIfNull(bind);
        engine.Templates.Register(scene, () => { ensureArt(engine); return buildScene(new SceneObject(scene) { SortingOrder = order }); }, tag);
        engine.Templates.Register(game, () =>
        {
            ensureArt(engine);
            var root = new SceneObject(game) { SortingOrder = order, LocalPosition = new Vector3(0f, 0f, -15f) };
            var built = buildScene(new SceneObject("Scene", root) { SortingOrder = order });
            root.Add(new Screen { fadesOut = true, timeToFade = 0.4f, objectToAnimate = built });
            bind(root, built);
            return root;
        }, tag);
    }
}
