using System.Globalization;
using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Screens;

/// <summary>
/// A sack that crosses the machine once along the template's path: a press-down on the way
/// catches it (the amount rises, coins fly to the win field, the screen closes reporting
/// (amount, true, kind)); one that reaches the path's end is lost and reports (0, false, kind).
/// None of them brings the spin sound back. The template also carries a <see cref="UI.Screens.Screen"/>.
/// </summary>
public abstract partial class PathFlyingSack : Component, IFlyingSackScreen
{
    public const float DEFAULT_SACK_SPEED = 1000f;
    public const float START_DELAY_SECONDS = 0.2f;
    public const float WIN_SHOW_SECONDS = 3f;
    public const float WIN_RISE = 100f;
    public const int SHOT_COINS = 20;
    public const float COIN_INTERVAL_SECONDS = 0.1f;
    public const float COIN_FLIGHT_SECONDS = 0.25f;
    public const float SHOOTING_SECONDS = 2.15f;

    private Action<long, bool, SackWinType>? onClosed;
    private UiButton? button;

    /// <summary>The object whose text shows the amount.</summary>
    public SceneObject? scoreTextObj { get; set; }

    /// <summary>The sack; the first button among its children catches it on press-down.</summary>
    public SceneObject? m_SackObject { get; set; }

    public SoundClip? pressedSound { get; set; }

    /// <summary>The path's nodes, in order, in the template.</summary>
    public List<SceneObject> sackPath { get; set; } = [];

    public SceneObject? m_instructionsScreen { get; set; }

    /// <summary>Path units a second.</summary>
    public float sackSpeed { get; set; } = DEFAULT_SACK_SPEED;

    public TextLabel? scoreText { get; private set; }

    public long m_coinAmount { get; private set; }

    public SackWinType flyingSackType { get; private set; }

    public bool m_sackWasPressed { get; private set; }

    public Vector3 m_coinTargetPosition { get; private set; }

    public Vector3 shootingCoinMidPoint { get; private set; }

    public CatmullRomPath? m_spline { get; private set; }

    public Tween? pathTween { get; private set; }

    /// <summary>Seconds the crossing takes, once it has started (0 before).</summary>
    public float CrossingSeconds { get; private set; }

    protected UiButton? SackButton => button;

    /// <summary>The particles the catch stops.</summary>
    protected abstract ParticleSystem? Particles { get; }

    public virtual void setMachineGUI(MachineGUI? hud)
    {
    }

    public void setSackType(SackWinType type) => flyingSackType = type;

    public void setOnClosedAction(Action<long, bool, SackWinType>? onClosedAction) => onClosed = onClosedAction;

    public void setInitialCoinAmount(long winAmount, long totalBet) => m_coinAmount = winAmount;

    public void informAboutCoinTargetPosition(Vector3 targetPosition)
    {
        var depth = SackDepth;
        m_coinTargetPosition = new Vector3(targetPosition.X, targetPosition.Y, depth);
        shootingCoinMidPoint = new Vector3(targetPosition.X - 50f, targetPosition.Y + 10f, depth);
    }

    public void StartMoving() => StartRoutine(Crossing());

    /// <summary>The length of <paramref name="path"/>, measured along its curve.</summary>
    public static float PathLength(CatmullRomPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var samples = Math.Max(1, (path.Points.Count - 1) * 64);
        var length = 0f;
        var previous = path.PointAt(0f);
        for (var i = 1; i <= samples; i++)
        {
            var next = path.PointAt(i / (float)samples);
            length += Vector3.Distance(previous, next);
            previous = next;
        }

        return length;
    }

    protected override void OnCreated()
    {
        SoundManager.instance?.stopSpinSound();
        scoreTextObj?.SetActive(false);
        m_sackWasPressed = false;
        m_coinAmount = 0;
        FlyingSackInstructions.Apply(m_instructionsScreen);
        scoreText = scoreTextObj?.Get<TextLabel>() ?? scoreTextObj?.GetInChildren<TextLabel>(includeInactive: true);
        button = m_SackObject?.GetInChildren<UiButton>(includeInactive: true);
        button?.Pressed += OnSackPressed;
        OnScreenCreated();
    }

    protected override void OnDestroyed()
    {
        button?.Pressed -= OnSackPressed;
        pathTween?.Destroy();
    }

    /// <summary>What a themed sack adds when its screen is made.</summary>
    protected virtual void OnScreenCreated()
    {
    }

    /// <summary>The amount as the rising text shows it, after the "+".</summary>
    protected virtual string AmountText(long amount) => amount.ToString(CultureInfo.InvariantCulture);

    /// <summary>Reports once, then forgets the action.</summary>
    protected void Report(long amount, bool didCatch)
    {
        var action = onClosed;
        onClosed = null;
        action?.Invoke(amount, didCatch, flyingSackType);
    }

    private float SackDepth => m_SackObject?.Position.Z ?? Object.Position.Z;

    // The speed the template asks for; a speed that could never finish the path is logged with the machine and the default used.
    private float Speed()
    {
        if (sackSpeed > 0f && float.IsFinite(sackSpeed))
        {
            return sackSpeed;
        }

        var tag = Object.GetInParents<MachineSettings>()?.machineTag;
        LogManager.sharedManager.LogError($"flying sack of machine '{(string.IsNullOrEmpty(tag) ? "unknown" : tag)}' has sackSpeed {sackSpeed.ToString(CultureInfo.InvariantCulture)}; {DEFAULT_SACK_SPEED.ToString(CultureInfo.InvariantCulture)} used");
        return DEFAULT_SACK_SPEED;
    }

    private void OnSackPressed(UiButton _) => Catch();
}
