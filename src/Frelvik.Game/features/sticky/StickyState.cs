namespace Frelvik.Game.Features.Sticky;

/// <summary>Where a jade-dragon sticky run stands.</summary>
public enum StickyState
{
    NOT_RUNNING = 0,
    FIRST_SPIN = 1,
    FOLLOW_UP_SPIN = 2,
    END_SPIN = 3,
}
