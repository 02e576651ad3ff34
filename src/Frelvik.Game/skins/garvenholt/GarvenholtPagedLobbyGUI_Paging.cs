using System.Numerics;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Skins.Garvenholt;

public abstract partial class GarvenholtPagedLobbyGUI<TButton>
{
    /// <summary>Turns to the next page, from the last to the first.</summary>
    public void onNextPagePressed() => moveAnimation(1, null);

    /// <summary>Turns to the previous page, from the first to the last.</summary>
    public void onPrevPagePressed() => moveAnimation(-1, null);

    /// <summary>
    /// Turns one page in <paramref name="direction"/> (+1 next, -1 previous): a running turn is
    /// completed first; the target page is shown 1200 units beside the current one and the pages'
    /// container slides by 1200 the other way; at the end the old page hides.
    /// </summary>
    public void moveAnimation(int direction, Action? onCompleteOut)
    {
        if (m_numOfPages == 0 || m_AllPages is null)
        {
            onCompleteOut?.Invoke();
            return;
        }

        if (m_isAnimated)
        {
            m_currentTween?.CompleteNow();
            m_isAnimated = false;
        }

        m_isAnimated = true;
        var step = direction >= 0 ? 1 : -1;
        var from = m_CurrnetPage;
        var target = Wrap(from + step, m_numOfPages);
        var current = m_Pages[from];
        var next = m_Pages[target];
        next.SetActive(true);
        next.LocalPosition = new Vector3(current.LocalPosition.X + (step * PAGE_OFFSET), 0f, m_AllPages.LocalPosition.Z);
        var tween = new Tween(m_AllPages, SWIPE_ANIMATION_DURATION) { Ease = m_SwipeEypeType };
        tween.Add(new LocalPositionProperty(new Vector3(-step * PAGE_OFFSET, 0f, 0f), isRelative: true));
        tween.OnComplete = _ =>
        {
            if (target != from)
            {
                current.SetActive(false);
            }

            m_CurrnetPage = target;
            m_isAnimated = false;
            onCompleteOut?.Invoke();
        };
        m_currentTween = tween;
        tween.Play();
    }

    /// <summary>Sets the shown page's index only.</summary>
    public void loadPage(int pageNumber) => m_CurrnetPage = pageNumber;

    /// <summary>The page index <paramref name="page"/> wrapped into 0..count-1.</summary>
    public static int Wrap(int page, int count) => count <= 0 ? 0 : ((page % count) + count) % count;
}
