using System.Globalization;
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.App.Startup;

/// <summary>
/// The Facebook login stage's progress bar of the initial download: the fill grows from the left
/// over <see cref="FillWidth"/> (never back) and the text shows the whole percentage.
/// </summary>
public sealed class LoginProgressBar : LobbyStageDownloadItem
{
    public ShapeView? Fill { get; set; }

    public TextLabel? Percent { get; set; }

    public float FillWidth { get; set; }

    /// <summary>The progress shown (0..1).</summary>
    public float Progress { get; private set; }

    public bool Finished { get; private set; }

    public override void StartDownloadSequence()
    {
        Finished = false;
        Progress = 0f;
        Show();
    }

    public override void SetProgress(float progress)
    {
        var value = Math.Clamp(progress, 0f, 1f);
        if (value <= Progress)
        {
            return;
        }

        Progress = value;
        Show();
    }

    public override void FinishDownloadSequence()
    {
        Finished = true;
        Progress = 1f;
        Show();
    }

    private void Show()
    {
        if (Fill is { } fill)
        {
            var width = Math.Max(fill.Size.Y, FillWidth * Progress);
            fill.Size = new Vector2(width, fill.Size.Y);
            fill.Object.LocalPosition = new Vector3((-FillWidth + width) / 2f, fill.Object.LocalPosition.Y, fill.Object.LocalPosition.Z);
            fill.Object.SetActive(Progress > 0f);
        }

        Percent?.Text = ((int)(Progress * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
    }
}
