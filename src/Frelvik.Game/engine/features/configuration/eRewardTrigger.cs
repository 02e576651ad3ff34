namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>When the reward-on-trigger feature starts a series and when it ends it with a reward.</summary>
public enum eRewardTrigger
{
    RESPINS_STARTED = 0,
    END_OF_RESPINS = 1,
}
