using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Symbols;

/// <summary>
/// Recycles symbol objects, so that building strips on every spin creates no new objects: copies
/// of the machine's "Symbol" template wait hidden under one group object and are never destroyed.
/// </summary>
public sealed class SymbolsPool : Component
{
    public const string SymbolTemplateName = "Symbol";

    private readonly Queue<SceneObject> _symbolObjectsQueue = new();
    private SceneObject? _poolObjectsGroup;

    /// <summary>Objects made by this pool so far (pre-filled and on demand).</summary>
    public int createdObjects { get; private set; }

    /// <summary>Creates the group and <paramref name="initialPoolSize"/> hidden copies of the machine's template.</summary>
    public void Construct(string resourceRequestTag, int initialPoolSize)
    {
        _poolObjectsGroup = new SceneObject("PoolObjectsGroup", Object);
        var template = ResourceManager.sharedManager.LoadPrefab(SymbolTemplateName, resourceRequestTag);
        for (var i = 0; i < initialPoolSize; i++)
        {
            if (Create(template) is not { } item)
            {
                return;
            }

            item.SetActive(false);
            _symbolObjectsQueue.Enqueue(item);
        }
    }

    /// <summary>The oldest idle symbol, shown and reset; a new copy of the template when none is idle. It keeps its parent.</summary>
    public Symbol InstantiateSymbol(string resourceRequestTag)
    {
        var item = _symbolObjectsQueue.Count > 0
            ? _symbolObjectsQueue.Dequeue()
            : Create(ResourceManager.sharedManager.LoadPrefab(SymbolTemplateName, resourceRequestTag)) ?? Fallback();
        item.SetActive(true);
        var symbol = item.Get<Symbol>() ?? item.Add<Symbol>();
        symbol.Reset();
        return symbol;
    }

    /// <summary>Hides the object and puts it back under the group, to be handed out again.</summary>
    public void DestroySymbol(SceneObject symbolObject)
    {
        ArgumentNullException.ThrowIfNull(symbolObject);
        if (_symbolObjectsQueue.Contains(symbolObject))
        {
            return;
        }

        _symbolObjectsQueue.Enqueue(symbolObject);
        symbolObject.SetActive(false);
        symbolObject.SetParent(_poolObjectsGroup, true);
    }

    private SceneObject? Create(SceneObject? template)
    {
        if (template is null)
        {
            return null;
        }

        createdObjects++;
        return Engine.Instantiate(template, _poolObjectsGroup);
    }

    // Without a template the strip still needs a cell: a bare symbol, which draws nothing.
    private SceneObject Fallback()
    {
        LogManager.sharedManager.LogError("SymbolsPool: no \"Symbol\" template; a bare symbol object is used");
        createdObjects++;
        return new SceneObject(SymbolTemplateName, _poolObjectsGroup);
    }
}
