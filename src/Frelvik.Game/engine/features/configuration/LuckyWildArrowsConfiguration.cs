namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The raccoon hood's wild-arrows mode: its switch and the arrows settings it plays with.</summary>
public sealed class LuckyWildArrowsConfiguration
{
    public bool hasLuckyWildArrowsExperience;
    public LuckyArrowsConfiguration luckyArrowsConfiguration = new();
}
