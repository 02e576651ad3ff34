using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.Presentation.Reels;

public partial class Reel
{
    /// <summary>Tells the features the reel has stopped, with its number counted from 1.</summary>
    public void onReelMovementStop()
    {
        foreach (var feature in onReelSideExperiences)
        {
            feature.OnReelMovementStop(reelNumber);
        }
    }

    /// <summary>True unless a feature keeps the reel still for this spin.</summary>
    public bool shouldAnimateReel(int reelIndex, ISpinResult? previousSpinResult, ISpinResult currentSpinResult)
    {
        foreach (var feature in onReelSideExperiences)
        {
            if (!feature.shouldAnimateReel(previousSpinResult, currentSpinResult, reelIndex))
            {
                return false;
            }
        }

        return true;
    }

    public void modifyReelBeforeAnimation(ISpinResult? previousSpinResult, ISpinResult currentSpinResult)
    {
        foreach (var feature in onReelSideExperiences)
        {
            feature.modifyReelBeforeAnimation(reelNumber - 1, previousSpinResult, currentSpinResult);
        }
    }

    public void setCascadeSymbolWithSideExperiences(Symbol animationSymbol, ResultSymbolData resultSymbolData, List<string>? symbolSpriteNames, MachineSettings machineSettings, eCascadingExperiencePoint cascadePosition)
    {
        foreach (var feature in onReelSideExperiences)
        {
            feature.setCascadeSymbol(animationSymbol, resultSymbolData, symbolSpriteNames, machineSettings, cascadePosition);
        }
    }

    /// <summary>True when a feature asks for the column to be measured again before this spin.</summary>
    public bool shouldRecalculateReelDefinitions(int reelIndex)
    {
        foreach (var feature in onReelSideExperiences)
        {
            if (feature.shouldRecalculateReelDefinitions(reelIndex))
            {
                return true;
            }
        }

        return false;
    }
}
