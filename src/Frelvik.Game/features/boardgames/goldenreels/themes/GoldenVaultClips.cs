/*
 * Maps a clip name to a routine that moves two door leaves and changes the alpha of a cover shape.
 * The start and exit clips run their door step and their fade one after the other, while the entry
 * clip only rolls the leaves. Door targets are worked out from the stored closed positions, so
 * those must be set before a clip runs. A missing or dead leaf or cover is passed over.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.BoardGames.GoldenReels.Themes;

/// <summary>
/// The treasure vault's clips: the vault fades in behind its closed door ("GR_StartAnim"), the
/// door's two leaves roll apart to show the drums ("GR_EntryAnim"), and they roll shut before the
/// vault fades out ("GR_ExitAnim"). Main thread.
/// </summary>
public sealed class GoldenVaultClips : GoldenReelsClipPlayer
{
    public const float FADE_SECONDS = 0.6f;
    public const float DOOR_SECONDS = 1.1f;

    /// <summary>How far each leaf rolls aside from its closed place.</summary>
    public const float DOOR_TRAVEL = 820f;

    public SceneObject? leftDoor;
    public SceneObject? rightDoor;
    public ShapeView? fade;

    public Vector3 leftClosed;
    public Vector3 rightClosed;

    protected override IEnumerator? Clip(string name) => name switch
    {
        GoldenReelsDisplayer.START_CLIP => Start(),
        GoldenReelsDisplayer.ENTRY_CLIP => Doors(open: true, DOOR_SECONDS),
        GoldenReelsDisplayer.EXIT_CLIP => Exit(),
        _ => null,
    };

    private IEnumerator Start()
    {
        Place(leftDoor, leftClosed);
        Place(rightDoor, rightClosed);
        yield return Fade(1f, 0f);
    }

    private IEnumerator Exit()
    {
        yield return Doors(open: false, DOOR_SECONDS * 0.7f);
        yield return Fade(0f, 1f);
        if (fade is { IsAlive: true } cover)
        {
            // Fading to 1 leaves the cover active and opaque, so its alpha is put back to 0 once
            // the exit is over.
            cover.Color = cover.Color.WithAlpha(0f);
        }
    }

    private IEnumerator Doors(bool open, float seconds)
    {
        var moves = new List<Motion>();
        foreach (var (door, closed, side) in new[] { (leftDoor, leftClosed, -1f), (rightDoor, rightClosed, 1f) })
        {
            if (door is { IsAlive: true })
            {
                // The target is counted from the closed place, not the current one, so repeated
                // openings don't drift: a leaf closed at x = 0 opens to -820 on the left or 820 on
                // the right.
                var to = open ? closed + new Vector3(side * DOOR_TRAVEL, 0f, 0f) : closed;
                moves.Add(new Tween(door, seconds) { Ease = open ? Ease.CubicInOut : Ease.BackOut }.Add(new LocalPositionProperty(to)).Play());
            }
        }

        // A destroyed motion counts as ended, so a leaf lost mid-roll can't hold the clip up; with
        // no live leaf the list is empty and the wait passes at once.
        yield return Wait.Until(() => moves.TrueForAll(m => m.State is MotionState.Complete or MotionState.Destroyed));
    }

    private IEnumerator Fade(float from, float to)
    {
        if (fade is not { IsAlive: true } cover)
        {
            yield break;
        }

        cover.Object.SetActive(true);
        cover.Color = cover.Color.WithAlpha(from);
        var tween = new Tween(cover, FADE_SECONDS).Add(ColorProperty.Fade(to)).Play();
        yield return Wait.Until(() => tween.State is MotionState.Complete or MotionState.Destroyed);
        cover.Object.SetActive(to > 0f);
    }

    private static void Place(SceneObject? door, Vector3 at)
    {
        if (door is { IsAlive: true })
        {
            door.LocalPosition = at;
        }
    }
}
