using System.Drawing;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Lobbies.Sibling;

// least form: the skin's own bar art and its entry animation are missing; the bar, the percentage
// and a short fade as the exit are here
/// <summary>
/// The Yaltor skin's download indicator: from the first positive progress on, its bar fills by the
/// progress and its text shows the whole percent with a double-size percent sign;
/// <see cref="FinishDownloadSequence"/> plays its exit (a 0.3 s fade and shrink) and hides it.
/// </summary>
public sealed class YaltorSlotsLobbyStageDownloadLayer : LobbyStageDownloadItem
{
    // Double the label's size: our rich text reads a bare size as pixels, so the percentage form says "double".
    public const string PERCENT_SIGN = "<size=200%>%</size>";
    public const float EXIT_SECONDS = 0.3f;

    private Tween? exit;

    /// <summary>The bar's fill, clipped from the left to the progress.</summary>
    public SpriteView? progressBar { get; set; }

    public TextLabel? progressText { get; set; }

    public bool isShowing { get; private set; }

    /// <summary>The progress last shown.</summary>
    public float progress { get; private set; }

    public override void StartDownloadSequence() => Show();

    public override void SetProgress(float progress)
    {
        if (!isShowing && !(progress > 0f))
        {
            return;
        }

        Show();
        this.progress = float.IsFinite(progress) ? Math.Clamp(progress, 0f, 1f) : 0f;
        progressBar?.Clip = new RectangleF(0f, 0f, this.progress, 1f);
        progressText?.Text = ((int)Math.Truncate(this.progress * 100f)).ToString(CultureInfo.InvariantCulture) + PERCENT_SIGN;
    }

    public override void FinishDownloadSequence()
    {
        if (!isShowing)
        {
            return;
        }

        isShowing = false;
        exit?.Destroy();
        exit = new Tween(Object, EXIT_SECONDS) { Ease = Ease.QuadIn };
        exit.Add(new ScaleProperty(new Vector3(0.6f, 0.6f, 1f)));
        exit.OnComplete = _ =>
        {
            exit = null;
            if (!isShowing)
            {
                Object.SetActive(false);
            }
        };
        exit.Play();
    }

    protected override void OnDestroyed() => exit?.Destroy();

    private void Show()
    {
        if (isShowing)
        {
            return;
        }

        exit?.Destroy();
        exit = null;
        isShowing = true;
        Object.LocalScale = Vector3.One;
        Object.SetActive(true);
    }
}
