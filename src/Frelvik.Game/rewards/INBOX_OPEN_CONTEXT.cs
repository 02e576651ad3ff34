namespace Frelvik.Game.Rewards;

/// <summary>Where the inbox window was opened from.</summary>
public enum INBOX_OPEN_CONTEXT
{
    SETTINGS = 0,
    LOBBY = 1,
    PROMOTION = 2,
}
