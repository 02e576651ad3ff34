namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The feature configuration's block for the raccoon-hood feature: its switch and its four modes.</summary>
public sealed class RaccoonHoodConfiguration
{
    public bool hasRaccoonHoodExperience;
    public LuckySwordConfiguration luckySwordConfiguration = new();
    public LuckyArrowsConfiguration luckyArrowsConfiguration = new();
    public LuckyWildArrowsConfiguration luckyWildArrowsConfiguration = new();
    public LuckyHammerConfiguration luckyHammerConfiguration = new();
}
