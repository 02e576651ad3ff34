using System.Numerics;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses;

/// <summary>
/// How a staged bonus game registers its two templates under its bundle's tag: the scene alone (its
/// test scene shows it) and the game, a root with a fade-out screen over a copy of the scene, the
/// game's components bound to the scene's parts. The art is baked before either is built. A game
/// some machines play as their own bonus is registered again as each one's "bonus" template.
/// </summary>
public static class StagedBonusTemplates
{
    /// <summary>The template a machine opens as its own bonus game.</summary>
    public const string MACHINE_BONUS_TEMPLATE = "bonus";

    public static void Register(Engine engine, string scene, string game, string tag, int order, Action<Engine> ensureArt, Func<SceneObject, SceneObject> buildScene, Action<SceneObject, SceneObject> bind)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(ensureArt);
        ArgumentNullException.ThrowIfNull(buildScene);
        ArgumentNullException.ThrowIfNull(bind);
        engine.Templates.Register(scene, () => { ensureArt(engine); return buildScene(new SceneObject(scene) { SortingOrder = order }); }, tag);
        engine.Templates.Register(game, () => BuildGame(engine, game, order, ensureArt, buildScene, bind), tag);
    }

    /// <summary>
    /// The same, and the game is also the "bonus" template of each machine of
    /// <paramref name="machineTags"/>: the game those machines open when their bonus wins.
    /// </summary>
    public static void Register(Engine engine, string scene, string game, string tag, int order, Action<Engine> ensureArt, Func<SceneObject, SceneObject> buildScene, Action<SceneObject, SceneObject> bind, IReadOnlyList<string> machineTags)
    {
        ArgumentNullException.ThrowIfNull(machineTags);
        Register(engine, scene, game, tag, order, ensureArt, buildScene, bind);
        foreach (var machineTag in machineTags)
        {
            engine.Templates.Register(MACHINE_BONUS_TEMPLATE, () => BuildGame(engine, game, order, ensureArt, buildScene, bind), machineTag);
        }
    }

    /// <summary>
    /// Gives each machine of <paramref name="machineTags"/> the game's sounds: every name of
    /// <paramref name="aliases"/>, under the machine's tag, copies its synthesized clip. A machine's
    /// bundle carries only the machine's own sounds, so without these the game would play silent there.
    /// </summary>
    public static void RegisterMachineSounds(Engine engine, IReadOnlyList<string> machineTags, IEnumerable<(string Name, string BuiltIn)> aliases)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(machineTags);
        ArgumentNullException.ThrowIfNull(aliases);
        var library = AudioService.Of(engine).Clips;
        BuiltInSounds.EnsureRegistered(library);
        foreach (var (name, builtIn) in aliases)
        {
            if (!library.TryGet(builtIn, out var clip))
            {
                engine.Log.Error($"The bonus sound '{name}' names the built-in clip '{builtIn}', which does not exist; left silent.");
                continue;
            }

            foreach (var machineTag in machineTags)
            {
                library.Register(clip.Named(machineTag + "/" + name));
            }
        }
    }

    private static SceneObject BuildGame(Engine engine, string game, int order, Action<Engine> ensureArt, Func<SceneObject, SceneObject> buildScene, Action<SceneObject, SceneObject> bind)
    {
        ensureArt(engine);
        var root = new SceneObject(game) { SortingOrder = order, LocalPosition = new Vector3(0f, 0f, -15f) };
        var built = buildScene(new SceneObject("Scene", root) { SortingOrder = order });
        root.Add(new Screen { fadesOut = true, timeToFade = 0.4f, objectToAnimate = built });
        bind(root, built);
        return root;
    }
}
