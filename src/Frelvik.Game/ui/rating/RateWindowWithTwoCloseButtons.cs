using Frelvik.Platform.Ui;

namespace Frelvik.Game.UI.Rating;

/// <summary>A rating window with a second close button (both decline).</summary>
public sealed class RateWindowWithTwoCloseButtons : RateWindow
{
    public UiButton? secondCloseBtn { get; set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        secondCloseBtn?.Clicked += CloseClicked;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        secondCloseBtn?.Clicked -= CloseClicked;
    }
}
