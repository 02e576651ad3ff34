using System.Collections;
using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Lobbies.YaltorTrail;

/// <summary>What the scroll asks of the trail: the loaded chapters, which end of the trail they are, and the window's shifts.</summary>
public interface ITrailChapterWindow
{
    TrailChapter? middleChapterObject { get; }

    TrailChapter? previousChapterObject { get; }

    TrailChapter? nextChapterObject { get; }

    int chapterCount { get; }

    bool checkIfFirstChapter(TrailChapter chapter);

    bool checkIfLastChapter(TrailChapter chapter);

    void generateChapterUnder();

    void generateChapterAbove();
}

/// <summary>
/// The vertical scroll of the jungle trail: drags move the loaded chapters (once a press began
/// on the trail's touch surface), inertia carries on after release and decays by
/// <see cref="scollMomentResistance"/> a second, the first chapter's bottom and the last one's
/// top never come nearer the anchor than <see cref="saftyYBuffer"/>, and the trail's window
/// shifts when the middle chapter leaves the anchor. It steps or tweens the view to a node.
/// </summary>
public sealed class ScrollComponent : Component
{
    public const int MAX_ADJUST_STEPS = 30001;
    public const float FOCUS_SECONDS_PER_UNIT = 0.005f;
    public const float FOCUS_MAX_SECONDS = 1f;
    public const float FOCUS_STILL_SECONDS = 1f;

    private Vector2 m_CurrentSwipe;
    private Vector2 m_LastSwipe;

    public float saftyYBuffer { get; set; } = 400f;

    public float chapterGenerationSaftyBuffer { get; set; } = 20f;

    public SceneObject? activeChapters { get; set; }

    public SceneObject? anchorPoint { get; set; }

    public ITrailChapterWindow? trailManager { get; set; }

    public TrailTouchRecognizer? touchEnabler { get; set; }

    public Vector2 scrollMomentVector { get; set; }

    public Vector2 scrollMomentAtRelease { get; private set; }

    public float scollMomentResistance { get; set; } = 5f;

    public bool m_SwipeActive { get; private set; }

    private float AnchorY => anchorPoint?.Position.Y ?? 0f;

    /// <summary>Moves the chapters by <paramref name="delta"/>'s y when the bounds allow it, shifting the window first; false when refused.</summary>
    public bool OnScrollDelta(Vector2 delta)
    {
        if (activeChapters == null || !checkScrollValidity(delta.Y))
        {
            return false;
        }

        var before = activeChapters.Position;
        tryToGenerateNewChapterAccordingToScroll(delta.Y);
        activeChapters.Position = before + new Vector3(0f, delta.Y, 0f);
        return true;
    }

    /// <summary>Inside the trail any move is allowed; the first chapter's bottom stays 400 below the anchor, the last one's top 400 above it.</summary>
    public bool checkScrollValidity(float deltaY)
    {
        if (trailManager?.middleChapterObject is not { } middle)
        {
            return false;
        }

        if (trailManager.checkIfFirstChapter(middle))
        {
            return AnchorY - (middle.getChapterLowerBound() + deltaY) >= saftyYBuffer;
        }

        if (trailManager.checkIfLastChapter(middle))
        {
            return middle.getChapterUpperBound() + deltaY - AnchorY >= saftyYBuffer;
        }

        return true;
    }

    /// <summary>The middle chapter's bottom passing above the anchor brings the chapter below in; its top passing below the anchor, the one above.</summary>
    public void tryToGenerateNewChapterAccordingToScroll(float deltaY)
    {
        if (trailManager?.middleChapterObject is not { } middle)
        {
            return;
        }

        var a = AnchorY;
        if (middle.getChapterLowerBound() + deltaY > a + chapterGenerationSaftyBuffer)
        {
            trailManager.generateChapterUnder();
        }
        else if (middle.getChapterUpperBound() + deltaY < a - chapterGenerationSaftyBuffer)
        {
            trailManager.generateChapterAbove();
        }
    }

    /// <summary>Steps the view to the middle chapter's node with that id (nothing when there is none, or it stands at the origin).</summary>
    public void adjustViewAccordingToLastPlayedNode(int nodeID)
    {
        if (trailManager?.middleChapterObject is not { } middle || middle.chapterNodes.LastOrDefault(n => n.nodeID == nodeID) is not { } node)
        {
            return;
        }

        var at = node.Object.Position;
        if (at == Vector3.Zero)
        {
            return;
        }

        tryToAdjustView(at.Y);
    }

    /// <summary>
    /// One unit at a time toward <paramref name="height"/>, ⌈distance⌉ steps; each step is bound
    /// tested and may shift the window. It stops at the first refused step (the view stands at
    /// a bound) and after 30,001 steps at most; answers the steps made.
    /// </summary>
    public int tryToAdjustView(float height)
    {
        var a = AnchorY;
        var d = MathF.Abs(a - height);
        var s = a < height ? -1f : 1f;
        var steps = (int)Math.Min(MathF.Ceiling(d), MAX_ADJUST_STEPS);
        var made = 0;
        while (made < steps && OnScrollDelta(new Vector2(s, s)))
        {
            made++;
        }

        return made;
    }

    /// <summary>The bound test of a tweened move toward a target in chapter <paramref name="targetChapterID"/>.</summary>
    public bool checkScrollValidityForAutoScroll(float deltaY, int targetChapterID)
    {
        if (trailManager is not { } trail)
        {
            return false;
        }

        var last = trail.chapterCount - 1;
        if (targetChapterID != 0 && targetChapterID != last)
        {
            return true;
        }

        if (targetChapterID == 0)
        {
            return (trail.previousChapterObject ?? trail.middleChapterObject) is { } bottom && AnchorY - (bottom.getChapterLowerBound() + deltaY) >= saftyYBuffer;
        }

        return (trail.nextChapterObject ?? trail.middleChapterObject) is { } top && top.getChapterUpperBound() + deltaY - AnchorY >= saftyYBuffer;
    }

    /// <summary>
    /// Tweens the chapters so <paramref name="position"/> comes to the anchor over
    /// min(|distance| × 0.005, 1) s; a target already there waits 1 s. A move the bounds refuse
    /// goes only as far as the bound (the window is not shifted for it).
    /// </summary>
    public IEnumerator focusOnNodePositionRoutine(Vector3 position, int targetChapterID)
    {
        if (activeChapters == null || trailManager is not { } trail)
        {
            yield break;
        }

        var deltaY = AnchorY - position.Y;
        if (checkScrollValidityForAutoScroll(deltaY, targetChapterID))
        {
            if (deltaY == 0f)
            {
                yield return Wait.Seconds(FOCUS_STILL_SECONDS);
                yield break;
            }

            tryToGenerateNewChapterAccordingToScroll(deltaY);
            yield return StartRoutine(Slide(deltaY));
            yield break;
        }

        var b = 0f;
        if (targetChapterID == 0 && (trail.previousChapterObject ?? trail.middleChapterObject) is { } bottom)
        {
            b = AnchorY - (bottom.getChapterLowerBound() + saftyYBuffer);
        }
        else if ((trail.nextChapterObject ?? trail.middleChapterObject) is { } top)
        {
            b = AnchorY + saftyYBuffer - top.getChapterUpperBound();
        }

        if (b != 0f)
        {
            yield return StartRoutine(Slide(b));
        }
    }

    /// <summary>The seconds a focus over <paramref name="distance"/> lasts.</summary>
    public static float FocusSeconds(float distance) => MathF.Min(MathF.Abs(distance) * FOCUS_SECONDS_PER_UNIT, FOCUS_MAX_SECONDS);

    protected override void OnUpdate()
    {
        var input = Engine.Input;
        m_CurrentSwipe = input.PointerPosition;
        m_SwipeActive = input.IsPointerHeld && !input.WasPointerPressed;
        if (!m_SwipeActive)
        {
            var moment = scrollMomentVector;
            moment -= moment * scollMomentResistance * Engine.Time.DeltaTime;
            if (!checkScrollValidity(moment.Y))
            {
                moment = Vector2.Zero;
            }

            scrollMomentVector = moment;
            OnScrollDelta(moment);
        }
        else if (touchEnabler is { allowTouchScroll: true, touchCollider: { } surface })
        {
            var now = Engine.ScreenToWorld(m_CurrentSwipe);
            var before = Engine.ScreenToWorld(m_LastSwipe);
            if (surface.Contains(now) && surface.Contains(before))
            {
                var delta = now - before;
                scrollMomentAtRelease = delta;
                scrollMomentVector = delta;
                OnScrollDelta(delta);
            }
        }

        m_LastSwipe = m_CurrentSwipe;
    }

    private IEnumerator Slide(float deltaY)
    {
        var seconds = FocusSeconds(deltaY);
        var from = activeChapters!.Position;
        var to = from + new Vector3(0f, deltaY, 0f);
        var elapsed = 0f;
        while (elapsed < seconds)
        {
            var t = elapsed / seconds;
            activeChapters.Position = Vector3.Lerp(from, to, 1f - ((1f - t) * (1f - t)));
            yield return Wait.NextFrame;
            elapsed += Engine.Time.DeltaTime;
        }

        activeChapters.Position = to;
    }
}
