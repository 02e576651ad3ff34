namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The raccoon hood's hammer mode: its switch and its chance in percent.</summary>
public sealed class LuckyHammerConfiguration
{
    public bool hasLuckyHammerExperience;
    public int experienceOdds;
}
