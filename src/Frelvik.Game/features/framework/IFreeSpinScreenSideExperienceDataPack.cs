namespace Frelvik.Game.Features.Framework;

/// <summary>What a displayer hands to the free-spins screen as it opens; its content is the feature's own.</summary>
public interface IFreeSpinScreenSideExperienceDataPack
{
}
