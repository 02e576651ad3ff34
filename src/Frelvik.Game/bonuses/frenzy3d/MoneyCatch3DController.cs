using System.Globalization;
using System.Numerics;
using Frelvik.Game.Bonuses.Frenzy;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.Frenzy3D;

/// <summary>
/// The money catch of the fortune-frenzy cabinet: after its instructions' play button the machine's
/// fan starts and paper bills blow about; each touched bill is one catch that reveals the next pick
/// value, in draw order, counted up on the tally. Bills further away (smaller) are drawn behind and
/// darker. After the last catch a congratulating title shines in and the screen closes 8.5 s after
/// that catch, handing the tally to its caller. It pays nothing of its own.
/// </summary>
public sealed partial class MoneyCatch3DController : Component
{
    public const string FAN_TRIGGER = "FanAnimation";
    public const string FAN_STOP_TRIGGER = "FanStopAnimation";

    private int m_Score;
    private int m_NumberOfCatches;
    private List<int> m_Results = [];
    private Action<int>? m_OnBonusEnded;
    private Tween? m_ScoreTween;
    private bool m_IsSetUp;
    private bool m_Played;
    private bool m_NoAnimatorLogged;
    private float scrollActualValue = 1f;

    public TextLabel? m_RemainingCatchesText { get; set; }

    public TextLabel? m_ScoreText { get; set; }

    /// <summary>The bill original; the registered one when unset.</summary>
    public SceneObject? m_BillTemplate { get; set; }

    /// <summary>Where the bills fly about; the game's own object when unset.</summary>
    public SceneObject? m_BillArea { get; set; }

    /// <summary>The effect placed where a bill is caught.</summary>
    public SceneObject? m_Particles { get; set; }

    /// <summary>The popup that flies from a caught bill to the tally; its text shows the value.</summary>
    public SceneObject? m_Points { get; set; }

    public int MAX_NUM_OF_BILLS { get; set; } = 20;

    public float Force { get; set; } = 50f;

    public float ForceVectorMagnitude { get; set; } = 100f;

    /// <summary>Half the width and height of the catch area around the bills' parent (local units); a bill beyond it returns at the top at rest.</summary>
    public Vector2 m_CatchAreaHalfSize { get; set; } = new(960f, 560f);

    /// <summary>The depth from which bills are layered: a bill stands at this depth less its scale, in its parent.</summary>
    public float BillZOrder { get; set; } = -3f;

    public SoundClip? m_MoneyPickEffect { get; set; }

    public SoundClip? BackgroundSoundEffect { get; set; }

    public SoundSource? BackgroundSoundLooped { get; private set; }

    public SceneObject? InstructionsScreen { get; set; }

    public UiButton? m_PlayButton { get; set; }

    public SceneObject? EndScreen { get; set; }

    public Renderable? NiceJobTitle { get; set; }

    public Renderable? DarkLayer { get; set; }

    public ParticleSystem? m_NiceJobGlowParticle { get; set; }

    public SoundClip? m_MoneyCatchBonusEndedNiceJobSoundEffect { get; set; }

    public SoundClip? m_NiceJobScaleInHitSound { get; set; }

    /// <summary>The name of the title material's shine offset.</summary>
    public string ScrollX { get; set; } = Shaders.ScrollX;

    public Material? shineMaterial { get; private set; }

    public Animator? m_Animator { get; private set; }

    public Screen? m_Screen { get; private set; }

    /// <summary>The live bills, each bill's touch item with its body, in the order they came.</summary>
    public Dictionary<UiButton, RigidBody2D> m_ButtonToRigidBodyDict { get; } = [];

    /// <summary>The sprite of every bill created, caught ones included.</summary>
    public List<Renderable> m_BillSprites { get; } = [];

    public int m_NumberOfCurrentBills { get; private set; }

    public bool m_CanCatch { get; private set; }

    /// <summary>The end routine has begun (the bills are no longer shaded).</summary>
    public bool bonusEnded { get; private set; }

    /// <summary>The tally; writing it shows the value as plain digits.</summary>
    public int ScoreProp
    {
        get => m_Score;
        set
        {
            m_Score = value;
            m_ScoreText?.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Catches left; writing it shows the value as plain digits.</summary>
    public int NumberOfCatches
    {
        get => m_NumberOfCatches;
        set
        {
            m_NumberOfCatches = value;
            m_RemainingCatchesText?.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The title's shine offset; writing it also sets the material's value.</summary>
    public float shineScrollProp
    {
        get => scrollActualValue;
        set
        {
            scrollActualValue = value;
            shineMaterial?.SetFloat(ScrollX, value);
        }
    }

    protected override void OnCreated()
    {
        m_Screen = Object.Get<Screen>();
        ScoreProp = 0;
        NumberOfCatches = 0;
        if (BackgroundSoundEffect != null && SoundManager.instance is { } sounds)
        {
            BackgroundSoundLooped = sounds.PlayEffectLooped(BackgroundSoundEffect);
        }

        EndScreen?.SetActive(false);
        DarkLayer?.Tint = new Color(0f, 0f, 0f, 0f);
        NiceJobTitle?.Tint = new Color(1f, 1f, 1f, 0f);
        InstructionsScreen?.SetActive(true);
        if (m_PlayButton != null)
        {
            m_PlayButton.Clicked += _ => onPlayButtonClicked();
        }

        shineMaterial = NiceJobTitle?.Material;
    }

    /// <summary>
    /// Takes the machine's animator (null is allowed: its triggers are then skipped), the record's
    /// picks (the list itself, emptied from the front as bills are caught) and the callback; the
    /// bills come when the play button is pressed.
    /// </summary>
    public void SetupBonus(int numberOfCatches, List<int> results, Action<int> onBonusEnded, Animator? animator)
    {
        m_Animator = animator;
        if (animator == null)
        {
            LogNoAnimator();
        }

        m_Results = results ?? [];
        m_OnBonusEnded = onBonusEnded;
        NumberOfCatches = numberOfCatches;
        m_IsSetUp = true;
        if (numberOfCatches <= 0 && !bonusEnded)
        {
            LogManager.sharedManager.LogError("money catch started with no catches; it ends with an empty tally");
            m_PlayButton?.Enabled = false;
            m_CanCatch = false;
            StartEnd();
        }
    }

    /// <summary>Starts the fan and brings the bills in; only once, and only after <see cref="SetupBonus"/>.</summary>
    public void onPlayButtonClicked()
    {
        if (!m_IsSetUp || m_Played || bonusEnded)
        {
            return;
        }

        m_Played = true;
        m_PlayButton?.Enabled = false;
        if (InstructionsScreen is { IsAlive: true } instructions)
        {
            instructions.Destroy();
        }

        InstructionsScreen = null;
        SetTrigger(FAN_TRIGGER);
        AddBills(MAX_NUM_OF_BILLS);
    }

    // After the bills have moved and drifted this frame: depth first, so the draw order follows their sizes, then the shade.
    protected override void OnLateUpdate()
    {
        // The depth is taken in the bills' parent, so the layering holds wherever the screen stands.
        foreach (var body in m_ButtonToRigidBodyDict.Values)
        {
            var bill = body.Object;
            var place = bill.LocalPosition;
            bill.LocalPosition = new Vector3(place.X, place.Y, BillZOrder - bill.LocalScale.X);
        }

        if (bonusEnded)
        {
            return;
        }

        foreach (var sprite in m_BillSprites)
        {
            if (sprite.IsAlive)
            {
                var s = sprite.Object.LocalScale.X;
                sprite.Tint = new Color(s, s, s, 1f);
            }
        }
    }

    // The fan pushes once per physics step, so a bill gets as many pushes a second at any frame rate.
    protected override void OnFixedUpdate() =>
        MoneyCatchFan.Blow(m_ButtonToRigidBodyDict.Values, Engine.Random, Force, ForceVectorMagnitude, m_CatchAreaHalfSize, BillZOrder);

    protected override void OnDestroyed()
    {
        StopBackgroundLoop();
        m_ScoreTween?.Destroy();
    }

    private void SetTrigger(string trigger)
    {
        if (m_Animator is { IsAlive: true } animator)
        {
            animator.SetTrigger(trigger);
        }
        else
        {
            LogNoAnimator();
        }
    }

    private void LogNoAnimator()
    {
        if (!m_NoAnimatorLogged)
        {
            m_NoAnimatorLogged = true;
            LogManager.sharedManager.LogWarnning("money catch has no machine animator; the fan's animations are skipped");
        }
    }

    private void StopBackgroundLoop()
    {
        if (BackgroundSoundLooped != null)
        {
            SoundManager.instance?.StopEffectLooped(BackgroundSoundLooped);
            BackgroundSoundLooped = null;
        }
    }
}
