using Frelvik.Platform.Core;

namespace Frelvik.Game.Themes.FortuneFrenzy;

/// <summary>The symbols of one fortune-frenzy reel: those on its strip and those shown.</summary>
public sealed class RedovadIradodReel : Component
{
    public List<RedovadIradodSymbol> stripList { get; } = [];

    public List<RedovadIradodSymbol> symbolList { get; } = [];

    /// <summary>The figures already stand in their symbols' places: this walks the lists and changes nothing.</summary>
    public void place3DAnimatedSymbols()
    {
        for (var i = 0; i < symbolList.Count && i < stripList.Count; i++)
        {
            _ = (symbolList[i], stripList[i]);
        }
    }
}
