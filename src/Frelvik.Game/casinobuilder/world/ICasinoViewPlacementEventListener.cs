namespace Frelvik.Game.CasinoBuilder.World;

/// <summary>
/// The animations a placed item plays when its spot tells it to: the listener component on the
/// root of an item template (the placement animators). Called on the loop thread by
/// <see cref="CasinoViewPlacement"/>, which forwards each of its own operations of the same name.
/// </summary>
public interface ICasinoViewPlacementEventListener
{
    void OnBuild();

    void OnSelect();

    void OnRemove();

    void OnDefault();

    void OnClicked();
}
