/*
 * Turns a tap on its object's UiButton into an onWeaponSelect call. OnCreated finds the button and
 * subscribes; OnDestroyed unsubscribes. Before creation, or with no UiButton, Enable and Disable
 * do nothing, and a tap with no handler set is dropped.
 */
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.RockPaperScissorsDuel;

/// <summary>One weapon button of the duel: a tap reports its weapon and its object.</summary>
public sealed class WeaponSelectButton : Component
{
    public WeaponTypes buttonWeapon { get; set; }

    public UiButton? myButton { get; private set; }

    public Action<WeaponTypes, SceneObject>? onWeaponSelect { get; set; }

    public void Enable() => myButton?.Enabled = true;

    public void Disable() => myButton?.Enabled = false;

    protected override void OnCreated()
    {
        myButton = Object.Get<UiButton>();
        myButton?.Clicked += OnTapped;
    }

    protected override void OnDestroyed() => myButton?.Clicked -= OnTapped;

    private void OnTapped(UiButton button) => onWeaponSelect?.Invoke(buttonWeapon, Object);
}
