namespace Frelvik.Game.Features.Wilds.TallSymbolLock;

/// <summary>The look of a tall-symbol lock: it slides the locked reels' tall symbols into place, then calls <c>onComplete</c>.</summary>
public interface ITallSymbolLockAnimationController
{
    void playAnimation(List<TallSymbolLockSideExperienceSymbolData> symbolsList, Action onComplete, string machineTag);
}
