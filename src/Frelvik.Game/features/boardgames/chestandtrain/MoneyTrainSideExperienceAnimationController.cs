using System.Numerics;
using Frelvik.Game.Players.Record;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Features.BoardGames.ChestAndTrain;

/// <summary>
/// The money train's scene over the machine: the reels and board slide away, a small train crosses,
/// big trains pass one after another until the player pulls the lever; the big train then crossing
/// completes its move, the next waits at its start, and the last train rolls in and brakes. Its
/// doors open on the chest with the amounts, the player taps collect, the amounts fly to the
/// balances (already credited in the spin), the reels slide back, and only then is the completion
/// called and the scene destroyed.
/// </summary>
public sealed partial class MoneyTrainSideExperienceAnimationController : RareRewardScene
{
    public const float LAST_TRAIN_DURATION_OFFSET = 8f;
    public const float TRAIN_SPEED = 2000f;
    public const float SHOOT_REWARD_DURATION = 2.5f;
    public const float SHOOT_POSITION_OFFSET = 0.15f;
    public const float DIM_ALPHA = 0.4f;

    public static readonly Vector3 LeverPulledHandlePosition = new(3.5f, -140f, 0.1f);
    public static readonly Vector3 LastTrainMove = new(-5420f, 0f, 0f);

    private int stopSpriteCounter;

    public UiButton? m_stopButton { get; set; }

    public Renderable? m_stopHandle { get; set; }

    public Renderable? m_instructionsLabel { get; set; }

    public List<ParticleSystem> m_smokeParticles { get; set; } = [];

    public SceneObject? m_smallTrain { get; set; }

    public SceneObject? m_firstTrain { get; set; }

    /// <summary>Entries 0 and 1: the big trains that alternate; entry 2: the last train, with the chest.</summary>
    public List<SceneObject> m_trains { get; set; } = [];

    public SceneObject? m_trainLeftDoor { get; set; }

    public SceneObject? m_trainRightDoor { get; set; }

    /// <summary>The chest inside the last train: one child per look.</summary>
    public SceneObject? m_chestSprite { get; set; }

    public SceneObject? m_winScreen { get; set; }

    /// <summary>The chest on the win panel, one child per look; the flights start from it.</summary>
    public SceneObject? m_winScreenChest { get; set; }

    /// <summary>The width of the win panel's chest: the two flights start 0.15 of it left and right of its centre.</summary>
    public float m_winScreenChestWidth { get; set; } = 300f;

    public Renderable? m_blackScreen { get; set; }

    /// <summary>Looks cycled on the lever while it waits (children of the stop button named so).</summary>
    public List<string> m_stopSpriteNames { get; set; } = [];

    public List<ParticleSystem> m_trainWheelsParticles { get; set; } = [];

    public ParticleSystem? m_winParticles { get; set; }

    public SceneObject? m_moneyTrainReelAnimationPrefab { get; set; }

    public SoundClip? m_winSound { get; set; }

    public SoundClip? m_reelsMovingSound { get; set; }

    public SoundClip? m_trainSound { get; set; }

    public SoundClip? m_trainHornSound { get; set; }

    public SoundClip? m_steamSound { get; set; }

    public SoundClip? m_trainStopsSound { get; set; }

    public SoundClip? m_backgroundMusic { get; set; }

    public SoundSource? m_trainSoundAudioSource { get; private set; }

    public SoundSource? m_backgroundMusicAudioSource { get; private set; }

    public Vector3 m_bigTrainDestination { get; set; } = new(-1985f, 0f, 0f);

    public int m_currentTrainIndex { get; private set; }

    public Vector3 m_smallTrainDestinationPosition { get; set; } = new(1600f, 0f, 0f);

    public Vector3 m_firstTrainDestination { get; set; } = new(-2589f, 0f, 0f);

    public Vector3 m_bigTrainStartingPosition { get; set; } = new(180f, 93f, 14f);

    public bool m_didClickStop { get; private set; }

    public MoneyTrainSideExperienceReelsAnimationController? m_ReelsAnimationController { get; private set; }

    /// <summary>Seconds of one big-train move: its distance over the train's speed.</summary>
    public float m_bigTrainsMoveSpeedDuration => Math.Abs(m_bigTrainDestination.X) / TRAIN_SPEED;

    /// <summary>Seconds of one first-train move.</summary>
    public float m_firstTrainMoveTweenDuration => Math.Abs(m_firstTrainDestination.X) / TRAIN_SPEED;

    /// <summary>The lever can be pulled (the instructions have faded in).</summary>
    public bool LeverReady => m_stopButton?.Enabled == true && !m_didClickStop;

    /// <summary>The last train has opened its doors and the collect button waits.</summary>
    public bool CollectReady => m_collectButton?.Enabled == true && !CollectClicked;

    /// <summary>Starts the scene for the record's rewards over <paramref name="machine"/>; <paramref name="onWinEnd"/> is called once at its end, after the reels are back.</summary>
    public void RunMoneyTrainAnimation(IRareRewardHud? machineGUI, IPlayer? player, SceneObject machine, IRareRewardResultData resultData, Action<long>? onWinEnd, long winAmount, string? machineTag = null)
    {
        ArgumentNullException.ThrowIfNull(machine);
        ArgumentNullException.ThrowIfNull(resultData);
        Keep(machineGUI, player, resultData.Rewards, onWinEnd, winAmount);
        init(machine, machineTag ?? machine.Name);
    }

    protected override void BindOtherButtons()
    {
        if (m_stopButton is { } stop)
        {
            stop.Clicked += OnStopTapped;
        }
    }

    protected override void UnbindButtons()
    {
        if (m_stopButton is { } stop)
        {
            stop.Clicked -= OnStopTapped;
        }
    }

    private void init(SceneObject machine, string machineTag)
    {
        var mover = m_moneyTrainReelAnimationPrefab is { } prefab ? Engine.Instantiate(prefab) : new SceneObject("ReelsAnimation");
        mover.SetParent(Object, false);
        m_ReelsAnimationController = mover.Get<MoneyTrainSideExperienceReelsAnimationController>() ?? mover.Add(new MoneyTrainSideExperienceReelsAnimationController());
        m_ReelsAnimationController.Bind(machine, machineTag);
        SetAlpha(m_blackScreen, 0f);
        ShowChestLook(m_chestSprite, ChosenChestSprite!);
        ShowChestLook(m_winScreenChest, ChosenChestSprite!);
        SetEnabled(m_collectButton, false);
        foreach (var drawn in m_stopButton?.Object.GetAllInChildren<Renderable>(includeInactive: true) ?? [])
        {
            SetTint(drawn, TRANSPARENT_COLOR);
        }

        SetTint(m_instructionsLabel, TRANSPARENT_COLOR);
        SetTint(m_stopHandle, TRANSPARENT_COLOR);
        SoundManager.instance?.stopSpinSound();
        m_backgroundMusicAudioSource = m_backgroundMusic is null ? null : SoundManager.instance?.PlayEffectLooped(m_backgroundMusic);
        SetEnabled(m_stopButton, false);
        StartRoutine(startReelsAnimation());
    }

    private void OnStopTapped(UiButton button)
    {
        if (m_didClickStop || !button.Enabled)
        {
            return;
        }

        button.Enabled = false;
        m_didClickStop = true;
        if (m_stopHandle is { } handle)
        {
            Engine.Tweens().StopAll(handle.Object);
            Move(handle.Object, LeverPulledHandlePosition, 1f, false, Ease.CubicIn);
        }

        Fade(m_instructionsLabel, 1f, 0f);
    }

    private static void SetEnabled(UiButton? button, bool enabled)
    {
        if (button is not null)
        {
            button.Enabled = enabled;
        }
    }
}
