using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.BoardGames.LuckyCall;

/// <summary>The lucky call's record on a winning spin's grid: the coins the call pays.</summary>
public sealed class LuckyCallData(long win) : ISideExperienceResultData
{
    public long win { get; } = win;

    public SideExperienceDataType type => SideExperienceDataType.LUCKY_CALL_DATA;
}
