using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// One fixed floor slot of a casino scene, empty or holding a machine
/// (<see cref="machineButton"/>). A tap on the empty slot raises <see cref="OnEmptySlotClicked"/>
/// with its number; a tap on an occupied slot is the machine's tap; a press-down starts the
/// machine's long-press detector. The floor sprite shows <see cref="MACHINE_FLOOR"/> or
/// <see cref="EMPTY_FLOOR"/> after <see cref="floorSpritePrefix"/> (the atlas is flat, so a
/// template names its own floor pictures). The host decides what the taps do. Loop thread only.
/// </summary>
public sealed class CasinoFrelvikMachineSlot : Component
{
    public const string PREFAB_NAME = "CasinoFrelvikMachineSlot";
    public const string MACHINE_FLOOR = "machine";
    public const string EMPTY_FLOOR = "empty";

    private bool wired;

    /// <summary>The slot's floor sprite.</summary>
    public SpriteView? m_Sprite { get; set; }

    /// <summary>What goes before <see cref="MACHINE_FLOOR"/> and <see cref="EMPTY_FLOOR"/> in the floor sprite's name.</summary>
    public string floorSpritePrefix { get; set; } = string.Empty;

    /// <summary>The slot's number.</summary>
    public int m_Position { get; set; }

    public int SlotPosition => m_Position;

    /// <summary>The slot's clickable area.</summary>
    public UiButton? m_Btn { get; set; }

    /// <summary>Raised with <see cref="m_Position"/> on a tap on the empty slot.</summary>
    public Action<int>? OnEmptySlotClicked { get; set; }

    /// <summary>The machine standing in the slot.</summary>
    public CasinoFrelvikMachineButton? machineButton { get; set; }

    public bool m_IsEmpty { get; private set; } = true;

    /// <summary>A press-down: the machine's long-press detector starts.</summary>
    public void onDown() => machineButton?.StartLongPressDetection();

    /// <summary>A tap: the empty slot reports its number; an occupied one passes the tap to its machine.</summary>
    public void onClick()
    {
        if (m_IsEmpty)
        {
            OnEmptySlotClicked?.Invoke(m_Position);
            return;
        }

        machineButton?.OnMachinePress();
    }

    /// <summary>
    /// Stands <paramref name="machineName"/> in the slot: the machine shows with the "machine"
    /// floor and fades in, its button clickable again only when the fade has ended.
    /// </summary>
    public void PlaceMachine(string machineName)
    {
        m_IsEmpty = false;
        ShowFloor(MACHINE_FLOOR);
        if (machineButton is not { } machine)
        {
            LogManager.Slot.ValueOrNull?.LogError("Machine slot " + m_Position + " has no machine button; " + machineName + " is not shown");
            return;
        }

        machine.setButtonStatus(false);
        machine.Object.SetActive(true);
        machine.MachineName = machineName ?? string.Empty;
        machine.FadeIn(() => machine.setButtonStatus(true));
    }

    /// <summary>The slot becomes empty with the "empty" floor; the machine button is left as it is.</summary>
    public void RemoveMachine()
    {
        m_IsEmpty = true;
        ShowFloor(EMPTY_FLOOR);
    }

    protected override void OnCreated()
    {
        if (m_Btn != null)
        {
            m_Btn.Clicked += Clicked;
            m_Btn.Pressed += Down;
            wired = true;
        }
    }

    protected override void OnDestroyed()
    {
        if (wired && m_Btn != null)
        {
            m_Btn.Clicked -= Clicked;
            m_Btn.Pressed -= Down;
        }
    }

    private void Clicked(UiButton button) => onClick();

    private void Down(UiButton button) => onDown();

    private void ShowFloor(string state) => m_Sprite?.Sprite = floorSpritePrefix + state;
}
