namespace Frelvik.Game.Features.Wilds.RaccoonHood;

/// <summary>What a raccoon-hood mode records on the whole spin (only the hammer records anything).</summary>
public interface IRaccoonHoodExperienceResultData;
