using System.Globalization;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Jackpots;
using Frelvik.Game.Players.Persistence;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Players.Record;

/// <summary>
/// The one record of the person playing, created by the app root at start-up and handed to
/// every subsystem. Every change goes into <see cref="gameData"/> and is written to the settings
/// store before the call returns, or, inside a <see cref="PlayerCommit"/> action, at the action's
/// end. Loop thread only.
/// </summary>
public sealed partial class Player : IPlayer, IFacebookData, ICurrencyGetter
{
    /// <summary>Returning players of versions before this one had their coins scaled up by 100 in the casino build.</summary>
    private const double CoinScaleVersion = 1.907;
    private const long CoinScale = 100;
    private const string CasinoAppId = "frelvikparty";

    /// <summary>Creates the record over the installed settings store, loads it and applies the start-up rules.</summary>
    public Player(IWallClock clock, IRandomSource random)
    {
        gameData = new GameData(clock, random);
        isFirstSessionEver = !gameData.hasLastPlayedVersion();
        gameData.load();
        if (GameConfig.Required.APP_ID == CasinoAppId)
        {
            playerCasinoData = new CasinoData();
            playerCasinoData.Setup(this);
            ScaleCoinsOfEarlierVersions();
        }

        if (gameData.hasKey(GameData.BALANCE_TIER_SYSTEM_NEXT_SESSION_STATE))
        {
            setBalanceTierSystemState(gameData.getNextSessionTierSystemState());
        }

        if (gameData.hasKey(GameData.BALANCE_TIER_SYSTEM_NEXT_SESSION_GEM_PERCENTAGE))
        {
            setBalanceTierSystemPremiumPercentage(gameData.getBalanceTierSystemPremiumPercentageNextSession());
        }
    }

    public event Action? onBalanceChanged;

    public GameData gameData { get; }

    public FacebookData facebookData { get; } = new();

    public PlayerTrailData trailData { get; set; } = new();

    /// <summary>None until the app root stores the history the server sends.</summary>
    public PurchasesHistory? PurchasesHistory { get; set; }

    public LobbyPlayerPreferencesData lobbyPlayerPrefrenceData { get; set; } = new();

    public QuickHitJackpotPersistentData quickHitData { get; } = new();

    public ProgressiveJackpotPersistentData progressiveJackpotData { get; } = new();

    /// <summary>The casino-builder model; only in the build whose application id is "frelvikparty".</summary>
    public CasinoData? playerCasinoData { get; }

    public CasinoData? CasinoPlayerData => playerCasinoData;

    /// <summary>True when no earlier run on this device had stored its version.</summary>
    public bool isFirstSessionEver { get; }

    /// <summary>Only ever cleared, by <see cref="saveDirty"/>.</summary>
    public bool isDirty { get; private set; }

    public bool m_IsSaveOnEndOfSpin { get; private set; }

    /// <summary>Re-reads every stored value into this record (after a server sync), then the Facebook link.</summary>
    public void load()
    {
        gameData.load();
        loadFacebookData();
    }

    public void loadFacebookData() => facebookData.Load();

    /// <summary>Clears the dirty marks of the record and of the progressive jackpot data; writes nothing.</summary>
    public void saveDirty()
    {
        isDirty = false;
        progressiveJackpotData.isDirty = false;
    }

    public void SaveOnEndOfSpin() => m_IsSaveOnEndOfSpin = true;

    public void OnEndOfSpin() => m_IsSaveOnEndOfSpin = false;

    private void ScaleCoinsOfEarlierVersions()
    {
        if (isFirstSessionEver)
        {
            return;
        }

        var version = getLastPlayedVersion();
        if (!double.TryParse(version, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var number))
        {
            // A version such as "1.2.3" is no decimal number; scaling coins on a guess would be worse than leaving them.
            PlayerPreferencesWriter.Log.Warning($"Last played version \"{version}\" is not a decimal number; coins are left as they are");
            return;
        }

        if (number < CoinScaleVersion)
        {
            setBalance(MultiplySaturating(getBalance(), CoinScale));
            updateLastPlayedVersion();
        }
    }
}
