namespace Frelvik.Game.SpinEngine.Features;

/// <summary>A crate feature's record of one spin (type <see cref="SideExperienceDataType.CRATE_DATA"/>): whether its crate was won.</summary>
public interface ICrateWinResultData : ISideExperienceResultData
{
    bool IsCarateWon { get; }
}
