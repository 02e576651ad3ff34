using System.Globalization;
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>The lobby core's HUD contract as the casino answers it: balances and coin flights; the machine-grid operations do nothing.</summary>
public sealed partial class CasinoFrelvikLobbyGUI
{
    /// <summary>Seconds a higher balance takes to rise to.</summary>
    public const float BALANCE_RISE_SECONDS = 1f;

    public override void setBalance(long balance) => setBalance(balance, BALANCE_RISE_SECONDS);

    /// <summary>Rises to <paramref name="balance"/> over <paramref name="duration"/> (quad-out) when higher than shown; at once otherwise.</summary>
    public override void setBalance(long balance, float duration)
    {
        EnsureCreated();
        guiBalanceComponent?.setBalance(balance, duration);
    }

    public override void setBalanceImmediate(long balance)
    {
        EnsureCreated();
        guiBalanceComponent?.setImmediate(balance);
    }

    public override void setPremiumBalance(long balance) => setPremiumBalance(balance, BALANCE_RISE_SECONDS);

    public override void setPremiumBalance(long balance, float duration)
    {
        EnsureCreated();
        guiPremiumBalanceComponent?.setBalance(balance, duration);
    }

    public override void setPremiumBalanceImmediate(long balance)
    {
        EnsureCreated();
        guiPremiumBalanceComponent?.setImmediate(balance);
    }

    /// <summary>The coin display rises by <paramref name="coins"/> over <paramref name="duration"/>, on top of a rise under way.</summary>
    public void addToDisplayedBalance(long coins, float duration)
    {
        EnsureCreated();
        guiBalanceComponent?.addToDisplayedBalance(coins, duration);
    }

    /// <summary>
    /// <paramref name="numberOfCoins"/> coins fly over <paramref name="duration"/> seconds from the
    /// position to the coin text, one unit nearer than the source.
    /// </summary>
    public override void shootCoinsAnimationFromPosition(Vector3 shootingSourcePosition, float duration, int numberOfCoins)
    {
        EnsureCreated();
        if (balanceText == null)
        {
            return;
        }

        var (from, to) = CoinFlight(shootingSourcePosition, balanceText.Object.Position);
        Tools.ShootCoinsAt(from, to, duration, numberOfCoins);
    }

    /// <summary>The same towards the premium text with premium coins; nothing when there is no premium text.</summary>
    public override void shootPremiumCoinsAnimationFromPosition(Vector3 shootingSourcePosition, float duration, int numberOfCoins)
    {
        EnsureCreated();
        if (premiumBalanceText == null)
        {
            return;
        }

        var (from, to) = CoinFlight(shootingSourcePosition, premiumBalanceText.Object.Position);
        Tools.ShootPremiumCoinsAt(from, to, duration, numberOfCoins);
    }

    /// <summary>A flight's ends: from the source and to the text, both one unit nearer than the source.</summary>
    public static (Vector3 From, Vector3 To) CoinFlight(Vector3 source, Vector3 text) =>
        (source with { Z = source.Z - 1f }, new Vector3(text.X, text.Y, source.Z - 1f));

    public override void setStageDownloadProgress(string stageName, float progress) => OnStageDownloadProgress?.Invoke(stageName, progress);

    public override void runStageLaunchAnimationSequence(string stageName, Action? onComplete) => onComplete?.Invoke();

    /// <summary>Enables or disables the settings button.</summary>
    public override void SetUIStatus(bool enabled) => settingsButton?.Enabled = enabled;

    /// <summary>The casino lobby decides itself whether a downloaded machine opens.</summary>
    public override bool ShouldEnterStageAfterDownload(string stage) => false;

    /// <summary>"{level}{ AND }{balance}": each grouped and only when 1 or more; " AND " only when both are.</summary>
    protected override string getLockedString(int requiredLevel, long requiredBalance) => LockedText(requiredLevel, requiredBalance);

    /// <summary>The rule of <see cref="getLockedString"/>.</summary>
    public static string LockedText(int requiredLevel, long requiredBalance) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "{0}{1}{2}",
            requiredLevel >= 1 ? Tools.getNumericFormatString(requiredLevel) : string.Empty,
            requiredLevel >= 1 && requiredBalance >= 1 ? " AND " : string.Empty,
            requiredBalance >= 1 ? Tools.getNumericFormatString(requiredBalance) : string.Empty);

    /// <summary>The top bar's level, as the product lobby shows it.</summary>
    public override void setLevel(int level) => levelLabel?.Text = Tools.getNumericFormatString(Math.Max(level, 1));

    public override void setLevelProgress(int level, long progress)
    {
    }

    public override void setCollectState(bool canCollect, string collectTimeString)
    {
    }

    /// <summary>The casino's HUD has no store collect cue: the store's collect state shows nothing here.</summary>
    public override void setCoinStoreCollectState(bool canCollect, string collectTimeString, bool hasTakeCoinStoreBonusBefore)
    {
    }

    public override void disableCoinStoreCollectIndication()
    {
    }

    public override void setStagesRequirements(List<Kernel.Config.StageRequirements> listOfRequirements)
    {
    }

    public override void setStagesButtonEnabledStatus(bool isEnabled)
    {
    }

    public override void setStageLockState(string stageName, bool isLocked)
    {
    }

    public override void shootCoinsAnimation()
    {
    }

    public override void onStageDownloadStarted(string stageName)
    {
    }

    public override void onStageDownloadCompleted(string stageName, bool downloadSucceeded, string? resultString)
    {
    }

    public override void runStageLockedAnimationSequence(string stageName, Action? onComplete)
    {
    }

    public override void setStageDownloadStatus(string stageName, bool isDownloading)
    {
    }

    /// <summary>The visitor lobby's premium refresh: nothing to show in the casino.</summary>
    public void setPremiumRefreshBalance(long balance)
    {
    }

    public void updateTimer(string time)
    {
    }

    public void updatePremiumRefreshProgressBar(float progress)
    {
    }
}
