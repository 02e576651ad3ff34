/*
 * Builds the lobby's pages of machine tiles and turns between them. OnLeft and OnRight go to
 * LoadPage, which wraps the index, has GeneratePage make the tiles, slides the old page out and
 * the new one in, and lets TakeButtons refill machineButtonsDictionary. Only then are the stored
 * locks and running downloads put on the new tiles, since a tile ignores lock changes until
 * TakeButtons has given it its requirements. ButtonOf is the way from a stage name to its living
 * tile.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Lobbies.Unlock;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Skins.SlotFrelvik;

public sealed partial class SlotFrelvikLobbyGUI
{
    public const string PAGE_OBJECT = "Page";
    public const string PLAY_BUTTON_CHILD = "playButton";

    /// <summary>
    /// Null until a page first replaces a living one; from then on it holds that first page's local
    /// position as the target of later slides.
    /// </summary>
    private Vector3? pageRestPosition;

    public void OnRight() => LoadPage(currentPageIndex + 1);

    public void OnLeft() => LoadPage(currentPageIndex - 1);

    /// <summary>The page's tiles under a new "Page" object, one-slot tiles slot by slot, tall ones over two slots.</summary>
    public SceneObject GeneratePage(int index)
    {
        var page = new SceneObject(PAGE_OBJECT);
        var machines = SlotFrelvikLobbyConstants.GetMachinesForPage(index);
        machinesPerPage = machines.Count;
        // Counts one-slot places, not tiles: sizes one, two, one start at slots 0, 1 and 3.
        var slot = 0;
        foreach (var data in machines)
        {
            if (themeButtonTemplate is null)
            {
                break;
            }

            var tile = Engine.Instantiate(themeButtonTemplate, page);
            tile.Name = data.GetMachineTag();
            tile.SetActive(true);
            var button = tile.Get<SlotFrelvikLobbyMachineButton>();
            // Either the known banner or the callback must be in place before SetMachineData,
            // which reads the image from the data and may start the fetch itself.
            if (machineImages.TryGetValue(data.GetMachineTag(), out var banner))
            {
                data.SetMachineImage(banner);
            }
            else if (button is not null)
            {
                button.updatedMachineImage = UpdateMachineImage;
            }

            button?.SetMachineData(data);
            var at = getMenuItemPositionAtIndex(slot);
            if (data.GetBlockSize() == SlotFrelvikMachineBlockSize.BlockSizeOne)
            {
                tile.Position = at;
                slot += 1;
                continue;
            }

            // A tall tile keeps the X of its first slot but takes a fixed height on the page.
            tile.Position = at with { Y = bigMenuItemYPosition };
            StretchCollider(tile, button);
            if (tile.FindChild(PLAY_BUTTON_CHILD) is { } play)
            {
                var y = play.Position.Y;
                // The button moves down by its distance from the slot's Y and never up: at Y 1
                // with the slot at -2 it goes to -2; with the slot at 3 it goes to -1.
                play.Position = play.Position with { Y = y - MathF.Abs(y - at.Y) };
            }

            slot += 2;
        }

        return page;
    }

    // A tall tile's collider takes the height of its first sprite (or of its banner) and keeps its width.
    private static void StretchCollider(SceneObject tile, SlotFrelvikLobbyMachineButton? button)
    {
        if (tile.Get<BoxCollider>() is not { } collider)
        {
            return;
        }

        // The tile's own sprite wins over a child's, inactive children included. Only without
        // either does half the banner height count: 400 gives 200, and no banner gives 0.
        var height = tile.Get<SpriteView>() is { } own ? own.Size.Y
            : tile.GetInChildren<SpriteView>(includeInactive: true) is { } child ? child.Size.Y
            : (button?.machineImage?.Height ?? 0) / 2f;
        collider.Size = collider.Size with { Y = height };
    }

    /// <summary>Shows page <paramref name="index"/> (wrapping past either end), sliding it in from the side it lies on.</summary>
    public void LoadPage(int index)
    {
        if (!EnsureCreated())
        {
            return;
        }

        // With pages 0 to 3, asking for 4 gives 0 and asking for -1 gives 3.
        var wrapped = index < SlotFrelvikLobbyConstants.GetFirstPage() ? SlotFrelvikLobbyConstants.GetLastPage()
            : index > SlotFrelvikLobbyConstants.GetLastPage() ? SlotFrelvikLobbyConstants.GetFirstPage()
            : index;
        _persistentData?.m_currentPage = wrapped;
        var page = GeneratePage(wrapped);
        // The tiles were placed while the page had no parent, so keeping the world position stops
        // the lobby object's own offset from shifting them.
        page.SetParent(Object, keepWorldPosition: true);
        var slide = screenSize.X;
        var oldTarget = Vector3.Zero;
        // The unwrapped index is compared, so going right from the last page still brings the
        // first one in from the right.
        if (index < currentPageIndex)
        {
            page.LocalPosition = new Vector3(-slide, 0f, 0f);
            oldTarget = new Vector3(slide, 0f, 0f);
        }
        else if (index > currentPageIndex)
        {
            page.LocalPosition = new Vector3(slide, 0f, 0f);
            oldTarget = new Vector3(-slide, 0f, 0f);
        }

        if (currentPage is { IsAlive: true } old)
        {
            // The new page comes to where pages rest: a turn while the last one still slides would
            // otherwise send it to a place off the screen.
            pageRestPosition ??= old.LocalPosition;
            // Ends a slide-in that is still running, which would otherwise pull the old page
            // against its slide-out.
            Engine.Tweens().StopAll(old);
            new Tween(old, PAGE_SLIDE_SECONDS) { OnComplete = _ => old.Destroy() }.Add(new LocalPositionProperty(oldTarget)).Play();
            new Tween(page, PAGE_SLIDE_SECONDS).Add(new LocalPositionProperty(pageRestPosition.Value)).Play();
        }

        currentPage = page;
        TakeButtons(page);
        foreach (var (tag, button) in machineButtonsDictionary)
        {
            // A machine whose lock state has not been told yet counts as locked.
            button.updateLockState(!lockDictionary.TryGetValue(tag, out var locked) || locked);
        }

        foreach (var requirement in GameConfig.data?.STAGES_REQUIREMENTS ?? [])
        {
            var downloading = currentlyDownloadingStages.Contains(requirement.stageName);
            // A running download starts its display afresh on the new tile, with the bar at 0
            // until the next progress report.
            setStageDownloadStatus(requirement.stageName, downloading);
            if (downloading && ButtonOf(requirement.stageName) is { } button)
            {
                button.stageDownloadProgress?.SetVisibility(true);
            }
        }

        // Changed only now, because the slide direction above is worked out against the previous
        // page.
        currentPageIndex = wrapped;
        pageIndicator?.moveToPage(wrapped);
    }

    private void TakeButtons(SceneObject page)
    {
        // The old page's tiles may still be sliding out; dropping them here sends later lock and
        // download calls to the new page only.
        machineButtonsDictionary.Clear();
        foreach (var button in page.GetAllInChildren<SlotFrelvikLobbyMachineButton>(includeInactive: true))
        {
            // The placeholder stays out of the dictionary and gets no requirements or callbacks,
            // so lock and download calls do not reach it.
            if (button.machineName == SlotFrelvikLobbyConstants.COMING_SOON)
            {
                button.playsButtonSound = false;
                continue;
            }

            machineButtonsDictionary[button.machineName] = button;
            button.onMachinePress = raiseMachinePress;
            button.onMachineLockedNotify = MachineLockedDisplayPopup;
            button.init(GameConfig.data?.getStageRequirements(button.machineName));
        }
    }

    /// <summary>
    /// Null for a stage without a tile on the current page or with a destroyed one, so callers must
    /// allow for null.
    /// </summary>
    private SlotFrelvikLobbyMachineButton? ButtonOf(string stageName) =>
        machineButtonsDictionary.TryGetValue(stageName, out var button) && button.IsAlive ? button : null;

    /// <summary>The locked-machine notice over the lobby, telling what the machine asks for.</summary>
    public void MachineLockedDisplayPopup(StageRequirements stageRequirements)
    {
        if (_machineLockedPopupTemplate is null)
        {
            Kernel.Logging.LogManager.sharedManager.LogError("SlotFrelvikLobbyGUI: no locked-machine popup to show");
            return;
        }

        var popup = Engine.Instantiate(_machineLockedPopupTemplate, Object);
        popup.SetActive(true);
        popup.GetInChildren<LockedMachinePopup>(includeInactive: true)?.configure(stageRequirements);
    }
}
