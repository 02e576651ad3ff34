using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Lobbies.Tiles;
using Frelvik.Game.Services;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.Gui;

/// <summary>
/// The trail lobby and casino-builder entries: a press opens the stage when its content is loaded;
/// otherwise the entry dims and its press handler rests until its own content's download ends
/// (the download the entry's tile asks the lobby for, as every tile does). Their tiles sit in the
/// grid's map under their stage names, so download events reach them. The entries are set before
/// the screen starts.
/// </summary>
public sealed partial class FVLobbyGUI
{
    public const string CASINO_BUILDER_TAG = "fv_casinobuilder";

    private bool trailCasinoWired;

    /// <summary>The trail lobby's entry (with an <see cref="FVLobbyMachineButton"/>); none in a build without the trail.</summary>
    public UiButton? m_TrailButton { get; set; }

    /// <summary>The casino builder's entry (with an <see cref="FVLobbyMachineButton"/>); none in a build without the casino.</summary>
    public UiButton? m_CasinoButton { get; set; }

    public bool m_TrailDownloading { get; private set; }

    public bool m_CasinoDownloading { get; private set; }

    private static string TrailTag => GameConfig.data?.TRAIL_CONFIGURATION.LobbyTag ?? string.Empty;

    private void SubscribeTrailAndCasino()
    {
        trailCasinoWired = true;
        m_TrailButton?.Clicked += TrailClicked;
        m_CasinoButton?.Clicked += CasinoClicked;
    }

    private void UnsubscribeTrailAndCasino()
    {
        if (!trailCasinoWired)
        {
            return;
        }

        m_TrailButton?.Clicked -= TrailClicked;
        m_CasinoButton?.Clicked -= CasinoClicked;
        OnDownloadComplete -= TrailDownloadEnded;
        OnDownloadComplete -= CasinoDownloadEnded;
    }

    /// <summary>The trail and casino tiles join the grid's map under their stage names.</summary>
    private void AddTrailAndCasinoTiles()
    {
        foreach (var (button, tag) in new[] { (m_TrailButton, TrailTag), (m_CasinoButton, CASINO_BUILDER_TAG) })
        {
            if (tag.Length > 0 && button?.Object.Get<FVLobbyMachineButton>() is { } tile && !machineButtonsDictionary.ContainsKey(tag))
            {
                machineButtonsDictionary[tag] = [tile];
            }
        }
    }

    private void TrailClicked(UiButton pressed)
    {
        // An entry with a tile of its own is pressed through the tile as well: the tile's press opens
        // the trail, or asks the lobby for its download, so it is not raised twice.
        var tiled = pressed.Object.Get<FVLobbyMachineButton>() is not null;
        pressed.Clicked -= TrailClicked;
        if (IsLoaded(TrailTag))
        {
            pressed.Clicked += TrailClicked;
            if (!tiled)
            {
                raiseMachinePress(TrailTag);
            }

            return;
        }

        m_TrailDownloading = true;
        pressed.Object.Get<FVLobbyMachineButton>()?.setThemeSpriteState(false);
        OnDownloadComplete += TrailDownloadEnded;
    }

    private void CasinoClicked(UiButton pressed)
    {
        // As the trail's: a tiled entry's own press opens the casino or asks for its download.
        var tiled = pressed.Object.Get<FVLobbyMachineButton>() is not null;
        pressed.Clicked -= CasinoClicked;
        if (IsLoaded(CASINO_BUILDER_TAG))
        {
            pressed.Clicked += CasinoClicked;
            if (!tiled)
            {
                raiseMachinePress(CASINO_BUILDER_TAG);
            }

            AdjustAnalyticsManager.Slot.ValueOrNull?.ReportCasinoOpened();
            return;
        }

        m_CasinoDownloading = true;
        pressed.Object.Get<FVLobbyMachineButton>()?.setThemeSpriteState(false);
        OnDownloadComplete += CasinoDownloadEnded;
    }

    // Only the entry's own download ends its wait; a failure keeps it dim until the failure notice closes.
    private void TrailDownloadEnded(string stage, bool succeeded)
    {
        if (stage != TrailTag)
        {
            return;
        }

        OnDownloadComplete -= TrailDownloadEnded;
        m_TrailButton?.Clicked += TrailClicked;
        if (succeeded)
        {
            RestoreTrailAndCasino(trail: true, casino: false);
        }
    }

    private void CasinoDownloadEnded(string stage, bool succeeded)
    {
        if (stage != CASINO_BUILDER_TAG)
        {
            return;
        }

        OnDownloadComplete -= CasinoDownloadEnded;
        m_CasinoButton?.Clicked += CasinoClicked;
        if (succeeded)
        {
            RestoreTrailAndCasino(trail: false, casino: true);
        }
    }

    /// <summary>Lights the entries marked downloading again and clears their marks.</summary>
    private void RestoreTrailAndCasino(bool trail, bool casino)
    {
        if (trail && m_TrailDownloading)
        {
            m_TrailDownloading = false;
            m_TrailButton?.Object.Get<FVLobbyMachineButton>()?.setThemeSpriteState(true);
        }

        if (casino && m_CasinoDownloading)
        {
            m_CasinoDownloading = false;
            m_CasinoButton?.Object.Get<FVLobbyMachineButton>()?.setThemeSpriteState(true);
        }
    }

    private static bool IsLoaded(string tag) => tag.Length > 0 && AssetBundleManager.Slot.ValueOrNull?.isAssetBundleLoaded(tag) == true;
}
