using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.CasinoBuilder.Machines;

/// <summary>The premium-coin screen of a completed diamond task (template <see cref="PREFAB_NAME"/>): the coin, its sound, and a collect button that closes it and then calls <see cref="onClose"/>.</summary>
public sealed class FVCasinoBuilderChallengeWinScreen : Component
{
    public const string PREFAB_NAME = "FVCasinoBuilderChallengeWin";

    private bool closing;

    public Screen? screen { get; private set; }

    public UiButton? closeButton { get; set; }

    public SoundClip? winScreenSound { get; set; }

    /// <summary>Called once the screen has closed.</summary>
    public Action? onClose { get; set; }

    protected override void OnCreated()
    {
        screen = Object.Get<Screen>();
        closeButton?.Clicked += OnCloseClicked;
    }

    protected override void OnStart()
    {
        if (winScreenSound != null)
        {
            SoundManager.instance?.playEffect(winScreenSound);
        }
    }

    protected override void OnDestroyed() => closeButton?.Clicked -= OnCloseClicked;

    /// <summary>Closes the screen (once) and calls <see cref="onClose"/> when it has closed.</summary>
    public void onCloseClick()
    {
        if (closing)
        {
            return;
        }

        closing = true;
        closeButton?.Enabled = false;
        if (screen is { } open)
        {
            open.Close(() => onClose?.Invoke());
        }
        else
        {
            Object.Destroy();
            onClose?.Invoke();
        }
    }

    private void OnCloseClicked(UiButton button) => onCloseClick();
}
