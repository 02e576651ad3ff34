/*
 * Slides the jaw down frame by frame in a routine, then sets IsOpen and calls
 * finishedPreperations. Without a jaw the slide is skipped, but the flag and the callback still
 * follow, so a caller waiting on the callback goes on.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.DiscusThrow;

/// <summary>The giant head's mouth: opening moves the jaw down by <see cref="mouthOpenOffset"/> over <see cref="mouthOpenMoveTime"/>.</summary>
public sealed class HeadController : Component
{
    public SceneObject? mouthPeice { get; set; }

    public float mouthOpenOffset { get; set; } = 150f;

    public float mouthOpenMoveTime { get; set; } = 0.6f;

    public Action? finishedPreperations { get; set; }

    public bool IsOpen { get; private set; }

    public void OpenMouth() => StartRoutine(Opening());

    private IEnumerator Opening()
    {
        if (mouthPeice is { } jaw)
        {
            var from = jaw.LocalPosition;
            // Relative to where the jaw stands when the routine starts: from y = 20 with offset
            // 150 it ends at -130.
            var to = from - new Vector3(0f, mouthOpenOffset, 0f);
            var elapsed = 0f;
            while (elapsed < mouthOpenMoveTime)
            {
                elapsed += Engine.Time.DeltaTime;
                jaw.LocalPosition = Vector3.Lerp(from, to, Math.Clamp(elapsed / MathF.Max(mouthOpenMoveTime, 1e-6f), 0f, 1f));
                yield return Wait.NextFrame;
            }

            // With a move time of zero or less the loop never runs, and this line alone opens the
            // jaw.
            jaw.LocalPosition = to;
        }

        IsOpen = true;
        finishedPreperations?.Invoke();
    }
}
