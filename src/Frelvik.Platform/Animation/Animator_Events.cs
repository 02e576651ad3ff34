namespace Frelvik.Platform.Animation;

/// <summary>The handler registry for clip events.</summary>
public sealed partial class Animator
{
    private Dictionary<string, Action> handlers = new(StringComparer.Ordinal);

    /// <summary>Calls <paramref name="handler"/> whenever a clip event named <paramref name="name"/> fires; several handlers may share a name.</summary>
    public void AddEventHandler(string name, Action handler)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        handlers[name] = handlers.TryGetValue(name, out var existing) ? existing + handler : handler;
    }

    public void RemoveEventHandler(string name, Action handler)
    {
        if (handlers.TryGetValue(name, out var existing))
        {
            var rest = existing - handler;
            if (rest is null)
            {
                handlers.Remove(name);
            }
            else
            {
                handlers[name] = rest;
            }
        }
    }

    private void Raise(string name)
    {
        if (!handlers.TryGetValue(name, out var handler))
        {
            Engine.Log.Warning($"Animator event '{name}' on '{Name}' has no handler.");
            return;
        }

        try
        {
            handler();
        }
        catch (Exception ex)
        {
            Engine.Log.Exception(ex, $"Animator event '{name}' on '{Name}'");
        }
    }
}
