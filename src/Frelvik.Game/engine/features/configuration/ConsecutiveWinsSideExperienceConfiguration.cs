namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the consecutive-wins feature.</summary>
public sealed class ConsecutiveWinsSideExperienceConfiguration
{
    public bool hasConsecutiveWinsSideExperience;
    public int target;
    public string wildPathSpecialSymbol = string.Empty;
    public List<ConsecutiveWinsSymbols> symbolsList = [];
}
