namespace Frelvik.Game.Kernel.Network;

/// <summary>
/// The build's paths of the server clock and the purchase history, relative to the game-server
/// address: the clock is asked at <see cref="MainPath"/> + <see cref="ServerDateTimePath"/> +
/// <see cref="ServerDateTimeRequestName"/>, the history at <see cref="MainPath"/> +
/// <see cref="PurchasesHistoryPath"/> + <see cref="PurchasesHistoryRequestName"/>.
/// </summary>
public sealed class ServerHostRequestsConfiguration
{
    public string MainPath { get; set; } = string.Empty;

    public string ServerDateTimePath { get; set; } = string.Empty;

    public string ServerDateTimeRequestName { get; set; } = string.Empty;

    /// <summary>The reply field holding the server time in milliseconds since the Unix epoch.</summary>
    public string ServerDateTimeFieldName { get; set; } = string.Empty;

    public string PurchasesHistoryPath { get; set; } = string.Empty;

    public string PurchasesHistoryRequestName { get; set; } = string.Empty;

    public string PurchasesTotalSpendFieldName { get; set; } = string.Empty;

    public string NumberOfPurchasesGlobalFieldName { get; set; } = string.Empty;

    public string NumberOfPurchasesDailyFieldName { get; set; } = string.Empty;
}
