using System.Globalization;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Rewards;

/// <summary>
/// One message's display on the inbox screen: its title, body and claim label (the two characters
/// backslash-n become line breaks), a claim button (where granted coins start their flight), an optional
/// delete button, a countdown while the offer lasts, and the icon of the message's kind.
/// </summary>
public class InboxMessageDisplay : Component, IInboxMessageDisplay
{
    public const string COUNTDOWN_FORMAT = "{0,2}:{1:d2}:{2:d2}";

    public TextLabel? titleText { get; set; }

    public TextLabel? bodyText { get; set; }

    public TextLabel? buttonText { get; set; }

    public UiButton? claimButton { get; set; }

    public UiButton? closeButton { get; set; }

    public SceneObject? timer { get; set; }

    public TextLabel? timerText { get; set; }

    /// <summary>Icons by the kind they show (an action type name, or "message"); the one of the message's first action shows.</summary>
    public Dictionary<string, SceneObject> icons { get; } = new(StringComparer.Ordinal);

    public bool _hasTimer { get; set; }

    public DateTime expiryDate { get; set; }

    public InboxMessage? m_Message { get; private set; }

    public string _id { get; private set; } = string.Empty;

    public string type { get; private set; } = string.Empty;

    public InboxService.eOnClaimMessageBehaviour claimBehaviour { get; private set; }

    public event Action<InboxMessageDisplay>? onClaim;

    public event Action<InboxMessageDisplay>? onClose;

    public string messageId => _id;

    public Vector3 claimButtonPosition => claimButton?.Object.Position ?? Object.Position;

    public virtual bool isProgressDisplay => false;

    public bool isDestroyed => !IsAlive;

    /// <summary>The countdown of <paramref name="remaining"/>: whole hours right-aligned in two places (more when needed), minutes, seconds.</summary>
    public static string CountdownText(TimeSpan remaining) =>
        string.Format(CultureInfo.InvariantCulture, COUNTDOWN_FORMAT, (long)Math.Floor(remaining.TotalHours), remaining.Minutes, remaining.Seconds);

    /// <summary>The server's two characters backslash-n as a line break.</summary>
    public static string Lines(string text) => (text ?? string.Empty).Replace("\\n", "<br>", StringComparison.Ordinal);

    public virtual void SetProgress(float progress)
    {
    }

    public virtual void SetProgressMode(bool downloading)
    {
    }

    /// <summary>Fills the display from <paramref name="message"/>, registers it with the message's actions and keeps the message.</summary>
    public virtual void DisplayMessage(InboxMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (message.type == InboxActionFactory.ADMIN_FREE_SPINS)
        {
            bodyText?.Text = Lines(message.body);
            titleText?.Text = Lines(message.title);
        }
        else
        {
            var prefix = titleText == null && message.title.Length > 0 ? message.title + "<br>" : string.Empty;
            titleText?.Text = Lines(message.title);
            bodyText?.Text = Lines(prefix + message.body);
            buttonText?.Text = message.buttonText;
        }

        var kind = message.messageActions.Count > 0 ? message.messageActions[0].type.ToString() : "message";
        foreach (var (name, icon) in icons)
        {
            icon.SetActive(name == kind || (name == "message" && !icons.ContainsKey(kind)));
        }

        _id = message.id;
        type = message.type;
        m_Message = message;
        claimBehaviour = message.claimBehaviour;
        message.RegisterInboxDisplay(this);
    }

    /// <summary>Refreshes the countdown: shown while the offer lasts, hidden after.</summary>
    public void setTimer(DateTime now)
    {
        var shown = _hasTimer && expiryDate > now;
        timer?.SetActive(shown);
        timerText?.Object.SetActive(shown);
        if (shown)
        {
            timerText?.Text = CountdownText(expiryDate - now);
        }
    }

    protected override void OnStart()
    {
        claimButton?.Clicked += ClaimPressed;
        closeButton?.Clicked += ClosePressed;
        if (!_hasTimer)
        {
            timer?.SetActive(false);
            timerText?.Object.SetActive(false);
        }
    }

    protected override void OnDestroyed()
    {
        claimButton?.Clicked -= ClaimPressed;
        closeButton?.Clicked -= ClosePressed;
    }

    private void ClaimPressed(UiButton pressed)
    {
        if (m_Message?.CanBeDeleted() == true)
        {
            onClaim?.Invoke(this);
        }
    }

    private void ClosePressed(UiButton pressed) => onClose?.Invoke(this);
}

/// <summary>
/// The display of a machine message: while its machine downloads the claim button is disabled and turns
/// into a progress bar with the percentage; a destroyed display tells its action (it claims no more).
/// </summary>
public sealed class ProgressInboxMessageDisplay : InboxMessageDisplay
{
    private bool showProgress = true;
    private float progress = 1f;

    /// <summary>The bar, scaled across by the progress from its left edge.</summary>
    public SceneObject? m_ProgressSprite { get; set; }

    public SceneObject? m_FillEdge { get; set; }

    public override bool isProgressDisplay => true;

    public bool m_ShowProgress => showProgress;

    public float m_Progress => progress;

    public override void DisplayMessage(InboxMessage message)
    {
        SetProgressMode(false);
        SetProgress(1f);
        base.DisplayMessage(message);
    }

    public override void SetProgressMode(bool downloading)
    {
        if (downloading == showProgress)
        {
            return;
        }

        showProgress = downloading;
        claimButton?.Enabled = !downloading;
        m_FillEdge?.SetActive(downloading);
        if (!downloading && m_Message != null)
        {
            buttonText?.Text = m_Message.buttonText;
        }
    }

    public override void SetProgress(float value)
    {
        if (!showProgress)
        {
            Fill(1f);
            return;
        }

        if (value == progress)
        {
            return;
        }

        progress = Math.Clamp(value, 0f, 1f);
        Fill(progress);
        buttonText?.Text = ((int)(progress * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
    }

    // The bar fills the button only while the machine downloads; otherwise the button shows plain.
    private void Fill(float share)
    {
        if (m_ProgressSprite is { } bar)
        {
            bar.LocalScale = new Vector3(Math.Max(share, 0.001f), 1f, 1f);
            bar.SetActive(showProgress);
        }
    }
}
