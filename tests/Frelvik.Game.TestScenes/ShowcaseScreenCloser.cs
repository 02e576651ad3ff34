using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.TestScenes;

/// <summary>A showcase screen's back-key listener: the back key closes the screen.</summary>
internal sealed class ShowcaseScreenCloser : Component, IBackButtonListener
{
    public void onBackButtonPress() => Object.Get<Screen>()?.Close();
}
