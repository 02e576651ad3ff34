/*
 * Gives each new sticky a whirlwind that travels to it from the middle symbol, then fades the
 * sticky in. SetMachineSettings looks the middle symbol up early, and OnStickyMade looks again if
 * that object is missing or no longer alive. OnStickyMade then starts two routines that run side
 * by side, the whirlwind's flight and the sticky's fade. Neither waits for the other, so only
 * their timing constants keep them in step.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Features.Sticky;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Themes.Sticky;

/// <summary>The tornado machine's sticky look: a whirlwind rises from the middle symbol to each new sticky, which then fades in.</summary>
public sealed class TornadoSlotsStickySymbolsAnimator : ThemedStickyAnimator
{
    public const string MIDDLE_SYMBOL = "MiddleSymbol";
    public const string WHIRL_BLOCK_KEY = "whirl";
    public const float WHIRL_BLOCK_SECONDS = 1f;
    /// <summary>
    /// Counted from the start of the flight: the whirlwind grows until 0.5 s, reaches the sticky at
    /// 1.0 s and shrinks until 1.5 s. A fade from 1.2 s to 1.7 s therefore begins while it is still
    /// shrinking over the sticky.
    /// </summary>
    public const float FADE_IN_DELAY = 1.2f;
    public const float FADE_IN_SECONDS = 0.5f;

    /// <summary>Where a whirlwind is placed against the middle symbol.</summary>
    public static readonly Vector3 WhirlOffset = new(0f, 0f, -1f);

    public SoundClip? whirlpoolSound { get; set; }

    public SceneObject? middleSymbol { get; private set; }

    public ReelSystem? reelSystem { get; private set; }

    protected override float DelaySeconds => 2f;

    protected override bool HandlesChangeForAnimation => false;

    protected override bool ClearsEndFlagInFinish => false;

    public override void SetMachineSettings(MachineSettings machineSettings)
    {
        base.SetMachineSettings(machineSettings);
        middleSymbol = Engine.Find(MIDDLE_SYMBOL, includeInactive: true);
    }

    public override void setReelSystemForAnimation(ReelSystem? reelsystem)
    {
        base.setReelSystemForAnimation(reelsystem);
        reelSystem = reelsystem;
    }

    public IEnumerator transformToWildSymbol(SceneObject stickySymbol)
    {
        ArgumentNullException.ThrowIfNull(stickySymbol);
        yield return Wait.Seconds(FADE_IN_DELAY);
        // The sticky can be destroyed during the wait, so it is checked again before its sprite is
        // touched.
        if (stickySymbol.IsAlive && stickySymbol.GetInChildren<SpriteView>(includeInactive: true) is { } sprite)
        {
            sprite.Fade(FADE_IN_SECONDS, 1f).Play();
        }
    }

    protected override void OnRunStart()
    {
        shouldEndExperience = false;
        winAmount = 0;
    }

    protected override void OnStickyMade(StickySymbolsSideExperienceSymbolData record, SceneObject sticky)
    {
        if (stickyAdditionPrefab is null)
        {
            return;
        }

        if (middleSymbol is not { IsAlive: true })
        {
            middleSymbol = Engine.Find(MIDDLE_SYMBOL, includeInactive: true);
        }

        // Still null after the second search: the sticky fades in after the same delay, but with
        // no whirlwind or sound.
        if (middleSymbol is null)
        {
            Engine.Log.Error($"{MachineTag}: no \"{MIDDLE_SYMBOL}\" for the whirlwinds; the sticky fades in without one");
            StartRoutine(transformToWildSymbol(sticky));
            return;
        }

        // The flight adds its own lift of -8 to this offset of -1, so the whirlwind sets out at
        // the middle symbol's Z minus 9.
        var whirl = MakeExtra(middleSymbol.Position + WhirlOffset);
        if (whirl.GetInChildren<TornadoSlotsStickyAdditionAnimator>(includeInactive: true) is { } animator)
        {
            animator.StartRoutine(animator.startWhirlWindRoutine(sticky.Position));
        }

        SoundManager.instance?.playEffectAndBlockForInterval(whirlpoolSound, WHIRL_BLOCK_KEY, WHIRL_BLOCK_SECONDS);
        StartRoutine(transformToWildSymbol(sticky));
    }

    protected override void RemoveExtra(SceneObject extra) => extra.Destroy();
}
