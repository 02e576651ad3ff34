using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;
using static Frelvik.Game.Bonuses.BombsAway.BombsAwayEntity;

namespace Frelvik.Game.Bonuses.BombsAway;

/// <summary>
/// Bombs away: for 30 seconds boats of five kinds sail across the sea and the player's cannon lobs
/// balls at the touched points; a ball that lands on a boat sinks it for the boat's score, a fire
/// ball sinks every boat on screen. While 24 to 6 seconds remain the small golden boat may sail,
/// shown first through a spyglass. At the end the game waits (at most 5 s) for the balls still in
/// the air, and hands back the total shot, with 150 added when it is below 150. The spin's score is
/// not used. One game at a time (<see cref="instance"/>); main thread only.
/// </summary>
public sealed partial class BombsAwayBonus : AbstractBonus
{
    public const int BONUS_DURATION_IN_SECONDS = 30;
    public const int REGULAR_DECREASE_TIME_VALUE = 1;
    public const int MIN_WIN_AMOUNT = 150;
    public const int MAX_ENEMY_BOATS_ON_FOV = 10;
    public const int MAX_SPAWN_BOATS_EACH_TIME = 2;
    public const float DEFAULT_BOATS_POSITION_OFFSET = 220f;
    public const int DRAGON_BOATS_AMOUNT = 10;
    public const int SMALL_BOATS_AMOUNT = 9;
    public const int MEDIUM_BOATS_AMOUNT = 8;
    public const int LARGE_BOATS_AMOUNT = 7;
    public const int GOLD_BOATS_AMOUNT = 1;
    public const int DRAGON_BOATS_POSITIONS_AMOUNT = 2;
    public const int SMALL_BOATS_POSITIONS_AMOUNT = 2;
    public const int MEDIUM_BOATS_POSITIONS_AMOUNT = 2;
    public const int LARGE_BOATS_POSITIONS_AMOUNT = 2;
    public const int GOLD_BOATS_POSITIONS_AMOUNT = 1;
    public const float GOLD_BOAT_SCALE = 0.255f;
    public const float DRAGON_BOAT_SCALE = 0.8f;
    public const float MINI_DRAGON_BOAT_SCALE = 0.33f;
    public const float DELAY_BEFORE_PLAY_START_SOUND = 0.6f;
    public const float DELAY_BEFORE_START_LOOK_AT_BOAT_WITH_SPY_GLASS = 0.5f;
    public const float LOOK_AT_BOAT_WITH_SPYGLASS_DELAY = 1.8f;
    public const float SPY_GLASS_SCALE_IN_DURATION = 1.5f;
    public const float SPY_GLASS_SCALE_IN_WAIT_TIME_DURATION = 2f;
    public const float SPY_GLASS_SCALE_OUT_DURATION = 0.9f;
    public const float MAX_SPY_GLASS_SCALE_IN_MULIRPLIER = 6f;
    public const float MOVE_SPYGLASS_BEFORE_SCALE_IN_X = 150f;
    public const float MOVE_SPYGLASS_AFTER_SCALE_IN_X = 550f;
    public const float MOVE_SPYGLASS_AFTER_SCALE_IN_Y = 710f;
    public const float WAIT_TIME_AFTER_LOOK_AT_BOAT_WITH_SPYGLASS_WAS_FINISHED = 1f;
    public const float SHAKE_SCREEN_OFFSET = 6.5f;
    public const float SHAKE_EFFECT_DURATION = 1f;
    public const float TIMER_OBJECT_FADEOUT_DURATION = 1f;
    public const float DELAY_BEFORE_END_OF_GAME = 3f;
    public const float SCORE_OBJECT_SCALE_MULTIPLIER = 1.6f;
    public const float HIT_BOAT_EFFECT_OFFSET = 0.1f;

    /// <summary>The longest the end waits for balls still in the air.</summary>
    public const float MAX_WAIT_FOR_BALLS_SECONDS = 5f;

    public const int GOLD_LANE = 4;

    private readonly List<Motion> motions = [];
    private bool started;

    public static BombsAwayBonus? instance { get; private set; }

    public string m_StartBonusSound { get; set; } = string.Empty;

    public string m_BackgroundMusic { get; set; } = string.Empty;

    public string m_FireBulletSound { get; set; } = string.Empty;

    public string m_LookAtBoatWithSpyGlassSound { get; set; } = string.Empty;

    public SceneObject? m_ScoreObject { get; set; }

    public SceneObject? m_TimerObject { get; set; }

    public SceneObject? m_Background { get; set; }

    public SceneObject? m_Spyglass { get; set; }

    public SceneObject? m_UIObjects { get; set; }

    public SceneObject? m_TutorialPopup { get; set; }

    public UiButton? m_PlayButton { get; set; }

    public ParticleSystem? m_BoatHitEffect { get; set; }

    public ParticleSystem? m_WaterFireEffect { get; set; }

    public ParticleSystem? m_DropBubblesEffect { get; set; }

    public BombsAwayEntity? m_Water { get; set; }

    public TextLabel? m_ScoreText { get; set; }

    public TextLabel? m_TimerText { get; set; }

    public Cannon? m_Player { get; set; }

    /// <summary>The boat template (inactive, carrying a <see cref="Boat"/>).</summary>
    public SceneObject? m_Boat { get; set; }

    public List<BoatPosition> m_EnemyBoatsPositions { get; set; } = [];

    public int m_BonusDurationInSeconds { get; private set; } = BONUS_DURATION_IN_SECONDS;

    public List<Boat> m_AllEnemyBoats { get; } = [];

    public List<Boat> m_EnemyBoatsOnFOV { get; } = [];

    public Vector3 m_GameStartPosition { get; private set; }

    public Screen? m_Screen { get; private set; }

    public long m_FinalWinScoreAmount { get; private set; }

    /// <summary>The golden boat's spyglass sequence is running.</summary>
    public bool IsLookingThroughSpyglass { get; private set; }

    /// <summary>True once the play button was pressed.</summary>
    public bool Started => started;

    /// <summary>True from the end sequence on.</summary>
    public bool IsEnding { get; private set; }

    protected override void OnCreated()
    {
        instance = this;
        m_PlayButton?.Clicked += onPopupOkButtonClicked;
    }

    protected override void OnStart()
    {
        instance = this;
        SoundManager.instance?.stopSpinSound();
        updateGameState(eGameState.Start);
        m_Screen = Object.Get<Screen>();
        StartRoutine(PlayStartSound());
    }

    private IEnumerator PlayStartSound()
    {
        yield return Wait.Seconds(DELAY_BEFORE_PLAY_START_SOUND);
        PlaySound(m_StartBonusSound);
    }

    /// <summary>The spin's score is not used: the game pays what the cannon sank.</summary>
    protected override void PlayBonus(long score)
    {
        instance = this;
        ForgetStaleListeners(Engine);
        updateGameState(eGameState.Start);
        m_Water?.Initialize(eBombsAwayEntityType.Water);
        m_Player?.Initialize(onCollisionEnter, m_Water?.Object.Position.Z ?? 0f);
        m_FinalWinScoreAmount = 0;
        updateScoreAmount(0);
        updateTime(BONUS_DURATION_IN_SECONDS);
        updateBoatsStartPositions();
    }

    public void onPopupOkButtonClicked(UiButton button)
    {
        if (started || !HasStartedPlay)
        {
            return;
        }

        started = true;
        button?.Clicked -= onPopupOkButtonClicked;
        m_TutorialPopup?.SetActive(false);
        m_Player?.Object.SetActive(true);
        m_GameStartPosition = Object.Position;
        setupAllBoats();
        StartRoutine(playBonusRoutine());
    }

    // The bonus was started by its launch (the popup's button does nothing before).
    private bool HasStartedPlay => m_Player is null || m_Player.Type == eBombsAwayEntityType.Cannon;

    /// <summary>Adds to the total and shows it as plain digits.</summary>
    public void updateScoreAmount(long scoreAmount)
    {
        m_FinalWinScoreAmount += scoreAmount;
        m_ScoreText?.Text = m_FinalWinScoreAmount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Stores the seconds left and shows them as a plain number.</summary>
    public void updateTime(int time)
    {
        m_BonusDurationInSeconds = time;
        m_TimerText?.Text = time.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Moves the ends of every movable lane to 220 beyond the screen's edge, on the side they were.</summary>
    public void updateBoatsStartPositions()
    {
        var w = Tools.getScreenWidth();
        foreach (var lane in m_EnemyBoatsPositions.Where(l => l.IsCanBeChanged))
        {
            foreach (var end in new[] { lane.Start, lane.End })
            {
                if (end is null)
                {
                    continue;
                }

                var local = end.LocalPosition;
                var x = (w / 2f) + DEFAULT_BOATS_POSITION_OFFSET;
                end.LocalPosition = local with { X = local.X < 0f ? -x : x };
            }
        }
    }

    private static void PlaySound(string key)
    {
        if (key.Length > 0)
        {
            SoundManager.instance?.playEffect(key, instance?.resourceRequestTag ?? string.Empty);
        }
    }

    private Motion Play(Motion motion)
    {
        motions.RemoveAll(m => m.State is MotionState.Complete or MotionState.Destroyed);
        motions.Add(motion);
        Engine.Tweens().Play(motion);
        return motion;
    }

    protected override void OnDestroyed()
    {
        foreach (var motion in motions)
        {
            motion.Destroy();
        }

        motions.Clear();
        m_PlayButton?.Clicked -= onPopupOkButtonClicked;
        if (m_Spyglass is { IsAlive: true } glass && glass.Parent is null)
        {
            glass.Destroy();
        }

        ClearGameStateListeners();
        if (instance == this)
        {
            instance = null;
        }

        base.OnDestroyed();
    }
}
