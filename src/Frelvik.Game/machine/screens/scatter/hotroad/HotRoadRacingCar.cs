using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Screens.Scatter.HotRoad;

/// <summary>
/// One hot rod of the car race: it idles with a rumble until the race starts, answers a tap with its
/// index (when someone listens), plays its selection and its start off the line, and shows the free
/// spins it won on its badge, the real number or a faded decoy. Main thread.
/// </summary>
public sealed class HotRoadRacingCar : Component
{
    public const string START_STATE = "HotRoadCarStartAnimation";
    public const string SELECTION_STATE = "CarSelectionAnimation";
    public const float SELECTION_TIME = 1.5f;
    public const float START_TIME = 4f;

    private bool started;
    private Vector3 rest;
    private Vector3 shake;
    private float shakePeriod = 1f;
    private float shakeTime;

    /// <summary>The car's body; it rumbles in place while the car idles.</summary>
    public SceneObject? m_CarGraphics { get; set; }

    /// <summary>The won-spins badge; hidden until the race.</summary>
    public Renderable? m_FreeSpinsWonGraphics { get; set; }

    public TextLabel? m_FreeSpinsWonText { get; set; }

    public SoundClip? m_CarSoundEffect { get; set; }

    /// <summary>Raised with the car's index when it is tapped.</summary>
    public event Action<int>? OnCarSelected;

    public Animator? m_CarAnimator { get; private set; }

    public UiButton? m_CarButton { get; private set; }

    public int m_Index { get; private set; }

    /// <summary>Whether a pick handler listens to this car now.</summary>
    public bool IsListened => OnCarSelected is not null;

    /// <summary>The number the badge shows; null while it is hidden.</summary>
    public int? ShownFreeSpins { get; private set; }

    protected override void OnStart() => Prepare();

    /// <summary>Stores the car's index.</summary>
    public void Setup(int index)
    {
        Prepare();
        m_Index = index;
    }

    /// <summary>After <paramref name="startDelay"/> the car leaves the line with its engine roaring at a drawn pitch; <paramref name="onComplete"/> 4 seconds later.</summary>
    public void playCarAnimation(float startDelay, Action? onComplete) => StartRoutine(waitAndExecute(startDelay, () =>
    {
        Play(START_STATE);
        SoundManager.instance?.PlayEffect(m_CarSoundEffect, Engine.Random.Range(0.5f, 1.5f));
        StartRoutine(waitAndExecute(START_TIME, onComplete));
    }));

    /// <summary>The picked car's flourish with its engine sound; <paramref name="onComplete"/> after 1.5 seconds.</summary>
    public void playSelectionAnimation(Action? onComplete)
    {
        if (m_CarSoundEffect is not null)
        {
            SoundManager.instance?.playEffect(m_CarSoundEffect);
        }

        Play(SELECTION_STATE);
        StartRoutine(waitAndExecute(SELECTION_TIME, onComplete));
    }

    public void ShowFreeSpinsWonText(int freeSpins)
    {
        ShownFreeSpins = freeSpins;
        m_FreeSpinsWonGraphics?.Object.SetActive(true);
        m_FreeSpinsWonText?.Text = freeSpins.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows <paramref name="freespins"/> on the badge with badge and text at alpha <paramref name="fadeAmount"/>.</summary>
    public void ShowFreeSpinsWonTextFaded(int freespins, float fadeAmount)
    {
        ShowFreeSpinsWonText(freespins);
        m_FreeSpinsWonGraphics?.Tint = m_FreeSpinsWonGraphics.Tint.WithAlpha(fadeAmount);
        m_FreeSpinsWonText?.Tint = m_FreeSpinsWonText.Tint.WithAlpha(fadeAmount);

        // the badge's own pieces (its glow and caption) fade with it
        foreach (var piece in m_FreeSpinsWonGraphics?.Object.GetAllInChildren<Renderable>(includeInactive: true) ?? [])
        {
            piece.Tint = piece.Tint.WithAlpha(fadeAmount);
        }
    }

    /// <summary>Waits <paramref name="duration"/>, then runs <paramref name="onComplete"/> when there is one.</summary>
    public static IEnumerator waitAndExecute(float duration, Action? onComplete)
    {
        yield return Wait.Seconds(duration);
        onComplete?.Invoke();
    }

    /// <summary>A tap on the car: its index goes to the pick handler, when one listens.</summary>
    public void onCarClicked() => OnCarSelected?.Invoke(m_Index);

    protected override void OnUpdate()
    {
        if (m_CarGraphics is not { } body)
        {
            return;
        }

        shakeTime = (shakeTime + Engine.Time.DeltaTime) % shakePeriod;
        var phase = shakeTime / shakePeriod * MathF.Tau;
        body.LocalPosition = rest + new Vector3(shake.X * MathF.Sin(phase * 7f), shake.Y * MathF.Sin(phase * 11f), 0f);
    }

    private void Prepare()
    {
        if (started)
        {
            return;
        }

        started = true;
        m_FreeSpinsWonGraphics?.Object.SetActive(false);
        m_CarButton = Object.Get<UiButton>();
        m_CarAnimator = Object.Get<Animator>();
        m_CarButton?.Clicked += _ => onCarClicked();
        m_CarAnimator?.Speed = 0f;
        rest = m_CarGraphics?.LocalPosition ?? Vector3.Zero;
        shake = new Vector3(Engine.Random.Range(0.1f, 2f), Engine.Random.Range(0.1f, 2f), 0f);
        shakePeriod = Engine.Random.Range(0.1f, 2f);
    }

    private void Play(string state)
    {
        if (m_CarAnimator is { } animator)
        {
            animator.Speed = 1f;
            animator.Play(state);
        }
    }
}
