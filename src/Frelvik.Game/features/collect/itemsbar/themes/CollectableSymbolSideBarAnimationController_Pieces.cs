using System.Collections;
using System.Numerics;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Features.Collect.ItemsBar.Themes;

/// <summary>The look's pieces: item copies, trails, clips that fade out on their own, and sounds.</summary>
public sealed partial class CollectableSymbolSideBarAnimationController
{
    /// <summary>
    /// A copy of <see cref="ShootableSymbolPrefab"/> at the cell's x and y and its own z plus
    /// <paramref name="zOffset"/>, under the bar, showing the cell's item; none without the template.
    /// </summary>
    public SceneObject? getClonedSymbol(CollectableSymbolSideBarSideExperienceSymbolData cell, float zOffset)
    {
        ArgumentNullException.ThrowIfNull(cell);
        if (ShootableSymbolPrefab is null || cell.Symbol is not { IsAlive: true } symbol)
        {
            return null;
        }

        var copy = Engine.Instantiate(ShootableSymbolPrefab);
        var z = copy.Position.Z;
        copy.SetParent(Object, false);
        var at = symbol.Object.Position;
        copy.Position = new Vector3(at.X, at.Y, z + zOffset);
        if (copy.GetInChildren<SpriteView>(includeInactive: true) is { } sprite)
        {
            sprite.Sprite = cell.CollectableItem.Name;
        }

        copy.SetActive(true);
        return copy;
    }

    /// <summary>A trail of the trail template through <paramref name="points"/>, each segment an equal share of <paramref name="duration"/>.</summary>
    public void startSymbolAnimation(Vector3[] points, Color color, float duration)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (m_SymbolAnticipationObject is null || points.Length < 2)
        {
            return;
        }

        var trail = Engine.Instantiate(m_SymbolAnticipationObject);
        trail.SetParent(Object, false);
        trail.Position = points[0];
        trail.LocalEulerAngles = Vector3.Zero;
        if (trail.GetInChildren<IAnimatedLineDrawer>(includeInactive: true) is not { } drawer)
        {
            trail.Destroy();
            return;
        }

        drawer.SetMovementPoints(points);
        drawer.SetMovementSpeedPerSegment(duration / (points.Length - 1));
        drawer.SetColor(color);
        drawer.startMoving();
    }

    /// <summary>Plays <paramref name="clipName"/> of <paramref name="animator"/> at <paramref name="position"/>; false when it has no such clip.</summary>
    public bool tryPlaySymbolAnimation(SpriteAnimation? animator, Vector3 position, string clipName, float duration)
    {
        if (animator is not { IsAlive: true } || string.IsNullOrEmpty(clipName) || animator.FindClip(clipName) is null)
        {
            return false;
        }

        var holder = animator.Object;
        holder.Position = new Vector3(position.X, position.Y, holder.Position.Z);
        holder.SetActive(true);
        animator.Play(clipName);
        if (duration > 0f)
        {
            StartRoutine(tryStopSymbolAnimation(animator, duration));
        }

        return true;
    }

    /// <summary>After <paramref name="duration"/>, the clip fades out, hides, and fades back to opaque while hidden.</summary>
    public IEnumerator tryStopSymbolAnimation(SpriteAnimation animator, float duration)
    {
        ArgumentNullException.ThrowIfNull(animator);
        yield return Wait.Seconds(duration);
        var sprite = animator.Target ?? animator.Object.Get<SpriteView>();
        if (sprite is not { IsAlive: true })
        {
            yield break;
        }

        var fade = sprite.Fade(SYMBOLS_COLLECTED_FADE_ANIMATION_DURATION, 0f);
        fade.OnComplete = _ =>
        {
            if (animator.IsAlive)
            {
                animator.Object.SetActive(false);
            }

            sprite.Fade(SYMBOLS_COLLECTED_FADE_ANIMATION_DURATION, 1f).Play();
        };
        fade.Play();
    }

    /// <summary>Plays a set clip; nothing for none.</summary>
    public static void playSound(SoundClip? clip)
    {
        if (clip is not null)
        {
            SoundManager.instance?.playEffectFromClip(clip);
        }
    }
}
