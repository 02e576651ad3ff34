using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;

namespace Frelvik.Game.UI.Dialogs;

/// <summary>The start panel of a bonus game: its go button hides it and raises <see cref="OnDialogClose"/>.</summary>
public sealed class StartDialog : Component
{
    public GoButton? _goButton { get; set; }

    public event EventHandler? OnDialogClose;

    protected override void OnCreated() => _goButton?.OnClick += (_, _) =>
    {
        Object.SetActive(false);
        OnDialogClose?.Invoke(Object, EventArgs.Empty);
    };
}
