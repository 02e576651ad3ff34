using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;

namespace Frelvik.Game.TestScenes;

/// <summary>Swipes the machine row to its next page every <see cref="Interval"/> seconds, back to the first after the last.</summary>
internal sealed class ShowcaseCarousel : Component
{
    private float waited;

    public ScrollableAreaWithPages? Pages { get; set; }

    public float Interval { get; set; } = 2.5f;

    public int PagesShown { get; private set; }

    protected override void OnUpdate()
    {
        waited += Engine.Time.DeltaTime;
        if (waited < Interval || Pages == null)
        {
            return;
        }

        waited = 0;
        PagesShown++;
        if (Pages.CurrentPage == Pages.NumberOfPages - 1)
        {
            Pages.DisplayItemByIndex(0);
        }
        else
        {
            Pages.Swipe(previous: false);
        }
    }
}
