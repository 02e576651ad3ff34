using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Wilds.MatchAny;

/// <summary>
/// The reel's part of the match-any feature: a cell the feature turned wild lands showing what it
/// held before (a former wild keeps the face the reel drew) and plays none of its own landing or win
/// animations; every record of the cell learns its reel symbol and reel for the theme's runner.
/// </summary>
public sealed class ReelMatchAnySideExperience(string machineTag, MachineSettings settings, Reel reel) : NeutralReelSideExperience(machineTag: machineTag, settings: settings, reel: reel)
{
    public string resourceRequestTag { get; } = machineTag;

    public MachineSettings machineSettings { get; } = settings;

    public Reel reelObject { get; } = reel;

    /// <summary>Takes the reveals of the last transformation off this reel's window symbols and shows their faces again.</summary>
    public override void Reset()
    {
        foreach (var symbol in reelObject?.symbolList ?? [])
        {
            ClearReveals(symbol);
        }
    }

    public static void ClearReveals(Symbol symbol)
    {
        if (symbol is not { IsAlive: true })
        {
            return;
        }

        var reveals = symbol.Object.GetAllInChildren<MatchAnyReveal>(includeInactive: true);
        foreach (var reveal in reveals)
        {
            reveal.Object.Destroy();
        }

        if (reveals.Count > 0)
        {
            symbol.sprite?.Object.SetActive(true);
        }
    }

    public override void HandleResultSymbol(Symbol symbol, ResultSymbolData symbolData)
    {
        if (symbol is null || symbolData is null)
        {
            return;
        }

        symbol.shouldAnimate = true;
        foreach (var record in symbolData.sideExperiences.OfType<MatchAnySideExperienceSymbolData>())
        {
            if (record.origSymbolIdentifier != (int)OddsData.SYMBOLS.WILD && machineSettings is not null)
            {
                var names = machineSettings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames((OddsData.SYMBOLS)record.origSymbolIdentifier, symbol.Engine.Log);
                symbol.setSymbol(record.origSymbolIdentifier, names, machineSettings.HEIGHT_CONFIGURATION);
            }

            symbol.shouldAnimate = false;
            record.symbol = symbol;
            record.reelObject = reelObject;
        }
    }
}
