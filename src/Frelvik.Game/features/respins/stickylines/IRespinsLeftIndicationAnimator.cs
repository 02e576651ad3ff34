namespace Frelvik.Game.Features.Respins.StickyLines;

/// <summary>
/// A theme's respins-left counter: shows the count of a respins-left record (a first-spin
/// look when it starts the run, a last-spin look with one respin left) and calls
/// <c>onComplete</c> exactly once when done; the spin's line display waits for it.
/// </summary>
public interface IRespinsLeftIndicationAnimator
{
    void RunRespinIndicationAnimation(RespinsLeftResultData respinsData, Action onComplete);
}
