using System.Numerics;
using Frelvik.Game.Bonuses.Frenzy;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.Frenzy3D;

/// <summary>
/// The cabinet's 3D fortune-frenzy wheels: a big wheel of 16 slices and a small wheel of 5 under a
/// lid, each turning about its own local y (their parents hold the tilt), with the needle, the spin
/// button and the captions. It replays one drawn record per call of <see cref="SpinWheel"/> and
/// drives the machine's animator with triggers on the way.
/// </summary>
public sealed partial class RedovadIradod3DWheelDisplayer : Component
{
    public const int BIG_WHEEL_SLICES = 16;
    public const int SMALL_WHEEL_SLICES = 5;

    public const string TRIGGER_ZOOM_IN_WHEEL = "ZoomInWheel";
    public const string TRIGGER_CAMERA_CLOSE_UP = "CameraCloseUp";
    public const string TRIGGER_FOCUS_ON_BIG_WHEEL = "FocusOnBigWheel";
    public const string TRIGGER_REELS_RETURN = "WheelReelsReturn";
    public const string TRIGGER_TO_BIG_WHEEL_MULTIPLIER = "SmallWheelToBigWheelMultiplier";
    public const string TRIGGER_EXIT_BIG_WHEEL_MULTIPLIER = "ExitBigWheelMultiplier";
    public const string TRIGGER_RON = "ron";

    /// <summary>The lid's angles while the small wheel shows.</summary>
    public static readonly Vector3 LidOpenAngles = new(-180f, -30f, 0f);

    private Vector3 m_SmallWheelCapRest;
    private Vector3 m_SmallWheelCapScale = Vector3.One;
    private UiButton? boundButton;

    public RedovadIradodWheelSlice[] m_BigWheelSlices { get; set; } = [];

    public RedovadIradodWheelSlice[] m_MultiplierSlices { get; set; } = [];

    /// <summary>The small slices' renderers, whose material shows the slice's kind; collected when the object is created.</summary>
    public Renderable?[] m_MultiplierSlicesMeshRenderer { get; private set; } = [];

    public SceneObject? RewardsWheel { get; set; }

    public SceneObject? MultiplierWheel { get; set; }

    public SceneObject? SmallWheelCap { get; set; }

    public SceneObject? WheelNeedle { get; set; }

    public SceneObject? WheelScreen { get; set; }

    public UiButton? SpinButton { get; set; }

    public ParticleSystem? m_ButtonParticle { get; set; }

    public ParticleSystem? m_ButtonReadyParticle { get; set; }

    public SceneObject? m_SpinTextObject { get; set; }

    public SceneObject? m_FrenzyTextObject { get; set; }

    /// <summary>The easing of every wheel turn (progress over normalised time); linear when unset.</summary>
    public AnimationCurve? curve { get; set; }

    public SceneObject? onLandParticleEffect { get; set; }

    public SceneObject? onLandSmallParticleEffect { get; set; }

    public SceneObject? m_MultiplierAddParticleTemplate { get; set; }

    public Material? SmallWheelMultMat { get; set; }

    public Material? SmallWheelRespinMat { get; set; }

    public Material? SmallWheelBonusMat { get; set; }

    public Material? SmallWheelOneHundredPicksMaterial { get; set; }

    public SoundClip? m_wheelSpinSoundEffect { get; set; }

    public SoundClip? m_wheelSpinAnticipationSoundEffect { get; set; }

    public SoundClip? m_SmallWheelRevealSoundEffect { get; set; }

    public SoundClip? m_SmallWheelSpinAnticipationSoundEffect { get; set; }

    public SoundClip? m_SmallWheelPicksBellSoundEffect { get; set; }

    public SoundClip? m_BigWheelBonusRewardHitSoundEffect { get; set; }

    public SoundClip? m_BigWheelRegularRewardHitSoundEffect { get; set; }

    public SoundClip? m_BigWheelJackpotRewardHitSoundEffect { get; set; }

    public SoundClip? m_SmallWheelMultiplierRewardHitSoundEffect { get; set; }

    public SoundClip? m_SmallWheelRespinRewardHitSoundEffect { get; set; }

    public SoundClip? m_MultiplierRewardEndedReturnToReelsEffect { get; set; }

    public SoundClip? m_NeedleHitSound { get; set; }

    public int[] m_MultiplierValues { get; private set; } = [];

    public Action<RedovadIradodWheelResultData>? m_OnBonusDisplay { get; private set; }

    public Action? m_OnComplete { get; private set; }

    public Animator? m_Animator { get; private set; }

    /// <summary>The big wheel's pointer and its swing.</summary>
    public NeedleSwing Needle { get; } = new();

    /// <summary>Raised when the spin button is pressed.</summary>
    public event Action? OnWheelSpinSoundClicked;

    protected override void OnCreated()
    {
        if (SmallWheelCap != null)
        {
            m_SmallWheelCapRest = SmallWheelCap.LocalEulerAngles;
            m_SmallWheelCapScale = SmallWheelCap.LocalScale;
        }

        m_MultiplierSlicesMeshRenderer = [.. m_MultiplierSlices.Select(slice => slice == null ? null : (Renderable?)slice.m_Face ?? slice.Object.GetInChildren<Renderable>(includeInactive: true))];
        if (SpinButton != null)
        {
            boundButton = SpinButton;
            boundButton.Clicked += OnButtonClicked;
            boundButton.Object.SetActive(false);
        }
    }

    protected override void OnDestroyed()
    {
        if (boundButton != null)
        {
            boundButton.Clicked -= OnButtonClicked;
        }
    }

    /// <summary>Keeps the record's tables and hand-offs, shuts the lid and labels the big wheel: coin slices by value, every other kind blank.</summary>
    public void SetupWheel(RedovadIradodWheelResult[]? table, int[]? multiplierValues, Action? onComplete, Action<RedovadIradodWheelResultData>? onBonusDisplay, Animator? animator)
    {
        m_SpinTextObject?.SetActive(true);
        m_FrenzyTextObject?.SetActive(false);
        if (SmallWheelCap != null)
        {
            SmallWheelCap.LocalEulerAngles = m_SmallWheelCapRest;
        }

        m_MultiplierValues = multiplierValues ?? [];
        m_OnComplete = onComplete;
        m_OnBonusDisplay = onBonusDisplay;
        m_Animator = animator;
        for (var i = 0; i < m_BigWheelSlices.Length; i++)
        {
            var slice = m_BigWheelSlices[i];
            if (slice == null)
            {
                continue;
            }

            var entry = table != null && i < table.Length ? table[i] : null;
            if (entry is { Type: eRedovadIradodRewardType.REGULAR })
            {
                slice.score = ClampToInt(entry.Reward);
            }
            else if (slice.m_Text != null)
            {
                slice.m_Text.Text = string.Empty;
            }
        }
    }

    /// <summary>The machine's wheel intro has ended: the captions reset, the button and the wheel's elements show.</summary>
    public void OnWheelIntro()
    {
        m_SpinTextObject?.SetActive(true);
        m_FrenzyTextObject?.SetActive(false);
        if (SpinButton != null)
        {
            SpinButton.Enabled = true;
            SpinButton.Object.SetActive(true);
        }

        WheelScreen?.SetActive(true);
        m_ButtonReadyParticle?.Play();
    }

    /// <summary>The press: the anticipation sound and burst, the lid's pulse, the button gone, then <see cref="OnWheelSpinSoundClicked"/>.</summary>
    public void onSpinButtonClicked()
    {
        Play(m_wheelSpinAnticipationSoundEffect);
        if (m_ButtonParticle != null)
        {
            m_ButtonParticle.Object.SetActive(true);
            m_ButtonParticle.Play();
        }

        m_ButtonReadyParticle?.Stop();
        if (SmallWheelCap != null)
        {
            var cap = SmallWheelCap;
            var rest = m_SmallWheelCapScale;
            new Tween(cap, 0.1f)
            {
                OnComplete = _ => new Tween(cap, 0.05f).Add(new ScaleProperty(rest)).Play(),
            }.Add(new ScaleProperty(rest * 0.95f)).Play();
        }

        if (SpinButton != null)
        {
            SpinButton.Enabled = false;
            SpinButton.Object.SetActive(false);
        }

        OnWheelSpinSoundClicked?.Invoke();
    }

    /// <summary>After a respin: the animator faces the big wheel again, the captions reset and the lid closes over 1 s.</summary>
    public void ResetWheel()
    {
        ResetTrigger(TRIGGER_FOCUS_ON_BIG_WHEEL);
        ResetTrigger(TRIGGER_REELS_RETURN);
        SetTrigger(TRIGGER_FOCUS_ON_BIG_WHEEL);
        ResetTrigger(TRIGGER_TO_BIG_WHEEL_MULTIPLIER);
        ResetTrigger(TRIGGER_EXIT_BIG_WHEEL_MULTIPLIER);
        m_SpinTextObject?.SetActive(true);
        m_FrenzyTextObject?.SetActive(false);
        if (SmallWheelCap != null)
        {
            new Tween(SmallWheelCap, 1f).Add(new RotationProperty(m_SmallWheelCapRest)).Play();
        }

        m_ButtonReadyParticle?.Stop();
    }

    /// <summary>The wheels' part is over: their elements hide and the music fades out over 1 s.</summary>
    public void EndExperience(long score)
    {
        _ = score;
        WheelScreen?.SetActive(false);
        SoundManager.instance?.fadeOutSecondryBackgroundMusic(1f);

        // Set and cleared at once: the animator is left as it was.
        SetTrigger(TRIGGER_RON);
        ResetTrigger(TRIGGER_RON);
    }

    private void OnButtonClicked(UiButton button) => onSpinButtonClicked();

    private void SetTrigger(string trigger) => m_Animator?.SetTrigger(trigger);

    private void ResetTrigger(string trigger) => m_Animator?.ResetTrigger(trigger);

    private static void Play(SoundClip? clip)
    {
        if (clip != null)
        {
            SoundManager.instance?.playEffect(clip);
        }
    }

    private static int ClampToInt(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
