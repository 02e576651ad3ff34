using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Wilds.Multiplier;

/// <summary>
/// The reel's part of the wild multipliers: a multiplied wild stops showing its multiplier face
/// ("wild_X" and the multiplier) when the machine has them, and each record learns the reel symbol
/// and reel that show it. When the reels load the next results the standard look shows its hidden
/// wilds again.
/// </summary>
public sealed class ReelWildMultiplierSideExperience(string machineTag, MachineSettings settings, Reel reel) : NeutralReelSideExperience(machineTag: machineTag, settings: settings, reel: reel)
{
    public const string SPECIAL_SPRITE_PREFIX = "wild_X";

    public int m_TargetSymbolIdentifier { get; } = (int)(settings?.data.sideExperiencesConfiguration.wildMultiplierSideExperienceConfiguration.targetSymbol ?? OddsData.SYMBOLS.WILD);

    public override void HandleResultSymbol(Symbol symbol, ResultSymbolData symbolData)
    {
        if (symbol is null || symbolData is null)
        {
            return;
        }

        symbol.shouldAnimate = true;
        foreach (var data in symbolData.sideExperiences.OfType<WildMultiplierSideExperienceSymbolData>())
        {
            if (Settings is { } machine)
            {
                if (data.origSymbolIdentifier != m_TargetSymbolIdentifier)
                {
                    var names = machine.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames((OddsData.SYMBOLS)data.origSymbolIdentifier, symbol.Engine.Log);
                    symbol.setSymbol(data.origSymbolIdentifier, names, machine.HEIGHT_CONFIGURATION);
                }
                else if (machine.data.sideExperiencesConfiguration.wildMultiplierSideExperienceConfiguration.hasSpecialSprite)
                {
                    symbol.setSymbol(data.origSymbolIdentifier, [SPECIAL_SPRITE_PREFIX + data.multiplier.ToString(System.Globalization.CultureInfo.InvariantCulture)], machine.HEIGHT_CONFIGURATION);
                }
            }

            symbol.shouldAnimate = false;
            data.symbol = symbol;
            data.reelObject = Reel;
        }
    }

    public override void Reset()
    {
        if (Reel?.Engine.FindFirst<WildMultiplierAnimationController>(includeInactive: true) is { } controller)
        {
            controller.resetAnimations();
        }
    }
}
