using System.Collections;
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.CutTheRope;

/// <summary>
/// The one-cut rope game: chests sway on their ropes, the player swipes across the scene, and the
/// first swipe that crosses a rope (at or above its chest's starting height) cuts it; that chest
/// falls and opens, the win panel flies out to the middle and the screen closes. The prize is drawn
/// at the start from nine fixed amounts, whatever the spin's score and whichever chest is cut, and is
/// handed back once after the close. No timer, no way to lose. Main thread only.
/// </summary>
public sealed class CutTheRopeBonusController : AbstractBonus
{
    public const float BUSH_TRAVEL = 2000f;
    public const float WIN_SCREEN_DEPTH = 5f;
    public const float INSTRUCTIONS_FADE_TIME = 0.3f;
    public const float WIN_FLIGHT_TIME = 1f;
    public const float WIN_HOLD_TIME = 3f;

    private readonly List<Motion> running = [];

    public SpriteView? m_instructions { get; set; }

    public SceneObject? m_touchParticle { get; set; }

    public SceneObject? m_cutTheRopeParticle { get; set; }

    public SceneObject? m_winScreen { get; set; }

    public string m_backgroundMusic { get; set; } = string.Empty;

    public string m_winSound { get; set; } = string.Empty;

    public string m_cutRopeSound { get; set; } = string.Empty;

    public SceneObject? m_bush { get; set; }

    /// <summary>The hanging chests, in the order a swipe tests them.</summary>
    public List<CutTheRopeChestItem> m_chests { get; set; } = [];

    public TextLabel? m_winText { get; private set; }

    public int m_scoreAmount { get; private set; }

    /// <summary>The nine prizes, one drawn evenly at the start.</summary>
    public static IReadOnlyList<int> m_winAmounts { get; } = [100, 150, 200, 250, 300, 350, 400, 500, 600];

    public Vector3 WIN_SCREEN_END_POSITION { get; private set; }

    public Vector3 startPos { get; private set; }

    public Vector3 endPos { get; private set; }

    // Whether the pointer went down inside this game: a press that began before the game opened
    // (the tap on the selection's play button) has no start here and must not cut on its release.
    private bool pressBegan;

    public Vector3 m_bushStartPosition { get; private set; }

    public Vector3 m_bushEndPosition { get; private set; }

    public Screen? m_screen { get; private set; }

    public bool gameOver { get; private set; }

    public CutTheRopeChestItem? m_pickedChest { get; private set; }

    /// <summary>True once the positions of the win panel and the bush are fixed.</summary>
    public bool PositionsFixed { get; private set; }

    protected override void PlayBonus(long score)
    {
        m_scoreAmount = m_winAmounts[Engine.Random.Next(0, m_winAmounts.Count)];
        m_winText?.Text = Tools.getNumericFormatString(m_scoreAmount);
    }

    protected override void OnCreated()
    {
        m_winText = m_winScreen?.GetInChildren<TextLabel>(includeInactive: true);
        m_winScreen?.SetActive(false);
        m_cutTheRopeParticle?.SetActive(true);
        m_screen = Object.Get<Screen>();
        m_screen?.onFinishSlideIn += setObjectsPositions;
    }

    protected override void OnStart()
    {
        // A screen that does not slide in never raises its slide-in event: fix the positions now.
        if (m_screen is not { slidesIn: true })
        {
            setObjectsPositions();
        }

        SoundManager.instance?.crossInBackgroundMusic(m_backgroundMusic, resourceRequestTag);
        m_touchParticle?.SetActive(false);
        StartRoutine(bushAnimationRoutine());
        changeRopeGlowAnimationStatus(true);
    }

    public void setObjectsPositions()
    {
        var own = Object.Position;
        WIN_SCREEN_END_POSITION = own with { Z = own.Z - WIN_SCREEN_DEPTH };
        m_bushStartPosition = m_bush?.Position ?? Vector3.Zero;
        m_bushEndPosition = m_bushStartPosition + new Vector3(BUSH_TRAVEL, 0f, 0f);
        PositionsFixed = true;
    }

    public void changeRopeGlowAnimationStatus(bool glow)
    {
        foreach (var chest in m_chests)
        {
            if (glow)
            {
                chest.StartRopeGlowAnimation();
            }
            else
            {
                chest.StopRopeGlowAnimation();
            }
        }
    }

    protected override void OnUpdate()
    {
        if (gameOver)
        {
            return;
        }

        // Touch and mouse come as one pointer; a pointer held still is a resting finger and tests nothing.
        var input = Engine.Input;
        var phase = input.PointerPhase;
        if (phase == PointerPhase.Began)
        {
            pressBegan = true;
            startPos = PointerWorld();
            if (m_touchParticle is { } particle)
            {
                particle.SetActive(true);
                particle.Position = startPos;
            }
        }

        if (!pressBegan)
        {
            return;
        }

        if (phase == PointerPhase.Moved)
        {
            endPos = PointerWorld();
            m_touchParticle?.Position = endPos;
            isRopeCut(startPos, endPos);
        }

        if (phase == PointerPhase.Ended && !gameOver)
        {
            pressBegan = false;
            endPos = PointerWorld();
            m_touchParticle?.SetActive(false);
            isRopeCut(startPos, endPos);
        }
    }

    private Vector3 PointerWorld() => new(Engine.ScreenToWorld(Engine.Input.PointerPosition), 0f);

    /// <summary>Cuts the rope of the first chest (in <see cref="m_chests"/> order) the swipe crosses; true when one was cut.</summary>
    public bool isRopeCut(Vector3 start, Vector3 end)
    {
        if (gameOver)
        {
            return false;
        }

        m_pickedChest = m_chests.FirstOrDefault(chest => chest.IsRopeBetweenVectors(start, end));
        if (m_pickedChest is not { } picked)
        {
            return false;
        }

        changeRopeGlowAnimationStatus(false);
        CardSounds.Play(this, m_cutRopeSound);
        if (m_instructions is { } instructions)
        {
            Play(new Tween(instructions, INSTRUCTIONS_FADE_TIME).Add(ColorProperty.Fade(0f)));
        }

        picked.OpenChestAnimation(playWinAnimation);
        m_touchParticle?.SetActive(false);
        m_cutTheRopeParticle?.SetActive(false);
        gameOver = true;
        return true;
    }

    public void playWinAnimation()
    {
        SoundManager.instance?.fadeOutSecondryBackgroundMusic(1f);
        CardSounds.Play(this, m_winSound);
        if (m_winScreen is not { } panel)
        {
            Close();
            return;
        }

        panel.SetActive(true);
        panel.LocalScale = Vector3.Zero;
        panel.Position = m_pickedChest?.ChestPosition ?? panel.Position;
        var flow = new TweenFlow { OnComplete = _ => Close() }
            .Insert(0f, new Tween(panel, WIN_FLIGHT_TIME).Add(new ScaleProperty(Vector3.One)))
            .Insert(0f, new Tween(panel, WIN_FLIGHT_TIME).Add(new PositionProperty(WIN_SCREEN_END_POSITION)))
            .Insert(WIN_FLIGHT_TIME, new Tween(panel, WIN_HOLD_TIME).Add(new ScaleProperty(Vector3.One)));
        Play(flow);
    }

    private void Close()
    {
        var score = m_scoreAmount;
        SoundManager.instance?.crossInSpinSound();
        if (m_screen is { } own)
        {
            own.Close(() => EndBonus(score));
        }
        else
        {
            EndBonus(score);
            Object.Destroy();
        }
    }

    public IEnumerator bushAnimationRoutine()
    {
        yield return Wait.Seconds(Engine.Random.Range(3f, 6f));
        while (!gameOver)
        {
            if (m_bush is { } bush)
            {
                var back = m_bushStartPosition;
                Play(new Tween(bush, Engine.Random.Range(4f, 6f)) { OnComplete = _ => bush.Position = back }
                    .Add(new PositionProperty(m_bushEndPosition)));
            }

            yield return Wait.Seconds(Engine.Random.Range(7f, 9f));
        }
    }

    private void Play(Motion motion)
    {
        running.RemoveAll(m => m.State == MotionState.Complete);
        running.Add(motion);
        Engine.Tweens().Play(motion);
    }

    protected override void OnDestroyed()
    {
        foreach (var motion in running)
        {
            motion.Destroy();
        }

        m_screen?.onFinishSlideIn -= setObjectsPositions;
        base.OnDestroyed();
    }
}
