using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Common;

/// <summary>
/// A lobby screen with a balance label, a level bar and a collect button: the balance, level
/// progress and coin shots towards the balance are the same for each such lobby (Ostvale, Vaskor);
/// the coin-store collect state has nothing to show.
/// </summary>
public abstract class BalanceLobbyGUI : AbstractLobbyGUI
{
    public const float COIN_SHOT_SECONDS = 2f;
    public const int COIN_SHOT_COINS = 20;

    public SceneObject? balanceTextObject { get; set; }

    protected GUIBalanceComponent? balanceComponent { get; set; }

    protected GUILevelComponent? levelComponent { get; set; }

    /// <summary>The collect button's object, where the collect coin shot starts.</summary>
    protected abstract SceneObject? CollectObject { get; }

    public override void setLevelProgress(int level, long progress) => levelComponent?.setScore(progress, level);

    public override void setCoinStoreCollectState(bool canCollect, string collectTimeString, bool hasTakeCoinStoreBonusBefore)
    {
    }

    public override void disableCoinStoreCollectIndication()
    {
    }

    public override void setBalance(long balance) => balanceComponent?.setBalance(balance, 1f);

    public override void setBalance(long balance, float duration) => balanceComponent?.setBalance(balance, duration);

    public override void setBalanceImmediate(long balance) => balanceComponent?.setImmediate(balance);

    public override Vector3 getCollectButtonPosition() => CollectObject?.Position ?? Vector3.Zero;

    public override void shootCoinsAnimation()
    {
        if (CollectObject is not { } collect || balanceTextObject is null)
        {
            return;
        }

        Tools.ShootCoinsAt(collect.Position, balanceTextObject.Position, COIN_SHOT_SECONDS, COIN_SHOT_COINS);
    }

    public override void shootCoinsAnimationFromPosition(Vector3 shootingSourcePosition, float duration, int numberOfCoins)
    {
        var z = shootingSourcePosition.Z - 1f;
        var to = balanceTextObject?.Position ?? Vector3.Zero;
        Tools.ShootCoinsAt(shootingSourcePosition with { Z = z }, new Vector3(to.X, to.Y, z), duration, numberOfCoins);
    }
}
