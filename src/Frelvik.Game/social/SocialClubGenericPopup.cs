/*
 * Carries one popup from Construct to a single closing notice. Construct stores the kind and the
 * caller's actions, hooks the buttons and writes the texts. The first press then reports, runs its
 * action and goes through Finish, which raises onCloseScreen and closes the window. If the popup
 * is destroyed before a choice, OnDestroyed raises the notice instead. Both paths share the done
 * flag, which keeps the notice from being raised twice.
 */
using System.Globalization;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

/// <summary>
/// The clubs' small confirmation window in its four kinds (the opening's price, the once-a-day refusal,
/// the first-opening reward and the leave confirmation): a body text, a green button and, in most kinds,
/// a red one. Each button answers one press: it reports the choice, runs the caller's action, tells
/// <see cref="onCloseScreen"/> and closes the popup. Loop thread only.
/// </summary>
public sealed partial class SocialClubGenericPopup : Component, ISocialClubGenericPopup
{
    public TextLabel? text { get; set; }

    public UiButton? green_button { get; set; }

    /// <summary>The red button; absent from the first-opening reward's template.</summary>
    public UiButton? red_button { get; set; }

    public TextLabel? m_green_button_text { get; set; }

    public TextLabel? m_red_button_text { get; set; }

    public SocialClubGenericPopupType m_type { get; private set; }

    public Action? OnGreen { get; private set; }

    public Action? OnRed { get; private set; }

    public event Action? onCloseScreen;

    /// <summary>
    /// Set by the first accepted press or by destruction. If the green action itself destroys the
    /// popup, OnDestroyed finds this true and leaves the notice to Finish.
    /// </summary>
    private bool done;

    /// <summary>The body of <paramref name="type"/>, in the text renderer's tags.</summary>
    public static string BodyText(SocialClubGenericPopupType type) => type switch
    {
        SocialClubGenericPopupType.OPEN_CLUB_COST => "Creating a club costs<br><color=#ECD40A>" + Thousands(SocialClubManager.OPEN_CLUB_PRICE) + " coins</color><br><sup>* You can join or create a club only once a day.",
        SocialClubGenericPopupType.OPEN_CLUB_24_HOURS => "You have already joined or created a club today.<br>Try again tomorrow.",
        SocialClubGenericPopupType.FIRST_OPEN_CLUB_REWARD => Thousands(SocialClubManager.FIRST_OPEN_CLUB_REWARD),
        SocialClubGenericPopupType.LEAVE_CLUB => "<size=400>Are you sure you want to leave the club?<br><size=250>* You can join or create a club only once a day.",
        _ => string.Empty,
    };

    /// <summary>
    /// Assign the buttons and labels before this call, since null ones are skipped. Without a red
    /// button its action is dropped and OnRed stays null.
    /// </summary>
    public void Construct(SocialClubGenericPopupType type, Action? green_button_action, Action? red_button_action)
    {
        m_type = type;
        OnGreen = green_button_action;
        green_button?.Clicked += GreenPressed;
        if (red_button != null)
        {
            OnRed = red_button_action;
            red_button.Clicked += RedPressed;
        }

        SetTexts();
    }

    private void SetTexts()
    {
        text?.Text = BodyText(m_type);
        // The first-opening reward has no case here, so only its body text is written and its
        // button keeps the template's caption.
        switch (m_type)
        {
            case SocialClubGenericPopupType.OPEN_CLUB_COST:
                SetLabels("CREATE", "CANCEL");
                break;
            case SocialClubGenericPopupType.OPEN_CLUB_24_HOURS:
                m_green_button_text?.Text = "I'LL BE BACK";
                if (green_button != null)
                {
                    var at = green_button.Object.LocalPosition;
                    // Only X changes, which puts the lone green button on its parent's centre line
                    // at its old height, as the red one is hidden next.
                    green_button.Object.LocalPosition = at with { X = 0f };
                }

                red_button?.Object.SetActive(false);
                break;
            case SocialClubGenericPopupType.LEAVE_CLUB:
                SetLabels("YES", "NO");
                break;
        }
    }

    private void SetLabels(string green, string red)
    {
        // Without a red button neither caption is written, so the green one keeps its template
        // text too.
        if (red_button == null)
        {
            return;
        }

        m_green_button_text?.Text = green;
        m_red_button_text?.Text = red;
    }

    private void GreenPressed(UiButton pressed)
    {
        green_button?.Clicked -= GreenPressed;
        if (done)
        {
            return;
        }

        // Set before the action runs, so a press raised from inside it is ignored. The action
        // precedes the closing notice, so listeners see its effects.
        done = true;
        Report(SocialReport.Create, SocialReport.Yes);
        OnGreen?.Invoke();
        Finish();
    }

    private void RedPressed(UiButton pressed)
    {
        red_button?.Clicked -= RedPressed;
        if (done)
        {
            return;
        }

        done = true;
        Report(SocialReport.Cancel, SocialReport.No);
        OnRed?.Invoke();
        Finish();
    }

    /// <summary>
    /// Callers pass both wordings and the kind picks one: green sends Create for the price popup
    /// and Yes for leaving, and the other two kinds send nothing. It runs before the caller's
    /// action, so the club id is read before that action can change it; 0 stands for no club.
    /// </summary>
    private void Report(string createDecision, string leaveDecision)
    {
        if (m_type == SocialClubGenericPopupType.OPEN_CLUB_COST)
        {
            FVSocialReporter.Instance.rep_CLUB_CREATE(createDecision);
        }
        else if (m_type == SocialClubGenericPopupType.LEAVE_CLUB)
        {
            FVSocialReporter.Instance.rep_POPUP_LEAVE_CLUB(leaveDecision, SocialPlayerManager.Slot.ValueOrNull?.Me.SocialClub?.club_id ?? 0);
        }
    }

    private void Finish()
    {
        Unhook();
        // Copied and cleared before the call, so the listeners cannot be notified again from
        // within it.
        var closed = onCloseScreen;
        onCloseScreen = null;
        closed?.Invoke();
        if (Object.Get<Screen>() is { IsAlive: true, isClosing: false } screen)
        {
            screen.Close();
        }
        else if (Object.Get<Screen>() == null && Object.IsAlive)
        {
            Object.Destroy();
        }
    }

    /// <summary>
    /// Closing without a choice runs neither action and sends no report; only the closing notice
    /// goes out.
    /// </summary>
    protected override void OnDestroyed()
    {
        Unhook();
        if (!done)
        {
            done = true;
            var closed = onCloseScreen;
            onCloseScreen = null;
            closed?.Invoke();
        }
    }

    /// <summary>
    /// Removing a handler that is not subscribed does nothing, so this may follow a press that
    /// already removed its own.
    /// </summary>
    private void Unhook()
    {
        green_button?.Clicked -= GreenPressed;
        red_button?.Clicked -= RedPressed;
    }

    /// <summary>
    /// Groups digits with commas whatever the device's culture: 1234567 gives "1,234,567".
    /// </summary>
    private static string Thousands(long amount) => amount.ToString("N0", CultureInfo.InvariantCulture);
}
