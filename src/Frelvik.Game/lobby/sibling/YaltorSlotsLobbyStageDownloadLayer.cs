using System.Drawing;
using System.Globalization;
using Frelvik.Game.Content;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Lobbies.Sibling;

/// <summary>
/// The Yaltor skin's download overlay of a machine tile: once started (or from the first positive
/// progress on) the bar's "_FadeOut" value follows the progress, drawn as the bar filled from the
/// left by that share, and the text shows the whole percent with a double-size percent sign. Its
/// end hides it.
/// </summary>
public sealed class YaltorSlotsLobbyStageDownloadLayer : LobbyStageDownloadItem
{
    // Double the label's size: our rich text reads a bare size as pixels, so the percentage form says "double".
    public const string PERCENT_SIGN = "<size=200%>%</size>";
    public const string FADEOUT_STRING = "_FadeOut";

    private TextLabel? text;

    /// <summary>The bar's holder, shown with the layer.</summary>
    public SceneObject? progressObject { get; set; }

    /// <summary>The bar's fill, clipped from the left to the progress.</summary>
    public SpriteView? progressBar { get; set; }

    /// <summary>The percentage; the first text among the layer's children (hidden ones too) when not set.</summary>
    public TextLabel? progressText { get => text; set => text = value; }

    public bool isDownloading { get; private set; }

    /// <summary>True while the layer shows.</summary>
    public bool isShowing => isDownloading && Object.ActiveSelf;

    /// <summary>The bar's "_FadeOut" value last set (the progress shown, 0 to 1).</summary>
    public float progress { get; private set; }

    public override void StartDownloadSequence()
    {
        Object.SetActive(true);
        progressObject?.SetActive(true);
        isDownloading = true;
        SetProgress(EMPTY_BAR);
    }

    public override void SetProgress(float progress)
    {
        if (!(progress > 0f) && !isDownloading)
        {
            return;
        }

        if (!isDownloading)
        {
            // A progress reported before the start still shows the layer.
            Object.SetActive(true);
            progressObject?.SetActive(true);
            isDownloading = true;
        }

        this.progress = float.IsFinite(progress) ? Math.Clamp(progress, 0f, 1f) : 0f;
        progressBar?.Clip = new RectangleF(0f, 0f, this.progress, 1f);
        text ??= Object.GetInChildren<TextLabel>(includeInactive: true);
        text?.Text = ((int)Math.Truncate(this.progress * 100f)).ToString(CultureInfo.InvariantCulture) + PERCENT_SIGN;
    }

    public override void FinishDownloadSequence()
    {
        isDownloading = false;
        Object.SetActive(false);
    }

    public void runExitAnimation() => FinishDownloadSequence();
}
