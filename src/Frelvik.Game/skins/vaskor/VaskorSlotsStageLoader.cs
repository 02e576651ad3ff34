using System.Numerics;
using Frelvik.Game.Skins.Common;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Skins.Vaskor;

/// <summary>
/// The Vaskor stage transition: two vault doors slide together over the old stage (0.5 s, sine
/// in), the app root replaces the stage, and two frames after the new one is in place the doors
/// slide back to where they started; then the loader destroys itself and raises
/// <see cref="CoveringStageLoader.onLoadingAnimationComplete"/> once. Loop thread only.
/// </summary>
public sealed class VaskorSlotsStageLoader : CoveringStageLoader
{
    public const float DOOR_SECONDS = 0.5f;

    private Vector3 rightStart;
    private Vector3 leftStart;
    private bool startsTaken;

    public string? openSound { get; set; }

    public string? closeSound { get; set; }

    public SceneObject? rightDoor { get; set; }

    public SceneObject? leftDoor { get; set; }

    protected override void OnStart() => TakeStarts();

    /// <summary>The close: the close sound, both doors to the middle together.</summary>
    public void AnimateClose(Action onCloseAnimationComplete)
    {
        ArgumentNullException.ThrowIfNull(onCloseAnimationComplete);
        TakeStarts();
        Play(closeSound);
        MoveDoors(Vector3.Zero, new Vector3(0f, 0f, -1f), onCloseAnimationComplete);
    }

    /// <summary>The open: the open sound, both doors back to their starting places together.</summary>
    public void AnimateOpen(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        Play(openSound);
        MoveDoors(rightStart, leftStart, onComplete);
    }

    protected override void Cover(Action covered) => AnimateClose(covered);

    protected override void Uncover(Action uncovered) => AnimateOpen(uncovered);

    private void TakeStarts()
    {
        if (startsTaken)
        {
            return;
        }

        startsTaken = true;
        rightStart = rightDoor?.LocalPosition ?? Vector3.Zero;
        leftStart = leftDoor?.LocalPosition ?? Vector3.Zero;
    }

    // Both doors move together; the step runs once, when the later one arrives (at once without doors).
    private void MoveDoors(Vector3 right, Vector3 left, Action onBoth)
    {
        var pending = 0;
        var doors = new[] { (rightDoor, right), (leftDoor, left) };
        foreach (var (door, _) in doors)
        {
            pending += door != null ? 1 : 0;
        }

        if (pending == 0)
        {
            onBoth();
            return;
        }

        foreach (var (door, to) in doors)
        {
            if (door == null)
            {
                continue;
            }

            Engine.Tweens().StopAll(door);
            new Tween(door, DOOR_SECONDS)
            {
                Ease = Ease.SineIn,
                OnComplete = _ =>
                {
                    if (--pending == 0)
                    {
                        onBoth();
                    }
                },
            }.Add(new LocalPositionProperty(to)).Play();
        }
    }

    private static void Play(string? sound)
    {
        if (!string.IsNullOrEmpty(sound))
        {
            SoundManager.Slot.ValueOrNull?.playEffect(sound);
        }
    }
}
