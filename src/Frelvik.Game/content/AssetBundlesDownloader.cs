using System.Globalization;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Content;

/// <summary>
/// The progress bar the lobby places on a machine button while its bundles download: the fill
/// slides right over <see cref="m_ProgressFillWidth"/> as progress grows (never back) and the
/// text shows the whole percentage, at most 100.
/// </summary>
public sealed class AssetBundlesDownloader : LobbyStageDownloadItem
{
    public const float PROGRESS_TEXT_MULTIPLIER = 100;
    public const string PROGRESS_TEXT_FORMAT = "{0}%";
    public const float TWEEN_PROGRESS_DURATION = 0.5f;

    public SceneObject? m_ProgressFill { get; set; }

    public TextLabel? m_Text { get; set; }

    public float m_ProgressFillWidth { get; set; }

    public float m_PrevProgress { get; private set; }

    public Vector3 m_ProgressBarStartPosition { get; private set; }

    public Tween? m_Tween { get; private set; }

    /// <summary>Places the fill at its start, one width to the left of where it stands, and shows the item.</summary>
    public override void StartDownloadSequence()
    {
        m_ProgressBarStartPosition = (m_ProgressFill?.LocalPosition ?? Vector3.Zero) - new Vector3(m_ProgressFillWidth, 0, 0);
        if (m_ProgressFill != null)
        {
            m_ProgressFill.LocalPosition = m_ProgressBarStartPosition;
        }

        Object.SetActive(true);
        SetProgress(0);
    }

    /// <summary>Moves on to <paramref name="progress"/> (0..1) when it exceeds the last value; ignored otherwise.</summary>
    public override void SetProgress(float progress)
    {
        if (progress <= m_PrevProgress)
        {
            return;
        }

        m_Tween?.CompleteNow();
        var previous = m_PrevProgress;
        m_PrevProgress = progress;
        var percent = (int)Math.Min(PROGRESS_TEXT_MULTIPLIER, progress * PROGRESS_TEXT_MULTIPLIER);
        if (m_Text != null)
        {
            m_Text.Text = string.Format(CultureInfo.InvariantCulture, PROGRESS_TEXT_FORMAT, percent);
        }

        if (m_ProgressFill == null)
        {
            return;
        }

        if (percent < PROGRESS_TEXT_MULTIPLIER)
        {
            m_Tween = new Tween(m_ProgressFill, TWEEN_PROGRESS_DURATION) { Ease = Ease.Linear };
            m_Tween.Add(new LocalPositionProperty(new Vector3((progress - previous) * m_ProgressFillWidth, 0, 0), isRelative: true));
            m_Tween.Play();
        }
        else
        {
            m_ProgressFill.LocalPosition = m_ProgressBarStartPosition + new Vector3(m_ProgressFillWidth, 0, 0);
        }
    }

    /// <summary>Shows the bar full and stops its tweens.</summary>
    public override void FinishDownloadSequence()
    {
        SetProgress(1);
        m_Tween?.CompleteNow();
        if (m_ProgressFill != null)
        {
            m_ProgressFill.LocalPosition = m_ProgressBarStartPosition + new Vector3(m_ProgressFillWidth, 0, 0);
            Engine.Tweens().StopAll(m_ProgressFill);
        }
    }
}
