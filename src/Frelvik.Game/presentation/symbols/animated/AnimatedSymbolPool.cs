using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Symbols.Animated;

/// <summary>
/// One reel's idle animated symbols, queued first in first out by kind, so result symbols reuse
/// their overlays from spin to spin. Objects the pool did not make are destroyed, never queued.
/// </summary>
public sealed class AnimatedSymbolPool
{
    /// <summary>The name of every object the pool makes.</summary>
    public const string GeneratedSymbolPoolName = "PoolGeneratedSymbolGraphic";

    public Dictionary<AnimatedSymbolFactory.AnimatedSymbolType, Queue<IAnimatedSymbol>> animatedSymbolsPool = [];

    /// <summary>An active animated symbol of the symbol's kind, reused when one is idle; null for a symbol without one.</summary>
    public IAnimatedSymbol? Instantiate(SymbolDimensions symbolDimension, MachineSettings machineSettings)
    {
        var type = AnimatedSymbolFactory.getAnimationTypeForSymbol(symbolDimension, machineSettings);
        if (type == AnimatedSymbolFactory.AnimatedSymbolType.NONE)
        {
            return null;
        }

        var queue = QueueOf(type);
        if (queue.Count == 0 && AddNew(symbolDimension, machineSettings) is { } made)
        {
            queue.Enqueue(made);
        }

        if (!queue.TryDequeue(out var animatedSymbol))
        {
            return null;
        }

        animatedSymbol.getTransform.SetActive(true);
        return animatedSymbol;
    }

    /// <summary>A new object named <see cref="GeneratedSymbolPoolName"/> with the animated symbol of the symbol's kind; null (and no object) for a kind the factory does not make.</summary>
    public IAnimatedSymbol? AddNew(SymbolDimensions symbolDimension, MachineSettings machineSettings)
    {
        var symbolObject = new SceneObject(GeneratedSymbolPoolName);
        var animatedSymbol = AnimatedSymbolFactory.addAnimatedSymbolToObject(symbolObject, symbolDimension, machineSettings);
        if (animatedSymbol is null)
        {
            symbolObject.Destroy();
        }

        return animatedSymbol;
    }

    /// <summary>
    /// Takes back an animated symbol: one the pool made is reset, hidden and queued (once, however
    /// often it is handed back); any other object is destroyed.
    /// </summary>
    public void Destroy(IAnimatedSymbol animatedSymbol)
    {
        ArgumentNullException.ThrowIfNull(animatedSymbol);
        var symbolObject = animatedSymbol.getTransform;
        if (!symbolObject.IsAlive || symbolObject.IsDestroyRequested)
        {
            return;
        }

        if (symbolObject.Name != GeneratedSymbolPoolName)
        {
            symbolObject.Destroy();
            return;
        }

        var queue = QueueOf(animatedSymbol.animationType);
        if (!queue.Contains(animatedSymbol))
        {
            // Queued twice, one overlay would be handed to two symbols.
            queue.Enqueue(animatedSymbol);
        }

        animatedSymbol.Reset();
        symbolObject.SetActive(false);
    }

    private Queue<IAnimatedSymbol> QueueOf(AnimatedSymbolFactory.AnimatedSymbolType type)
    {
        if (!animatedSymbolsPool.TryGetValue(type, out var queue))
        {
            queue = new Queue<IAnimatedSymbol>();
            animatedSymbolsPool[type] = queue;
        }

        return queue;
    }
}
