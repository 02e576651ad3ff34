using Frelvik.Game.Bonuses.HighVoltage;
using Frelvik.Game.Bonuses.SpinTheWheel;

namespace Frelvik.Game.Tests.App;

internal sealed partial class PlayerDriver
{
    /// <summary>
    /// Plays the prize wheels (spin, then stop each wheel once it turns) or high voltage (go, stop
    /// the light on a charged arc, collect twice) one tap at a time. Says whether it tapped anything.
    /// </summary>
    public bool PlayWheelGame()
    {
        if (FindAll<SpinTheWheelBonus>().FirstOrDefault(b => b.IsActiveAndEnabled && !b.HasEnded) is { } wheels)
        {
            if (wheels.AwaitsSpin && wheels.m_spinButton is { } spin)
            {
                return TapObject(spin.Object);
            }

            return wheels.AwaitsStop && wheels.m_stopButton is { } stop && TapObject(stop.Object);
        }

        if (FindAll<HighVoltageEndScreen>().FirstOrDefault(s => s.IsActiveAndEnabled) is { collectButton: { Enabled: true } collect })
        {
            return TapObject(collect.Object);
        }

        if (FindAll<HighVoltageBonus>().FirstOrDefault(b => b.IsActiveAndEnabled && !b.HasEnded) is { } voltage)
        {
            if (voltage.AwaitsGo && voltage.goButton is { } go)
            {
                return TapObject(go.Object);
            }

            var onArc = voltage.LitLamp < voltage.slices.Count && voltage.slices[voltage.LitLamp].ActiveSelf;
            return voltage.AwaitsStop && onArc && voltage.stopButton is { } stop && TapObject(stop.Object);
        }

        return false;
    }
}
