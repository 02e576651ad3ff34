using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.Pickers;

/// <summary>What the pickers' template registrations share: a game template wrapped under a name of its own, its request tag set in the template.</summary>
internal static class PickerTemplates
{
    /// <summary>
    /// A root named <paramref name="name"/> holding a copy of the game template <paramref name="game"/>
    /// (of <paramref name="gameTag"/>), every bonus game in it given <paramref name="requestTag"/>;
    /// <paramref name="withScreen"/> gives the root the screen the game's own template lacks.
    /// </summary>
    public static SceneObject Wrap(Engine engine, string name, string game, string gameTag, string requestTag, bool withScreen = false)
    {
        var root = new SceneObject(name);
        if (withScreen)
        {
            root.Add(new Screen { fadesOut = true, timeToFade = 0.4f });
        }

        if (engine.Templates.Get(game, gameTag) is { } original)
        {
            engine.Instantiate(original, root);
        }
        else
        {
            engine.Log.Error($"The picked game's template '{game}' (tag '{gameTag}') is not registered; '{name}' under '{requestTag}' holds no game.");
        }

        foreach (var bonus in root.GetAllInChildren<AbstractBonus>(includeInactive: true))
        {
            bonus.SetResourceRequestTag(requestTag);
        }

        return root;
    }
}
