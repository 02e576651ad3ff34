using Frelvik.Game.Features.Respins.RewardFromSymbol;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.BoardGames.PayWheel;

/// <summary>The pay wheel's screen: its own music while it stands, the wheel it turns, and its close back to the machine's spin sound.</summary>
public sealed class PayWheelAnimationController : Component
{
    public PayWheelDisplay? payWheelDisplay { get; set; }

    public SoundClip? m_BackgroundMusic { get; set; }

    protected override void OnCreated() => SoundManager.instance?.crossInBackgroundMusic(m_BackgroundMusic);

    public void init(RewardFromSymbolSideExperienceResultData resultData) => payWheelDisplay?.init(resultData);

    public void SpinWheel(float duration, int stopIndex) => payWheelDisplay?.SpinWheel(duration, stopIndex);

    public void playWinAnimation(float duration) => payWheelDisplay?.playWinAnimation(duration);

    /// <summary>Closes the wheel and brings the machine's spin sound back.</summary>
    public void DestroyWheel()
    {
        SoundManager.instance?.crossInSpinSound();
        Object.Destroy();
    }
}
