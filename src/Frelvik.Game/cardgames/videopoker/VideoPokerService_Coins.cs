using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.Store;
using Frelvik.Game.Store.Purchasing;
using Frelvik.Game.Store.Screens;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.CardGames.VideoPoker;

public sealed partial class VideoPokerService
{
    public const string COIN_STORE_PLACEMENT = "COIN_STORE";
    public const string COLLECT_SOUND = "collect_sound";

    private Tween? m_balanceTween;

    public void onPlusButtonClick() => ChangeBet(+1);

    public void onMinusButtonClick() => ChangeBet(-1);

    /// <summary>The pay-table button: the variant's pay-table screen over the table.</summary>
    public void onPayTableClick()
    {
        if (ResourceManager.sharedManager.LoadPrefab(VideoPokerPayTable.TEMPLATE, m_stageName) is { } original)
        {
            Engine.Instantiate(original, Object);
        }
        else
        {
            LogManager.sharedManager.LogError($"video poker: no pay table under {m_stageName}");
        }
    }

    /// <summary>The more-coins button: the coin store on its coins tab.</summary>
    public void pressCoinStore() => tryOpenCoinStore();

    /// <summary>The home button and the back key: leaves for the lobby the table was opened from, else the login's lobby.</summary>
    public void ExitStage()
    {
        if (leaving)
        {
            return;
        }

        StopMusic();
        leaving = CardGameExit.Leave(m_stageName);
    }

    private bool leaving;

    /// <summary>Shows the balance: at once when the shown one is at or above it, else counted up over <paramref name="duration"/>.</summary>
    public void setBalance(long balance, float duration)
    {
        m_balanceTween?.Destroy();
        m_balanceTween = null;
        if (m_displayedBalance >= balance || duration <= 0f)
        {
            this.balance = balance;
            return;
        }

        m_balanceTween = new Tween(this, duration) { Ease = Ease.QuadOut, OnComplete = _ => this.balance = balance };
        m_balanceTween.Add(new LongProperty(nameof(this.balance), balance)).Play();
    }

    /// <summary>The shown balance as a tweenable property; setting it writes the balance text.</summary>
    public long balance
    {
        get => m_displayedBalance;
        set => ShowBalance(value);
    }

    private void ShowBalance(long balance)
    {
        m_displayedBalance = balance;
        m_balanceText?.Text = Tools.getNumericFormatString(balance);
        changeBetColor();
    }

    private void ChangeBet(int step)
    {
        if (round == null || player == null || IsBusy || round.State is eStatesDrawButton.DRAW || round.AwaitsPick)
        {
            return;
        }

        if ((step > 0 && m_betPlusButton?.isDisabled() == true) || (step < 0 && m_betMinusButton?.isDisabled() == true))
        {
            return;
        }

        if (round.ChangeBet(player, step))
        {
            RefreshBet();
            checkBetState();
        }
    }

    /// <summary>One bet: plus and minus off; else plus off at the top, minus at the bottom; then the bet's colour.</summary>
    public void checkBetState()
    {
        if (round == null)
        {
            return;
        }

        var single = round.BetOptions.Count <= 1;
        disablePlusButton(single || round.IsLastBet);
        disableMinusButton(single || round.IsFirstBet);
        changeBetColor();
    }

    /// <summary>The bet shows red while the balance is below it.</summary>
    public void changeBetColor()
    {
        if (round != null && player != null && m_betText != null)
        {
            m_betText.Color = player.getBalance() < round.Bet ? SceneArt.Hex("#ef4444") : Color.White;
        }
    }

    public void disablePlusButton(bool d) => m_betPlusButton?.setDisabled(d);

    public void disableMinusButton(bool d) => m_betMinusButton?.setDisabled(d);

    private void RefreshBet() => m_betText?.Text = round == null ? string.Empty : Tools.getNumericFormatString(round.Bet);

    private void RefreshLevel()
    {
        if (player == null)
        {
            return;
        }

        m_levelLabel?.Text = Tools.getNumericFormatString(player.getLevel());
        if (m_scoreProgressBar != null)
        {
            var need = LevelComponent.getLevelUpNeededScore(player.getLevel());
            var fill = need <= 0 ? 0f : (float)Math.Clamp(player.getScore() / need, 0d, 1d);
            m_scoreProgressBar.LocalScale = new Vector3(Math.Max(0.001f, fill), 1f, 1f);
        }
    }

    private void SetMainAndHome(bool on)
    {
        SetTouch(drawButton, on);
        SetTouch(m_homeButton, on);
    }

    private static void SetTouch(VideoPokerButtonController? button, bool on) => button?.setTouch(on);

    // A level reached by the bet's score: raised with its bonus in one commit, so a kill before the
    // popup's press keeps the bonus; the popup's press only flies the coins and counts the balance up.
    private void CheckLevelUp()
    {
        if (player == null || !LevelComponent.shouldLevelUp(player))
        {
            return;
        }

        var bonus = 0L;
        PlayerCommit.Run(player, () =>
        {
            player.levelUp();
            bonus = LevelComponent.getLevelUpBonus(player.getLevel());
            player.addBalance(bonus);
        });
        RefreshLevel();
        FadeMusicOut();
        Report(LEVEL_UP_EVENT);
        var level = player.getLevel();
        var original = ResourceManager.sharedManager.LoadPrefab(VideoPokerLevelUpController.LEVEL_UP_TEMPLATE, m_stageName);
        if (original == null || Engine.Instantiate(original, Object).Get<VideoPokerLevelUpController>() is not { } popup)
        {
            LogManager.sharedManager.LogError($"video poker: no level-up popup under {m_stageName}; the bonus is credited without it");
            onCollectLevelUp(bonus, 0f);
            onCloseLevelUp();
            return;
        }

        popup.Construct(level, bonus, onCloseLevelUp);
        popup.registerGiveBonus(duration => onCollectLevelUp(bonus, duration));
    }

    /// <summary>The popup's give-bonus: 15 coins fly to the balance, which counts the (already credited) bonus up.</summary>
    private void onCollectLevelUp(long bonus, float duration)
    {
        if (!IsAlive || player == null)
        {
            return;
        }

        if (m_balanceText != null && duration > 0f)
        {
            Tools.ShootCoinsAt(Object.Position, m_balanceText.Object.Position, duration, 15);
        }

        setBalance(Saturating(m_displayedBalance, bonus), 1.5f);
        FadeMusicIn();
        RefreshLevel();
    }

    /// <summary>The popup closed: the bets of the new level.</summary>
    public void onCloseLevelUp()
    {
        if (!IsAlive || round == null || player == null)
        {
            return;
        }

        round.ReloadBets(player);
        RefreshBet();
        if (round.State is eStatesDrawButton.DEAL_CARDS_VISIBLE or eStatesDrawButton.DEAL)
        {
            checkBetState();
        }
    }

    /// <summary>
    /// The coin store over the table. A purchase is checked and credited by the store's purchase road
    /// (<see cref="StorePurchaseCheck"/>: the receipt checked once per transaction, the server's pack);
    /// the table only flies the coins after it and shows the new balance.
    /// </summary>
    private void tryOpenCoinStore()
    {
        if (CoinStoreManager.Slot.ValueOrNull is not { } manager)
        {
            LogManager.sharedManager.LogError("video poker: no coin store to open");
            return;
        }

        manager.getCoinStore(m_stageName, Object, StoreCurrencyType.COINS, screen =>
        {
            Report(Reporter.COIN_STORE_OPEN_EVENT_TAG, ("source", "more coins button"));
            if (screen == null || !IsAlive)
            {
                return;
            }

            screen.onStorePurchase = (pack, receipt) =>
            {
                if (player == null || !IsAlive)
                {
                    LogManager.sharedManager.LogError("video poker: a store purchase arrived without a player; the billing manager recovers it");
                    return;
                }

                var at = screen.PurchasedItemPosition;
                var source = screen.type.ToString();
                StorePurchaseCheck.Begin(Object, player, pack, receipt, bought => Credited(bought, receipt, at, source));
            };
            screen.onCoinStoreClosed += static () => { };
        });
    }

    // The store's road has credited the pack; this shows and reports it.
    private void Credited(PackSnapshot pack, string receipt, Vector3 at, string source)
    {
        if (IsAlive && player != null)
        {
            if (pack.TotalCoins > 0 && m_balanceText != null)
            {
                var to = m_balanceText.Object.Position;
                Tools.ShootCoinsAt(new Vector3(at.X, at.Y, at.Z - 1f), new Vector3(to.X, to.Y, at.Z - 1f), 1f, 7);
            }

            SoundManager.instance?.playEffect(COLLECT_SOUND, m_stageName);
            setBalance(Saturating(m_displayedBalance, pack.TotalCoins), 1.5f);
        }

        if (player != null)
        {
            CoinStoreManager.ReportPurchase(player, CoinStoreBillingCatalogue.ToPack(pack), receipt, source, COIN_STORE_PLACEMENT, pack.SaleId);
        }
    }

    private static long Saturating(long a, long b) => b > 0 && a > long.MaxValue - b ? long.MaxValue : a + b;
}
