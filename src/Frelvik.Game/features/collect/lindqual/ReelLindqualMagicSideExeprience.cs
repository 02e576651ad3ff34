using System.Numerics;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.Features.Collect.Lindqual;

/// <summary>
/// The mirrored spins on one reel: its symbols are drawn flipped while the spin's mirror record
/// lists the reel, and the mirrored reel shows each symbol's "mirror_" sprite where one exists.
/// Every other spin draws the reel's symbols unflipped again.
/// </summary>
public sealed class ReelLindqualMagicSideExeprience(int reelNum) : ISideExperienceOnReel
{
    public const string MIRROR_PREFIX = "mirror_";

    /// <summary>This reel's index, from 0.</summary>
    public int m_ReelNum { get; } = reelNum;

    /// <summary>The reels drawn flipped this spin; null when none.</summary>
    public List<int>? reelsToMirror { get; private set; }

    /// <summary>The reel showing mirror sprites this spin; -1 when none.</summary>
    public int mirroredReel { get; private set; } = -1;

    public void modifyReelBeforeAnimation(int reelIndex, ISpinResult? previousSpinResult, ISpinResult currentSpinResult)
    {
        reelsToMirror = null;
        mirroredReel = -1;
        if (LindqualMagicSideExperienceDirector.Records(currentSpinResult).FirstOrDefault() is { } record)
        {
            reelsToMirror = record.m_ReelsToMirror;
            mirroredReel = record.m_MirroredReel;
        }
    }

    public void HandleResultSymbol(Symbol symbol, ResultSymbolData symbolData) => Mirror(symbol);

    public void setCascadeSymbol(Symbol animationSymbol, ResultSymbolData resultSymbolData, List<string>? symbolSpriteNames, MachineSettings machineSettings, eCascadingExperiencePoint cascadePosition) =>
        Mirror(animationSymbol);

    /// <summary>Shows the "mirror_" sprite of the symbol's shown one when its collection holds it; otherwise the symbol stays.</summary>
    public static void setMirroredSprite(Symbol symbol)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        var name = MIRROR_PREFIX + symbol.spriteName;
        var collection = symbol.m_tk2dSpriteCollection ?? SymbolSpriteCollection.Of(symbol.spriteName);
        if (symbol.spriteName.Length > 0 && collection is not null && collection.Contains(name))
        {
            symbol.ShowSprite(name);
        }
    }

    public void Reset()
    {
    }

    public void OnReelMovementStop(int reelIndex)
    {
    }

    public bool shouldAnimateReel(ISpinResult? previousSpinResult, ISpinResult currentSpinResult, int reelIndex) => true;

    public void HandleStripList(List<Symbol> stripList)
    {
    }

    public bool shouldRecalculateReelDefinitions(int reelIndex) => false;

    private void Mirror(Symbol symbol)
    {
        if (symbol is null)
        {
            return;
        }

        symbol.Object.LocalScale = reelsToMirror?.Contains(m_ReelNum) == true ? new Vector3(-1f, 1f, 1f) : Vector3.One;
        if (m_ReelNum == mirroredReel)
        {
            setMirroredSprite(symbol);
        }
    }
}
