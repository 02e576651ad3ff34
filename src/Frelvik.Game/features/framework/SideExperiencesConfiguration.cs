namespace Frelvik.Game.Features.Framework;

// least form: the nested configuration blocks of the single features are missing; a stored
// definition that carries them has them skipped with a warning.

/// <summary>Switches and settings of every feature (side experience) of a machine.</summary>
public sealed class SideExperiencesConfiguration
{
    public bool stickyOnFirstScatterSpin;
    public bool hasSymbolSideBarSideExperience;
    public bool hasWildDragonSideExperience;
    public bool hasCoinRain;
    public bool hasWildMultiplierSideExperience;
    public bool hasMatchAnySideExperience;
    public bool hasStickySymbolsSideExperience;
    public bool enableStickyParticleOnReelStop;
    public bool hasSymbolSwappingSideExperience;
    public bool hasTornadoSideExperience;
    public bool hasSymbolsRewardFreeSpinsExperience;
    public bool hasRespinSideExperience;
    public bool hasSymbolsToWildSideExperience;
    public bool hasFreeSpinsNumberGeneratorSideExperience;
    public bool hasOnReelsWildSideExperience;
    public bool hasJumpingWildsExperience;
    public bool hasFreeSpinsConstReelChangeSideExprerience;
    public bool hasGenieSideExperience;
    public bool hasWildPathSideExperience;
    public bool hasSelectConstReelSideExprerience;
    public bool hasRespinsLeftIndication;
}
