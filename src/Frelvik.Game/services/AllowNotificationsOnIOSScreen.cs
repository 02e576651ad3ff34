using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Services;

/// <summary>
/// The notifications pre-permission screen: "allow" stores the approval (the prompt never shows
/// again) and closes; "later" only closes, leaving the back-off running. The system's own prompt is
/// asked by the push service at its start, not here. The back key is "later".
/// </summary>
public sealed class AllowNotificationsOnIOSScreen : Component, IBackButtonListener
{
    public const string TEMPLATE_NAME = "AllowNotificationsOnIOSScreen";

    public Screen? m_Screen { get; private set; }

    public UiButton? showButton { get; set; }

    public UiButton? laterButton { get; set; }

    public void onShow()
    {
        AllowNotificationServiceManager.OnApprove();
        m_Screen?.Close();
    }

    public void onLater() => m_Screen?.Close();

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

    private void ShowClicked(UiButton button) => onShow();

    private void LaterClicked(UiButton button) => onLater();
}
