using System.Collections;
using System.Globalization;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Machines.Hud.Extension;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines;

// The gifts that reach a player on the machine: special gifts, deep-link gifts, the push-gift toast
// and the admin gift of free spins. A gift is credited once, in one settings-store transaction at
// its claim; the coin shoots only show it, so a machine left mid-shoot has credited it already.
public sealed partial class Machine
{
    public const string ADMIN_GIFT_EVENT = "ADMIN_GIFT";
    public const string DEEP_LINK_GIFT_SCREEN = "DeepLinkGiftScreen";
    public const float GIFT_SHOOT_START_LIFETIME = 2.8f;
    public const float GIFT_SHOOT_FORCE_FIELD_DRAG = 0.005f;
    public const float GIFT_SHOOT_SECONDS = 1f;
    public const int GIFT_SHOOT_COINS = 7;

    // The deep-link gift waiting for the running spin's end; a later arrival replaces it.
    public MachineDeepLinkGift? m_deepLinkGiftData;

    // Gifts credited on this machine: a second claim of the same gift credits nothing.
    private readonly HashSet<object> claimedGifts = new(ReferenceEqualityComparer.Instance);

    private static IMachineGifts? GiftsPort => MachinePorts.Gifts.ValueOrNull;

    partial void WireGifts()
    {
        if (machineGUI is { } gui)
        {
            Action inbox = () => OpenInbox(MachineInboxContext.SETTINGS);
            gui.onInboxPressed += inbox;
            unwire.Add(() => gui.onInboxPressed -= inbox);
        }

        if (GiftsPort is { } gifts)
        {
            unwire.Add(gifts.ListenForArrivals(this));

            // On a stage enabled again the start's listeners come back with the rest.
            if (isSetUp)
            {
                unwire.Add(gifts.ListenFromStart(this));
            }
        }
    }

    partial void StartGifts()
    {
        if (GiftsPort is { } gifts)
        {
            unwire.Add(gifts.ListenFromStart(this));
        }
        else
        {
            StubCalls.Record("Machine.subscribeToSpecialGift");
        }

        if (stageData is UserGift gift && gift.isFor(machineTag))
        {
            GiftFreeSpins(gift.freeSpins, gift.bet);
        }

        StartRoutine(FreeSpinsAdminGift());
    }

    partial void OnGiftsSpinEnd()
    {
        if (m_deepLinkGiftData != null)
        {
            displayDeepLinkGift();
        }
    }

    /// <summary>
    /// A special gift: its screen opens once its pictures are loaded, and its claim credits it. When
    /// the pictures fail, or the screen cannot be made, the gift is credited without a screen.
    /// </summary>
    public void onSpecialGift(IMachineSpecialGift gift)
    {
        if (gift == null)
        {
            Log.LogError("Machine: a special gift arrived empty");
            return;
        }

        gift.loadData(
            () =>
            {
                if (!IsAlive)
                {
                    return;
                }

                if (GiftsPort?.ShowSpecialGiftScreen(this, gift, (button, screen) => OnSpecialGiftClaimed(gift, button, screen)) != true)
                {
                    Log.LogError("Machine: no \"SpecialGiftScreen\" to show the special gift; it is credited without it");
                    CreditSpecialGiftWithoutScreen(gift);
                }
            },
            () =>
            {
                Log.LogError("Machine: the special gift's data did not load; it is credited without its screen");
                CreditSpecialGiftWithoutScreen(gift);
            });
    }

    /// <summary>The end of the claim's shoot: the screen closes and the HUD shows the balances the claim credited.</summary>
    public void doAfterGiftCoinShootAnimation(IMachineGiftScreen giftScreen, IMachineSpecialGift gift)
    {
        ArgumentNullException.ThrowIfNull(giftScreen);
        giftScreen.Close();
        setBalances();
    }

    /// <summary>
    /// Credits the gift's coins (with the coins riding on it), premium coins and levels in one
    /// settings-store transaction; false when it was credited already or the commit failed (nothing credited).
    /// </summary>
    public bool addBalances(IMachineSpecialGift gift)
    {
        ArgumentNullException.ThrowIfNull(gift);
        var coins = SpecialGiftCoins(gift);
        return CreditGiftOnce(gift, coins, gift.PremiumCoins, gift.Levels);
    }

    /// <summary>The HUD shows the player's balance and premium balance.</summary>
    public void setBalances()
    {
        if (player is { } owner && machineGUI is { } gui)
        {
            gui.setBalance(owner.getBalance());
            gui.setPremiumBalance(owner.getPremiumBalance());
        }
    }

    /// <summary>Shows the level the gift's levels were credited to and reports "ADMIN_GIFT".</summary>
    public void updateDataBySpecialGift(IMachineSpecialGift gift)
    {
        ArgumentNullException.ThrowIfNull(gift);
        if (player is { } owner)
        {
            machineGUI?.setLevel(owner.getLevel());
        }

        Report(
            ADMIN_GIFT_EVENT,
            ("gift_coins", gift.Coins.ToString(CultureInfo.InvariantCulture)),
            ("gift_premium", gift.PremiumCoins.ToString(CultureInfo.InvariantCulture)));
    }

    /// <summary>A deep-link gift: during a spin it waits for the spin's end, otherwise it is queued now.</summary>
    public void onReceivedDeepLinkGift(MachineDeepLinkGift giftData)
    {
        if (giftData == null)
        {
            return;
        }

        m_deepLinkGiftData = giftData;
        if (isDuringSpin)
        {
            Log.LogError("gift will be displayed on spin end");
            return;
        }

        displayDeepLinkGift();
    }

    /// <summary>Queues the waiting deep-link gift's screen (with the HUD's reward effects only).</summary>
    public void displayDeepLinkGift()
    {
        var gift = m_deepLinkGiftData;
        m_deepLinkGiftData = null;
        if (gift == null)
        {
            return;
        }

        if (machineGUI?.getGuiExtension() == null)
        {
            Log.Log("Machine: a deep-link gift is not shown without the HUD's reward effects");
            return;
        }

        addPauseLauncher(DEEP_LINK_GIFT_SCREEN, created =>
        {
            if (GiftsPort?.SetUpDeepLinkGiftScreen(created, gift, (screen, coins, premium) => OnDeepLinkGiftClaimPressed(screen, gift, coins, premium)) != true)
            {
                Log.LogError("Machine: the \"" + DEEP_LINK_GIFT_SCREEN + "\" cannot show the deep-link gift; it is closed");
                created.Close();
            }
        });
    }

    /// <summary>
    /// The deep-link gift's claim: the manager hears of it and the coins and premium coins are
    /// credited once, in one transaction; the screen closes at the end of the shoot that shows them.
    /// </summary>
    public bool onClaimedDeepLinkGift(IMachineGiftScreen screen, MachineDeepLinkGift gift, long coins, long premiumCoins)
    {
        ArgumentNullException.ThrowIfNull(screen);
        ArgumentNullException.ThrowIfNull(gift);
        if (!CreditGiftOnce(gift, coins, premiumCoins, 0))
        {
            return false;
        }

        GiftsPort?.OnClaimedDeepLinkGift(gift);
        return true;
    }

    /// <summary>A deep-link gift with nothing to credit: logged with the server's status, the manager told, the screen closed.</summary>
    public void onFailedToClaimDeepLinkGift(IMachineGiftScreen screen, MachineDeepLinkGift gift)
    {
        ArgumentNullException.ThrowIfNull(screen);
        ArgumentNullException.ThrowIfNull(gift);
        Log.LogError("Failed to claim deep link gift: " + gift.Status);
        GiftsPort?.OnFailedToClaimDeepLinkGift(gift);
        screen.Close();
    }

    /// <summary>A push gift arrived: once no spin runs, its toast shows (the lobby presents the gift).</summary>
    public void OnInAppPushGiftReceived() => StartRoutine(ShowPushGiftReceivedToastRoutine());

    /// <summary>
    /// The admin gift of free spins for this machine: its spins and bet index are applied and shown,
    /// and after the HUD's intro the first gift spin is scheduled and the gift cleared. The bet index
    /// stays for the gift's spins, brought inside the machine's ladder and the tier's band.
    /// </summary>
    public IEnumerator FreeSpinsAdminGift()
    {
        if (GiftsPort?.AdminFreeSpinsGiftFor(machineTag) is not { } gift || gift.FreeSpinsAmount < 1)
        {
            yield break;
        }

        giftedFreeSpins = gift.FreeSpinsAmount;
        currentBetIndex = ClampGiftBetIndex(gift.BetIndex);
        refreshGUIBetInfo();
        yield return WaitRoutine();
        StartRoutine(performFirstGiftSpin());
        GiftsPort?.ClearAdminFreeSpinsGift();
    }

    /// <summary>Waits for the product HUD's intro; other HUDs go on at once.</summary>
    public IEnumerator WaitRoutine()
    {
        if (machineGUI?.getGuiExtension() is FVMachineGUIExtension extension)
        {
            yield return extension.WaitForMachineIntroAnimationRoutine(0f);
        }
    }

    /// <summary>A frame later the gifted free spins are announced and shown, and the first of them spins.</summary>
    public IEnumerator performFirstGiftSpin()
    {
        yield return null;
        if (giftedFreeSpins < 1)
        {
            yield break;
        }

        machineGUI?.addedFreeSpinsAnimation(giftedFreeSpins, true);
        machineGUI?.setFreeSpins(giftedFreeSpins, true, false);
        if (!isDuringSpin)
        {
            spin();
        }
    }

    // The bet index of an admin gift inside what the machine offers and the tier allows.
    private int ClampGiftBetIndex(int index)
    {
        var low = getMinimalBetIndex();
        var high = getMaximalBetIndex();
        return high < low ? low : Math.Clamp(index, low, high);
    }

    private IEnumerator ShowPushGiftReceivedToastRoutine()
    {
        while (isDuringSpin)
        {
            yield return null;
        }

        yield return Wait.EndOfFrame;
        if (GiftsPort is { } gifts)
        {
            gifts.ShowPushNotificationToast();
        }
        else
        {
            StubCalls.Record("PushNotificationToast.Show");
        }
    }

    private static long SpecialGiftCoins(IMachineSpecialGift gift) =>
        Math.Max(0, gift.Coins) + (gift.AddedCoinsNotFromGift >= 1 ? gift.AddedCoinsNotFromGift : 0);

    private void CreditSpecialGiftWithoutScreen(IMachineSpecialGift gift)
    {
        if (addBalances(gift))
        {
            setBalances();
            updateDataBySpecialGift(gift);
        }
    }

    // The claim credits at once; the shoots then only move the shown balances, and the end of the
    // coin shoot (or of the premium one, without coins) closes the screen.
    private void OnSpecialGiftClaimed(IMachineSpecialGift gift, SceneObject claimButton, IMachineGiftScreen screen)
    {
        if (!IsAlive || !addBalances(gift))
        {
            screen.Close();
            return;
        }

        updateDataBySpecialGift(gift);
        var coins = SpecialGiftCoins(gift);
        var premium = gift.PremiumCoins;
        if (machineGUI?.getGuiExtension() is not { } effects)
        {
            ShootPlain(coins, premium, claimButton.Position);
            setBalances();
            screen.Close();
            return;
        }

        void Done() => doAfterGiftCoinShootAnimation(screen, gift);
        RunGiftShoots(effects, coins, premium, claimButton, claimButton, Done);
    }

    // The deep-link claim: the amounts after the multiplier, credited once, then shown.
    private void OnDeepLinkGiftClaimPressed(IMachineGiftScreen screen, MachineDeepLinkGift gift, long coins, long premium)
    {
        if (coins < 1 && premium <= 0)
        {
            onFailedToClaimDeepLinkGift(screen, gift);
            return;
        }

        if (!IsAlive || !onClaimedDeepLinkGift(screen, gift, coins, premium))
        {
            screen.Close();
            return;
        }

        void Done()
        {
            screen.Close();
            setBalances();
        }

        if (machineGUI?.getGuiExtension() is not { } effects)
        {
            Done();
            return;
        }

        var fallback = machineGUI.Object;
        RunGiftShoots(effects, coins, premium, screen.CoinsSource ?? fallback, screen.PremiumCoinsSource ?? fallback, Done);
    }

    // The coin shoot ends in done; the premium shoot does only when no coin shoot ran; with neither, done at once.
    private void RunGiftShoots(Hud.IGUIExtension effects, long coins, long premium, SceneObject coinsFrom, SceneObject premiumFrom, Action done)
    {
        var coinShot = coins >= 1;
        if (coinShot)
        {
            StartRoutine(effects.runCoinShootAnimation(coins, coinsFrom, done, GIFT_SHOOT_START_LIFETIME, GIFT_SHOOT_FORCE_FIELD_DRAG));
        }

        if (premium > 0)
        {
            StartRoutine(effects.runPremiumCoinShootAnimation(premium, premiumFrom, coinShot ? null : done));
        }

        if (!coinShot && premium <= 0)
        {
            done();
        }
    }

    private void ShootPlain(long coins, long premium, System.Numerics.Vector3 from)
    {
        if (coins > 0 || premium > 0)
        {
            SoundManager.Slot.ValueOrNull?.playEffect(COLLECT_SOUND, machineTag);
        }

        if (coins > 0)
        {
            machineGUI?.shootCoinsAnimationFromPosition(from, GIFT_SHOOT_SECONDS, GIFT_SHOOT_COINS);
        }

        if (premium > 0)
        {
            machineGUI?.shootPremiumCoinsAnimationFromPosition(from, GIFT_SHOOT_SECONDS, GIFT_SHOOT_COINS);
        }
    }

    // One transaction for the whole gift; a gift credited already, or a failed commit, credits nothing.
    private bool CreditGiftOnce(object gift, long coins, long premium, int levels)
    {
        if (player is not { } owner)
        {
            Log.LogError("Machine: no player to credit the gift to");
            return false;
        }

        if (!claimedGifts.Add(gift))
        {
            Log.LogWarnning("Machine: this gift was credited already; nothing more is credited");
            return false;
        }

        try
        {
            PlayerCommit.Run(owner, () =>
            {
                owner.addBalance(Math.Max(0, coins));
                owner.addPremiumBalance(Math.Max(0, premium));
                if (levels > 0)
                {
                    owner.addLevel(levels);
                }

                (gift as IMachineSpecialGift)?.OnCredited();
                (gift as MachineDeepLinkGift)?.OnCredited?.Invoke();
            });
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            claimedGifts.Remove(gift);
            Log.LogError("Machine: the gift could not be credited (" + error.Message + "); it stays unclaimed");
            return false;
        }

        Log.Log("Machine: gift credited: " + coins + " coins, " + premium + " premium coins, " + levels + " levels");
        return true;
    }
}
