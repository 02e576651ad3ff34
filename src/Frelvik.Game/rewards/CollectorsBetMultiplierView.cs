using Frelvik.Game.UI.Helpers;
using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Machines.Hud.Panels;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Rewards;

/// <summary>
/// The bet-multiplier bar of the lobby and the machine HUD: "x" + the step's multiplier over a fill
/// that rises with the progress (0.5 s, quadratic in-out). A climb fills the bar, shows the new
/// step, and 2.8 s later the carried progress; the last step stays full and ignores further spins.
/// </summary>
public sealed class CollectorsBetMultiplierView : Component, IHudCollectorsView<CollectorsBetMultiplierData>
{
    public const float FILL_SECONDS = 0.5f;
    public const float CARRY_DELAY = 2.8f;

    private Routine? fill;
    private Routine? carry;
    private float m_progressValue;

    public TextLabel? m_multiplierText { get; set; }

    /// <summary>The fill, scaled up from its bottom by the progress.</summary>
    public SceneObject? m_progressFill { get; set; }

    public UiButton? m_toolTipButton { get; set; }

    /// <summary>The snapshot shown.</summary>
    public CollectorsBetMultiplierData? data { get; private set; }

    public bool buttonEnabled { get; private set; } = true;

    /// <summary>The fill's share, 0 to 1.</summary>
    public float ProgressValue
    {
        get => m_progressValue;
        set
        {
            m_progressValue = Math.Clamp(value, 0f, 1f);
            if (m_progressFill is { } bar)
            {
                bar.LocalScale = new Vector3(1f, Math.Max(0.001f, m_progressValue), 1f);
            }
        }
    }

    /// <summary>The text shown ("x3").</summary>
    public string MultiplierText => m_multiplierText?.Text ?? string.Empty;

    public void Init(CollectorsBetMultiplierData multiplier) => Show(multiplier);

    /// <summary>After the daily bonus: the first step, empty, at once.</summary>
    public void Reset(CollectorsBetMultiplierData multiplier)
    {
        fill?.Stop();
        carry?.Stop();
        Show(multiplier);
    }

    public void OnProgressChanged(CollectorsBetMultiplierData multiplier)
    {
        ArgumentNullException.ThrowIfNull(multiplier);
        if (data is null)
        {
            Show(multiplier);
            return;
        }

        if (data.IsLastMultiplier)
        {
            return;
        }

        if (multiplier.Multiplier == data.Multiplier)
        {
            data = multiplier;
            AnimateTo(multiplier.CurrentProgress);
            return;
        }

        data = multiplier;
        AnimateTo(1f);
        if (!multiplier.IsLastMultiplier)
        {
            carry?.Stop();
            carry = StartRoutine(Carry(multiplier));
        }
    }

    public void SetButtonEnabled(bool isEnabled)
    {
        buttonEnabled = isEnabled;
        m_toolTipButton?.Enabled = isEnabled;
    }

    private void Show(CollectorsBetMultiplierData multiplier)
    {
        data = multiplier ?? throw new ArgumentNullException(nameof(multiplier));
        ProgressValue = multiplier.IsLastMultiplier ? 1f : multiplier.CurrentProgress;
        GlyphText.Set(m_multiplierText, "x" + multiplier.Multiplier.ToString(CultureInfo.InvariantCulture));
    }

    private void AnimateTo(float target)
    {
        fill?.Stop();
        fill = StartRoutine(Fill(Math.Clamp(target, 0f, 1f)));
    }

    private IEnumerator Fill(float target)
    {
        var from = ProgressValue;
        var elapsed = 0f;
        while (elapsed < FILL_SECONDS)
        {
            elapsed += Engine.Time.DeltaTime;
            var t = Math.Clamp(elapsed / FILL_SECONDS, 0f, 1f);
            var eased = t < 0.5f ? 2f * t * t : 1f - (MathF.Pow((-2f * t) + 2f, 2f) / 2f);
            ProgressValue = from + ((target - from) * eased);
            yield return null;
        }

        ProgressValue = target;
        if (target >= 1f && data is { } reached)
        {
            GlyphText.Set(m_multiplierText, "x" + reached.Multiplier.ToString(CultureInfo.InvariantCulture));
            m_multiplierText?.Object.Pulse(0.3f, 0.25f, 1)?.Play();
        }
    }

    private IEnumerator Carry(CollectorsBetMultiplierData reached)
    {
        yield return Wait.Seconds(CARRY_DELAY);
        if (ReferenceEquals(data, reached))
        {
            ProgressValue = 0f;
            AnimateTo(reached.CurrentProgress);
        }
    }
}
