/*
 * Wires two buttons to one handler that closes the screen with an empty completion action, and
 * unhooks them on destruction.
 */
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.UI.Screens;

/// <summary>The what's-new page: both of its buttons close the screen.</summary>
public sealed partial class WhatsNewScreen : Component
{
    public const string TEMPLATE_NAME = "WhatsNewScreen";

    public UiButton? closeButton { get; set; }

    public UiButton? checkItOutButton { get; set; }

    public Screen? screen { get; set; }

    protected override void OnCreated()
    {
        // A screen set beforehand is kept. The buttons must be set before creation too, as they
        // are hooked only here.
        screen ??= Object.Get<Screen>();
        closeButton?.Clicked += Close;
        checkItOutButton?.Clicked += Close;
    }

    protected override void OnDestroyed()
    {
        closeButton?.Clicked -= Close;
        checkItOutButton?.Clicked -= Close;
    }

    private void Close(UiButton button) => screen?.Close(static () => { });
}
