using System.Numerics;
using Frelvik.Game.Lobbies.Sibling;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Durmast;

/// <summary>
/// The screen on which the player picks the machine for gifted free spins: one tile per machine,
/// eight to a page in four columns of two, paged with the next and previous buttons or a swipe, a
/// dot per page. It builds, lays out and pages the tiles; the lobby wires their presses, locks and
/// downloads. Its close button closes it and runs the caller's close action. Main thread only.
/// </summary>
public sealed class FreeSpinsMachineSelection : Component
{
    public const string INDICATOR_ON = "indicator_on";
    public const string INDICATOR_OFF = "indicator_off";
    public const float NUMBER_OF_MACHINES_IN_PAGE = 8f;
    public const int COLUMNS_IN_PAGE = 4;
    public const string TILE_SPRITE_SUFFIX = "_theme";

    private bool hooked;

    /// <summary>The template's tile: it shows the first machine and is the model of the others.</summary>
    public DurmastSlotsMachineButton? machineButton { get; set; }

    public SceneObject? m_Container { get; set; }

    public float m_XDistance { get; set; } = 100f;

    public float m_YDistance { get; set; } = 150f;

    public float m_IndicationOffset { get; set; } = 25f;

    public UiButton? m_NextPage { get; set; }

    public UiButton? m_PrevPage { get; set; }

    public UiButton? m_CloseButton { get; set; }

    public SwipeDetection? swipeDetection { get; set; }

    public float m_ScrollAnimationDuration { get; set; } = 0.7f;

    public Ease m_AnimationEaseType { get; set; } = Ease.QuadOut;

    public bool m_IsAnimated { get; private set; }

    public Tween? m_Animation { get; private set; }

    /// <summary>The template's page dot.</summary>
    public SpriteView? indicationSprite { get; set; }

    public List<SpriteView> indicationSpriteArray { get; } = [];

    public int numberOfPages { get; private set; }

    public int m_CurrentPage { get; private set; }

    public List<DurmastSlotsMachineButton> m_MachineButtonsList { get; } = [];

    public Action? m_OnCloseAction { get; private set; }

    public Screen? m_Screen { get; private set; }

    /// <summary>The pages <paramref name="machines"/> fill: eight to a page, rounded up.</summary>
    public static int PagesFor(int machines) => (int)Math.Ceiling(machines / NUMBER_OF_MACHINES_IN_PAGE);

    /// <summary>Where the tile of machine <paramref name="index"/> stands from the first: columns filled top to bottom.</summary>
    public static Vector3 OffsetOf(int index, float xDistance, float yDistance) =>
        new(xDistance * (index / 2), -yDistance * (index % 2), 0f);

    /// <summary>The local x of dot <paramref name="dot"/> among <paramref name="pages"/>.</summary>
    public static float DotX(int dot, int pages, float offset) => offset * (dot - (pages / 2));

    public IReadOnlyList<DurmastSlotsMachineButton> getMachineButtonsList() => m_MachineButtonsList;

    /// <summary>Builds and lays out the tiles and dots for <paramref name="machinesList"/>.</summary>
    public void Setup(IReadOnlyList<string> machinesList, Action? onCloseAction)
    {
        ArgumentNullException.ThrowIfNull(machinesList);
        Hook();
        m_OnCloseAction = onCloseAction;
        numberOfPages = PagesFor(machinesList.Count);
        m_MachineButtonsList.Clear();
        indicationSpriteArray.Clear();
        if (machineButton is null || machinesList.Count == 0)
        {
            return;
        }

        Show(machineButton, machinesList[0]);
        m_MachineButtonsList.Add(machineButton);
        if (indicationSprite is { } firstDot)
        {
            indicationSpriteArray.Add(firstDot);
        }

        if (machinesList.Count > 1)
        {
            var model = machineButton.Object;
            for (var i = 1; i < machinesList.Count; i++)
            {
                var copy = Engine.Instantiate(model, m_Container ?? model.Parent);
                copy.LocalPosition = model.LocalPosition + OffsetOf(i, m_XDistance, m_YDistance);
                var button = copy.Get<DurmastSlotsMachineButton>()!;
                Show(button, machinesList[i]);
                m_MachineButtonsList.Add(button);
            }

            if (indicationSprite is { } dot)
            {
                for (var j = 1; j < numberOfPages; j++)
                {
                    var made = Engine.Instantiate(dot.Object, dot.Object.Parent);
                    made.LocalPosition = dot.Object.LocalPosition;
                    indicationSpriteArray.Add(made.Get<SpriteView>()!);
                }

                for (var j = 0; j < indicationSpriteArray.Count; j++)
                {
                    var at = indicationSpriteArray[j].Object;
                    at.LocalPosition = at.LocalPosition with { X = DotX(j, numberOfPages, m_IndicationOffset) };
                }
            }
        }

        adjustIndications();
    }

    public void onNextPage() => Turn(m_CurrentPage + 1);

    public void onPrevPage() => Turn(m_CurrentPage - 1);

    /// <summary>Closes the screen, then runs the close action.</summary>
    public void onClose()
    {
        var action = m_OnCloseAction;
        m_OnCloseAction = null;
        if (m_Screen is { } screen)
        {
            screen.Close(() => action?.Invoke());
            return;
        }

        Object.Destroy();
        action?.Invoke();
    }

    public void adjustIndications()
    {
        for (var i = 0; i < indicationSpriteArray.Count; i++)
        {
            indicationSpriteArray[i].Sprite = i == m_CurrentPage ? INDICATOR_ON : INDICATOR_OFF;
        }
    }

    protected override void OnCreated() => Hook();

    protected override void OnDestroyed()
    {
        if (!hooked)
        {
            return;
        }

        m_CloseButton?.Clicked -= OnCloseButton;
        m_NextPage?.Clicked -= OnNextButton;
        m_PrevPage?.Clicked -= OnPrevButton;
    }

    private void Hook()
    {
        if (hooked)
        {
            return;
        }

        hooked = true;
        m_Screen = Object.Get<Screen>();
        m_CloseButton?.Clicked += OnCloseButton;
        m_NextPage?.Clicked += OnNextButton;
        m_PrevPage?.Clicked += OnPrevButton;
        if (swipeDetection is { } swipe)
        {
            // The detector names a swipe by where it leaves the page: a finger moving right
            // (its "left") brings the previous page, one moving left the next.
            swipe.OnSwipeLeft = onPrevPage;
            swipe.OnSwipeRight = onNextPage;
        }
    }

    private void OnCloseButton(UiButton button) => onClose();

    private void OnNextButton(UiButton button) => onNextPage();

    private void OnPrevButton(UiButton button) => onPrevPage();

    private static void Show(DurmastSlotsMachineButton button, string machine)
    {
        button.machineName = machine;
        button.Object.Name = machine;
        if (button.Object.GetInChildren<SpriteView>(includeInactive: true) is { } sprite)
        {
            sprite.Sprite = machine + TILE_SPRITE_SUFFIX;
        }
    }

    private void Turn(int target)
    {
        if (target < 0 || target >= numberOfPages || m_Container is not { } container)
        {
            return;
        }

        m_Animation?.CompleteNow();
        var forward = target > m_CurrentPage;
        m_CurrentPage = target;
        m_IsAnimated = true;
        var to = container.Position + new Vector3((forward ? -1f : 1f) * COLUMNS_IN_PAGE * m_XDistance, 0f, 0f);
        var move = new Tween(container, m_ScrollAnimationDuration) { Ease = m_AnimationEaseType };
        move.Add(new PositionProperty(to));
        move.OnComplete = _ =>
        {
            m_IsAnimated = false;
            if (ReferenceEquals(m_Animation, move))
            {
                m_Animation = null;
            }
        };
        m_Animation = move;
        move.Play();
        adjustIndications();
    }
}
