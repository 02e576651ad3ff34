using Frelvik.Game.Machines.Screens.Jackpots;
using Frelvik.Game.UI.Screens;

namespace Frelvik.Game.Skins.Pellidor.Machines;

/// <summary>
/// The Pellidor jackpot screen, made through <see cref="AbstractJackpotWinScreen.Create"/>: at its
/// start it plays "jackpot_win_sound", arms the automatic close and counts the jackpot for 8 s; its
/// close raises the base's close once (<see cref="PellidorWinSequence"/>). Loop thread only.
/// </summary>
public sealed class PellidorJackpotScreen : AbstractJackpotWinScreen, IBackButtonListener
{
    public PellidorWinSequence? sequence { get; set; }

    protected override void OnStart()
    {
        sequence ??= Object.Get<PellidorWinSequence>();
        if (sequence is null)
        {
            OnScreenClose();
            Object.Destroy();
            return;
        }

        sequence.PlaySoundAndArm(WIN_SOUND, resourceRequestTag, m_IsAutoSpin, OnScreenClose);
        sequence.ShowWinAmount(winAmount, PellidorWinRules.JACKPOT_COUNT_SECONDS);
    }

    public void onBackButtonPress() => sequence?.Press();
}
