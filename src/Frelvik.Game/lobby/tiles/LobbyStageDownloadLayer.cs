using System.Globalization;
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Lobbies.Tiles;

/// <summary>
/// A spinning ring with the whole percentage (truncated, with a double-size percent sign) over a
/// machine tile while its bundles download. A progress of 0 before the layer started is ignored.
/// </summary>
public sealed class LobbyStageDownloadLayer : LobbyStageDownloadItem
{
    // Double the label's size: our rich text reads a bare size as pixels, so the percentage form says "double".
    public const string PERCENT_SIGN = "<size=200%>%</size>";
    public const float SECONDS_PER_TURN = 1.5f;

    private TextLabel? text;

    public SceneObject? progressObject { get; set; }

    /// <summary>The spinning ring.</summary>
    public SceneObject? rotationObject { get; set; }

    /// <summary>The percentage; the first text among the layer's children (inactive ones too) when not set.</summary>
    public TextLabel? downloadText { get => text; set => text = value; }

    public bool isDownloading { get; private set; }

    public Tween? rotateTween { get; private set; }

    public override void StartDownloadSequence()
    {
        Object.SetActive(true);
        progressObject?.SetActive(true);
        isDownloading = true;
        SetProgress(EMPTY_BAR);
    }

    public override void SetProgress(float progress)
    {
        if (!(progress > 0) && !isDownloading)
        {
            return;
        }

        if (rotationObject != null && !rotationObject.ActiveSelf)
        {
            rotateTween?.Destroy();
            rotationObject.LocalEulerAngles = Vector3.Zero;
            rotationObject.SetActive(true);
            rotateTween = new Tween(rotationObject, SECONDS_PER_TURN) { Ease = Ease.Linear, Iterations = Motion.Endless, LoopMode = LoopMode.Restart };
            rotateTween.Add(new RotationProperty(new Vector3(0, 0, -360f), isRelative: true));
            rotateTween.Play();
        }

        text ??= Object.GetInChildren<TextLabel>(includeInactive: true);
        if (text != null)
        {
            var percent = float.IsFinite(progress) ? (int)Math.Truncate(progress * 100f) : 0;
            text.Text = percent.ToString(CultureInfo.InvariantCulture) + PERCENT_SIGN;
        }
    }

    public override void FinishDownloadSequence()
    {
        isDownloading = false;
        if (rotationObject != null)
        {
            rotationObject.SetActive(false);
            rotateTween?.Destroy();
            rotateTween = null;
            Engine.Tweens().StopAll(rotationObject);
        }

        Object.SetActive(false);
    }

    protected override void OnDestroyed() => rotateTween?.Destroy();
}
