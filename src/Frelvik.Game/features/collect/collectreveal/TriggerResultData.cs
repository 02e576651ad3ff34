using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Collect.CollectReveal;

/// <summary>
/// The record with which the reel-state detection announces that the grid shows one of its
/// configured reel states: the state's trigger event name (such as "wild_on_reel_1"), read by the
/// enforced reel state and by theme displayers.
/// </summary>
public sealed class TriggerResultData(string trigger) : ISideExperienceResultData
{
    public SideExperienceDataType type => SideExperienceDataType.TRIGGER;

    public string trigger { get; set; } = trigger ?? string.Empty;
}
