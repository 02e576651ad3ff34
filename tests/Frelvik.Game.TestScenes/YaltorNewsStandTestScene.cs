namespace Frelvik.Game.TestScenes;

/// <summary>The Yaltor skin's news stand: its bullets even for a single page and its bar-shaped download indicator.</summary>
public sealed class YaltorNewsStandTestScene : NewsStandTestScene
{
    protected override bool Yaltor => true;
}
