using Frelvik.Platform.Core;

namespace Frelvik.Game.Debug.Autoplay;

/// <summary>
/// The scene's live components as one look saw them, by their type: a search for a type reads only
/// the components of the types that match it, in the scene's depth-first order. One walk over the
/// scene serves every finder of one look; a look is dropped when its frame ends, so it never
/// outlives the scene it saw. Loop thread only.
/// </summary>
public sealed class SceneLook
{
    private readonly Dictionary<Type, List<(int At, Component Component)>> byType = [];
    private readonly Dictionary<Type, object> searched = [];

    /// <summary>Looks at every live, active component of <paramref name="engine"/>'s scene once.</summary>
    public SceneLook(Engine engine)
        : this(engine.FindAll<Component>())
    {
        Engine = engine;
    }

    private SceneLook(List<Component> all)
    {
        for (var at = 0; at < all.Count; at++)
        {
            var type = all[at].GetType();
            if (!byType.TryGetValue(type, out var ofType))
            {
                byType[type] = ofType = [];
            }

            ofType.Add((at, all[at]));
        }
    }

    public Engine Engine { get; } = null!;

    /// <summary>Every component of type <typeparamref name="T"/> (a class, base class or interface) the look saw, depth-first; a new list each call.</summary>
    public List<T> All<T>()
        where T : class
    {
        if (!searched.TryGetValue(typeof(T), out var kept))
        {
            var matches = new List<(int At, Component Component)>();
            var kinds = 0;
            foreach (var (type, ofType) in byType)
            {
                if (typeof(T).IsAssignableFrom(type))
                {
                    matches.AddRange(ofType);
                    kinds++;
                }
            }

            if (kinds > 1)
            {
                matches.Sort((a, b) => a.At.CompareTo(b.At));
            }

            searched[typeof(T)] = kept = matches.ConvertAll(m => (T)(object)m.Component);
        }

        return [.. (List<T>)kept];
    }
}
