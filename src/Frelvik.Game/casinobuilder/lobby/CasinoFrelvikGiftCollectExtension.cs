using System.Globalization;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.AppExtensions;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Core;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// The casino's welcome-back gift at the reception: collectable once the player stayed away long
/// enough, paying a fixed amount of coins. An extension of the app root's object: every pause, exit
/// and collect moves the collect date to now + <see cref="giftDays"/>, kept in the settings store as
/// the decimal text of the local time's binary form. Loop thread only.
/// </summary>
public class CasinoFrelvikGiftCollectExtension : AppEnvironmentExtension
{
    public const string CASINO_FRELVIK_GIFT_COLLECT_TAG = "CASINOB_FRELVIK_GIFT_COLLECT_TAG";

    /// <summary>The extension of the app root, installed when its object is created.</summary>
    public static readonly ServiceSlot<CasinoFrelvikGiftCollectExtension> Slot = new("CasinoFrelvikGiftCollectExtension.instance");

    public static CasinoFrelvikGiftCollectExtension? instance => Slot.ValueOrNull;

    /// <summary>Coins the gift pays.</summary>
    public int giftAmount { get; set; } = 10000;

    /// <summary>Days of absence after which the gift waits.</summary>
    public int giftDays { get; set; } = 4;

    public Player? player { get; private set; }

    public override void SetPlayer(Player player)
    {
        base.SetPlayer(player);
        this.player = player;
    }

    public override void OnAppLostFocus()
    {
        base.OnAppLostFocus();
        SetCollectDate();
    }

    public override void OnAppExit()
    {
        base.OnAppExit();
        SetCollectDate();
    }

    /// <summary>Whether the gift waits at the reception: a collect date is stored and it is not later than now.</summary>
    public virtual bool CanCollect() => StoredDate() is { } date && date <= Now();

    /// <summary>
    /// Pays the gift when it can be collected: the coins and the next collect date in one commit;
    /// the coins paid, or 0 with nothing changed.
    /// </summary>
    public virtual int Collect()
    {
        if (!CanCollect())
        {
            return 0;
        }

        PlayerCommit.Run(player, () =>
        {
            SetCollectDate();
            player?.addBalance(giftAmount);
        });
        return giftAmount;
    }

    /// <summary>Stores now + <see cref="giftDays"/> days as the collect date.</summary>
    public void SetCollectDate()
    {
        if (!PlayerPreferencesWriter.HasStore)
        {
            return;
        }

        var date = Now().AddDays(giftDays);
        PlayerPreferencesWriter.SetString(CASINO_FRELVIK_GIFT_COLLECT_TAG, date.ToBinary().ToString(CultureInfo.InvariantCulture));
    }

    protected sealed override void OnCreated() => Slot.Install(this);

    protected sealed override void OnDestroyed()
    {
        if (ReferenceEquals(Slot.ValueOrNull, this))
        {
            Slot.Reset();
        }
    }

    private DateTime Now() => DateTime.SpecifyKind(Engine.WallClock.Now, DateTimeKind.Local);

    // The stored collect date; an unreadable one is logged and counts as none (the next pause writes a good one).
    private DateTime? StoredDate()
    {
        if (!PlayerPreferencesWriter.HasStore || !PlayerPreferencesWriter.TryGetString(CASINO_FRELVIK_GIFT_COLLECT_TAG, out var text) || text.Length == 0)
        {
            return null;
        }

        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var binary))
        {
            LogManager.Slot.ValueOrNull?.LogError("CasinoFrelvikGiftCollectExtension: unreadable collect date '" + text + "'; no gift until the next pause");
            return null;
        }

        try
        {
            return DateTime.FromBinary(binary);
        }
        catch (ArgumentException)
        {
            LogManager.Slot.ValueOrNull?.LogError("CasinoFrelvikGiftCollectExtension: collect date out of range; no gift until the next pause");
            return null;
        }
    }
}
