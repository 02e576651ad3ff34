using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// The casino's machine picker (template <see cref="TEMPLATE"/>): a button per machine of the build
/// in a grid of <see cref="rows"/> rows filled column by column, scrolling sideways and paged by
/// four columns, machines with a casino task first. The casino lobby instantiates it, calls
/// <see cref="Setup"/>, prepares each button (lock, task mark, press) and calls
/// <see cref="SortToShowChallenges"/>. Loop thread only.
/// </summary>
public sealed partial class CasinoFrelvikMiniLobby : Component
{
    public const string TEMPLATE = "CasinoFrelvikMiniLobby";

    /// <summary>Columns a page move goes by (four columns of two rows make a page of eight).</summary>
    public const int COLUMNS_IN_PAGE = 4;

    /// <summary>The first button, already in the template: the pattern of all others.</summary>
    public CasinoFrelvikMiniLobbyMachineButton? machineButton { get; set; }

    /// <summary>Parent of the added buttons; paging moves it.</summary>
    public SceneObject? m_Container { get; set; }

    /// <summary>Distance between columns.</summary>
    public float m_XDistance { get; set; } = 100f;

    public int rows { get; set; } = 2;

    /// <summary>Distance between rows.</summary>
    public float m_YDistance { get; set; } = 150f;

    public UiButton? m_NextPage { get; set; }

    public UiButton? m_PrevPage { get; set; }

    public UiButton? m_CloseButton { get; set; }

    /// <summary>Seconds of a page move.</summary>
    public float m_ScrollAnimationDuration { get; set; } = 0.7f;

    public Ease m_AnimationEaseType { get; set; } = Ease.QuadOut;

    /// <summary>The sideways scroller; its content length follows the number of columns.</summary>
    public UiScrollArea? m_scrollableArea { get; set; }

    /// <summary>Machines held back by a task; the first entry of a machine counts.</summary>
    public List<MachineUnlockConfiguration> unlocksByChallenge { get; set; } = [];

    /// <summary>The page move running now.</summary>
    public Tween? m_Animation { get; private set; }

    public bool m_IsAnimated { get; private set; }

    public float NUMBER_OF_MACHINES_IN_PAGE { get; set; } = 8f;

    public int numberOfPages { get; private set; }

    public int m_CurrentPage { get; private set; }

    /// <summary>The world position of <see cref="machineButton"/> when the screen was created.</summary>
    public Vector3 initalPosition { get; private set; }

    public List<CasinoFrelvikMiniLobbyMachineButton>? m_MachineButtonsList { get; private set; }

    public Screen? m_Screen { get; private set; }

    /// <summary>Raised when <see cref="Setup"/> or <see cref="SortToShowChallenges"/> has placed the buttons.</summary>
    public event Action? ButtonsArranged;

    /// <summary>The scroller's content length set by <see cref="Setup"/>: the distance from the first column to the last.</summary>
    public float ContentLength { get; private set; }

    /// <summary>The picture a machine's button shows: the product lobby's face of the machine.</summary>
    public static string PictureName(string machine) => Frelvik.Game.Lobbies.Tiles.Art.LobbyTileArt.FaceName(machine, 1);

    /// <summary>The first entry of <see cref="unlocksByChallenge"/> for the machine, or none.</summary>
    public MachineUnlockConfiguration? getMachineUnlockConfigurationForMachine(string machine) =>
        unlocksByChallenge.Find(c => string.Equals(c.machineName, machine, StringComparison.Ordinal));

    public bool isMachineIsUnlockedByTask(string machine) => getMachineUnlockConfigurationForMachine(machine) != null;

    public List<CasinoFrelvikMiniLobbyMachineButton>? getMachineButtonsList() => m_MachineButtonsList;

    /// <summary>
    /// Builds a button per machine: the template's button takes the first; from three machines on,
    /// each further machine k gets a copy under <see cref="m_Container"/>, column k ÷ rows and row
    /// k mod rows. With one or two machines only the first shows. An empty list is logged and builds nothing.
    /// </summary>
    public void Setup(IReadOnlyList<string> machinesList)
    {
        ArgumentNullException.ThrowIfNull(machinesList);
        var buttons = new List<CasinoFrelvikMiniLobbyMachineButton>();
        m_MachineButtonsList = buttons;
        numberOfPages = (int)Math.Ceiling(machinesList.Count / NUMBER_OF_MACHINES_IN_PAGE);
        if (machinesList.Count == 0 || machineButton == null)
        {
            LogManager.Slot.ValueOrNull?.LogError("CasinoFrelvikMiniLobby: no machines to show or no button template; the mini lobby stays empty");
            return;
        }

        var perColumn = Math.Max(1, rows);
        Assign(machineButton, machinesList[0], 0);
        buttons.Add(machineButton);
        var width = 0f;
        if (machinesList.Count >= 3)
        {
            for (var k = 1; k < machinesList.Count; k++)
            {
                var copy = Engine.Instantiate(machineButton.Object, m_Container);
                var button = copy.Get<CasinoFrelvikMiniLobbyMachineButton>()!;
                Assign(button, machinesList[k], k);
                buttons.Add(button);
                copy.Position += new Vector3(m_XDistance * (k / perColumn), -m_YDistance * (k % perColumn), 0f);
                width += m_XDistance;
            }
        }

        ContentLength = width / perColumn;
        if (m_scrollableArea != null)
        {
            // The scroller's window holds the first columns; its length lets the last column reach where the first stands.
            m_scrollableArea.ContentSize = m_scrollableArea.ContentSize with { X = m_scrollableArea.ViewportSize.X + ContentLength };
        }

        ButtonsArranged?.Invoke();
    }

    /// <summary>
    /// The order of the grid: a shown task mark first, then unlocked before locked, then the lower
    /// priority; never equal (equal priorities put <paramref name="m1"/> after <paramref name="m2"/>).
    /// </summary>
    public static int Compare(CasinoFrelvikMiniLobbyMachineButton m1, CasinoFrelvikMiniLobbyMachineButton m2)
    {
        ArgumentNullException.ThrowIfNull(m1);
        ArgumentNullException.ThrowIfNull(m2);
        var mark1 = m1.getHasChallenge();
        if (mark1 != m2.getHasChallenge())
        {
            return mark1 ? -1 : 1;
        }

        var locked1 = m1.getLockedState();
        if (locked1 != m2.getLockedState())
        {
            return locked1 ? 1 : -1;
        }

        return m1.sortPriority < m2.sortPriority ? -1 : 1;
    }

    /// <summary>Sorts the buttons (<see cref="Compare"/>) and, from three buttons on, lays them out again from <see cref="initalPosition"/>.</summary>
    public void SortToShowChallenges()
    {
        if (m_MachineButtonsList is not { } buttons)
        {
            return;
        }

        buttons.Sort(Compare);
        if (buttons.Count >= 3)
        {
            var perColumn = Math.Max(1, rows);
            for (var i = 0; i < buttons.Count; i++)
            {
                buttons[i].Object.Position = initalPosition + new Vector3(m_XDistance * (i / perColumn), -m_YDistance * (i % perColumn), 0f);
            }
        }

        ButtonsArranged?.Invoke();
    }

    /// <summary>Closes the screen with its animation.</summary>
    public void onClose()
    {
        if (m_Screen != null)
        {
            m_Screen.Close();
            return;
        }

        Object.Destroy();
    }

    protected override void OnCreated()
    {
        m_Screen = Object.Get<Screen>();
        if (m_CloseButton != null)
        {
            m_CloseButton.Clicked += OnCloseClicked;
        }

        if (m_NextPage != null)
        {
            m_NextPage.Clicked += OnNextClicked;
        }

        if (m_PrevPage != null)
        {
            m_PrevPage.Clicked += OnPrevClicked;
        }

        if (machineButton != null)
        {
            initalPosition = machineButton.Object.Position;
        }
    }

    protected override void OnDestroyed()
    {
        if (m_CloseButton != null)
        {
            m_CloseButton.Clicked -= OnCloseClicked;
        }

        if (m_NextPage != null)
        {
            m_NextPage.Clicked -= OnNextClicked;
        }

        if (m_PrevPage != null)
        {
            m_PrevPage.Clicked -= OnPrevClicked;
        }

        m_Animation?.Destroy();
        m_Animation = null;
    }

    private static void Assign(CasinoFrelvikMiniLobbyMachineButton button, string machine, int priority)
    {
        button.machineName = machine;
        button.sortPriority = priority;
        button.Object.Name = machine;
        if (button.Object.GetInChildren<SpriteView>(includeInactive: true) is { } picture)
        {
            picture.Sprite = PictureName(machine);
        }
    }

    // A close acts once: the screen is on its way out after the first.
    private void OnCloseClicked(UiButton pressed)
    {
        if (m_Screen is { isClosing: true } || Object.IsDestroyRequested)
        {
            return;
        }

        onClose();
    }

    private void OnNextClicked(UiButton pressed) => onNextPage();

    private void OnPrevClicked(UiButton pressed) => onPrevPage();
}
