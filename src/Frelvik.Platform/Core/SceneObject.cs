namespace Frelvik.Platform.Core;

/// <summary>
/// A node of the scene: a name, a tag, a layer, an active flag, a place in the hierarchy, a
/// transform and an ordered list of components. Created and changed on the loop thread only;
/// structural changes (activation, parenting, new components) take effect at once, destroys at
/// the end of the frame. Objects built for a template live outside the scene until instantiated.
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<Component> components = [];
    private readonly List<SceneObject> children = [];
    private string name;
    private bool activeSelf = true;

    /// <summary>Creates an active object at the scene root, or under <paramref name="parent"/> (local position zero).</summary>
    public SceneObject(string name = "Object", SceneObject? parent = null)
        : this(parent?.Engine ?? Engine.Current, name, parent, parent?.InScene ?? !Engine.Current.IsBuildingTemplate)
    {
    }

    internal SceneObject(Engine engine, string name, SceneObject? parent, bool inScene)
    {
        engine.AssertLoopThread();
        Engine = engine;
        this.name = name;
        InScene = inScene;
        if (parent is not null)
        {
            Layer = parent.Layer;
            this.parent = parent;
            parent.children.Add(this);
        }
        else if (inScene)
        {
            engine.AddRoot(this);
        }

        RefreshHierarchy();
    }

    public Engine Engine { get; }

    public string Name
    {
        get => name;
        set => name = value ?? string.Empty;
    }

    /// <summary>A free-form tag; code tests it whole or by prefix.</summary>
    public string Tag { get; set; } = string.Empty;

    /// <summary>Layer number 0–31, used by hit tests and cameras.</summary>
    public int Layer { get; set; }

    /// <summary>Draw order among objects at the same depth: higher draws later, on top.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object and every parent are active, it is in the scene and alive.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>False once destroyed (at the end of the frame <see cref="Destroy"/> was called in).</summary>
    public bool IsAlive => !IsDestroyed;

    /// <summary>True between a destroy request and the end of the frame that carries it out.</summary>
    public bool IsDestroyRequested { get; internal set; }

    internal bool IsDestroyed { get; set; }

    /// <summary>False for objects that belong to a template and are never updated or drawn.</summary>
    internal bool InScene { get; private set; }

    public IReadOnlyList<Component> Components => components;

    public bool HasTagPrefix(string prefix) => Tag.StartsWith(prefix, StringComparison.Ordinal);

    /// <summary>Sets the active flag; activation wakes components that never ran, deactivation stops this subtree's routines.</summary>
    public void SetActive(bool active)
    {
        Engine.AssertLoopThread();
        if (activeSelf == active)
        {
            return;
        }

        activeSelf = active;
        RefreshHierarchy();
    }

    /// <summary>Sets the layer of this object and every descendant.</summary>
    public void SetLayerRecursively(int layer)
    {
        Layer = layer;
        foreach (var child in children)
        {
            child.SetLayerRecursively(layer);
        }
    }

    /// <summary>Destroys this object and its children at the end of the frame, or after a scaled delay.</summary>
    public void Destroy(float delaySeconds = 0f) => Engine.Destroy(this, delaySeconds);

    public override string ToString() => name;

    internal void RefreshHierarchy()
    {
        var active = InScene && !IsDestroyed && activeSelf && (parent is null || parent.ActiveInHierarchy);
        var changed = active != ActiveInHierarchy;
        ActiveInHierarchy = active;
        if (changed && !active)
        {
            foreach (var component in components)
            {
                component.StopAllRoutines();
            }
        }

        for (var i = 0; i < components.Count; i++)
        {
            SyncComponent(components[i]);
        }

        for (var i = 0; i < children.Count; i++)
        {
            children[i].RefreshHierarchy();
        }
    }

    /// <summary>Copies name, tag, layer, order, active flag, clip and local transform from another object.</summary>
    internal void CopyStateFrom(SceneObject source)
    {
        name = source.name;
        Tag = source.Tag;
        Layer = source.Layer;
        SortingOrder = source.SortingOrder;
        activeSelf = source.activeSelf;
        localPosition = source.localPosition;
        localEuler = source.localEuler;
        localScale = source.localScale;
        LocalClip = source.LocalClip;
        worldDirty = true;
    }

    internal void MarkInScene()
    {
        InScene = true;
        foreach (var child in children)
        {
            child.MarkInScene();
        }
    }
}
