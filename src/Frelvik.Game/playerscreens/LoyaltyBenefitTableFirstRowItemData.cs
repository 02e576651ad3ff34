using Frelvik.Game.Kernel.Config;

namespace Frelvik.Game.PlayerScreens;

/// <summary>One row of the loyalty benefits table: the benefit, its name and the text its info popup shows.</summary>
public sealed record LoyaltyBenefitTableFirstRowItemData(eLoyaltyBenefitType Type, string Name, string InfoText);
