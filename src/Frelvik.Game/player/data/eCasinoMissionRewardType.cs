namespace Frelvik.Game.Players.Data;

/// <summary>What a task pays.</summary>
public enum eCasinoMissionRewardType
{
    NONE = 0,
    ITEM = 1,
    CRATE = 2,
    MEMBERS = 3,
    SECTION = 4,
}
