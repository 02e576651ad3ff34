using Frelvik.Game.Bonuses.Pickers;

namespace Frelvik.Game.Tests.App;

internal sealed partial class PlayerDriver
{
    private int boxSwitchFrames;

    /// <summary>The box the driver opens on the product's bonus picker.</summary>
    public BONUS_BOX_TYPE PickerBox { get; set; } = BONUS_BOX_TYPE.REGULAR;

    /// <summary>Frames the driver watches the open box's icons switch before it presses stop.</summary>
    public int PickerStopAfterFrames { get; set; } = 40;

    /// <summary>
    /// Plays a waiting bonus picker as a player does: on the product's picker opens the box of
    /// <see cref="PickerBox"/> and, once its icons have switched a while, presses its stop; on the
    /// sibling skin's reel presses SPIN. Says whether it tapped.
    /// </summary>
    private bool PlayBonusPickers()
    {
        foreach (var picker in FindAll<FrelvikBonusSelectionScreen>())
        {
            if (!picker.IsActiveAndEnabled || picker.HasEnded || picker.screen is { isClosing: true })
            {
                continue;
            }

            var box = PickerBox == BONUS_BOX_TYPE.QUICK ? picker.quickBonusBox : picker.regularBonusBox;
            if (picker.PressedBox is null && box?.boxButton is { IsActiveAndEnabled: true, Enabled: true } open)
            {
                boxSwitchFrames = 0;
                return TapObject(open.Object);
            }

            if (picker.PressedBox is { IsSpinning: true, wasStopped: false, stopButton: { IsActiveAndEnabled: true, Enabled: true } stop } && ++boxSwitchFrames >= PickerStopAfterFrames)
            {
                return TapObject(stop.Object);
            }
        }

        return FindAll<YaltorBonusSelectionBonus>().FirstOrDefault(r => r.IsActiveAndEnabled) is { m_DidStart: true, m_DidSpin: false, m_SpinBtn: { IsActiveAndEnabled: true, Enabled: true } spin }
            && TapObject(spin.Object);
    }
}
