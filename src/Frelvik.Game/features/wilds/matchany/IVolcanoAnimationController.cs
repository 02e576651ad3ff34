namespace Frelvik.Game.Features.Wilds.MatchAny;

/// <summary>
/// The volcano behind the volcano machine's reels, as the match feature's runner drives it: one
/// effect, shake or stop at a time. The machine's content carries the component (on the object the
/// runner looks up by name); the runner plays nothing without one.
/// </summary>
public interface IVolcanoAnimationController
{
    void play(VolcanoAnimationType type);
}
