/*
 * Builds one button from a parent holding the collider, UiButton and ExtendedButton, a child that
 * draws the picture and a grandchild that draws the text, then scripts taps and state changes
 * against it. Drawn reads the recorder's last frame, so the look is judged by what was rendered,
 * while the click counter tells which taps got through. The steps share that counter, the pointer
 * and the button's state, so each depends on the ones before it.
 */
using System.Numerics;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// A COLLECT button that shows its state: disabled it swaps to its disabled picture, greys its
/// text and ignores taps; enabled again it takes its picture back, whitens the text and collects.
/// </summary>
public sealed class ExtendedButtonTestScene : Frelvik.Platform.Hosting.TestScene
{
    private const string EnabledSprite = "builtin/white";
    private const string DisabledSprite = "builtin/soft-circle";
    private static readonly Vector2 ButtonAt = new(0f, 0f);
    /// <summary>
    /// Stands at 1 after the first tap, must still be 1 after the tap on the disabled button, and
    /// reaches 2 at the end.
    /// </summary>
    private int collected;

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        SceneSetup.Heading(root, "Extended button", "disabled: its own picture, grey text, no taps; enabled again: back to normal");
        var obj = new SceneObject("Collect", root) { LocalPosition = new Vector3(ButtonAt, 0f) };
        var face = new SceneObject("CollectFace", obj);
        face.Add(new SpriteView { Sprite = EnabledSprite, Size = new Vector2(420f, 150f), Tint = ScenePalette.Emerald });
        new SceneObject("CollectText", face) { SortingOrder = 1 }.Add(new TextLabel { Text = "COLLECT", Font = "bold", FontSize = 64f, Color = Color.White });
        obj.Add(new BoxCollider { Size = new Vector2(420f, 150f) });
        var ui = obj.Add(new UiButton());
        ui.Clicked += _ => collected++;
        var button = obj.Add(new ExtendedButton { enabledSpriteName = EnabledSprite, disabledSpriteName = DisabledSprite });
        // Filled when the first tap step runs, not while steps are being added; the later steps
        // dereference it and need that tap first.
        var pointer = (ScenePointer?)null;

        AddStep("tap COLLECT", () => (pointer = ScenePointer.For(Engine)).Tap(ButtonAt));
        AddUntilStep("it collected", () => !pointer!.IsBusy && collected == 1);
        AddStep("disable it with its picture", () => button.setEnabled(false, true));
        AddUntilStep("the disabled picture and grey text are drawn", () => Drawn("CollectFace")?.Sprite == DisabledSprite && Drawn("CollectText")?.Color == ExtendedButton.DisabledTextColor);
        AddStep("tap the disabled button", () => pointer!.Tap(ButtonAt));
        // Waits for the tap to finish, or the next check could pass before the tap had been
        // delivered.
        AddUntilStep("the tap is played", () => !pointer!.IsBusy);
        AddAssert("a disabled button collects nothing", () => collected == 1 && !ui.Enabled);
        // With false as second argument only the text and the enabled state change, so white text
        // over the disabled picture is expected here.
        AddStep("enable it without touching the picture", () => button.setEnabled(true, false));
        AddUntilStep("the text is white but the picture stays", () => Drawn("CollectText")?.Color == Color.White && Drawn("CollectFace")?.Sprite == DisabledSprite);
        AddStep("enable it with its picture", () => button.setEnabled(true, true));
        AddUntilStep("the enabled picture is back", () => Drawn("CollectFace")?.Sprite == EnabledSprite);
        AddStep("tap COLLECT again", () => pointer!.Tap(ButtonAt));
        AddUntilStep("it collects again", () => !pointer!.IsBusy && collected == 2);
    }

    private DrawRecord? Drawn(string name) => Recorder.LastFrame.FirstOrDefault(r => r.ObjectName == name);
}
