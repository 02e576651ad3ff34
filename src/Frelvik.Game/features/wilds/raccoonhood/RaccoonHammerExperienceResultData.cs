namespace Frelvik.Game.Features.Wilds.RaccoonHood;

/// <summary>A hammer spin's place in its run: the spin that starts it, and the follow-up that ends it.</summary>
public sealed class RaccoonHammerExperienceResultData(bool isFirstSpin, bool isLastSpin) : IRaccoonHoodExperienceResultData
{
    public bool IsFirstSpin { get; } = isFirstSpin;

    public bool IsLastSpin { get; } = isLastSpin;
}
