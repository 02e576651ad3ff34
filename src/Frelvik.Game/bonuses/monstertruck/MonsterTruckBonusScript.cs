using System.Globalization;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.MonsterTruck;

/// <summary>
/// The monster-truck bonus: a truck seen from above drives up a three-lane arena road while waves
/// of cars and ramps come down it; the player taps a third of the screen to change lanes. Every car
/// crushed and every ramp jumped pays the next reward of a strip drawn from the score the game was
/// started with; the first hit after the strip is used up wrecks the truck, the score panel moves
/// to the centre and grows, the screen closes and the start score goes back. The companions reach
/// the running game through <see cref="m_Instance"/>, so one game runs at a time. Main thread only:
/// the road moves in the fixed steps, taps and the score text each frame.
/// </summary>
public sealed partial class MonsterTruckBonusScript : AbstractBonus
{
    /// <summary>The shortest strip asked of the generator (fewer only when the score has fewer denominations).</summary>
    public const int MIN_STRIP_LENGTH = 8;

    public static MonsterTruckBonusScript? m_Instance { get; private set; }

    public int m_MaxCarsToCollect { get; set; } = 20;

    /// <summary>Units the road and everything on it move down per fixed step.</summary>
    public float m_Speed { get; set; } = 12f;

    public float m_PointsYoffset { get; set; } = 150f;

    public float MAX_SCALE_FOR_WIN_UI { get; set; } = 2f;

    public float DELAY_BEFORE_WIN_ANIMATION { get; set; } = 0.3f;

    public float DELAY_AFTER_WIN_ANIMATION { get; set; } = 1.5f;

    public SceneObject? m_LeftBound { get; set; }

    public SceneObject? m_RightBound { get; set; }

    public SceneObject? m_LeftMostTruckPos { get; set; }

    public SceneObject? m_MiddleTruckPos { get; set; }

    public SceneObject? m_RightMostTruckPos { get; set; }

    public Screen? m_Screen { get; set; }

    public SceneObject? m_Truck { get; set; }

    /// <summary>The score text; its parent is the score panel that grows at the end.</summary>
    public SceneObject? m_ScoreTextObject { get; set; }

    public SceneObject? m_Instructions { get; set; }

    public UiButton? m_GoButton { get; set; }

    public SceneObject? m_SpawningCarsManager { get; set; }

    /// <summary>The floating points text template, carrying a <see cref="MonsterTruckPointsScript"/>.</summary>
    public SceneObject? m_Points { get; set; }

    /// <summary>The smoke burst template copied where a car is crushed.</summary>
    public SceneObject? m_ParticleFX { get; set; }

    public string bonusgame_MONSTERTRUCK { get; set; } = string.Empty;

    public string go_sound { get; set; } = string.Empty;

    public string engine_sound { get; set; } = string.Empty;

    public string rev_sound { get; set; } = string.Empty;

    public string exhaust_sound { get; set; } = string.Empty;

    public string pointscore_sound { get; set; } = string.Empty;

    public string hillclimb_sound { get; set; } = string.Empty;

    public string crash_sound { get; set; } = string.Empty;

    public string gameover_BONUSGAME { get; set; } = string.Empty;

    public TextLabel? m_ScoreText { get; private set; }

    public SoundSource? engineSound { get; private set; }

    public MonsterTruckScript? m_MonsterTruckScript { get; private set; }

    public float m_ScreenWidth { get; private set; }

    /// <summary>The points shown: the sum of the rewards paid so far.</summary>
    public int m_Score { get; private set; }

    public bool m_IsGameOver { get; private set; }

    public bool m_IsGameStarted { get; private set; }

    public bool m_IsGameOverAnimation { get; private set; }

    /// <summary>The next strip entry to pay.</summary>
    public int m_currCarResultIndex { get; private set; }

    /// <summary>The score the game was started with, which it hands back.</summary>
    public long finalWinAmount { get; private set; }

    public List<BonusResultEntry> m_BonusResults { get; private set; } = [];

    /// <summary>The game's effect sounds played so far, in order, by clip name.</summary>
    public List<string> SoundsPlayed { get; } = [];

    /// <summary>
    /// Splits the score into the strip: 8 to <see cref="m_MaxCarsToCollect"/> rewards of multiples of
    /// the machine's lowest denomination. The strip works in 32 bits (a larger score is clamped for
    /// it), the handed-back score keeps all 64.
    /// </summary>
    protected override void PlayBonus(long score)
    {
        finalWinAmount = score;
        var generator = new LimitedLengthBonusResultsGenerator(Engine.Random) { isMinLengthStripRequest = true, MinimumLengthStrip = MIN_STRIP_LENGTH };
        m_BonusResults = generator.GenerateBonusResults((int)Math.Clamp(score, 0, int.MaxValue), Math.Max(1, m_MaxCarsToCollect), bonusDenominator);
        LogManager.sharedManager.Log($"monster truck: {m_BonusResults.Count} hits to pay for {score}");
    }

    protected override void OnCreated()
    {
        m_Instance = this;
        m_Score = 0;
        m_IsGameOver = false;
        m_IsGameStarted = false;
    }

    protected override void OnStart()
    {
        m_Instance = this;
        m_GoButton?.Clicked += OnGoClicked;
        m_ScoreText = m_ScoreTextObject?.Get<TextLabel>();
        if (m_ScoreText == null)
        {
            LogManager.sharedManager.LogError("monster truck: the score text object has no text");
        }

        m_ScreenWidth = (m_RightBound?.Position.X ?? 0f) - (m_LeftBound?.Position.X ?? 0f);
        m_MonsterTruckScript = m_Truck?.Get<MonsterTruckScript>();
        m_Screen ??= Object.Get<Screen>();
        SoundManager.instance?.crossInBackgroundMusic(bonusgame_MONSTERTRUCK, resourceRequestTag);
    }

    /// <summary>The start button: the go sound, the instructions away, the waves and the engine on. Only the first press counts.</summary>
    public void startGame()
    {
        if (m_IsGameStarted)
        {
            return;
        }

        Play(go_sound);
        m_Instructions?.SetActive(false);
        m_IsGameStarted = true;
        var spawner = m_SpawningCarsManager?.Get<SpawningCarsManagerScript>();
        spawner?.StartCarWaves();
        engineSound = SoundManager.instance?.PlayEffectLooped(engine_sound, resourceRequestTag);
        if (spawner is not { m_Cars.Length: > 0 })
        {
            // Nothing would ever come down the road, so nothing could end the game: wreck at once.
            LogManager.sharedManager.LogError("monster truck: no cars or ramps to send down the road; the game ends at once");
            EndBonus();
        }
    }

    protected override void OnUpdate()
    {
        m_ScoreText?.Text = m_Score.ToString(CultureInfo.InvariantCulture);
        if (m_IsGameStarted && !m_IsGameOver && Engine.Input.WasPointerPressed)
        {
            var world = Engine.ScreenToWorld(Engine.Input.PointerPosition);
            moveTrucktoTrackByPos(world.X);
        }
    }

    /// <summary>The lane for a tap at world x: by thirds between the bounds; a border tap takes the lane on its left.</summary>
    public eTrack TrackAt(float x)
    {
        var left = m_LeftBound?.Position.X ?? 0f;
        var right = m_RightBound?.Position.X ?? 0f;
        var third = (right - left) / 3f;
        if (x > right - third)
        {
            return eTrack.RightTrack;
        }

        return x <= left + third ? eTrack.LeftMostTrack : eTrack.MiddleTrack;
    }

    /// <summary>A tap at world x: the rev sound and the truck to that third's lane (nothing once the game is over).</summary>
    public void moveTrucktoTrackByPos(float x)
    {
        if (m_IsGameOver)
        {
            return;
        }

        Play(rev_sound);
        m_MonsterTruckScript?.MoveTruckToTrack(TrackAt(x));
    }

    /// <summary>The truck's position in <paramref name="track"/>.</summary>
    public SceneObject? TruckPosition(eTrack track) => track switch
    {
        eTrack.LeftMostTrack => m_LeftMostTruckPos,
        eTrack.RightTrack => m_RightMostTruckPos,
        _ => m_MiddleTruckPos,
    };

    /// <summary>The value of the next strip entry, and the strip moves on; past the end −1.</summary>
    public int GetNextValueOfPoints()
    {
        var index = m_currCarResultIndex;
        m_currCarResultIndex = index == int.MaxValue ? index : index + 1;
        return index >= 0 && index < m_BonusResults.Count ? m_BonusResults[index].EntryValue : -1;
    }

    public void AddPointsToScore(int points) => m_Score += points;

    /// <summary>A car crushed or a ramp jumped: the next reward is paid, or the wreck starts when the strip is used up.</summary>
    public void OnRoadObjectHit()
    {
        var points = GetNextValueOfPoints();
        if (points >= 0)
        {
            AddPointsToScore(points);
            ShowPointsAnimation(points);
        }
        else
        {
            EndBonus();
        }
    }

    internal void Play(string clip)
    {
        SoundsPlayed.Add(clip);
        if (clip.Length > 0)
        {
            SoundManager.instance?.playEffect(clip, resourceRequestTag);
        }
    }

    private void OnGoClicked(UiButton button) => startGame();

    protected override void OnDestroyed()
    {
        m_GoButton?.Clicked -= OnGoClicked;
        SoundManager.instance?.StopEffectLooped(engineSound);
        if (m_Instance == this)
        {
            m_Instance = null;
        }

        base.OnDestroyed();
    }
}
