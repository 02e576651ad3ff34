using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Respins.StickyLines;

/// <summary>The record of a spin a respin follows: the respins still to come, and whether this spin started the run.</summary>
public sealed class RespinsLeftResultData(int numOfRespinsLeft, bool isFirstRespin) : ISideExperienceResultData
{
    public int NumOfRespinsLeft { get; } = numOfRespinsLeft;

    public bool IsFirstRespin { get; } = isFirstRespin;

    public SideExperienceDataType type => SideExperienceDataType.RESPINS_LEFT;
}
