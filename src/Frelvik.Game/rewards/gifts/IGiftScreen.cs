using Frelvik.Platform.Core;

namespace Frelvik.Game.Rewards.Gifts;

/// <summary>A screen that shows a gift and hands its claim, once, to the one who opened it.</summary>
public interface IGiftScreen
{
    /// <summary>Shows <paramref name="gift"/>; the first press of the claim button runs <paramref name="onClaim"/> with the button's object, later presses nothing.</summary>
    void Show(ISpecialGift gift, Action<SceneObject> onClaim);

    /// <summary>Closes the screen (once; a closing screen stays as it is).</summary>
    void Close();
}
