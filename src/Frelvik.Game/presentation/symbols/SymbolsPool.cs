using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Symbols;

// least form: the template load under the machine tag and the pre-filled queue are missing.

/// <summary>Recycles symbol objects, so that building strips on every spin creates no new objects.</summary>
public sealed class SymbolsPool : Component
{
    private readonly Queue<SceneObject> _symbolObjectsQueue = new();
    private SceneObject? _poolObjectsGroup;

    public void Construct(string resourceRequestTag, int initialPoolSize) =>
        _poolObjectsGroup = new SceneObject("PoolObjectsGroup", Object);

    public Symbol InstantiateSymbol(string resourceRequestTag)
    {
        var item = _symbolObjectsQueue.Count > 0 ? _symbolObjectsQueue.Dequeue() : new SceneObject("Symbol", _poolObjectsGroup);
        item.SetActive(true);
        var symbol = item.Get<Symbol>() ?? item.Add<Symbol>();
        symbol.Reset();
        return symbol;
    }

    public void DestroySymbol(SceneObject symbolObject)
    {
        ArgumentNullException.ThrowIfNull(symbolObject);
        _symbolObjectsQueue.Enqueue(symbolObject);
        symbolObject.SetActive(false);
        symbolObject.SetParent(_poolObjectsGroup, true);
    }
}
