using System.Drawing;
using System.Globalization;
using Frelvik.Game.Content;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Lobbies.Sibling;

/// <summary>
/// The download bar over a Durmast tile: the fill's "_FadeOut" value (how much of the fill shows,
/// from the left) and the whole percentage follow the progress. A progress of 0 or less before the
/// layer started is ignored.
/// </summary>
public sealed class DurmastSlotsStageDownloadLayer : LobbyStageDownloadItem
{
    public const string FADEOUT_STRING = "_FadeOut";

    private TextLabel? text;

    public SceneObject? progressObject { get; set; }

    /// <summary>The bar's fill; its "_FadeOut" is the shown fraction of its width.</summary>
    public SpriteView? progressMaterial { get; set; }

    /// <summary>The percentage; the first text among the layer's children (inactive ones too) when not set.</summary>
    public TextLabel? downloadText { get => text; set => text = value; }

    public bool isDownloading { get; private set; }

    /// <summary>The fill's "_FadeOut" value last set.</summary>
    public float FadeOut { get; private set; }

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

        var shown = float.IsFinite(progress) ? progress : 0f;
        if (progressMaterial != null)
        {
            FadeOut = shown;
            progressMaterial.Clip = new RectangleF(0f, 0f, Math.Clamp(shown, 0f, 1f), 1f);
        }

        text ??= Object.GetInChildren<TextLabel>(includeInactive: true);
        if (text != null)
        {
            text.Text = ((int)Math.Truncate(shown * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
        }
    }

    public override void FinishDownloadSequence()
    {
        isDownloading = false;
        Object.SetActive(false);
    }
}
