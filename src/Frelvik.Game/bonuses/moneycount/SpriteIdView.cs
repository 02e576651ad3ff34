using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Bonuses.MoneyCount;

/// <summary>
/// A sprite chosen by number from a short list of names (digits 0–9, a button's inactive, normal and
/// pressed looks, an attempt's empty, filled and rejected backgrounds). An id outside the list shows
/// nothing new and is kept.
/// </summary>
public sealed class SpriteIdView : Component
{
    private int spriteId;

    public List<string> Names { get; set; } = [];

    public SpriteView? Target { get; set; }

    public int SpriteId
    {
        get => spriteId;
        set
        {
            spriteId = value;
            var view = Target ?? Object.Get<SpriteView>();
            if (view != null && value >= 0 && value < Names.Count)
            {
                view.Sprite = Names[value];
            }
        }
    }
}
