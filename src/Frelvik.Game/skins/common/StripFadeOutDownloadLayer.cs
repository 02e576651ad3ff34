using System.Globalization;
using Frelvik.Game.Content;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Skins.Common;

/// <summary>
/// A strip download layer whose bar's material float "_FadeOut" is the progress, with the percent
/// and an enlarged sign; it hides at once when the download ends (Savrine, Lindqual).
/// </summary>
public abstract class StripFadeOutDownloadLayer : LobbyStageDownloadItem
{
    public const string FADEOUT_STRING = "_FadeOut";
    public const string PERCENT = "<size=200>%</size>";

    public SceneObject? progressObject { get; set; }

    public Renderable? progressBarRenderer { get; set; }

    public Material? progressMaterial { get; private set; }

    /// <summary>The percent; the first text among the children (hidden ones too) when not set.</summary>
    public TextLabel? downloadText { get; set; }

    public bool isDownloading { get; private set; }

    public override void StartDownloadSequence()
    {
        Object.SetActive(true);
        progressObject?.SetActive(true);
        isDownloading = true;
        SetProgress(0f);
    }

    public override void SetProgress(float progress)
    {
        if (progress <= 0f && !isDownloading)
        {
            return;
        }

        progressMaterial ??= progressBarRenderer?.Material;
        downloadText ??= Object.GetInChildren<TextLabel>(includeInactive: true);
        var shown = float.IsFinite(progress) ? Math.Clamp(progress, 0f, 1f) : 0f;
        progressMaterial?.SetFloat(FADEOUT_STRING, shown);
        if (progressBarRenderer is SpriteView bar)
        {
            bar.Clip = new System.Drawing.RectangleF(0f, 0f, shown, 1f);
        }

        downloadText?.Text = StripLobbyTexts.Percent(progress).ToString(CultureInfo.InvariantCulture) + PERCENT;
    }

    public override void FinishDownloadSequence() => runExitAnimation();

    public void runExitAnimation()
    {
        isDownloading = false;
        Object.SetActive(false);
    }
}
