namespace Frelvik.Game.Players.Data;

/// <summary>What a casino task pays once done; saved as its integer.</summary>
public enum eCasinoMissionRewardType
{
    NONE = 0,
    ITEM = 1,
    CRATE = 2,
    MEMBERS = 3,
    SECTION = 4,
}
