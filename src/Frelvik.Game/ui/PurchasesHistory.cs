namespace Frelvik.Game.UI;

/// <summary>The player's purchase history as the server reports it.</summary>
public sealed record PurchasesHistory(double PurchasesTotalSpent, int NumberOfPurchasesGlobal, int NumberOfPurchasesDaily);
