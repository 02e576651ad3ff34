using System.Diagnostics;
using System.Globalization;
using Frelvik.Game.App.Startup;
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Kernel.Device;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Rewards;
using Frelvik.Game.Rewards.Collectors;
using Frelvik.Game.Services;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Net;
using Frelvik.Platform.Storage;

namespace Frelvik.CrashProbe;

/// <summary>
/// The collector child of the crash test: the whole game booted on a headless host over the real
/// settings store of the data folder, talking to a game server the driver runs. With
/// <c>--kill-at POINT</c> it waits for the collectors' replies, claims the ready instant gift as its
/// reward screen would hand it back, and kills itself (SIGKILL) at that point, printing
/// "ready BALANCE", "claiming CLAIM_ID" and "dying POINT". Without it it waits until the start-up has
/// sent the kept claim again and no claim is kept, and prints "settled BALANCE OFFERED" (OFFERED:
/// whether the instant gift is offered again under the claimed id).
/// </summary>
public static class CollectorProbeChild
{
    private const int MaxFrames = 20_000;
    private static readonly TimeSpan MaxWait = TimeSpan.FromSeconds(40);

    public static int Run(string[] args)
    {
        var folder = CrashProbeChild.Option(args, "--data-dir");
        var address = CrashProbeChild.Option(args, "--server");
        var killAt = CrashProbeChild.Option(args, "--kill-at");
        var claimed = CrashProbeChild.Option(args, "--claim-id");
        CollectorKillPoint? point = null;
        if (killAt is not null && Enum.TryParse<CollectorKillPoint>(killAt, ignoreCase: true, out var parsed))
        {
            point = parsed;
        }

        if (folder is null || address is null || (killAt is not null && point is null) || (point is null && claimed is null))
        {
            Console.Error.WriteLine("usage: Frelvik.CrashProbe --collector --data-dir D --server ADDRESS (--kill-at granted|credit | --claim-id ID)");
            return 2;
        }

        using var folderLock = DataFolderLock.TryAcquire(folder, out _, out var lockError);
        if (folderLock is null)
        {
            Console.Error.WriteLine("the data folder is held: " + lockError);
            return 2;
        }

        var log = new EngineLog { MinimumLevel = LogLevel.Error, Console = Console.Error };
        using var store = SqliteSettingsStore.Open(DataFolders.SettingsFile(folder), log.Error);
        using var host = new HeadlessHost();
        using var http = new HttpTransport(host.Engine.MainThread);
        IHttpTransport transport = point == CollectorKillPoint.Granted ? new ClaimKillingTransport(http, () => Die(CollectorKillPoint.Granted)) : http;
        var configuration = GameConfigLoader.Load(GameConfigLoader.DefaultPath, log.Error);
        var analytics = new AnalyticsManager();
        var boot = GameBootstrap.Start(host.Engine, store, transport, address, new DeviceInfo("Probe Phone", "probe-device", "Android OS 14"),
            configuration, cacheFolder: Path.Combine(folder, "cache"), analytics: analytics);
        try
        {
            if (!RunUntil(host, () => boot.Root.currentStage is Lobby && AppSettingsManager.Instance.wereAppSettingsFetched && CollectorsManager.Instance is not null, "the lobby"))
            {
                return 3;
            }

            var hub = CollectorsManager.Instance!;
            var instant = hub.Collector(CollectorsHub.INSTANT_GIFT)!;
            if (point is { } kill)
            {
                if (!RunUntil(host, () => instant.IsReady, "the instant gift to be ready"))
                {
                    return 3;
                }

                var player = boot.Root.player!;
                Say($"ready {player.getBalance().ToString(CultureInfo.InvariantCulture)}");
                Say($"claiming {instant.ClaimId}");
                if (kill == CollectorKillPoint.Credit)
                {
                    // The coins are added after the credited mark, inside the credit's transaction.
                    player.onBalanceChanged += () =>
                    {
                        if (CollectorClaims.IsCredited(instant.ClaimId!))
                        {
                            Die(kill);
                        }
                    };
                }

                instant.ClaimWithoutRow(instant.m_Rewards[0], new Dictionary<eCollectorsDailyBonusMultiplierType, CollectorsDailyBonusMultiplierData>
                {
                    [eCollectorsDailyBonusMultiplierType.BET] = hub.BetRecord(),
                    [eCollectorsDailyBonusMultiplierType.LOYALTY] = CollectorsHub.LoyaltyRecord(),
                });
                RunUntil(host, () => false, $"the kill at {kill}");
                return 3;
            }

            if (!RunUntil(host, () => CollectorClaims.Pending().Count == 0 && instant.DidReceivedResponseFromServer, "the kept claim's credit and the next reply"))
            {
                return 3;
            }

            var frames = 0;
            RunUntil(host, () => ++frames > 120, "the frames after the settling");
            Say($"settled {boot.Root.player!.getBalance().ToString(CultureInfo.InvariantCulture)} {(instant.IsReady && instant.ClaimId == claimed)}");
            return PlayerCommitStored() ? 0 : 3;
        }
        finally
        {
            boot.Dispose();
        }
    }

    private static bool PlayerCommitStored() => Frelvik.Game.Players.Record.PlayerCommit.WaitUntilStored();

    // Nothing is flushed first: the claim waited until its record was on disk before it was sent.
    private static void Die(CollectorKillPoint at)
    {
        Say($"dying {at}");
        Process.GetCurrentProcess().Kill();
    }

    private static bool RunUntil(HeadlessHost host, Func<bool> done, string what)
    {
        var deadline = DateTime.UtcNow + MaxWait;
        for (var i = 0; i < MaxFrames && !done() && DateTime.UtcNow < deadline; i++)
        {
            // A player who skips the Facebook login stage's offer.
            if (Frelvik.Game.App.Startup.AppEnvironment.instance?.currentStage is Frelvik.Game.App.Startup.FacebookLoginStage { isAlreadyClosingStage: false } login)
            {
                login.LaterButton_OnClick();
            }

            host.RunFrames(1);
            if (!done())
            {
                Thread.Sleep(1);
            }
        }

        if (!done())
        {
            Console.Error.WriteLine(what + " did not happen in time");
            return false;
        }

        return true;
    }

    private static void Say(string line)
    {
        Console.Out.WriteLine(line);
        Console.Out.Flush();
    }

    // The server approved a collector's claim and its answer reached the game: the child dies before the game hears it.
    private sealed class ClaimKillingTransport(IHttpTransport inner, Action die) : IHttpTransport
    {
        public HttpCall Send(NetRequest request, Action<NetResult> onCompleted, Action<NetProgress>? onProgress = null) =>
            inner.Send(request, result =>
            {
                if (request.Url.EndsWith(CollectorsHub.INSTANT_GIFT_PATH, StringComparison.Ordinal)
                    && result.Text is { } text && text.Contains("\"approved\":true", StringComparison.Ordinal))
                {
                    die();
                }

                onCompleted(result);
            }, onProgress);
    }
}
