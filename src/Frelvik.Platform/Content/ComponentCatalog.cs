using System.Reflection;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Platform.Content;

/// <summary>
/// The component kinds a template description may name, each with the public settable
/// properties and public writable fields a description may set. Only registered kinds can be created from content, so a
/// bundle cannot make the game run arbitrary types.
/// </summary>
public sealed class ComponentCatalog
{
    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);

    /// <summary>A catalog with the engine's own drawable, touch, UI, particle and layer-animation components.</summary>
    public static ComponentCatalog CreateDefault()
    {
        var catalog = new ComponentCatalog();
        catalog.Register<ShapeView>();
        catalog.Register<SpriteView>();
        catalog.Register<TextLabel>();
        catalog.Register<BoxCollider>();
        catalog.Register<CircleCollider>();
        catalog.Register<UiButton>();
        catalog.Register<UiToggle>();
        catalog.Register<UiScrollArea>();
        catalog.Register<ParticleSystem>();
        catalog.Register<ViewFill>();
        catalog.Register<LayerAnimation>();
        return catalog;
    }

    /// <summary>
    /// Makes <typeparamref name="T"/> creatable under <paramref name="name"/> (default: the type's name).
    /// Its members are read the first time a description of the kind is built: most kinds of the
    /// catalog are never built in a run, and their members' reflection data would stay in memory.
    /// </summary>
    public void Register<T>(string? name = null)
        where T : Component, new()
    {
        entries[name ?? typeof(T).Name] = new Entry(static () => new T(), new Lazy<IReadOnlyDictionary<string, TemplateMember>>(MembersOf<T>));
    }

    public bool Contains(string name) => entries.ContainsKey(name);

    internal bool TryCreate(string name, out Component component, out IReadOnlyDictionary<string, TemplateMember> members)
    {
        if (entries.TryGetValue(name, out var entry))
        {
            component = entry.Create();
            members = entry.Members.Value;
            return true;
        }

        component = null!;
        members = null!;
        return false;
    }

    private static Dictionary<string, TemplateMember> MembersOf<T>()
        where T : Component =>
        typeof(T).GetProperties(BindingFlags.Instance | BindingFlags.Public)
            .Where(p => p.CanWrite && p.SetMethod!.IsPublic && p.GetIndexParameters().Length == 0 && p.DeclaringType != typeof(Component))
            .Select(TemplateMember.Of)
            .Concat(typeof(T).GetFields(BindingFlags.Instance | BindingFlags.Public).Where(f => !f.IsInitOnly && f.DeclaringType != typeof(Component)).Select(TemplateMember.Of))
            .GroupBy(m => m.Name, StringComparer.Ordinal)
            .ToDictionary(g => g.Key, g => g.First(), StringComparer.Ordinal);

    private sealed record Entry(Func<Component> Create, Lazy<IReadOnlyDictionary<string, TemplateMember>> Members);
}
