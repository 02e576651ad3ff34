using System.Globalization;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Data;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// The bubble over a timed task's placement (template "TimerBubble"): the time left, then, once
/// the time is up, the plate, clock and time fade out as the complete mark fades in (0.5 s); a tap
/// hands the task back (once the time is up, only the first); when the task is finished every
/// tween stops, the tap goes and the bubble shrinks away (0.5 s, back-in) and is destroyed. Loop thread only.
/// </summary>
public sealed class CasinoFrelvikTimerBubble : Component
{
    public const string TEMPLATE = "TimerBubble";
    public const string CONTAINER_PATH = "sprite_bubble/sprite_text_container";
    public const string TIMER_PATH = "sprite_bubble/sprite_timer";
    public const string TEXT_PATH = "sprite_bubble/text";
    public const string COMPLETE_PATH = "sprite_bubble/sprite_complete";

    /// <summary>Seconds of the complete mark's fade and of the shrink.</summary>
    public const float ANIMATION_SECONDS = 0.5f;

    private static readonly Color Clear = new(1f, 1f, 1f, 0f);

    private CasinoMissionData? subscribed;
    private TweenFlow? completeFlow;
    private bool handedDone;

    public SceneObject? timerTextObject { get; set; }

    /// <summary>The bubble's tap.</summary>
    public UiButton? ui { get; set; }

    public TextLabel? timerText { get; private set; }

    public CasinoChallengeNode? challenge { get; set; }

    public Action<CasinoChallengeNode>? onChallengeClicked { get; set; }

    /// <summary>A bubble from the template for the task; null (logged) when the template is missing.</summary>
    public static CasinoFrelvikTimerBubble? Create(CasinoChallengeNode challenge, Action<CasinoChallengeNode>? onChallengeClicked)
    {
        var created = Engine.Current.Templates.Instantiate(TEMPLATE, string.Empty, null);
        if (created?.Get<CasinoFrelvikTimerBubble>() is not { } bubble)
        {
            LogManager.sharedManager.LogError("casino: no timer bubble template \"" + TEMPLATE + "\"");
            created?.Destroy();
            return null;
        }

        bubble.Setup(challenge, onChallengeClicked);
        return bubble;
    }

    public void Setup(CasinoChallengeNode challenge, Action<CasinoChallengeNode>? onChallengeClicked)
    {
        this.challenge = challenge;
        this.onChallengeClicked = onChallengeClicked;
    }

    /// <summary>"mm:ss", with "h:" in front from one hour.</summary>
    public static string TimeText(TimeSpan left)
    {
        var minutesAndSeconds = string.Format(CultureInfo.InvariantCulture, "{0}:{1}", left.Minutes.ToString("00", CultureInfo.InvariantCulture), left.Seconds.ToString("00", CultureInfo.InvariantCulture));
        return left.TotalHours >= 1
            ? string.Format(CultureInfo.InvariantCulture, "{0}:{1}", ((long)left.TotalHours).ToString(CultureInfo.InvariantCulture), minutesAndSeconds)
            : minutesAndSeconds;
    }

    /// <summary>True once the complete mark is shown (the time is up).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>
    /// The tap: hands the task to the callback. While the time runs every tap does (the lobby
    /// answers it); once the time is up only the first, as the lobby then finishes the task.
    /// </summary>
    public void Click()
    {
        if (challenge == null || handedDone)
        {
            return;
        }

        handedDone = IsComplete || challenge.CasinoMissionData.DidFinishTime;
        onChallengeClicked?.Invoke(challenge);
    }

    protected override void OnCreated()
    {
        timerText = timerTextObject?.Get<TextLabel>() ?? timerTextObject?.GetInChildren<TextLabel>();
        ui?.Clicked += Clicked;
    }

    protected override void OnStart()
    {
        if (challenge?.CasinoMissionData is not { IsTimedTask: true, FinishDate: not null } mission)
        {
            return;
        }

        subscribed = mission;
        mission.OnTimedTaskUpdate += ShowTime;
        mission.OnFinished += Finished;
        ShowTime(mission.TimeLeft);
    }

    protected override void OnDestroyed()
    {
        completeFlow?.Destroy();
        completeFlow = null;
        ui?.Clicked -= Clicked;
        Unsubscribe();
    }

    private void ShowTime(TimeSpan left)
    {
        if (subscribed?.DidFinishTime == true)
        {
            subscribed.OnTimedTaskUpdate -= ShowTime;
            PlayComplete();
            return;
        }

        timerText?.Text = TimeText(left);
    }

    // One flow from time 0: the plate, the clock and the time to clear white, the mark (switched
    // on as its run begins) to opaque white.
    private void PlayComplete()
    {
        if (IsComplete)
        {
            return;
        }

        IsComplete = true;
        var flow = new TweenFlow();
        foreach (var path in new[] { CONTAINER_PATH, TIMER_PATH, TEXT_PATH })
        {
            if (Object.FindByPath(path)?.Get<Renderable>() is { } part)
            {
                flow.Insert(0f, new Tween(part, ANIMATION_SECONDS).Add(new ColorProperty(Clear)));
            }
        }

        if (Object.FindByPath(COMPLETE_PATH) is { } mark && mark.Get<Renderable>() is { } markView)
        {
            flow.Insert(0f, new Tween(markView, ANIMATION_SECONDS) { OnBegin = _ => mark.SetActive(true) }.Add(new ColorProperty(Color.White)));
        }

        completeFlow = flow;
        flow.OnComplete = _ => completeFlow = null;
        flow.Play();
    }

    private void Finished()
    {
        completeFlow?.Destroy();
        completeFlow = null;
        Engine.Tweens().StopAll(Object);
        ui?.Enabled = false;
        Unsubscribe();
        var bubble = Object;
        new Tween(bubble, ANIMATION_SECONDS) { Ease = Ease.BackIn, OnComplete = _ => bubble.Destroy() }.Add(new ScaleProperty(System.Numerics.Vector3.Zero)).Play();
    }

    private void Unsubscribe()
    {
        if (subscribed != null)
        {
            subscribed.OnTimedTaskUpdate -= ShowTime;
            subscribed.OnFinished -= Finished;
            subscribed = null;
        }
    }

    private void Clicked(UiButton _) => Click();
}
