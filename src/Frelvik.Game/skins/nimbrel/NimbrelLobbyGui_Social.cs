using System.Numerics;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Nimbrel;

// The video button (an active and a disabled look) and the Facebook panel.
public sealed partial class NimbrelLobbyGui
{
    private bool socialBound;

    public UiButton? m_VideoPromotionBtn { get; set; }

    public SceneObject? m_VideoBtnActiveState { get; set; }

    public SceneObject? m_VideoBtnDisabledState { get; set; }

    public NimbrelFBGuiComponent? m_FacecookConnectComponent { get; set; }

    /// <summary>What a press on the video button does (set by the lobby's extension).</summary>
    public Action? OnVideoAdBtnClicked { get; set; }

    public void showVideoPromotion() => VideoLook(true);

    public void hideVideoPromotion() => VideoLook(false);

    public Vector3 getVideoButtonPosition() => m_VideoPromotionBtn?.Object.Position ?? Vector3.Zero;

    public void onVideoAdBtnClicked() => OnVideoAdBtnClicked?.Invoke();

    public void onFbConnectButtonPress() => raiseFacebookPress();

    /// <summary>The Facebook panel, when there is one, shows the state.</summary>
    public void UpdateFacebookConnectState(bool connected, Player? player) => m_FacecookConnectComponent?.UpdateState(connected, player);

    private void VideoLook(bool active)
    {
        m_VideoPromotionBtn?.Enabled = active;
        m_VideoBtnActiveState?.SetActive(active);
        m_VideoBtnDisabledState?.SetActive(!active);
    }

    private void BindSocial()
    {
        if (socialBound)
        {
            return;
        }

        socialBound = true;
        m_VideoPromotionBtn?.Clicked += OnVideo;
        m_FacecookConnectComponent?.Create(onFbConnectButtonPress);
    }

    private void UnbindSocial()
    {
        if (socialBound)
        {
            m_VideoPromotionBtn?.Clicked -= OnVideo;
        }

        socialBound = false;
    }

    private void OnVideo(UiButton button) => onVideoAdBtnClicked();
}
