namespace Frelvik.Game.Store.Screens;

/// <summary>The built-in purchase message: the coins bought on a gold burst and a collect button.</summary>
public sealed partial class PurchaseSuccessfulScreen : AbstractPurchaseSuccessfulScreen
{
    public const string TEMPLATE_NAME = "PurchaseSuccessfulScreen";
}
