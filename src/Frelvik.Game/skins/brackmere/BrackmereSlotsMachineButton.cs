using Frelvik.Game.Skins.Common;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Skins.Brackmere;

/// <summary>
/// A Brackmere machine button: its picture greys while the machine downloads and turns white again
/// over 0.7 s when the download ends; unlocking leaves the picture's colour as it is.
/// </summary>
public sealed class BrackmereSlotsMachineButton : StripMachineButton
{
    public const float WHITEN_SECONDS = 0.7f;
    public static readonly Color FadeGrey = new(0.5f, 0.5f, 0.5f, 1f);

    protected override bool WhitensOnUnlock => false;

    /// <summary>Greys the picture.</summary>
    public void setFadeLayer() => Picture?.Tint = FadeGrey;

    public override void onStageDownloadStarted()
    {
        base.onStageDownloadStarted();
        setFadeLayer();
    }

    public override void onStageDownloadCompleted(bool downloadSucceeded, string? resultString)
    {
        base.onStageDownloadCompleted(downloadSucceeded, resultString);
        if (Picture is { } picture)
        {
            new Tween(picture, WHITEN_SECONDS).Add(new ColorProperty(Color.White)).Play();
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (Picture is { } picture)
        {
            Engine.Tweens().StopAll(picture);
        }
    }
}

/// <summary>The object under which the Brackmere lobby's machine buttons sit.</summary>
public sealed class BrackmereSlotsMachineButtonsHost : Component;
