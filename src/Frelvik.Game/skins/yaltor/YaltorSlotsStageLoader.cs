using Frelvik.Game.Skins.Common;
using Frelvik.Game.UI.Sound;

namespace Frelvik.Game.Skins.Yaltor;

/// <summary>
/// The Yaltor skin's stage transition: its clip plays forwards to close over the old stage, the app
/// root replaces the stage, and after two frames the same clip plays backwards to open over the new
/// one; then the loader destroys itself and runs <see cref="CoveringStageLoader.onLoadingAnimationComplete"/>.
/// </summary>
public sealed class YaltorSlotsStageLoader : CoveringStageLoader
{
    public string? openSound { get; set; }

    public string? closeSound { get; set; }

    public YaltorStageLoaderClip? stageLoaderAnimation { get; set; }

    /// <summary>The close: the close sound and the clip forwards from frame 0.</summary>
    public void AnimateClose(Action onCloseAnimationComplete)
    {
        Play(closeSound);
        if (stageLoaderAnimation == null)
        {
            onCloseAnimationComplete();
            return;
        }

        stageLoaderAnimation.Backwards = false;
        stageLoaderAnimation.Play(0, onCloseAnimationComplete);
    }

    /// <summary>The open: the open sound and the clip backwards from its last frame.</summary>
    public void AnimateOpen(Action onComplete)
    {
        Play(openSound);
        if (stageLoaderAnimation == null)
        {
            onComplete();
            return;
        }

        stageLoaderAnimation.Backwards = true;
        stageLoaderAnimation.Play(stageLoaderAnimation.LastFrame, onComplete);
    }

    protected override void Cover(Action covered) => AnimateClose(covered);

    protected override void Uncover(Action uncovered) => AnimateOpen(uncovered);

    private static void Play(string? sound)
    {
        if (!string.IsNullOrEmpty(sound))
        {
            SoundManager.Slot.ValueOrNull?.playEffect(sound);
        }
    }
}
