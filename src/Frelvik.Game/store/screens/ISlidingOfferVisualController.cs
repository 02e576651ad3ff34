namespace Frelvik.Game.Store.Screens;

/// <summary>A skin's decorations of the sliding pack, turned on by the tags its promotion names.</summary>
public interface ISlidingOfferVisualController
{
    void Construct(IReadOnlyList<string> tags);
}
