/*
 * Defines the calls through which a lobby screen is driven, so the caller needs no knowledge of
 * the skin behind it. Stages are addressed by name in the configuration, download, launch and
 * locked calls. Apart from getStageConfiguration nothing returns a value, so a stage animation can
 * report its end only through the callback it is given.
 */
using System.Numerics;
using Frelvik.Game.Kernel;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Lobbies.Gui;

/// <summary>
/// What the lobby stage pushes into its skin's screen: balances, level, collect states, each
/// machine's download state and the animations around a stage change. The skin's presses come
/// back as the events of <see cref="AbstractLobbyGUI"/>.
/// </summary>
public interface ILobbyGUI
{
    void setLevelProgress(int level, long progress);

    void setLevel(int level);

    /// <summary>
    /// The time comes as ready text, so the screen has no duration to format.
    /// </summary>
    void setCollectState(bool canCollect, string collectTimeString);

    void setCoinStoreCollectState(bool canCollect, string collectTimeString, bool hasTakeCoinStoreBonusBefore);

    void disableCoinStoreCollectIndication();

    void setBalance(long balance);

    void setBalanceImmediate(long balance);

    void setBalance(long balance, float duration);

    void setPremiumBalance(long balance);

    void setPremiumBalanceImmediate(long balance);

    void setPremiumBalance(long balance, float duration);

    void shootCoinsAnimation();

    void shootCoinsAnimationFromPosition(Vector3 shootingSourcePosition, float duration, int numberOfCoins);

    void shootPremiumCoinsAnimationFromPosition(Vector3 shootingSourcePosition, float duration, int numberOfCoins);

    void setStageOpenTriggerType(StageOpenTriggerType openTriggerType);

    /// <summary>
    /// Callers must handle null, which stands for a stage name with no configuration to give.
    /// </summary>
    AssetBundleConfiguration? getStageConfiguration(string stageName);

    void setStageDownloadProgress(string stageName, float progress);

    void onStageDownloadStarted(string stageName);

    /// <summary>
    /// The result text may be null, so success is read from the flag.
    /// </summary>
    void onStageDownloadCompleted(string stageName, bool downloadSucceeded, string? resultString);

    /// <summary>
    /// The callback may be null, so an implementation must check before running it.
    /// </summary>
    void runStageLaunchAnimationSequence(string stageName, Action? onComplete);

    void runStageLockedAnimationSequence(string stageName, Action? onComplete);

    void setStageDownloadStatus(string stageName, bool isDownloading);

    void SetActiveFacebookConnectIncenative(bool isActive);

    void runStageEnterAnimationSequence(Action? onCompletion);

    void runStageExitAnimationSequence(Action? onCompletion);

    /// <summary>
    /// Both callbacks are optional and each takes a long.
    /// </summary>
    void OnShowDailyBonus(string resourceRequestTag, IPlayer player, Action<long>? onFBConnect, Action<long>? onDailyBonusWin);
}
