/*
 * Drives the task selector with a hand-built button template and checks its items after adds,
 * removals and simulated clicks. The constructor makes the template and hands it to the selector,
 * whose items then carry the text, sprite and click target that the tests read. The selection is
 * checked in two ways, through getSelectedTask and through the isSelected flag of the items, which
 * must agree.
 */
using System.Numerics;
using Frelvik.Game.CasinoBuilder.Tasks;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.CasinoBuilder.Tasks;

/// <summary>The task selector's list: adding without regard to case, the first selected, clicks, removal of the selected one, the lay-out and the buttons' looks.</summary>
[Collection(GameStatics.Name)]
public sealed class CasinoTaskSelectorTests : IDisposable
{
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly HeadlessHost host = new(seed: 2, frameSeconds: 0.05);
    private readonly CasinoTaskSelector selector;

    public CasinoTaskSelectorTests()
    {
        var button = new SceneObject("TaskButton");
        // The opaque gold is the starting colour against which the last test checks that fading
        // changes alpha alone.
        var text = new SceneObject("Text", button).Add(new TextLabel { Color = new Color(1f, 0.8f, 0f, 1f) });
        button.Add(new SpriteView());
        var ui = button.Add(new UiButton());
        button.Add(new CasinoTaskItem { textMesh = text, myRenderer = button.Get<SpriteView>(), enabledSprite = "task_on", disabledSprite = "task_off", uiItem = ui });
        // The template itself stays inactive, as it serves only as the pattern for the selector's
        // buttons.
        button.SetActive(false);
        selector = new SceneObject("Selector").Add(new CasinoTaskSelector { taskPrefab = button, yItemOffset = -90f });
        host.RunFrames(1);
    }

    public void Dispose() => services.Dispose();

    // Each step is "+name" (add), "-name" (remove) or "*name" (a click on that button).
    [Theory]
    [InlineData("+Spin +SPIN", "Spin", "Spin")]
    [InlineData("+Spins +Streaks +Wilds", "Spins Streaks Wilds", "Spins")]
    [InlineData("+Spins +Streaks +Wilds *Wilds -wilds", "Spins Streaks", "Spins")]
    [InlineData("+Spins +Streaks +Wilds *Streaks -Spins", "Streaks Wilds", "Streaks")]
    [InlineData("+Spins +Streaks *streaks", "Spins Streaks", "Streaks")]
    [InlineData("+Spins -Unknown", "Spins", "Spins")]
    [InlineData("+Spins -Spins", "", null)]
    public void Adds_removes_and_clicks_keep_one_item_selected(string steps, string names, string? selected)
    {
        foreach (var step in steps.Split(' '))
        {
            // The first character is the action and the rest the name; steps are split at blanks,
            // so a name here must be one word.
            var name = step[1..];
            switch (step[0])
            {
                case '+':
                    selector.AddTask(name);
                    host.RunFrames(1);
                    break;
                case '-':
                    selector.RemoveTask(name);
                    break;
                default:
                    // Single throws unless exactly one item matches, so a mistyped step or a
                    // duplicate item fails the test at once.
                    selector.items.Single(i => string.Equals(i.Name, name, StringComparison.OrdinalIgnoreCase)).uiItem!.SimulateClick();
                    break;
            }
        }

        // Order of adding is kept, and so is the first spelling: "Spin" then "SPIN" leaves one
        // item called "Spin".
        Assert.Equal(names, string.Join(" ", selector.items.Select(i => i.Name)));
        // Removing the selected Wilds hands the selection to Spins, the first item; removing Spins
        // while Streaks is selected leaves Streaks selected; an empty list gives null.
        Assert.Equal(selected, selector.getSelectedTask());
        Assert.Equal(selected == null ? 0 : 1, selector.items.Count(i => i.isSelected));
        // Item i stands at y = -90 × i, also after a removal, so those below a removed item must
        // move up to close the gap.
        Assert.Equal([.. selector.items.Select((_, i) => new Vector3(0f, -90f * i, 0f))], selector.items.Select(i => i.Object.LocalPosition));
    }

    [Fact]
    public void A_button_shows_its_name_in_capitals_lit_when_selected_and_faded_when_not()
    {
        // The first task added becomes the selected one. No frame is run before the checks, so the
        // looks must be set during AddTask.
        selector.AddTask("Winning spins");
        selector.AddTask("Wilds");

        var (on, off) = (selector.items[0], selector.items[1]);
        Assert.Equal(("WINNING SPINS", "task_on", 1f), (on.textMesh!.Text, on.myRenderer!.Sprite, on.textMesh.Color.A));
        // Fading lowers the text's alpha to 125 / 255, about 0.49, and swaps in the disabled
        // sprite.
        Assert.Equal(("WILDS", "task_off", 125f / 255f), (off.textMesh!.Text, off.myRenderer!.Sprite, off.textMesh.Color.A));
        Assert.Equal((1f, 0.8f, 0f), (off.textMesh.Color.R, off.textMesh.Color.G, off.textMesh.Color.B));
    }
}
