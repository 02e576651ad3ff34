using System.Text.Json;
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Lobbies.NewsStands;

/// <summary>
/// A lobby panel showing the server's news ("getnewsstand.php") as pages of its carousel
/// (<see cref="SwipeAnimationComponent"/> on the same object), with bullets beneath. It shows a
/// placeholder page until a fill; a fill replaces the carousel's pages in one step once every
/// page's picture has arrived, and a picture that fails keeps the pages shown. A page promoting a
/// machine still locked for the player is held back and joins, after the pages shown, within a
/// second of the machine's unlock. Entries without a picture, and machine pages naming a machine
/// this build lacks, are left out with a logged error (they would hold a fill or the watch for
/// ever). The skins differ in their page kinds and lobby screen. Loop thread only.
/// </summary>
public abstract partial class NewsStand : Component
{
    public const string GET_NEWS_STAND_URL = "getnewsstand.php";
    public const string REPROT_ACTION = NewsStandPromotion.REPROT_ACTION;
    public const string NO_CTA = "NO_CTA";
    public const string OPEN_STORE = "OPEN_STORE";
    public const string UPDATE_VER = "UPDATE_VER";
    public const string SINGLE_OFFER = "SINGLE_OFFER";
    public const string OPEN_MACHINE = "OPEN_MACHINE";
    public const string OPEN_URL = "OPEN_URL";
    public const string TIMER = "TIMER";
    public const string LOADED_EVENT = "NS_LOADED";

    private bool started;
    private bool requested;
    private bool watching;

    public SwipeAnimationComponent? m_SwipeContent { get; private set; }

    public IPlayer? m_Player { get; set; }

    /// <summary>The page template: an object with the skin's <see cref="NewsStandItem"/> and its picture.</summary>
    public SceneObject? pageTemplate { get; set; }

    /// <summary>The placeholder picture (an atlas sprite) shown before the news arrive.</summary>
    public string? m_DefaultSprite { get; set; }

    /// <summary>The download indicator handed to machine pages.</summary>
    public SceneObject? stageDownloadLayerTemplate { get; set; }

    /// <summary>The records whose pages are shown, in page order.</summary>
    public List<ISlotsPromotionData> m_ActivePromos { get; } = [];

    /// <summary>Machine pages held back while their machine is locked.</summary>
    public List<OpenMachineNewsPromotion> m_DisabledMachinePromos { get; } = [];

    /// <summary>The stand's tap area: a click taps the page shown (a swipe cancels the click).</summary>
    public Frelvik.Platform.Ui.UiButton? tapButton { get; set; }

    /// <summary>True while a fill runs (the unlock watch waits for it, so fills never overlap).</summary>
    public bool isFilling { get; private set; }

    /// <summary>Whether this build has the machine; by default the build's stage requirements and machine bundles.</summary>
    public Func<string, bool> machineInBuild { get; set; } = BuildHasMachine;

    /// <summary>Sets the player; the request goes out once the stand has started.</summary>
    public void Create(IPlayer player)
    {
        m_Player = player ?? throw new ArgumentNullException(nameof(player));
        SendRequestOnce();
    }

    /// <summary>Whether the lobby screen reports the machine locked (a machine it does not know counts as locked).</summary>
    public abstract bool isStageLocked(string machine);

    /// <summary>The skin's page of a handled entry type other than "OPEN_MACHINE"; null for any other type.</summary>
    protected abstract ISlotsPromotionData? MakePage(string type);

    /// <summary>The skin's machine page, subscribed to its lobby screen.</summary>
    protected abstract OpenMachineNewsPromotion MakeMachinePage();

    /// <summary>The build's machines: a stage requirement or a machine bundle of that name.</summary>
    public static bool BuildHasMachine(string machine)
    {
        var data = GameConfig.data;
        return data != null
            && (data.STAGES_REQUIREMENTS.Any(r => string.Equals(r.stageName, machine, StringComparison.Ordinal))
                || data.ASSET_BUNDLE_CONFIGURATIONS.Any(c => c.assetBundleType == AssetBundleType.Machine && string.Equals(c.name, machine, StringComparison.Ordinal)));
    }

    /// <summary>The reply: pages made by type, the locked machines' held back; an unreadable reply keeps what is shown.</summary>
    public void onNewsStandReply(string? text)
    {
        LogManager.sharedManager.LogDebug("getnewsstand:" + text);
        if (JsonTree.ParseObject(text, out _) is not { } reply || reply["data"] is not JsonArray entries)
        {
            return;
        }

        var pages = new List<ISlotsPromotionData>();
        var held = new List<OpenMachineNewsPromotion>();
        foreach (var entry in entries.OfType<JsonObject>())
        {
            if (entry["type"] is not JsonValue typeValue || typeValue.GetValueKind() != JsonValueKind.String)
            {
                continue;
            }

            var type = typeValue.GetValue<string>();
            if (type is not (NO_CTA or OPEN_STORE or OPEN_URL or OPEN_MACHINE))
            {
                continue;
            }

            if (entry["imgurl"] is not JsonValue picture || picture.GetValueKind() != JsonValueKind.String || string.IsNullOrEmpty(picture.GetValue<string>()))
            {
                LogManager.sharedManager.LogError("getnewsstand: a " + type + " entry without \"imgurl\" is left out");
                continue;
            }

            if (type == OPEN_MACHINE)
            {
                var machine = (entry["machine"] as JsonValue)?.GetValueKind() == JsonValueKind.String ? entry["machine"]!.GetValue<string>() : null;
                if (machine == null || !machineInBuild(machine))
                {
                    LogManager.sharedManager.LogError("getnewsstand: an OPEN_MACHINE entry for \"" + machine + "\", a machine this build does not have, is left out");
                    continue;
                }

                var page = MakeMachinePage();
                page.loadData(entry, type, null, null);
                if (isStageLocked(machine))
                {
                    held.Add(page);
                }
                else
                {
                    pages.Add(page);
                }

                continue;
            }

            if (MakePage(type) is { } made)
            {
                made.loadData(entry, type, null, null);
                pages.Add(made);
            }
        }

        if (!IsAlive)
        {
            foreach (var record in pages.Concat(held))
            {
                record.OnDestroy();
            }

            return;
        }

        m_DisabledMachinePromos.AddRange(held);
        if (pages.Count > 0)
        {
            StartRoutine(fillOrDrop([.. pages], [.. m_ActivePromos]));
        }

        if (m_DisabledMachinePromos.Count > 0 && !watching)
        {
            watching = true;
            StartRoutine(CheckIfShouldActiveMachinePromotionCoroutine());
        }
    }

    protected override void OnCreated() => m_SwipeContent = Object.Get<SwipeAnimationComponent>();

    /// <summary>The placeholder page, then the request (once the player is known).</summary>
    protected override void OnStart()
    {
        started = true;
        tapButton?.Clicked += onTapped;
        if (MakePageObject() is { } placeholder)
        {
            if (placeholder.Get<NewsStandItem>()?.sprite is { } view && !string.IsNullOrEmpty(m_DefaultSprite))
            {
                view.Sprite = m_DefaultSprite;
            }

            m_SwipeContent?.setContent([placeholder]);
        }

        SendRequestOnce();
    }

    /// <summary>Taps the page shown, as a click on the stand does.</summary>
    public void TapCurrentPage()
    {
        if (m_SwipeContent is { } carousel && carousel.m_CurrentPage < carousel.Pages.Count)
        {
            carousel.Pages[carousel.m_CurrentPage].Get<NewsStandItem>()?.Tap();
        }
    }

    private void onTapped(Frelvik.Platform.Ui.UiButton pressed) => TapCurrentPage();

    protected override void OnDestroyed()
    {
        tapButton?.Clicked -= onTapped;
        foreach (var record in m_ActivePromos.Concat<ISlotsPromotionData>(m_DisabledMachinePromos))
        {
            record.OnDestroy();
        }

        var shown = m_ActivePromos.ToList();
        m_ActivePromos.Clear();
        m_DisabledMachinePromos.Clear();
        releaseTextures(shown);
    }

    private void SendRequestOnce()
    {
        if (!started || requested || m_Player == null)
        {
            return;
        }

        requested = true;
        // A reply after the lobby was left makes its records and releases them at once.
        Reporter.getStandardServerRequest(m_Player).sendRequest(GET_NEWS_STAND_URL, response => onNewsStandReply(response.text));
    }
}
