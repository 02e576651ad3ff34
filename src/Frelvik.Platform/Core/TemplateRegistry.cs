namespace Frelvik.Platform.Core;

/// <summary>
/// Named object-tree factories ("templates"), looked up by name and an optional request tag. A
/// template is built once, on first use, into objects that stay outside the scene (never woken,
/// updated or drawn); each <see cref="Instantiate"/> clones that tree into the scene. The
/// templates of a tag may be registered when first asked for (<see cref="RegisterLater"/>).
/// Loop thread only.
/// </summary>
public sealed class TemplateRegistry
{
    private readonly Engine engine;
    private readonly Dictionary<(string Name, string Tag), Func<SceneObject>> factories = [];
    private readonly Dictionary<(string Name, string Tag), SceneObject> built = [];
    private readonly HashSet<(string Name, string Tag)> building = [];

    // When each template was registered, so that a registration run later counts from when it was
    // asked for; and the registrations still to run, by request tag, each with that moment.
    private readonly Dictionary<(string Name, string Tag), long> registeredAt = [];
    private readonly Dictionary<string, List<(long At, Func<string, bool>? Names, Action Register)>> later = new(StringComparer.Ordinal);
    private long registrations;
    private long runningLaterAt = -1;

    internal TemplateRegistry(Engine engine)
    {
        this.engine = engine;
    }

    /// <summary>
    /// Registers a factory that builds the template's root (with <c>new SceneObject(...)</c> and
    /// <c>Add</c>); a later registration under the same name and tag replaces the earlier one.
    /// </summary>
    public void Register(string name, Func<SceneObject> factory, string? requestTag = null)
    {
        ArgumentNullException.ThrowIfNull(factory);
        var key = (name, requestTag ?? string.Empty);
        var at = runningLaterAt >= 0 ? runningLaterAt : ++registrations;
        if (registeredAt.TryGetValue(key, out var earlier) && earlier > at)
        {
            // A registration run later gives way to one made after it was asked for.
            return;
        }

        factories[key] = factory;
        registeredAt[key] = at;
        built.Remove(key);
    }

    /// <summary>
    /// Runs <paramref name="register"/>, which registers templates (of <paramref name="requestTag"/>
    /// and of any other tag), the first time a template of <paramref name="requestTag"/> is asked for
    /// (<see cref="Get"/>, <see cref="Contains"/>, <see cref="Instantiate"/>, <see cref="Decorate"/>)
    /// whose name <paramref name="names"/> holds (every name when null), and not before: start-up
    /// work a run may never need. <paramref name="names"/> must hold every name of that tag it
    /// registers. What it registers stands as if it had run now: a template registered under the
    /// same name and tag in between is kept, one registered before is replaced. An exception it
    /// throws is logged; the templates it did not register stay unknown.
    /// </summary>
    public void RegisterLater(string requestTag, Action register, Func<string, bool>? names = null)
    {
        ArgumentNullException.ThrowIfNull(requestTag);
        ArgumentNullException.ThrowIfNull(register);
        if (!later.TryGetValue(requestTag, out var pending))
        {
            later[requestTag] = pending = [];
        }

        pending.Add((++registrations, names, register));
    }

    /// <summary>
    /// Dresses a registered template: <paramref name="dressing"/> runs on its root each time the
    /// template is built, after its own factory, so a higher layer can add components to a tree a
    /// lower one builds. False (nothing changes) when no such template is registered.
    /// </summary>
    public bool Decorate(string name, string? requestTag, Action<SceneObject> dressing)
    {
        ArgumentNullException.ThrowIfNull(dressing);
        var key = (name, requestTag ?? string.Empty);
        RunLater(key);
        if (!factories.TryGetValue(key, out var factory))
        {
            return false;
        }

        factories[key] = () =>
        {
            var root = factory();
            dressing(root);
            return root;
        };
        built.Remove(key);
        return true;
    }

    public bool Contains(string name, string? requestTag = null)
    {
        var key = (name, requestTag ?? string.Empty);
        RunLater(key);
        return factories.ContainsKey(key);
    }

    /// <summary>
    /// The template's own root (outside the scene), built on first use; null when none is registered,
    /// or (logged) when asked for again while its own factory runs, as a template placing itself would never end.
    /// </summary>
    public SceneObject? Get(string name, string? requestTag = null)
    {
        var key = (name, requestTag ?? string.Empty);
        RunLater(key);
        if (built.TryGetValue(key, out var root))
        {
            return root;
        }

        if (!factories.TryGetValue(key, out var factory))
        {
            return null;
        }

        if (!building.Add(key))
        {
            engine.Log.Error($"The template '{name}' asks for itself while it is built; left out there.");
            return null;
        }

        try
        {
            root = engine.BuildTemplate(factory);
        }
        finally
        {
            building.Remove(key);
        }

        built[key] = root;
        return root;
    }

    /// <summary>Clones the named template into the scene (under <paramref name="parent"/> when given); null when unknown.</summary>
    public SceneObject? Instantiate(string name, string? requestTag = null, SceneObject? parent = null)
    {
        var template = Get(name, requestTag);
        if (template is null)
        {
            engine.Log.Error($"No template named '{name}'{(requestTag is null ? string.Empty : $" with tag '{requestTag}'")}.");
            return null;
        }

        return engine.Instantiate(template, parent);
    }

    // The tag's registrations still to run that may register the name, in the order they were asked for.
    private void RunLater((string Name, string Tag) key)
    {
        if (later.Count == 0 || !later.TryGetValue(key.Tag, out var pending))
        {
            return;
        }

        var due = pending.FindAll(p => p.Names is null || p.Names(key.Name));
        if (due.Count == 0)
        {
            return;
        }

        pending.RemoveAll(p => p.Names is null || p.Names(key.Name));
        if (pending.Count == 0)
        {
            later.Remove(key.Tag);
        }

        var outer = runningLaterAt;
        foreach (var (at, _, register) in due)
        {
            runningLaterAt = at;
            try
            {
                register();
            }
            catch (Exception ex)
            {
                engine.Log.Exception(ex, $"The templates registered later for the tag '{key.Tag}' failed to register");
            }
            finally
            {
                runningLaterAt = outer;
            }
        }
    }
}
