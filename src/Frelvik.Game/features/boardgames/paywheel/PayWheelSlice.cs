using Frelvik.Game.Kernel.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using static Frelvik.Game.SpinEngine.Features.Configuration.RewardFromSymbolSideExperienceConfiguration;

namespace Frelvik.Game.Features.BoardGames.PayWheel;

/// <summary>One slice of the pay wheel: a coin face or a free-spins face, each with its amount text and its body, which glows toward white when the slice wins.</summary>
public sealed class PayWheelSlice : Component
{
    public SceneObject? m_CoinFace { get; set; }

    public SceneObject? m_FreeSpinsFace { get; set; }

    /// <summary>The shown face's amount text, set by <see cref="init"/>.</summary>
    public TextLabel? m_WinAmountText { get; private set; }

    /// <summary>The shown face's body, set by <see cref="init"/>.</summary>
    public ShapeView? m_SpriteRenderer { get; private set; }

    /// <summary>The amount the slice shows: line bets times the bet in coins, or free spins.</summary>
    public long Amount { get; private set; }

    public RewardType Type { get; private set; }

    /// <summary>Shows the face of the reward's kind with its amount written with thousands separators.</summary>
    public void init(RewardProperty reward, int bet)
    {
        ArgumentNullException.ThrowIfNull(reward);
        Type = reward.type;
        var coins = reward.type == RewardType.BET_MULTIPLIER;
        m_CoinFace?.SetActive(coins);
        m_FreeSpinsFace?.SetActive(!coins);
        var face = coins ? m_CoinFace : m_FreeSpinsFace;
        Amount = coins ? (long)reward.Value * bet : reward.Value;
        m_WinAmountText = face?.GetInChildren<TextLabel>(includeInactive: true);
        m_SpriteRenderer = face?.GetInChildren<ShapeView>(includeInactive: true);
        m_WinAmountText?.Text = Tools.getNumericFormatString(Amount);
    }

    /// <summary>An endless ping-pong of the body's colour toward white, each swing <paramref name="duration"/> long; it lasts as long as the slice.</summary>
    public void playWinAnimation(float duration)
    {
        if (m_SpriteRenderer is not { } body)
        {
            return;
        }

        new Tween(body, Math.Max(duration, 0.01f)) { LoopMode = LoopMode.PingPong, Iterations = Motion.Endless }
            .Add(new ColorProperty(Color.White))
            .Play();
    }
}
