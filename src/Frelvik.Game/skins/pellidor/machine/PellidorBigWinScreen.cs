using Frelvik.Game.Machines.Screens;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Pellidor.Machines;

/// <summary>
/// The Pellidor big-win screen: the win counted for win / (2 × total bet) seconds (at most 8; at once
/// for a total bet of 0 or less) with "bigwin_sound", then collected (<see cref="PellidorWinSequence"/>).
/// The win type is not used. Loop thread only.
/// </summary>
public sealed class PellidorBigWinScreen : Component, IBigWinScreen, IBackButtonListener
{
    public const string TEMPLATE = "PellidorBigWinScreen";

    public long m_WinAmount { get; private set; }

    public long m_TotalBet { get; private set; }

    public string m_ResourceRequestTag { get; private set; } = string.Empty;

    public bool m_IsAutoSpin { get; private set; }

    public string m_WinSoundString { get; set; } = "bigwin_sound";

    public PellidorWinSequence? sequence { get; set; }

    public void Construct(BIG_WIN_TYPE bigWinType, float winAmount, string resourceRequestTag, long totalBet, bool isAutoSpin)
    {
        m_WinAmount = float.IsFinite(winAmount) ? (long)Math.Round(winAmount) : 0;
        m_ResourceRequestTag = resourceRequestTag ?? string.Empty;
        m_TotalBet = totalBet;
        m_IsAutoSpin = isAutoSpin;
    }

    public void Show(Action? onScreenClose)
    {
        sequence ??= Object.Get<PellidorWinSequence>();
        if (sequence is null)
        {
            onScreenClose?.Invoke();
            Object.Destroy();
            return;
        }

        sequence.PlaySoundAndArm(m_WinSoundString, m_ResourceRequestTag, m_IsAutoSpin, onScreenClose);
        sequence.ShowWinAmount(m_WinAmount, PellidorWinRules.BigWinCountSeconds(m_WinAmount, m_TotalBet));
    }

    public void onBackButtonPress() => sequence?.Press();
}
