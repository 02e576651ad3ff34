/*
 * Adds a ripple and a looping water sound to the run that ThemedStickyAnimator drives. The loop
 * starts in OnStickyMade and its source is kept so that StopWater can end it, either when a run
 * ends the experience or when the component is destroyed.
 */
using Frelvik.Game.Features.Sticky;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Themes.Sticky;

/// <summary>The koy joy machine's sticky look: a water loop runs from the experience's first new sticky until the experience ends.</summary>
public sealed class KoyJoyStickyAnimationController : ThemedStickyAnimator
{
    public SoundClip? stickyWaterSound { get; set; }

    public SideExperiencesConfiguration? sideExperienceConfig { get; private set; }

    public bool playingStickyWaterSound { get; private set; }

    public SoundSource? stickyWaterSource { get; private set; }

    protected override bool RemovesExtrasAtEnd => sideExperienceConfig?.hasRespinSideExperience != true;

    public override void SetMachineSettings(MachineSettings machineSettings)
    {
        base.SetMachineSettings(machineSettings);
        sideExperienceConfig = machineSettings.data.sideExperiencesConfiguration;
    }

    protected override void OnStickyMade(StickySymbolsSideExperienceSymbolData record, SceneObject sticky)
    {
        if (stickyAdditionPrefab is not null)
        {
            MakeExtra(sticky.Position);
        }

        // The flag keeps later stickies from starting a second loop over the first; without a
        // sound manager it stays false, so the next new sticky tries again.
        if (!playingStickyWaterSound && SoundManager.instance is { } sound)
        {
            stickyWaterSource = sound.PlayEffectLooped(stickyWaterSound);
            playingStickyWaterSound = true;
        }
    }

    protected override System.Collections.IEnumerator? OnFinishStart(Action? onCompletion, Action handOver)
    {
        // The base clears shouldEndExperience only after this call, so the flag still tells
        // whether this run ends the experience. Returning null without calling handOver leaves the
        // wait, the ripples' removal and the completion to the base.
        if (shouldEndExperience)
        {
            StopWater();
        }

        return null;
    }

    // The loop belongs to the animator: it never outlives it.
    protected override void OnDestroyed() => StopWater();

    /// <summary>
    /// Can be called repeatedly: once the flag is down, a second call, such as the one on
    /// destruction after a normal end, stops nothing.
    /// </summary>
    private void StopWater()
    {
        if (playingStickyWaterSound)
        {
            SoundManager.instance?.StopEffectLooped(stickyWaterSource);
        }

        stickyWaterSource = null;
        playingStickyWaterSound = false;
    }
}
