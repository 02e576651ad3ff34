using System.Collections;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Widgets;

/// <summary>
/// A carousel showing one page at a time: it slides to the next page every
/// <see cref="m_PAGE_DISPALY_DURATION"/> seconds (the period includes the slide) and on swipes.
/// A slide never starts while one runs, with fewer than two pages, or when the page refuses.
/// </summary>
public sealed class SwipeAnimationComponent : Component
{
    private readonly List<SceneObject> m_SwipePages = [];
    private Routine? m_SlideAnimation;
    private TweenFlow? m_CurrentTween;
    private bool m_IsAnimated;

    public float m_SWIPE_DURATION { get; set; } = 0.5f;

    public float m_PAGE_DISPALY_DURATION { get; set; } = 4f;

    /// <summary>Slide distance; positive slides the automatic pages in from the right.</summary>
    public float m_SWIPE_OFFSET { get; set; } = 1920f;

    public int m_CurrentPage { get; private set; }

    public IReadOnlyList<SceneObject> Pages => m_SwipePages;

    public event Action<int>? OnSwipe;

    public event Action<int>? OnContentChanged;

    /// <summary>Takes the pages (under this object, only the first shown) and starts the automatic slides.</summary>
    public void setContent(IEnumerable<SceneObject> pages)
    {
        ArgumentNullException.ThrowIfNull(pages);
        StopAnimation();
        m_SlideAnimation = null;
        m_SwipePages.Clear();
        m_SwipePages.AddRange(pages);
        for (var i = 0; i < m_SwipePages.Count; i++)
        {
            m_SwipePages[i].SetParent(Object, keepWorldPosition: false);
            m_SwipePages[i].SetActive(i == 0);
        }

        m_CurrentPage = 0;
        if (Object.ActiveInHierarchy)
        {
            StartAnimating();
        }

        OnContentChanged?.Invoke(m_SwipePages.Count);
    }

    /// <summary>Stops the slides, destroys the pages and raises <see cref="OnContentChanged"/> with 0.</summary>
    public void clearContent()
    {
        StopAnimation();
        m_SlideAnimation = null;
        foreach (var page in m_SwipePages)
        {
            page.Destroy();
        }

        m_SwipePages.Clear();
        m_CurrentPage = 0;
        OnContentChanged?.Invoke(0);
    }

    public void StartAnimating()
    {
        if (m_SwipePages.Count > 0 && m_SlideAnimation == null)
        {
            m_SlideAnimation = StartRoutine(AutoSlides());
        }
    }

    public void StopAnimation()
    {
        m_CurrentTween?.CompleteNow();
        StopAllRoutines();
        m_SlideAnimation = null;
    }

    /// <summary>The previous page comes in.</summary>
    public void OnSwipeLeft() => Manual((m_CurrentPage - 1 + m_SwipePages.Count) % Math.Max(1, m_SwipePages.Count), -1);

    /// <summary>The next page comes in.</summary>
    public void OnSwipeRight() => Manual((m_CurrentPage + 1) % Math.Max(1, m_SwipePages.Count), 1);

    protected override void OnDisabled() => StopAnimation();

    /// <summary>Listens to the swipe source on its object, if there is one.</summary>
    protected override void OnStart()
    {
        if (Object.Get<ISwipeDetection>() is { } detection)
        {
            detection.OnSwipeLeft += OnSwipeLeft;
            detection.OnSwipeRight += OnSwipeRight;
        }
    }

    private bool CanSlide()
    {
        if (m_IsAnimated || m_SwipePages.Count < 2)
        {
            return false;
        }

        var gate = m_SwipePages[m_CurrentPage].Components.OfType<ISwipeableAnimationObject>().FirstOrDefault();
        return gate?.canBeSkipped() ?? true;
    }

    private IEnumerator AutoSlides()
    {
        while (true)
        {
            yield return Wait.Seconds(m_PAGE_DISPALY_DURATION);
            if (CanSlide())
            {
                Slide((m_CurrentPage + 1) % m_SwipePages.Count, Math.Sign(m_SWIPE_OFFSET) >= 0 ? 1 : -1, restart: false);
            }
        }
    }

    private void Manual(int next, int direction)
    {
        if (!CanSlide())
        {
            return;
        }

        StopRoutine(m_SlideAnimation);
        m_SlideAnimation = null;
        Slide(next, direction, restart: true);
    }

    // The new page enters from the side the current one leaves towards.
    private void Slide(int next, int direction, bool restart)
    {
        m_IsAnimated = true;
        var offset = Math.Abs(m_SWIPE_OFFSET) * direction;
        var current = m_SwipePages[m_CurrentPage];
        var incoming = m_SwipePages[next];
        incoming.SetActive(true);
        incoming.LocalPosition = current.LocalPosition + new Vector3(offset, 0, 0);
        var flow = new TweenFlow()
            .Insert(0, new Tween(current, m_SWIPE_DURATION).Add(new LocalPositionProperty(current.LocalPosition - new Vector3(offset, 0, 0))))
            .Insert(0, new Tween(incoming, m_SWIPE_DURATION).Add(new LocalPositionProperty(current.LocalPosition)));
        flow.OnComplete = _ =>
        {
            current.SetActive(false);
            m_CurrentPage = next;
            m_IsAnimated = false;
            m_CurrentTween = null;
            if (restart)
            {
                StartAnimating();
            }

            OnSwipe?.Invoke(next);
        };
        m_CurrentTween = flow;
        flow.Play();
    }
}
