using Frelvik.Game.SpinEngine.Stages;

namespace Frelvik.Game.Social;

/// <summary>The payload of a stage opened after a Facebook log-in: the coins the connection earned (0 when none).</summary>
public sealed class FacebookStageData(long reward) : IStageData
{
    public long reward { get; } = reward;

    public eStageDataType getStageDataType() => eStageDataType.FACEBOOK_REWARD;
}
