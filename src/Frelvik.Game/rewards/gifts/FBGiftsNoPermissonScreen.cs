using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Rewards.Gifts;

/// <summary>
/// The popup ("PermissionScreen") that asks the player to let the game see the friends who play. OK closes
/// it and, once its closing animation ended, runs <see cref="OnSuccess"/> (the opener then logs in again
/// asking for the friends permission); without <see cref="OnSuccess"/> OK does nothing. Later and close
/// only close it.
/// </summary>
public sealed class FBGiftsNoPermissonScreen : Component
{
    public const string TEMPLATE_NAME = "PermissionScreen";

    public Screen? screen { get; set; }

    public UiButton? okButton { get; set; }

    public UiButton? laterButton { get; set; }

    public UiButton? closeButton { get; set; }

    public TextLabel? text { get; set; }

    public Action? OnSuccess { get; set; }

    protected override void OnStart()
    {
        okButton?.Clicked += OkPressed;
        laterButton?.Clicked += ClosePressed;
        closeButton?.Clicked += ClosePressed;
    }

    protected override void OnDestroyed()
    {
        okButton?.Clicked -= OkPressed;
        laterButton?.Clicked -= ClosePressed;
        closeButton?.Clicked -= ClosePressed;
    }

    private void OkPressed(UiButton _)
    {
        if (OnSuccess is not { } success)
        {
            return;
        }

        OnSuccess = null;
        PopupClosing.Close(this, screen, success);
    }

    private void ClosePressed(UiButton _) => PopupClosing.Close(this, screen);
}
