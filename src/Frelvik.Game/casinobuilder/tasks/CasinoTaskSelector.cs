using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;

namespace Frelvik.Game.CasinoBuilder.Tasks;

/// <summary>
/// A small vertical list of named task buttons, one of them selected: the first added is selected,
/// a click selects its item, removing the selected one selects the first left. Names compare
/// without regard to case; item i stands at (0, <see cref="yItemOffset"/> × i).
/// </summary>
public sealed class CasinoTaskSelector : Component
{
    private readonly List<CasinoTaskItem> m_Items = [];

    /// <summary>The template of one button; it carries a <see cref="CasinoTaskItem"/>.</summary>
    public SceneObject? taskPrefab { get; set; }

    public float yItemOffset { get; set; }

    /// <summary>The buttons in the order they were added.</summary>
    public IReadOnlyList<CasinoTaskItem> items => m_Items;

    public CasinoTaskItem? selectedTask { get; private set; }

    /// <summary>Adds a button named <paramref name="name"/> unless one has the name; a template without its item is logged and adds nothing.</summary>
    public void AddTask(string name)
    {
        if (string.IsNullOrEmpty(name) || Find(name) != null)
        {
            return;
        }

        var itemObject = taskPrefab != null ? Engine.Instantiate(taskPrefab, Object) : null;
        var item = itemObject?.Get<CasinoTaskItem>();
        if (item == null)
        {
            LogManager.sharedManager.LogError($"task selector: no task button template to add '{name}'");
            itemObject?.Destroy();
            return;
        }

        itemObject!.SetActive(true);
        item.OnClick += Clicked;
        item.Construct(name);
        m_Items.Add(item);
        if (m_Items.Count == 1)
        {
            SelectTask(name);
        }

        Layout();
    }

    /// <summary>Removes the button named <paramref name="name"/>; when buttons remain the first is selected.</summary>
    public void RemoveTask(string name)
    {
        if (Find(name) is not { } item)
        {
            return;
        }

        m_Items.Remove(item);
        item.OnClick -= Clicked;
        if (selectedTask == item)
        {
            selectedTask = null;
        }

        item.Delete();
        if (m_Items.Count > 0)
        {
            SelectTask(m_Items[0].Name);
        }

        Layout();
    }

    /// <summary>Selects the button named <paramref name="name"/>, deselecting the one selected; an unknown name changes nothing.</summary>
    public void SelectTask(string name)
    {
        if (Find(name) is not { } item)
        {
            return;
        }

        selectedTask?.DeSelect();
        item.Select();
        selectedTask = item;
    }

    /// <summary>The selected button's name; none when none is selected.</summary>
    public string? getSelectedTask() => selectedTask?.Name;

    private CasinoTaskItem? Find(string name) => m_Items.Find(i => string.Equals(i.Name, name, StringComparison.OrdinalIgnoreCase));

    private void Clicked(CasinoTaskItem item) => SelectTask(item.Name);

    private void Layout()
    {
        for (var i = 0; i < m_Items.Count; i++)
        {
            m_Items[i].Object.LocalPosition = new Vector3(0f, yItemOffset * i, 0f);
        }
    }
}
