using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines.Hud.Extension;

/// <summary>
/// The product skin's HUD effects, a component on the HUD object beside <see cref="MachineGUI"/>:
/// the bars' entrance when the machine opens and the wait for it, the bars' slides for
/// full-screen moments, and the coin, premium-coin and wand shoots into the HUD. The shoots only
/// move the shown balances; crediting the player is the caller's business. A missing template,
/// marker or HUD piece is logged and the shoot still counts the shown balance and completes.
/// Loop thread only.
/// </summary>
public sealed partial class FVMachineGUIExtension : Component, IGUIExtension
{
    /// <summary>The layer of the shot coin particles; the force fields pull only this layer.</summary>
    public const int COIN_SHOOT_LAYER = 13;

    /// <summary>How far the intro and the slides move the bars out of sight.</summary>
    public const float TOP_BAR_SLIDE = 150f;

    public const float BOTTOM_BAR_SLIDE = 200f;

    /// <summary>The bottom bar follows the top bar this much later, in this share of its time.</summary>
    public const float BOTTOM_BAR_LAG = 0.15f;

    public const float BOTTOM_BAR_TIME_SHARE = 0.85f;

    /// <summary>Shot effects come this much nearer than what they fly into.</summary>
    public const float SHOOT_DEPTH = 4f;

    // Template values (the HUD template sets them).
    public string? m_shootAnimationSound { get; set; }

    public string? m_LevelUpShootAnimationSound { get; set; }

    public SceneObject? m_GoldenWandPrefab { get; set; }

    public SceneObject? m_SilverWandPrefab { get; set; }

    public SceneObject? m_CoinParticlesPrefab { get; set; }

    public SceneObject? m_CoinParticlesForceField { get; set; }

    public SceneObject? topBarContainer { get; set; }

    public SceneObject? bottomBarContainer { get; set; }

    // Run-time state.
    public Vector3 OriginalTopBarPosition { get; private set; }

    public Vector3 OriginalBottomBarPosition { get; private set; }

    public int m_CurrentCoinShootAnimationsAmount { get; private set; }

    public Vector3 m_BalanceLabelStartPosition { get; private set; }

    public Vector3 m_HatLabelStartPosition { get; private set; }

    public bool didFinishLoadingMachineGUI { get; private set; }

    public bool didCompleteMachineIntroAnimation { get; private set; }

    private MachineGUI? gui;

    // Objects a shoot made and has not removed yet; they go with the HUD.
    private readonly List<SceneObject> liveEffects = [];

    private static StageIntroAnimationConfig? IntroConfig => GameConfig.data?.STAGE_INTRO_ANIMATION_CONFIG;

    protected override void OnCreated()
    {
        gui = Object.Get<MachineGUI>();
        if (gui is null)
        {
            Engine.Log.Error("FVMachineGUIExtension: no MachineGUI on " + Object.Name + "; the shoots only complete");
        }

        // A slide-in before any slide-out brings the bars home.
        OriginalTopBarPosition = topBarContainer?.LocalPosition ?? Vector3.Zero;
        OriginalBottomBarPosition = bottomBarContainer?.LocalPosition ?? Vector3.Zero;
    }

    protected override void OnStart() => StartRoutine(IntroRoutine());

    protected override void OnDestroyed()
    {
        foreach (var effect in liveEffects)
        {
            if (effect.IsAlive)
            {
                effect.Destroy();
            }
        }

        liveEffects.Clear();
    }

    /// <summary>Ends once the HUD has settled; the first wait to end adds <paramref name="appendDelay"/> and marks it settled, later ones end at once.</summary>
    public IEnumerator WaitForMachineIntroAnimationRoutine(float appendDelay)
    {
        if (didFinishLoadingMachineGUI)
        {
            yield break;
        }

        var config = IntroConfig;
        if (config is { IsStageIntroAnimationEnabled: true, HasMachineIntroAnimation: true })
        {
            while (!didCompleteMachineIntroAnimation && Object.IsAlive)
            {
                yield return null;
            }

            yield return Delay(appendDelay);
        }
        else if (config is { IsStageIntroAnimationEnabled: true })
        {
            yield return FrameEnds(StageIntroTimings.framesToWaitBeforeActualTransition);
            yield return Delay(appendDelay);
        }

        didFinishLoadingMachineGUI = true;
    }

    private IEnumerator IntroRoutine()
    {
        yield return FrameEnds(StageIntroTimings.framesToWaitBeforeActualTransition);
        if (IntroConfig is not { HasMachineIntroAnimation: true })
        {
            yield break;
        }

        var top = topBarContainer?.LocalPosition ?? Vector3.Zero;
        var bottom = bottomBarContainer?.LocalPosition ?? Vector3.Zero;
        bottomBarContainer?.LocalPosition = bottom - new Vector3(0f, BOTTOM_BAR_SLIDE, 0f);
        topBarContainer?.LocalPosition = top + new Vector3(0f, TOP_BAR_SLIDE, 0f);
        var flow = SlideFlow(top, bottom, StageIntroTimings.stageEnterUiSlideDuration, StageIntroTimings.transitionDuration - 0.05f);
        flow.OnComplete = _ =>
        {
            Engine.Log.Info("machine gui intro animation completed");
            didCompleteMachineIntroAnimation = true;
        };
        flow.Play();
    }

    private static IEnumerator FrameEnds(int count)
    {
        for (var i = 0; i < count; i++)
        {
            yield return Wait.EndOfFrame;
        }
    }

    private static IEnumerator Delay(float seconds)
    {
        if (seconds > 0f)
        {
            yield return Wait.Seconds(seconds);
        }
    }

    private static void PlayOnce(string? sound)
    {
        if (!string.IsNullOrEmpty(sound))
        {
            SoundManager.Slot.ValueOrNull?.playEffect(sound);
        }
    }

    private SceneObject Track(SceneObject effect)
    {
        liveEffects.Add(effect);
        return effect;
    }

    private void Release(SceneObject? effect)
    {
        if (effect is null)
        {
            return;
        }

        liveEffects.Remove(effect);
        if (effect.IsAlive)
        {
            effect.Destroy();
        }
    }
}
