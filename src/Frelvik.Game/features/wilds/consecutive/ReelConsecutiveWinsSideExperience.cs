using Frelvik.Game.Features.Framework;
using Frelvik.Game.Features.Wilds.WildPath;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Wilds.Consecutive;

/// <summary>
/// The reel's part of the streak: a cell the streak turned wild shows the wild look of the symbol it
/// was (its sprite followed by "_wild"), and while the streak lasts the spinning strip shows its wild
/// symbols in that look too. The wild path's reel part it owns runs first.
/// </summary>
public sealed class ReelConsecutiveWinsSideExperience : NeutralReelSideExperience
{
    public const string WILD_SPRITE_SUFFIX = "_wild";

    public ReelConsecutiveWinsSideExperience(string machineTag, MachineSettings settings, Reel reel)
        : base(machineTag, settings, reel)
    {
        m_machineSettings = settings;
        m_reelObject = reel;
        m_reelWildPathSideExperience = new ReelWildPathSideExperience(machineTag, settings, reel);
    }

    public MachineSettings m_machineSettings { get; }

    public ReelWildPathSideExperience m_reelWildPathSideExperience { get; }

    public Reel m_reelObject { get; }

    /// <summary>The symbols wild in the last shown result.</summary>
    public List<OddsData.SYMBOLS> wildSymbolsList { get; private set; } = [];

    public override void HandleResultSymbol(Symbol symbol, ResultSymbolData symbolData)
    {
        m_reelWildPathSideExperience.HandleResultSymbol(symbol, symbolData);
        if (symbol is null || symbolData is null)
        {
            return;
        }

        foreach (var record in symbolData.sideExperiences.OfType<ConsecutiveWinsSideExperienceSymbolData>())
        {
            // Build-up records carry no list: the cell's own records already told which symbols are wild.
            if (record.AvailableSymbolToChange is { } available)
            {
                wildSymbolsList = available;
            }

            if (record.ShouldChange && m_machineSettings is not null)
            {
                var names = m_machineSettings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames((OddsData.SYMBOLS)record.OrigSymbolIdentifier, symbol.Engine.Log);
                List<string>? wild = names is { Count: > 0 } ? [names[0] + WILD_SPRITE_SUFFIX] : null;
                symbol.setSymbol(record.OrigSymbolIdentifier, wild, m_machineSettings.HEIGHT_CONFIGURATION);
            }

            record.Symbol = symbol;
            record.Reel = m_reelObject;
        }
    }

    public override void HandleStripList(List<Symbol> stripList)
    {
        if (stripList is null || wildSymbolsList.Count == 0 || m_machineSettings is null)
        {
            return;
        }

        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var kind in wildSymbolsList)
        {
            names.UnionWith(m_machineSettings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(kind, m_reelObject.Engine.Log) ?? []);
        }

        foreach (var symbol in stripList)
        {
            if (symbol is not null && names.Contains(symbol.spriteName))
            {
                symbol.ShowSprite(symbol.spriteName + WILD_SPRITE_SUFFIX);
            }
        }
    }

    public override void Reset() => m_reelWildPathSideExperience.Reset();

    public override void OnReelMovementStop(int reelIndex) => m_reelWildPathSideExperience.OnReelMovementStop(reelIndex);
}
