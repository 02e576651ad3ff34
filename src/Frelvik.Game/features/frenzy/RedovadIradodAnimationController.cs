using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Frenzy;

/// <summary>
/// The fortune-frenzy cabinet's animated root: while it lives its sky is the stage's background,
/// it plays and watches the machine intro on the animator of its object, and it relays the
/// cabinet's animation events (wheel intro ended, back to the reels, money dispenser, machine
/// intro, reels hit) to whoever listens.
/// </summary>
public sealed class RedovadIradodAnimationController : Component
{
    public const string INTRO_STATE = "FrenzyMachineIntro";
    public const string IDLE_STATE = "Idle";

    /// <summary>The sound of the reels landing in the cabinet, played by the clip event "PlayHitSound".</summary>
    public SoundClip? m_ReelsHitSound;

    /// <summary>The sky art, shown in place of the stage's background while the cabinet lives.</summary>
    public SceneObject? m_SkyBoxMaterial;

    private SceneObject? stageBackground;
    private Animator? animator;

    public event Action? OnBonusWheelIntroEnd;

    public event Action? OnBonusWheelReelsReturn;

    public event Action? OnMoneyDispenserInrto;

    public event Action? OnMachineIntro;

    /// <summary>The animator the intro plays on (the one on this object).</summary>
    public Animator? SceneAnimator => animator ??= Object.Get<Animator>();

    /// <summary>The stage's own background, hidden behind the sky until the cabinet goes.</summary>
    public void SetStageBackground(SceneObject? background)
    {
        if (stageBackground is { IsAlive: true } previous && previous != background)
        {
            previous.SetActive(true);
        }

        stageBackground = background;
        ApplySky();
    }

    /// <summary>Plays the intro state; false (logged) when the animator has no such state.</summary>
    public bool playIntro()
    {
        if (SceneAnimator is not { } scene || scene.Layers.Count == 0 || scene.Layers[0].FindState(INTRO_STATE) is null)
        {
            Engine.Log.Error($"{Object.Name}: the cabinet's animator has no \"{INTRO_STATE}\" state; the machine intro is left out");
            return false;
        }

        scene.Play(INTRO_STATE);
        return true;
    }

    /// <summary>Whether the animator stands in "Idle" on its first layer.</summary>
    public bool machineIntroFinished() =>
        SceneAnimator is { } scene && scene.Layers.Count > 0 && scene.CurrentStateName(0) == IDLE_STATE;

    /// <summary>Puts the cabinet into "Idle" at once (an intro cut short leaves it posed at rest).</summary>
    public void skipToIdle()
    {
        if (SceneAnimator is { } scene && scene.Layers.Count > 0 && scene.Layers[0].FindState(IDLE_STATE) is not null)
        {
            scene.Play(IDLE_STATE);
        }
    }

    public void onBonusWheelIntroFinished() => OnBonusWheelIntroEnd?.Invoke();

    public void onBonusWheelReelsReturn() => OnBonusWheelReelsReturn?.Invoke();

    public void onMoneyDispenserIntro() => OnMoneyDispenserInrto?.Invoke();

    public void onMachineIntro() => OnMachineIntro?.Invoke();

    public void PlayHitSound()
    {
        if (m_ReelsHitSound is not null)
        {
            SoundManager.instance?.playEffect(m_ReelsHitSound);
        }
    }

    protected override void OnCreated()
    {
        if (SceneAnimator is { } scene)
        {
            scene.AddEventHandler(nameof(onBonusWheelIntroFinished), onBonusWheelIntroFinished);
            scene.AddEventHandler(nameof(onBonusWheelReelsReturn), onBonusWheelReelsReturn);
            scene.AddEventHandler(nameof(onMoneyDispenserIntro), onMoneyDispenserIntro);
            scene.AddEventHandler(nameof(onMachineIntro), onMachineIntro);
            scene.AddEventHandler(nameof(PlayHitSound), PlayHitSound);
        }

        ApplySky();
    }

    protected override void OnDestroyed()
    {
        if (stageBackground is { IsAlive: true } background)
        {
            background.SetActive(true);
        }

        if (m_SkyBoxMaterial is { IsAlive: true } sky)
        {
            sky.SetActive(false);
        }
    }

    private void ApplySky()
    {
        if (m_SkyBoxMaterial is null)
        {
            return;
        }

        m_SkyBoxMaterial.SetActive(true);
        stageBackground?.SetActive(false);
    }
}
