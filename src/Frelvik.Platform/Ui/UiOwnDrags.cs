using Frelvik.Platform.Core;

namespace Frelvik.Platform.Ui;

/// <summary>
/// Marks an object whose drags are its own (a carousel swiped inside a scrolling list): a
/// <see cref="UiScrollArea"/> above it does not follow a press that lands on it or on anything
/// below it, so the swipe moves only the marked object. Presses elsewhere in the area scroll as
/// before.
/// </summary>
public sealed class UiOwnDrags : Component
{
}
