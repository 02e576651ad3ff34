using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.Drumhero;

/// <summary>
/// One drum of the drum game: its touch button, its lit face shown for a moment after a hit, and the
/// tap marker that grows on it before its beat. While the marker shows, a tap scores. Main thread only.
/// </summary>
public sealed class Drum : Component
{
    public UiButton? drumItem { get; set; }

    public SceneObject? drumSpriteOn { get; set; }

    public SceneObject? tapSprite { get; set; }

    public SceneObject? topOfDrum { get; set; }

    public bool isDrumEnabledToBeTapped { get; private set; }

    public bool playingTapAnimation { get; private set; }

    public Tween? scale { get; private set; }

    /// <summary>The track time of the last hit; 0 before any.</summary>
    public float lastTimeDrumWasClicked { get; private set; }

    /// <summary>The beat whose marker the drum showed last; −1 before any.</summary>
    public float markedBeat { get; set; } = -1f;

    public void changeDrumSpriteOnState(bool state) => drumSpriteOn?.SetActive(state);

    /// <summary>True makes the drum tappable and shows its marker; false hides the marker, shrunk to nothing.</summary>
    public void changeTapSpriteState(bool state)
    {
        isDrumEnabledToBeTapped = state;
        if (tapSprite is null)
        {
            return;
        }

        if (!state)
        {
            tapSprite.LocalScale = new Vector3(0f, 0f, 1f);
        }

        tapSprite.SetActive(state);
    }

    /// <summary>The world y of the drum's top; the drum's own y when it has no top marker.</summary>
    public float getTopOfDrumPosition() => (topOfDrum ?? Object).Position.Y;

    public void destroyScaleTween()
    {
        scale?.Destroy();
        scale = null;
    }

    public bool wasDrumClickedInTime() => isDrumEnabledToBeTapped;

    public void setIsPlayingTapAnimation(bool value) => playingTapAnimation = value;

    public bool getIsPlayingTapAnimation() => playingTapAnimation;

    public void setScaleTween(Tween? tween) => scale = tween;

    public void setLastTimeDrumWasClicked(float time) => lastTimeDrumWasClicked = time;

    public float getLastTimeDrumWasClicked() => lastTimeDrumWasClicked;

    protected override void OnDestroyed() => destroyScaleTween();
}
