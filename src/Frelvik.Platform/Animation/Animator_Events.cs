namespace Frelvik.Platform.Animation;

/// <summary>The handler registry for clip events.</summary>
public sealed partial class Animator
{
    private Dictionary<string, Action> handlers = new(StringComparer.Ordinal);
    private Dictionary<string, Action<int>> argumentHandlers = new(StringComparer.Ordinal);

    /// <summary>Calls <paramref name="handler"/> whenever a clip event named <paramref name="name"/> fires; several handlers may share a name.</summary>
    public void AddEventHandler(string name, Action handler)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Add(handlers, name, handler);
    }

    /// <summary>
    /// Calls <paramref name="handler"/> with the event's argument whenever a clip event named
    /// <paramref name="name"/> fires; it may share the name with other handlers of either kind
    /// (those without an argument run first).
    /// </summary>
    public void AddEventHandler(string name, Action<int> handler)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Add(argumentHandlers, name, handler);
    }

    public void RemoveEventHandler(string name, Action handler) => Remove(handlers, name, handler);

    public void RemoveEventHandler(string name, Action<int> handler) => Remove(argumentHandlers, name, handler);

    private static void Add<T>(Dictionary<string, T> registry, string name, T handler)
        where T : Delegate
    {
        ArgumentNullException.ThrowIfNull(handler);
        registry[name] = registry.TryGetValue(name, out var existing) ? (T)Delegate.Combine(existing, handler) : handler;
    }

    private static void Remove<T>(Dictionary<string, T> registry, string name, T handler)
        where T : Delegate
    {
        if (registry.TryGetValue(name, out var existing))
        {
            if (Delegate.Remove(existing, handler) is T rest)
            {
                registry[name] = rest;
            }
            else
            {
                registry.Remove(name);
            }
        }
    }

    private void Raise(AnimatorEvent e)
    {
        var plain = handlers.GetValueOrDefault(e.Handler);
        var withArgument = argumentHandlers.GetValueOrDefault(e.Handler);
        if (plain is null && withArgument is null)
        {
            Engine.Log.Warning($"Animator event '{e.Handler}' on '{Name}' has no handler.");
            return;
        }

        try
        {
            plain?.Invoke();
            withArgument?.Invoke(e.Argument);
        }
        catch (Exception ex)
        {
            Engine.Log.Exception(ex, $"Animator event '{e.Handler}' on '{Name}'");
        }
    }
}
