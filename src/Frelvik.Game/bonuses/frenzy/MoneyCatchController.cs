using System.Globalization;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.Frenzy;

/// <summary>
/// The flat money catch: a fan blows paper bills about and each touched bill is one catch that
/// reveals the next pick value, in draw order, counted up on the tally. It keeps
/// <see cref="MAX_NUM_OF_BILLS"/> bills in play, and when the last catch is made it shows the tally
/// and closes 6 s later, handing the tally to its caller. It pays nothing of its own.
/// </summary>
public sealed partial class MoneyCatchController : Component
{
    private int m_Score;
    private int m_NumberOfCatches;
    private List<int> m_Results = [];
    private Action<int>? m_OnBonusEnded;
    private Tween? m_ScoreTween;
    private SoundSource? BackgroundSoundLooped;

    public TextLabel? m_RemainingCatchesText { get; set; }

    public TextLabel? m_ScoreText { get; set; }

    public SceneObject? m_ScoreTextCointainer { get; set; }

    /// <summary>The bill original; the registered one when unset.</summary>
    public SceneObject? m_BillTemplate { get; set; }

    /// <summary>Where the bills fly about; the game's own object when unset.</summary>
    public SceneObject? m_BillArea { get; set; }

    public int MAX_NUM_OF_BILLS { get; set; } = 20;

    public float Force { get; set; } = 50f;

    public float ForceVectorMagnitude { get; set; } = 100f;

    /// <summary>Half the width and height of the catch area around the bills' parent (local units); a bill beyond it returns at the top at rest.</summary>
    public System.Numerics.Vector2 m_CatchAreaHalfSize { get; set; } = new(960f, 560f);

    public SoundClip? m_MoneyPickEffect { get; set; }

    public SoundClip? BackgroundSoundEffect { get; set; }

    public Screen? m_Screen { get; private set; }

    /// <summary>The live bills, each bill's touch item with its body, in the order they came.</summary>
    public Dictionary<UiButton, RigidBody2D> m_ButtonToRigidBodyDict { get; } = [];

    public int m_NumberOfCurrentBills { get; private set; }

    public bool m_CanCatch { get; private set; }

    /// <summary>The end routine has begun.</summary>
    public bool HasFinished { get; private set; }

    /// <summary>The tally; writing it shows the value as plain digits.</summary>
    public int ScoreProp
    {
        get => m_Score;
        set
        {
            m_Score = value;
            if (m_ScoreText != null)
            {
                m_ScoreText.Text = value.ToString(CultureInfo.InvariantCulture);
            }
        }
    }

    /// <summary>Catches left; writing it shows the value as plain digits.</summary>
    public int NumberOfCatches
    {
        get => m_NumberOfCatches;
        set
        {
            m_NumberOfCatches = value;
            if (m_RemainingCatchesText != null)
            {
                m_RemainingCatchesText.Text = value.ToString(CultureInfo.InvariantCulture);
            }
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
    }

    /// <summary>Takes the record's picks (the list itself, emptied from the front as bills are caught) and brings the bills in.</summary>
    public void SetupBonus(int numberOfCatches, List<int> results, Action<int> onBonusEnded)
    {
        m_Results = results ?? [];
        m_OnBonusEnded = onBonusEnded;
        NumberOfCatches = numberOfCatches;
        AddBills(MAX_NUM_OF_BILLS);
        if (numberOfCatches <= 0 && !HasFinished)
        {
            Kernel.Logging.LogManager.sharedManager.LogError("money catch started with no catches; it ends with an empty tally");
            m_CanCatch = false;
            HasFinished = true;
            StartRoutine(EndRoutine());
        }
    }

    // The fan pushes once per physics step, so a bill gets as many pushes a second at any frame rate.
    protected override void OnFixedUpdate() =>
        MoneyCatchFan.Blow(m_ButtonToRigidBodyDict.Values, Engine.Random, Force, ForceVectorMagnitude, m_CatchAreaHalfSize, 0f);

    protected override void OnDestroyed()
    {
        StopBackgroundLoop();
        m_ScoreTween?.Destroy();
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
