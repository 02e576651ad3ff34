using System.Globalization;
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Data;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Atlas;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// One row of the casino's task list: the task's title and icon, and a button showing its premium
/// cost with the coin, "Do It" for a free task, the countdown of a running timed task or "Finish".
/// A done task's row shows the complete mark instead of the button. Loop thread only.
/// </summary>
public sealed class ChallengeRowDisplay : Component
{
    public const string DO_IT = "Do It";
    public const string FINISH = "Finish";
    public const string ICONS_BUNDLE = "frelvik_challenge_icons";
    public const string DEFAULT_ICON = "Logo_Default";

    /// <summary>Seconds of the complete mark's pop and of the row's fade in <see cref="PlayCompleteAndExitAnimation"/>.</summary>
    public const float COMPLETE_SECONDS = 1f;
    public const float EXIT_SECONDS = 0.5f;

    private readonly List<Tween> tweens = [];
    private CasinoMissionData? subscribed;
    private Vector3 buttonTextRest;
    private Vector2 buttonTextBox;
    private bool restKept;
    private bool wired;

    public TextLabel? bodyText { get; set; }

    public TextLabel? headerText { get; set; }

    public TextLabel? buttonText { get; set; }

    public UiButton? playButton { get; set; }

    /// <summary>The coin beside the cost.</summary>
    public SceneObject? coinIcon { get; set; }

    public SpriteView? m_ChallengeCompleteSprite { get; set; }

    public SpriteView? m_IconRenderer { get; set; }

    /// <summary>The left margin of the button text while it shows "Do It" or "Finish" (negative widens it to the left).</summary>
    public float buttonTextLeftMargin { get; set; } = -40f;

    public CasinoChallengeNode? m_Challenge { get; private set; }

    public Action<CasinoChallengeNode>? m_OnChallengeClicked { get; private set; }

    public string ChallengeID { get; private set; } = string.Empty;

    /// <summary>The left margin the button text has now (0 while it shows the cost or a time).</summary>
    public float ButtonTextMargin { get; private set; }

    /// <summary>
    /// Fills the row: the title, the button's cost, "Do It", time or "Finish", and for a done task
    /// the complete mark at scale zero in place of the button.
    /// </summary>
    public void Setup(CasinoChallengeNode challenge, Action<CasinoChallengeNode>? onChallengeClicked, bool isChallengeComplete)
    {
        ArgumentNullException.ThrowIfNull(challenge);
        Wire();
        m_Challenge = challenge;
        m_OnChallengeClicked = onChallengeClicked;
        ChallengeID = challenge.CasinoChallengeNodeID;
        headerText?.Text = challenge.Title;
        bodyText?.Text = string.Empty;
        var mission = challenge.CasinoMissionData;
        if (mission.Completed)
        {
            if (mission.IsTimedTask && mission.DidFinishTime)
            {
                ShowTime(mission.TimeLeft);
            }
            else
            {
                ShowWord(FINISH);
            }
        }
        else if (mission.Cost == 0)
        {
            ShowWord(DO_IT);
        }
        else
        {
            coinIcon?.SetActive(true);
            SetButtonText(Tools.getNumericFormatString(mission.Cost), 0f);
        }

        if (m_ChallengeCompleteSprite is { } mark)
        {
            mark.Object.SetActive(isChallengeComplete);
            if (isChallengeComplete)
            {
                mark.Object.LocalScale = Vector3.Zero;
            }
        }

        if (isChallengeComplete)
        {
            playButton?.Object.SetActive(false);
        }
    }

    /// <summary>The countdown text: minutes and seconds of two digits, whole hours in front from one hour on ("1:05:09", "04:30").</summary>
    public static string TimeText(TimeSpan left)
    {
        var text = string.Format(CultureInfo.InvariantCulture, "{0}:{1}", left.Minutes.ToString("00", CultureInfo.InvariantCulture), left.Seconds.ToString("00", CultureInfo.InvariantCulture));
        var hours = (long)Math.Floor(left.TotalHours);
        return hours >= 1 ? string.Format(CultureInfo.InvariantCulture, "{0}:{1}", hours, text) : text;
    }

    /// <summary><paramref name="target"/> grows from nothing to full size in <paramref name="duration"/> with a bounce; then <paramref name="onComplete"/>.</summary>
    public void PlayCompleteAnimation(SceneObject target, float duration, Action? onComplete)
    {
        ArgumentNullException.ThrowIfNull(target);
        target.LocalScale = Vector3.Zero;
        Keep(new Tween(target, duration) { Ease = Ease.BounceOut, OnComplete = _ => onComplete?.Invoke() }.Add(new ScaleProperty(Vector3.One)));
    }

    /// <summary>The row and everything under it fade out in <paramref name="duration"/>; then <paramref name="onComplete"/> with the row.</summary>
    public void PlayExitAnimation(float duration, Action<ChallengeRowDisplay>? onComplete) =>
        Tools.fadeOutRecursively(Object, duration, 0f, () => onComplete?.Invoke(this));

    /// <summary>The complete mark pops in over 1 s, then the row fades out over 0.5 s, then <paramref name="onComplete"/> with the row.</summary>
    public void PlayCompleteAndExitAnimation(Action<ChallengeRowDisplay>? onComplete)
    {
        if (m_ChallengeCompleteSprite is not { } mark)
        {
            PlayExitAnimation(EXIT_SECONDS, onComplete);
            return;
        }

        mark.Object.SetActive(true);
        PlayCompleteAnimation(mark.Object, COMPLETE_SECONDS, () =>
        {
            if (IsAlive)
            {
                PlayExitAnimation(EXIT_SECONDS, onComplete);
            }
        });
    }

    protected override void OnCreated() => Wire();

    protected override void OnStart()
    {
        if (m_Challenge?.CasinoMissionData is { IsTimedTask: true, FinishDate: not null } mission)
        {
            ShowTime(mission.TimeLeft);
            if (!mission.DidFinishTime)
            {
                subscribed = mission;
                mission.OnTimedTaskUpdate += ShowTime;
            }
        }

        ShowIcon();
    }

    protected override void OnDestroyed()
    {
        foreach (var tween in tweens)
        {
            tween.Destroy();
        }

        tweens.Clear();
        Unsubscribe();
        if (wired && playButton != null)
        {
            playButton.Clicked -= PlayClicked;
        }
    }

    // Each time update: the coin goes; "Finish" once the time is out (and the row stops listening), the time otherwise.
    private void ShowTime(TimeSpan left)
    {
        coinIcon?.SetActive(false);
        if (m_Challenge?.CasinoMissionData.DidFinishTime == true)
        {
            ShowWord(FINISH);
            Unsubscribe();
            return;
        }

        SetButtonText(TimeText(left), 0f);
    }

    // "Do It" and "Finish" cost nothing: the coin goes and the text takes its room.
    private void ShowWord(string word)
    {
        coinIcon?.SetActive(false);
        SetButtonText(word, buttonTextLeftMargin);
    }

    // The text and its left margin: the label's box grows (or shrinks) on its left side by the margin, the rest stays.
    private void SetButtonText(string text, float leftMargin)
    {
        ButtonTextMargin = leftMargin;
        if (buttonText is not { } label)
        {
            return;
        }

        if (!restKept)
        {
            restKept = true;
            buttonTextRest = label.Object.LocalPosition;
            buttonTextBox = label.Box;
        }

        label.Text = text;
        label.Box = buttonTextBox with { X = MathF.Max(0f, buttonTextBox.X - leftMargin) };
        label.Object.LocalPosition = buttonTextRest + new Vector3(leftMargin / 2f, 0f, 0f);
    }

    // The task's icon from the icons bundle, or the bundle's default; logged and left as authored when neither is loaded.
    private void ShowIcon()
    {
        if (m_IconRenderer is not { } icon || m_Challenge is not { } challenge)
        {
            return;
        }

        var name = string.IsNullOrEmpty(challenge.icon) ? DEFAULT_ICON : challenge.icon;
        if (Icon(name) is null && Icon(DEFAULT_ICON) is null)
        {
            // The built-in icons are baked on first use, as the machines' task bars do.
            Tasks.CasinoChallengeIcons.Bake(Engine);
        }

        if ((Icon(name) ?? Icon(DEFAULT_ICON)) is { } sprite)
        {
            icon.Sprite = sprite.Name;
            return;
        }

        LogManager.sharedManager.LogWarnning("task row: no icon \"" + name + "\" in " + ICONS_BUNDLE + "; the row's own picture is shown");
    }

    private AtlasSprite? Icon(string name) => Engine.Atlas.TryGet(name, out var sprite) && sprite.Group == ICONS_BUNDLE ? sprite : null;

    private void Keep(Tween tween)
    {
        tweens.RemoveAll(t => t.State is MotionState.Complete or MotionState.Destroyed);
        tweens.Add(tween);
        tween.Play();
    }

    private void Unsubscribe()
    {
        if (subscribed != null)
        {
            subscribed.OnTimedTaskUpdate -= ShowTime;
            subscribed = null;
        }
    }

    private void Wire()
    {
        if (wired || playButton == null)
        {
            return;
        }

        wired = true;
        playButton.Clicked += PlayClicked;
    }

    private void PlayClicked(UiButton _)
    {
        if (m_Challenge is { } challenge)
        {
            m_OnChallengeClicked?.Invoke(challenge);
        }
    }
}
