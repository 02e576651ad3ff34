/*
 * Carries download state, race marks and coin shots to the lobby's machine tiles and balances.
 * Download calls keep one record per stage and pass it on to the live tiles that TilesOf finds,
 * while populateMachines reads the same records for tiles built later. Race marks hang under
 * tiles, with one list of the marks and one of the machines already marked, and both have to be
 * emptied together. Coin shots only read positions and leave the balance figures alone.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Opening;
using Frelvik.Game.Lobbies.Tabs;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Skins.Yaltor;

public sealed partial class YaltorSlotsLobbyGUI
{
    public const string DOWNLOAD_FAILED_POPUP = "DownloadFailedPopup";
    public const string RACE_MARK_TEMPLATE = "ActiveCompetitionIndication";
    public const string COIN_HIT_SOUND = "Sounds/coin_hit_balance_tune";
    public const int COIN_STREAM_COUNT = 15;
    public const float COIN_FLIGHT_SECONDS = 0.1f;
    public const float COIN_PAUSE_SECONDS = 0.045f;

    /// <summary>
    /// Records the download (a repeated start keeps the record and its progress) and puts every tile
    /// of the stage in its downloading look.
    /// </summary>
    public override void onStageDownloadStarted(string stageName)
    {
        // The record outlives the tiles: the strip can be rebuilt during a download, and
        // populateMachines restores the look from it.
        if (!stageDownloadInfoDict.TryGetValue(stageName, out var record))
        {
            record = new StageDownloadInformation { isDownloading = true, downloadProgress = 0f };
            stageDownloadInfoDict[stageName] = record;
        }

        foreach (var tile in TilesOf(stageName))
        {
            tile.onStageDownloadStarted();
            // A fresh record stands at 0, so this only matters on a repeated start, where a stored
            // 0.4 would otherwise vanish from the tile until the next progress call.
            if (record.downloadProgress > 0f)
            {
                tile.setStageDownloadProgress(record.downloadProgress);
            }
        }
    }

    public override void setStageDownloadProgress(string stageName, float progress)
    {
        // Progress for a stage that was never started still reaches listeners and live tiles, but
        // leaves no record, so tiles built afterwards do not show it.
        if (stageDownloadInfoDict.TryGetValue(stageName, out var info))
        {
            info.downloadProgress = progress;
        }

        OnDownloadProgressChange?.Invoke(stageName, progress);
        foreach (var tile in TilesOf(stageName))
        {
            // A tile can get progress before its start call, so it is put in the downloading look
            // first.
            if (progress > 0f && !tile.isDownloading)
            {
                tile.onStageDownloadStarted();
            }

            tile.setStageDownloadProgress(progress);
        }
    }

    public override void onStageDownloadCompleted(string stageName, bool downloadSucceeded, string? resultString)
    {
        // The record goes first, so a strip rebuilt by a listener or while the notice is open no
        // longer shows the stage as downloading.
        stageDownloadInfoDict.Remove(stageName);
        OnDownloadComplete?.Invoke(stageName, downloadSucceeded);
        if (downloadSucceeded)
        {
            foreach (var tile in TilesOf(stageName))
            {
                tile.onStageDownloadCompleted(true, resultString);
            }

            return;
        }

        // Tiles keep their downloading look until the notice closes. They are looked up inside the
        // callback, so a strip rebuilt in the meantime gets the call on its current tiles.
        ShowDownloadFailedPopup(() =>
        {
            foreach (var tile in TilesOf(stageName))
            {
                tile.onStageDownloadCompleted(false, resultString);
            }
        });
    }

    public override void setStageDownloadStatus(string stageName, bool isDownloading)
    {
        // Only true is passed on; ending the look is left to onStageDownloadCompleted.
        if (!isDownloading)
        {
            return;
        }

        foreach (var tile in TilesOf(stageName))
        {
            tile.setStageDownloadStatus(true);
        }
    }

    /// <summary>A chapter's download ended: on failure the screen takes input again and the failure notice shows.</summary>
    public void HandleChapterDownloadCompletion(string stageName, bool downloadSucceeded, string? resultString)
    {
        if (downloadSucceeded)
        {
            return;
        }

        SetUIStatus(true);
        ShowDownloadFailedPopup(null);
    }

    /// <summary>The failure notice, in front of the screen; <paramref name="onClose"/> runs once it closed.</summary>
    public void ShowDownloadFailedPopup(Action? onClose)
    {
        // An assigned template wins over the prefab loaded by name. Each path below that cannot
        // show a notice runs onClose itself, because the caller restores its tiles there.
        var template = downloadFailedPopupTemplate ?? ResourceManager.Slot.ValueOrNull?.LoadPrefab(DOWNLOAD_FAILED_POPUP, LobbyTag ?? string.Empty);
        if (template == null)
        {
            LogManager.sharedManager.LogError("YaltorSlotsLobbyGUI: no download failure notice to show; the tiles are restored at once");
            onClose?.Invoke();
            return;
        }

        var popup = Engine.Instantiate(template, Object);
        // Smaller z is nearer the viewer, so this lifts the notice 10 units in front of where it
        // was created.
        popup.Position = popup.Position with { Z = popup.Position.Z - 10f };
        if (popup.GetInChildren<ILobbyDownloadFailedPopup>(includeInactive: true) is not { } notice)
        {
            LogManager.sharedManager.LogError("YaltorSlotsLobbyGUI: the download failure notice cannot be shown; the tiles are restored at once");
            // Without its notice component nothing here could close the popup, so it is removed
            // before the callback runs.
            popup.Destroy();
            onClose?.Invoke();
            return;
        }

        notice.Show(() => onClose?.Invoke());
    }

    public override void setCompetitionMachinesByName(string[] machineName)
    {
        competitionMachines = machineName;
        // Only machines with live tiles are marked now. Later passes of populateMachines ask the
        // tab provider for its list, not this field.
        SetupCompetitionMachines(machineName);
    }

    public override void clearCompetitionIndications()
    {
        foreach (var mark in m_ActiveRaceIndiciations)
        {
            mark.Destroy();
        }

        // The names are cleared with the marks; a name left behind would make
        // SetupCompetitionMachines skip that machine.
        m_ActiveRaceIndiciations.Clear();
        alreadyPlacedCompetitionMachines.Clear();
    }

    public override void setCompetitionNoConnectionState()
    {
        if (CurrentTabType == eTabType.RACE)
        {
            // The tab switch rebuilds the strip, and its new marks still take the old competition
            // state. setCompetitionActive(false) therefore comes last and hides those as well.
            onTabClick(popularTabButton);
            showRaceNoConnection();
        }

        setCompetitionActive(false);
    }

    public override void setCompetitionOverState()
    {
        if (CurrentTabType == eTabType.RACE)
        {
            onTabClick(popularTabButton);
            showRaceNotActive();
        }

        setCompetitionActive(false);
    }

    public override void setCompetitionActive(bool active)
    {
        if (raceTabButton != null)
        {
            // Removing the handler first keeps it attached once, even when active is set to true
            // several times in a row.
            raceTabButton.Clicked -= TabPressed;
            if (active)
            {
                raceTabButton.Clicked += TabPressed;
            }
        }

        raceTabDisableLayer?.SetActive(!active);
        foreach (var mark in m_ActiveRaceIndiciations)
        {
            mark.SetActive(active);
        }

        // Kept for marks created later, which start with this visibility.
        currentCompetitionState = active;
    }

    public void showRaceNotActive() => ShowPopup(raceNotActivePopupTemplate);

    public void showRaceNoConnection() => ShowPopup(raceNoConnectionPopupTemplate);

    /// <summary>Places one race mark on each tile of every race machine not marked yet.</summary>
    public void SetupCompetitionMachines(string[]? machines)
    {
        if (machines is not { Length: > 0 })
        {
            return;
        }

        var template = ResourceManager.Slot.ValueOrNull?.LoadPrefab(RACE_MARK_TEMPLATE, LobbyTag ?? string.Empty);
        if (template == null)
        {
            return;
        }

        foreach (var machine in machines)
        {
            // A machine without live tiles is not recorded as placed, so a later call can mark it
            // once its tile has been built.
            if (alreadyPlacedCompetitionMachines.Contains(machine) || TilesOf(machine) is not { Count: > 0 } tiles)
            {
                continue;
            }

            foreach (var tile in tiles)
            {
                var mark = Engine.Instantiate(template, tile.Object);
                mark.SetActive(currentCompetitionState);
                m_ActiveRaceIndiciations.Add(mark);
            }

            alreadyPlacedCompetitionMachines.Add(machine);
        }
    }

    /// <summary>15 coins, one after the other, from the collect button to the balance.</summary>
    public override void shootCoinsAnimation()
    {
        // CoinStream relies on this check when it instantiates coinTemplate without testing it
        // again.
        if (coinTemplate == null || balanceText == null)
        {
            return;
        }

        StartRoutine(CoinStream(getCollectButtonPosition(), balanceText.Object.Position));
    }

    public override void shootCoinsAnimationFromPosition(Vector3 shootingSourcePosition, float duration, int numberOfCoins)
    {
        if (balanceText == null)
        {
            return;
        }

        var target = balanceText.Object.Position;
        // Both ends share one z, a unit nearer the viewer than the source, so the coins fly in a
        // flat plane. A lobby reward source at z 10 is passed in as 6 and its coins fly at 5.
        var z = shootingSourcePosition.Z - 1f;
        Tools.ShootCoinsAt(shootingSourcePosition with { Z = z }, new Vector3(target.X, target.Y, z), duration, numberOfCoins);
    }

    public override void shootPremiumCoinsAnimationFromPosition(Vector3 shootingSourcePosition, float duration, int numberOfCoins)
    {
        if (premiumBalanceText == null)
        {
            return;
        }

        var target = premiumBalanceText.Object.Position;
        var z = shootingSourcePosition.Z - 1f;
        Tools.ShootCoinsAt(shootingSourcePosition with { Z = z }, new Vector3(target.X, target.Y, z), duration, numberOfCoins);
    }

    private IEnumerator CoinStream(Vector3 from, Vector3 to)
    {
        for (var i = 0; i < COIN_STREAM_COUNT; i++)
        {
            var coin = Engine.Instantiate(coinTemplate!);
            coin.Position = from;
            coin.SetActive(true);
            var flight = new Tween(coin, COIN_FLIGHT_SECONDS) { Ease = Ease.Linear }.Add(new PositionProperty(to));
            flight.OnComplete = _ =>
            {
                SoundManager.Slot.ValueOrNull?.playEffect(COIN_HIT_SOUND);
                coin.Destroy();
            };
            flight.Play();
            // The wait of 0.145 s is longer than the 0.1 s flight, so a coin is due to land before
            // the next one starts. Fifteen coins take about 2.2 s.
            yield return Wait.Seconds(COIN_FLIGHT_SECONDS + COIN_PAUSE_SECONDS);
        }
    }

    private void ShowPopup(SceneObject? template)
    {
        if (template != null)
        {
            Engine.Instantiate(template, Object);
        }
    }
}
