using System.Globalization;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.MoneyCount;

/// <summary>
/// An entry of the money count's board: an amount in plain digits that the scene may strike
/// through with a red line or pulse. It starts empty and unstruck.
/// </summary>
public sealed class MoneyCountBoardCountItem : Component
{
    /// <summary>Seconds of each of the pulse's four tweens.</summary>
    public const float PULSE_STEP_SECONDS = 0.25f;

    /// <summary>The scale the pulse shrinks the amount to, twice.</summary>
    public static readonly Vector3 PulseScale = new(0.85f, 0.85f, 1f);

    private Motion? pulse;

    /// <summary>The object that holds the amount's text.</summary>
    public SceneObject? m_amountTextObject { get; set; }

    /// <summary>The strike-through, hidden until <see cref="DrawRedLine"/>.</summary>
    public SceneObject? m_redLine { get; set; }

    public TextLabel? m_amountText { get; private set; }

    protected override void OnCreated()
    {
        m_amountText = m_amountTextObject?.Get<TextLabel>() ?? m_amountTextObject?.GetInChildren<TextLabel>(includeInactive: true);
        m_amountText?.Text = string.Empty;
        m_redLine?.SetActive(false);
    }

    public void SetAmountText(long amount) => m_amountText?.Text = amount.ToString(CultureInfo.InvariantCulture);

    public void DrawRedLine() => m_redLine?.SetActive(true);

    /// <summary>The amount shrinks to <see cref="PulseScale"/> and back, twice; a pulse still running is replaced.</summary>
    public void PlayScaleAnimation()
    {
        if (m_amountTextObject is not { } amount)
        {
            return;
        }

        pulse?.Destroy();
        pulse = new TweenChain()
            .Append(new Tween(amount, PULSE_STEP_SECONDS).Add(new ScaleProperty(PulseScale)))
            .Append(new Tween(amount, PULSE_STEP_SECONDS).Add(new ScaleProperty(Vector3.One)))
            .Append(new Tween(amount, PULSE_STEP_SECONDS).Add(new ScaleProperty(PulseScale)))
            .Append(new Tween(amount, PULSE_STEP_SECONDS).Add(new ScaleProperty(Vector3.One)));
        Engine.Tweens().Play(pulse);
    }

    protected override void OnDestroyed() => pulse?.Destroy();
}
