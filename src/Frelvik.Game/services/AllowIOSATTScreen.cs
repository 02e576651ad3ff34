using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Services;

/// <summary>
/// The tracking pre-permission screen: "continue" stores the approval, asks the system's tracking
/// prompt where there is one, reports "ATT_PERSONALIZED" yes and closes; "not now" reports no and
/// closes. The back key is "not now". No screen of the desktop opens it (it has no tracking prompt).
/// </summary>
public sealed class AllowIOSATTScreen : Component, IBackButtonListener
{
    public const string TEMPLATE_NAME = "AllowIOSATTScreen";

    public Screen? m_Screen { get; private set; }

    public UiButton? showButton { get; set; }

    public UiButton? laterButton { get; set; }

    public void onShow()
    {
        AllowNotificationServiceManager.showATT();
        Report("yes");
        m_Screen?.Close();
    }

    public void onLater()
    {
        Report("no");
        m_Screen?.Close();
    }

    public void onBackButtonPress() => onLater();

    protected override void OnCreated()
    {
        m_Screen = Object.Get<Screen>();
        showButton?.Clicked += ShowClicked;
        laterButton?.Clicked += LaterClicked;
    }

    protected override void OnDestroyed()
    {
        showButton?.Clicked -= ShowClicked;
        laterButton?.Clicked -= LaterClicked;
    }

    private static void Report(string decision) =>
        GameAnalytics.Reporter?.reportEventWithStandardParameters("ATT_PERSONALIZED", [new("decision", decision)]);

    private void ShowClicked(UiButton button) => onShow();

    private void LaterClicked(UiButton button) => onLater();
}
