using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.Features.Respins.SecondStrike;

/// <summary>
/// The per-reel part of the second strike: hands the marked cells their on-screen symbol and keeps
/// the reel still on the replay that follows a strike. The service refills its result in place,
/// so the part keeps the record of the spin it last saw rather than reading the previous result again.
/// </summary>
public sealed class ReelSecondStrike : ISideExperienceOnReel
{
    private SecondStrikeResultData? lastSeen;
    private bool hasSeenSpin;

    public void HandleResultSymbol(Symbol symbol, ResultSymbolData symbolData)
    {
        if (symbolData?.sideExperiences.FirstOrDefault(d => d?.type == SideExperienceDataType.SECOND_STRIKE_DATA) is SecondStrikeSymbolData record)
        {
            record.symbol = symbol;
        }
    }

    public bool shouldAnimateReel(ISpinResult? previousSpinResult, ISpinResult currentSpinResult, int reelIndex)
    {
        // Before its first spin the part has seen nothing: the previous result is the grid on screen.
        var previous = hasSeenSpin ? lastSeen : SecondStrikeDirector.Record(previousSpinResult);
        lastSeen = SecondStrikeDirector.Record(currentSpinResult);
        hasSeenSpin = true;
        return previous is not { symbolData.Length: > 0 };
    }

    public void Reset()
    {
    }

    public void OnReelMovementStop(int reelIndex)
    {
    }

    public void modifyReelBeforeAnimation(int reelIndex, ISpinResult? previousSpinResult, ISpinResult currentSpinResult)
    {
    }

    public void HandleStripList(List<Symbol> stripList)
    {
    }

    public void setCascadeSymbol(Symbol animationSymbol, ResultSymbolData resultSymbolData, List<string>? symbolSpriteNames, MachineSettings machineSettings, eCascadingExperiencePoint cascadePosition)
    {
    }

    public bool shouldRecalculateReelDefinitions(int reelIndex) => false;
}
