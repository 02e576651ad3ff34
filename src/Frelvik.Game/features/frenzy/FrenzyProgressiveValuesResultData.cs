using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Frenzy;

/// <summary>
/// The four prizes by bet per line as the counters are to show them at one moment of the spin
/// display, with the base amounts (set on the data of the machine's first display only).
/// </summary>
public sealed class FrenzyProgressiveValuesResultData(
    Dictionary<long, double> mini,
    Dictionary<long, double> minor,
    Dictionary<long, double> major,
    Dictionary<long, double> grand,
    SideExperienceWinPosition winPosition) : ISideExperienceResultData
{
    public SideExperienceDataType type => SideExperienceDataType.FRENZY_PROGRESSIVE_VALUES_DATA;

    public Dictionary<long, double> MiniJackpotBetIncrecmentAmountDict { get; } = mini ?? [];

    public Dictionary<long, double> MinorJackpotBetIncrecmentAmountDict { get; } = minor ?? [];

    public Dictionary<long, double> MajorJackpotBetIncrecmentAmountDict { get; } = major ?? [];

    public Dictionary<long, double> GrandJackpotBetIncrecmentAmountDict { get; } = grand ?? [];

    public long MiniJackpotBaseAmount { get; set; }

    public long MinorJackpotBaseAmount { get; set; }

    public long MajorJackpotBaseAmount { get; set; }

    public long GrandJackpotBaseAmount { get; set; }

    public SideExperienceWinPosition WinPosition { get; } = winPosition;
}
