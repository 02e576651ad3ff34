namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>Settings of the consecutive-wins feature, a block of the machine's feature configuration.</summary>
public sealed class ConsecutiveWinsSideExperienceConfiguration
{
    public bool hasConsecutiveWinsSideExperience = false;
    public int target = 0;
    public string wildPathSpecialSymbol = string.Empty;
}
