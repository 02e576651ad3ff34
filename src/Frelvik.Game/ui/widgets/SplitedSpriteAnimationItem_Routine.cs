/*
 * Drives the endless picture cycle as a routine that Play starts and Stop ends. Each pass puts one
 * group of parts on the start line, slides it to the middle, waits, slides it out, then advances
 * the sprite index s and the slot index p separately. Tweens run on their own, so only the waits
 * pace the cycle.
 */
using System.Collections;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Widgets;

public sealed partial class SplitedSpriteAnimationItem
{
    private IEnumerator Run()
    {
        // The first part's collection names the sprites for all parts; ordinal order puts "a10"
        // before "a2".
        var names = m_AllAnimatedParts.Count > 0 && m_AllAnimatedParts[0].Collection is { } collection
            ? collection.Names.Order(StringComparer.Ordinal).ToList()
            : [];
        var f = Math.Max(1, m_FullSpritePartsAmount);
        int s = 0, p = 0;
        for (var i = 0; i < m_AllAnimatedParts.Count; i++)
        {
            Show(m_AllAnimatedParts[i], names, i);
            var middle = m_StartPointType == eStartPointType.Middle && i < f;
            Place(m_AllAnimatedParts[i], middle ? m_MiddlePosition : m_StartPosition);
        }

        // A middle start also skips the first rest and stop check, so its exit begins at once.
        var skipEntry = m_StartPointType == eStartPointType.Middle;
        while (true)
        {
            if (!skipEntry)
            {
                for (var i = 0; i < f; i++)
                {
                    var part = Part(p + i);
                    Show(part, names, s + i);
                    Place(part, m_StartPosition);
                    Slide(part, m_MiddlePosition, m_StartAnimationDuration / f, m_AnimationStartType, i);
                }

                yield return Wait.Seconds(m_StartAnimationDelay);
                if (m_IsStop)
                {
                    StopParts();
                    // Reset before the callback, so that a Play called from it keeps its own
                    // routine and is not stopped after its first entry.
                    m_IsStop = false;
                    m_PlayCoroutine = null;
                    m_OnComplete?.Invoke();
                    yield break;
                }

                yield return Wait.Seconds(m_MiddleStateDelay);
            }

            skipEntry = false;
            for (var i = 0; i < f; i++)
            {
                Slide(Part(p + i), m_EndPosition, m_EndAnimationDuration / f, m_AnimationEndType, i);
            }

            yield return Wait.Seconds(m_EndAnimationDelay);
            // With 6 names and f = 3, s runs 0, 3, 0.
            s = s + f >= names.Count ? 0 : s + f;
            p = p + f >= m_AllAnimatedParts.Count ? 0 : p + f;
        }
    }

    private SpriteView Part(int index) => m_AllAnimatedParts[index % m_AllAnimatedParts.Count];

    private static void Show(SpriteView part, List<string> names, int index)
    {
        // Past the last name the part keeps its current sprite.
        if (index < names.Count)
        {
            part.SetSprite(names[index]);
        }
    }

    private static void Place(SpriteView part, SceneObject? line)
    {
        if (line != null)
        {
            part.Object.LocalPosition = part.Object.LocalPosition with { Y = line.LocalPosition.Y };
        }
    }

    private void Slide(SpriteView part, SceneObject? line, float duration, Ease ease, int order)
    {
        if (line == null)
        {
            return;
        }

        var target = part.Object.LocalPosition with { Y = line.LocalPosition.Y };
        // With f = 4, a duration of 1 and 0.25 between parts, the last part moves from 0.75 to 1.
        new Tween(part.Object, duration) { Ease = ease, Delay = order * m_DelayBetweenParts }
            .Add(new LocalPositionProperty(target))
            .Play();
    }
}
