namespace Frelvik.Game.Features.Collect.ItemsBar.Themes;

/// <summary>The items bar's full-set screen: shows the set's reward and calls <c>onClose</c> once when the player closes it with its button.</summary>
public interface ICollectableSymbolSideBarWinScreen
{
    void Show(long winAmount, Action onClose);
}
