namespace Frelvik.Game.Challenges;

// stub: the base's recorded views, counts, events and wand hand-over; the missions' spin counting,
// their server merge and the choice of a machine among a mission's related stages come with daily missions
/// <summary>The daily missions manager of the lobby and the machines: a <see cref="DailyMissionsManager"/> that turns game events into mission progress.</summary>
public sealed class SlotsMachinesDailyMissionsManager : DailyMissionsManager
{
}
