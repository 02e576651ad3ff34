using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Machines.Backgrounds;

/// <summary>
/// The drawn parts of a machine's background that a free-spins changer swaps: "bg_table" (the
/// backdrop) and "bg_board" (the frame behind the reels), each a child object under the changer
/// with a sprite view.
/// </summary>
public static class BackgroundPart
{
    public const string TABLE = "bg_table";
    public const string BOARD = "bg_board";

    /// <summary>
    /// The sprite view of the part named <paramref name="partName"/> under <paramref name="changer"/>,
    /// or none. When <paramref name="needed"/> and the part or its sprite view is missing, one error
    /// names the machine's object and the part; the changer then never touches that part.
    /// </summary>
    public static SpriteView? Find(Component changer, string partName, bool needed)
    {
        ArgumentNullException.ThrowIfNull(changer);
        var renderer = changer.Object.FindDescendant(partName)?.Get<SpriteView>();
        if (renderer is null && needed)
        {
            changer.Engine.Log.Error($"{changer.GetType().Name} on '{changer.Object.Name}': the background has no \"{partName}\" with a sprite; its free-spins look leaves that part as it is.");
        }

        return renderer;
    }

    /// <summary>
    /// Shows <paramref name="sprite"/> on <paramref name="renderer"/>; no sprite draws nothing (the
    /// renderer is switched off until a sprite is put again). A missing or destroyed renderer is left alone.
    /// </summary>
    public static void Put(SpriteView? renderer, string? sprite)
    {
        if (renderer is not { IsAlive: true })
        {
            return;
        }

        if (string.IsNullOrEmpty(sprite))
        {
            renderer.Enabled = false;
            return;
        }

        renderer.Sprite = sprite;
        renderer.Enabled = true;
    }
}
