using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Screens;

/// <summary>
/// The roaming sack: it flies in from a drawn edge, hops from point to point over the machine
/// (after ten hops it settles in the centre) and waits however long it takes for the player's
/// press; then it flies out, its coin flies to the win field, the amount rises, and 4 s after the
/// catch the screen closes reporting (amount, true, kind). The template also carries a <see cref="Screen"/>.
/// </summary>
public sealed partial class FlyingSackScreen : Component, IFlyingSackScreen
{
    public const string SMALL_TEMPLATE = FlyingSackScreens.SMALL_TEMPLATE;
    public const string BIG_TEMPLATE = FlyingSackScreens.BIG_TEMPLATE;
    public const string PREMIUM_TEMPLATE = FlyingSackScreens.PREMIUM_TEMPLATE;

    public const string FLYING_SACK_HAS_SEEN_INSTRUCTIONS_TAG = FlyingSackInstructions.SEEN_KEY;
    public const int k_MAXIMUM_SACK_MOVEMENTS = 10;

    /// <summary>The sack animator's state that opens its wings on entry.</summary>
    public const string START_WINGS_STATE = "startWings";

    public const float ENTRY_PARTICLE_SECONDS = 0.5f;
    public const float ENTRY_SOUND_SECONDS = 1f;
    public const float FACING_SECONDS = 0.2f;
    public const float FLY_OUT_SECONDS = 1.5f;
    public const float COIN_FLIGHT_SECONDS = 0.7f;
    public const int COIN_FLIGHT_STEPS = 60;
    public const float WIN_SHOW_SECONDS = 3f;
    public const float WIN_RISE = 100f;
    public const float CLOSE_AFTER_CATCH_SECONDS = 4f;

    private Action<long, bool, SackWinType>? onClosed;
    private Vector3 m_leftEdge;
    private Vector3 m_rightEdge;
    private Vector3 m_upperEdge;
    private Vector3 m_lowerEdge;
    private float m_sackWidth;
    private float m_sackHeight;
    private Tween? m_goTween;
    private SoundSource? backgroundSource;
    private SoundSource? thrustSource;

    public UiButton? m_CloseButton { get; set; }

    public TextLabel? scoreText { get; set; }

    public SoundClip? m_WinSound { get; set; }

    /// <summary>The sack, with an optional animator.</summary>
    public SceneObject? m_SackObject { get; set; }

    /// <summary>The coin riding on the sack.</summary>
    public SceneObject? m_CoinObject { get; set; }

    public SoundClip? backGroundSound { get; set; }

    public SoundClip? thrustSound { get; set; }

    public SoundClip? pressedSound { get; set; }

    /// <summary>The coin's flight: at least two nodes (start, a bend, the end).</summary>
    public List<SceneObject> m_CoinPath { get; set; } = [];

    public ParticleSystem? m_Particle { get; set; }

    public Renderable? m_DarkLayerSprite { get; set; }

    /// <summary>The sack's picture: its horizontal scale is the facing; the catch button's touch area under it gives the sack's size.</summary>
    public SceneObject? m_SackSprite { get; set; }

    public SceneObject? m_instructionsScreen { get; set; }

    public long m_coinAmount { get; private set; }

    public SackWinType flyingSackType { get; private set; }

    /// <summary>The duration in seconds of the next hop.</summary>
    public float m_Speed { get; private set; }

    public int m_sackMovementsSoFar { get; private set; }

    public bool m_sackWasPressed { get; private set; }

    public bool f_isMovingRight { get; private set; }

    public Vector3 m_coinTargetPosition { get; private set; }

    /// <summary>Where the coin landed.</summary>
    public Vector3 m_sackSpriteRelativePosition { get; private set; }

    /// <summary>The entry side drawn by <see cref="StartMoving"/>: 1 left, 2 top, 3 right, 4 bottom (0 before).</summary>
    public int EntrySide { get; private set; }

    /// <summary>Each hop's target and duration, in order (read by tests and the scene viewer).</summary>
    public List<(Vector3 Point, float Seconds)> Hops { get; } = [];

    public void setMachineGUI(MachineGUI? hud)
    {
    }

    public void setSackType(SackWinType type) => flyingSackType = type;

    public void setOnClosedAction(Action<long, bool, SackWinType>? onClosedAction) => onClosed = onClosedAction;

    public void setInitialCoinAmount(long winAmount, long totalBet) => m_coinAmount = winAmount;

    public void informAboutCoinTargetPosition(Vector3 targetPosition) =>
        m_coinTargetPosition = new Vector3(targetPosition.X, targetPosition.Y, m_SackObject?.Position.Z ?? Object.Position.Z);

    public void StartMoving()
    {
        EntrySide = Engine.Random.Next(1, 5);
        var depth = Object.Position.Z;
        var entry = EntrySide switch
        {
            1 => new Vector3(m_leftEdge.X - m_sackWidth, m_leftEdge.Y, depth),
            2 => new Vector3(m_upperEdge.X, m_upperEdge.Y + m_sackHeight, depth),
            3 => new Vector3(m_rightEdge.X + m_sackWidth, m_rightEdge.Y, depth),
            _ => new Vector3(m_lowerEdge.X, m_lowerEdge.Y - m_sackHeight, depth),
        };
        StartRoutine(Entry(entry));
    }

    /// <summary>
    /// A hop's duration from the distances moved: dx ÷ width × 5 when dx &gt; dy, else dy ÷ height × 3;
    /// below 1 s a hop takes 1.5 s.
    /// </summary>
    public static float HopSeconds(float dx, float dy, float width, float height)
    {
        var seconds = dx > dy ? dx / width * 5f : dy / height * 3f;
        return seconds < 1f ? 1.5f : seconds;
    }

    protected override void OnCreated()
    {
        SoundManager.instance?.stopSpinSound();
        scoreText?.Object.SetActive(false);
        m_sackWasPressed = false;
        m_coinAmount = 0;
        m_Speed = 1f;
        m_sackMovementsSoFar = 0;
        m_leftEdge = Edge(new Vector2(0f, 0.5f));
        m_rightEdge = Edge(new Vector2(1f, 0.5f));
        m_upperEdge = Edge(new Vector2(0.5f, 1f));
        m_lowerEdge = Edge(new Vector2(0.5f, 0f));
        var size = SackSize();
        m_sackWidth = size.X;
        m_sackHeight = size.Y;
        m_CloseButton?.Clicked += OnSackClicked;
        FlyingSackInstructions.Apply(m_instructionsScreen);
    }

    protected override void OnDestroyed()
    {
        m_CloseButton?.Clicked -= OnSackClicked;
        m_goTween?.Destroy();
        StopLoop(ref backgroundSource);
        StopLoop(ref thrustSource);
    }

    private static Vector3 Edge(Vector2 viewport)
    {
        var world = Tools.viewportToWorldPoint(viewport);
        return new Vector3(world.X, world.Y, 0f);
    }

    // Twice the extents of the sack's bounds: the catch area's size at the sprite's scale.
    private Vector2 SackSize()
    {
        var area = m_CloseButton?.Object.Get<BoxCollider>();
        var scale = m_SackSprite?.LossyScale ?? Vector3.One;
        var size = area?.Size ?? new Vector2(200f, 200f);
        return new Vector2(MathF.Abs(size.X * scale.X), MathF.Abs(size.Y * scale.Y));
    }

    private void OnSackClicked(UiButton _) => Catch();
}
