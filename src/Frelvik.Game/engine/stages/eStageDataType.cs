namespace Frelvik.Game.SpinEngine.Stages;

/// <summary>The kind of payload a stage was opened with.</summary>
public enum eStageDataType
{
    CHALLENGE_DATA,
    CHALLENGE_RESPONSE,
    RACE_DATA,
    USER_GIFT,
    FACEBOOK_REWARD,
    CASINO_VISIT,
    DAILY_MISSIONS_DATA,
}
