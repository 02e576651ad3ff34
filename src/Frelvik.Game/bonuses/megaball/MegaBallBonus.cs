using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.MegaBall;

/// <summary>The game's phases: a ball on its way down, the cannon waiting for a tap, or over.</summary>
public enum MegaBallStage
{
    BALL_DROP = 0,
    USER_INPUT = 1,
    NONE = 2,
}

/// <summary>
/// The pin board: a cannon swings at the top and each tap fires a ball through 8 rows of 13 pegs
/// (each peg the ball leaves vanishes with a rising tone) into one of the chests at the bottom. A
/// chest adds its value and extra balls; the game ends when a ball lands with no balls left and
/// hands back the sum of the chests reached (the spin's score is not used). A ball pays at most one
/// chest; a ball that falls below the board's floor, or is not in a chest 10 s after it was fired,
/// is lost, and a lost last ball ends the game too. Main thread only.
/// </summary>
public sealed class MegaBallBonus : AbstractBonus
{
    public const int PEG_ROWS = 8;
    public const int PEGS_PER_ROW = 13;
    public const float PEG_SPACING = 1024f / 14f;
    public const float BOARD_LEFT = -512f;
    public const float LOST_BALL_SECONDS = 10f;
    public const float FINISH_WAIT_SECONDS = 2f;
    public const float MUZZLE_SPEED_FACTOR = 10f;
    public const float PEG_PITCH_STEP = 0.05f;

    private int scoreAmount;
    private int roundsAmount;
    private double firedAt;
    private bool finishing;
    private UiButton? boundButton;

    public SceneObject? m_BallObject { get; set; }

    public SceneObject? m_PegObject { get; set; }

    public SceneObject? m_CanonObject { get; set; }

    public SceneObject? m_PegsContainerObject { get; set; }

    public SceneObject? m_BallSpawnAnchorObject { get; set; }

    public SceneObject? m_ScoreTextObject { get; set; }

    public SceneObject? m_RoundsTextObject { get; set; }

    /// <summary>The pressable item over the play area; its press fires.</summary>
    public SceneObject? m_UIObject { get; set; }

    /// <summary>The top bar, kept 40 units under the top of the main camera's view.</summary>
    public SceneObject? m_topBarAnchor { get; set; }

    /// <summary>
    /// The board's floor: a ball whose height above this object falls below 0 is lost. Without one
    /// the floor is world height 0.
    /// </summary>
    public SceneObject? m_FloorObject { get; set; }

    public uint m_StartingRounds { get; set; } = 3;

    /// <summary>Degrees a second.</summary>
    public float m_CanonRotationSpeed { get; set; } = 250f;

    /// <summary>Degrees swept from one end of the swing to the other.</summary>
    public float m_CanonRotationRange { get; set; } = 160f;

    public string m_PegHit { get; set; } = string.Empty;

    public string m_CanonShot { get; set; } = string.Empty;

    public string m_ChestHit { get; set; } = string.Empty;

    public List<SceneObject> m_Pegs { get; } = [];

    public SceneObject? m_Ball { get; private set; }

    public Vector3 m_BufferedRotationVector { get; private set; }

    public TextLabel? m_ScoreText { get; private set; }

    public TextLabel? m_RoundsText { get; private set; }

    public MegaBallStage m_GameStage { get; private set; } = MegaBallStage.USER_INPUT;

    public Screen? m_Screen { get; private set; }

    public uint m_PegsHitThisRound { get; private set; }

    /// <summary>The chests found under the game at start, in the order found.</summary>
    public List<MegaBallChest> Chests { get; } = [];

    /// <summary>Balls fired so far.</summary>
    public int BallsFired { get; private set; }

    public int m_Score
    {
        get => scoreAmount;
        set
        {
            scoreAmount = value;
            m_ScoreText?.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public int m_Rounds
    {
        get => roundsAmount;
        set
        {
            roundsAmount = value;
            m_RoundsText?.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public override BonusType getBonusType() => BonusType.SKILL;

    /// <summary>The cannon's z angle at game time <paramref name="time"/>: a triangle wave of ±range/2.</summary>
    public static float CanonAngle(double time, float speed, float range)
    {
        if (range <= 0f)
        {
            return 0f;
        }

        var a = (time * speed) % (2.0 * range);
        if (a < 0)
        {
            a += 2.0 * range;
        }

        return (float)(Math.Abs(a - range) - (range / 2.0));
    }

    /// <summary>Where peg <paramref name="column"/> of row <paramref name="row"/> sits under the pegs' parent.</summary>
    public static Vector3 PegPosition(int row, int column) =>
        new(BOARD_LEFT + (PEG_SPACING * column) + (PEG_SPACING * 0.75f) + ((row & 1) == 1 ? PEG_SPACING / 2f : 0f), PEG_SPACING / 2f * row, -1f);

    /// <summary>The tone of the <paramref name="hitsThisRound"/>-th peg (from 0) of a round.</summary>
    public static float PegPitch(uint hitsThisRound) => 1f + (PEG_PITCH_STEP * hitsThisRound);

    protected override void OnCreated()
    {
        if (m_topBarAnchor is { } bar && bar.Get<CameraAnchor>() is null)
        {
            bar.Add(new CameraAnchor { Anchor = ScreenAnchor.Top, Offset = new Vector2(0f, -40f) });
        }

        m_ScoreText = m_ScoreTextObject?.Get<TextLabel>() ?? m_ScoreTextObject?.GetInChildren<TextLabel>(true);
        m_RoundsText = m_RoundsTextObject?.Get<TextLabel>() ?? m_RoundsTextObject?.GetInChildren<TextLabel>(true);
        m_Screen = Object.Get<Screen>();
        if (m_UIObject?.Get<UiButton>() is { } button)
        {
            boundButton = button;
            button.Pressed += OnPressed;
        }
    }

    protected override void PlayBonus(long score) => SoundManager.instance?.stopSpinSound();

    protected override void OnStart()
    {
        m_GameStage = MegaBallStage.USER_INPUT;
        BuildPegs();
        ShuffleChests();
        if (m_BallObject is { } template)
        {
            m_Ball = Engine.Instantiate(template, Object);
            m_Ball.Position = m_BallSpawnAnchorObject?.Position ?? Object.Position;
            m_Ball.SetActive(false);
        }

        m_Score = 0;
        m_Rounds = (int)Math.Min(m_StartingRounds, int.MaxValue);
        StartRound();
    }

    private void BuildPegs()
    {
        if (m_PegObject is not { } template || m_PegsContainerObject is not { } container)
        {
            Kernel.Logging.LogManager.sharedManager.LogError("mega-ball: the peg template or the pegs' parent is missing; the board has no pegs");
            return;
        }

        for (var i = 0; i < PEG_ROWS; i++)
        {
            for (var j = 0; j < PEGS_PER_ROW; j++)
            {
                var peg = Engine.Instantiate(template, container);
                peg.LocalPosition = PegPosition(i, j);
                peg.LocalEulerAngles = Vector3.Zero;
                peg.SetActive(true);
                var component = peg.Get<MegaBallPeg>() ?? peg.Add(new MegaBallPeg());
                component.m_Bonus = this;
                m_Pegs.Add(peg);
            }
        }
    }

    // Each chest keeps its value and takes a place drawn uniformly from all the chests' places.
    private void ShuffleChests()
    {
        Chests.Clear();
        Chests.AddRange(Object.GetAllInChildren<MegaBallChest>(true));
        var working = new List<MegaBallChest>(Chests);
        var places = new Stack<Vector3>();
        while (working.Count > 0)
        {
            var index = Engine.Random.Next(0, working.Count);
            places.Push(working[index].Object.LocalPosition);
            working.RemoveAt(index);
        }

        foreach (var chest in Chests)
        {
            chest.Object.LocalPosition = places.Pop();
        }
    }

    private void StartRound()
    {
        HideBall();
        if (roundsAmount <= 0)
        {
            Finish();
            return;
        }

        m_PegsHitThisRound = 0;
        foreach (var peg in m_Pegs)
        {
            peg.SetActive(true);
        }

        m_GameStage = MegaBallStage.USER_INPUT;
    }

    protected override void OnUpdate()
    {
        if (m_GameStage == MegaBallStage.USER_INPUT && m_CanonObject is { } canon)
        {
            var z = CanonAngle(Engine.Time.Time, m_CanonRotationSpeed, m_CanonRotationRange);
            m_BufferedRotationVector = new Vector3(0f, 0f, z);
            canon.LocalEulerAngles = m_BufferedRotationVector;
        }

        if (m_Ball is { ActiveSelf: true } ball)
        {
            var floor = m_FloorObject?.Position.Y ?? 0f;
            var late = m_GameStage == MegaBallStage.BALL_DROP && Engine.Time.Time - firedAt >= LOST_BALL_SECONDS;
            if (ball.Position.Y - floor < 0f || late)
            {
                LoseBall();
            }
        }
    }

    // The round is spent and the pegs stay as they are; with no balls left the game is over.
    private void LoseBall()
    {
        HideBall();
        if (m_GameStage == MegaBallStage.NONE)
        {
            return;
        }

        if (roundsAmount <= 0)
        {
            Finish();
            return;
        }

        m_GameStage = MegaBallStage.USER_INPUT;
    }

    private void OnPressed(UiButton button) => onUserClick();

    /// <summary>Fires a ball from the muzzle along the cannon; taps while a ball is down or after the end do nothing.</summary>
    public void onUserClick()
    {
        if (m_GameStage != MegaBallStage.USER_INPUT || finishing || m_Ball is not { } ball)
        {
            return;
        }

        m_Rounds -= 1;
        BallsFired++;
        var muzzle = m_BallSpawnAnchorObject?.Position ?? Object.Position;
        var pivot = m_CanonObject?.Position ?? muzzle;
        ball.Position = muzzle;
        ball.SetActive(true);
        if (ball.Get<RigidBody2D>() is { } body)
        {
            body.AngularVelocity = 0f;
            body.Velocity = new Vector2(muzzle.X - pivot.X, muzzle.Y - pivot.Y) * MUZZLE_SPEED_FACTOR;
        }

        firedAt = Engine.Time.Time;
        m_GameStage = MegaBallStage.BALL_DROP;
        MegaBallSounds.Play(this, m_CanonShot, 1f);
    }

    /// <summary>Called by a peg when the ball stops touching it: a tone a step higher than the last, and the peg vanishes.</summary>
    public void onPegCollosion(MegaBallPeg peg)
    {
        ArgumentNullException.ThrowIfNull(peg);
        if (m_GameStage != MegaBallStage.BALL_DROP || !peg.Object.ActiveSelf)
        {
            return;
        }

        MegaBallSounds.Play(this, m_PegHit, PegPitch(m_PegsHitThisRound));
        peg.Object.SetActive(false);
        m_PegsHitThisRound += 1;
    }

    /// <summary>Called by a chest when something enters it: the falling ball pays that chest once, then the next round starts.</summary>
    public void onChestEnter(MegaBallChest chest)
    {
        ArgumentNullException.ThrowIfNull(chest);
        if (m_GameStage != MegaBallStage.BALL_DROP || finishing)
        {
            return;
        }

        MegaBallSounds.Play(this, m_ChestHit, 1f);
        m_Score += chest.m_ScoreValue;
        m_Rounds += chest.m_RoundsValue;
        chest.playWin();
        StartRound();
    }

    private void HideBall() => m_Ball?.SetActive(false);

    private void Finish()
    {
        m_GameStage = MegaBallStage.NONE;
        if (finishing)
        {
            return;
        }

        finishing = true;
        StartRoutine(FinishRoutine());
    }

    private IEnumerator FinishRoutine()
    {
        yield return Wait.Seconds(FINISH_WAIT_SECONDS);
        EndBonus(scoreAmount);
        if (m_Screen is { } screen)
        {
            screen.Close(() => SoundManager.instance?.crossInSpinSound());
        }
        else
        {
            SoundManager.instance?.crossInSpinSound();
            Object.Destroy();
        }
    }

    protected override void OnDestroyed()
    {
        boundButton?.Pressed -= OnPressed;
        base.OnDestroyed();
    }
}
