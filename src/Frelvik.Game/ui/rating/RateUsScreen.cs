using System.Numerics;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Players.Record;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.UI.Rating;

/// <summary>
/// The rating question: "five stars" rates and closes; "fewer stars" declines and slides the rating
/// panel up and the contact panel down in its place, whose button closes the screen and then offers
/// the contact form. Closing (or the back key) asks to be reminded later.
/// </summary>
public sealed partial class RateUsScreen : Component, IRateUsWindow, IBackButtonListener
{
    public const string TEMPLATE_NAME = "RateWindow";

    /// <summary>How far the panels slide, in local units.</summary>
    public const float SLIDE_DISTANCE = 900f;

    public const float SLIDE_DURATION = 0.5f;

    public UiButton? m_Rate5Stars { get; set; }

    public UiButton? m_RateNot5Stars { get; set; }

    public UiButton? m_CloseRateScreen { get; set; }

    public UiButton? m_CloseContactUsScreen { get; set; }

    public UiButton? m_ContactUs { get; set; }

    /// <summary>The contact-us panel, out of sight above until the player gives fewer stars.</summary>
    public SceneObject? m_ContactUsScreen { get; set; }

    /// <summary>The rating panel.</summary>
    public SceneObject? m_RateScreen { get; set; }

    public string? m_RequestTag { get; private set; }

    public IPlayer? m_Player { get; private set; }

    public Screen? m_Screen { get; private set; }

    public Action? onContactUs { get; set; }

    public void init(IPlayer player, string resourceRequestTag)
    {
        m_Player = player;
        m_RequestTag = resourceRequestTag;
    }

    public void onBackButtonPress() => onClose();

    /// <summary>Five stars: the store page opens and the screen closes.</summary>
    public void onRate5Stars()
    {
        ReportInteraction("5 stars");
        RatingPrompt.Slot.ValueOrNull?.userWantsToRate();
        m_Screen?.Close();
    }

    /// <summary>Fewer stars: declined for good; the contact offer slides in where the rating was.</summary>
    public void onRateNot5Stars()
    {
        ReportInteraction("1-4 stars");
        RatingPrompt.Slot.ValueOrNull?.userDeclined();
        if (m_RateScreen == null || m_ContactUsScreen == null)
        {
            return;
        }

        var contact = m_ContactUsScreen;
        Slide(m_RateScreen, SLIDE_DISTANCE, Ease.SineOut, () => Slide(contact, -SLIDE_DISTANCE, Ease.ExpoOut, null));
        m_Screen?.objectToAnimate = contact;
    }

    /// <summary>Closed without an answer: the prompt asks again after its reminder period.</summary>
    public void onClose()
    {
        ReportInteraction("close");
        RatingPrompt.Slot.ValueOrNull?.remindLater();
        m_Screen?.Close();
    }

    /// <summary>Closes the screen; once its close animation ended, the contact form is offered.</summary>
    public void OnContactUs()
    {
        if (m_Screen == null)
        {
            onContactUs?.Invoke();
            return;
        }

        m_Screen.Close(() => onContactUs?.Invoke());
    }

    protected override void OnCreated()
    {
        m_Rate5Stars?.Clicked += Rate5StarsClicked;
        if (m_RateNot5Stars != null)
        {
            m_RateNot5Stars.Clicked += RateNot5StarsClicked;
            m_CloseContactUsScreen?.Clicked += CloseClicked;
            m_ContactUs?.Clicked += ContactUsClicked;
            if (m_ContactUsScreen != null)
            {
                m_ContactUsScreen.LocalPosition += new Vector3(0f, SLIDE_DISTANCE, 0f);
            }
        }

        m_CloseRateScreen?.Clicked += CloseClicked;
        m_Screen = Object.Get<Screen>();
        GameAnalytics.Reporter?.reportEventWithStandardParameters("RATE_US_IMPRESSION", [new("placement", Placement)]);
    }

    protected override void OnDestroyed()
    {
        m_Rate5Stars?.Clicked -= Rate5StarsClicked;
        m_RateNot5Stars?.Clicked -= RateNot5StarsClicked;
        m_CloseContactUsScreen?.Clicked -= CloseClicked;
        m_ContactUs?.Clicked -= ContactUsClicked;
        m_CloseRateScreen?.Clicked -= CloseClicked;
    }

    private static string Placement => RatingPrompt.Slot.ValueOrNull?.lastTriggeredEvent ?? string.Empty;

    private static void ReportInteraction(string decision) =>
        GameAnalytics.Reporter?.reportEventWithStandardParameters("RATE_US_INTERACTION", [new("placement", Placement), new("decision", decision)]);

    // A relative move of the panel's local position, in real time like the screen's own animations.
    private static void Slide(SceneObject panel, float byY, Ease ease, Action? then) =>
        new Tween(panel, SLIDE_DURATION) { Ease = ease, UseUnscaledTime = true, OnComplete = _ => then?.Invoke() }
            .Add(new LocalPositionProperty(new Vector3(0f, byY, 0f), isRelative: true)).Play();

    private void Rate5StarsClicked(UiButton button) => onRate5Stars();

    private void RateNot5StarsClicked(UiButton button) => onRateNot5Stars();

    private void CloseClicked(UiButton button) => onClose();

    private void ContactUsClicked(UiButton button) => OnContactUs();
}
