using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Collect.SideBar.Themes;

/// <summary>
/// The flower screen of a full items set: the amount is written at once (still at scale 0), the
/// flower wreath turns for ever, then the icon and the amount grow in and the collect button slides
/// in. Main thread.
/// </summary>
public sealed class LatinosCollectableSymbolSideBarWinScreen : ThemeItemsWinScreen
{
    public const float FLOWERS_ANIMATION_DURATION = 9f;

    public const float FLOWERS_ROTATION_MAX_ANGLE_Z = 360f;

    public SceneObject? m_LatinosIcon { get; set; }

    public SceneObject? m_Flowers { get; set; }

    protected override void OnStart()
    {
        m_ScoreTextObj?.LocalScale = Vector3.Zero;
        m_LatinosIcon?.LocalScale = Vector3.Zero;
    }

    protected override void Play()
    {
        ShowAmount();
        if (m_Flowers is { } flowers)
        {
            new Tween(flowers, FLOWERS_ANIMATION_DURATION) { Ease = Ease.Linear, Iterations = Motion.Endless }
                .Add(new RotationProperty(new Vector3(0f, 0f, FLOWERS_ROTATION_MAX_ANGLE_Z), isRelative: true))
                .Play();
        }

        var chain = new TweenChain();
        if (m_LatinosIcon is { } icon)
        {
            chain.Append(new Tween(icon, OBJECTS_ANIMATION_DURATION).Add(new ScaleProperty(Vector3.One)));
        }

        if (m_ScoreTextObj is { } score)
        {
            chain.Append(new Tween(score, OBJECTS_ANIMATION_DURATION).Add(new ScaleProperty(Vector3.One)));
        }

        if (m_Button is { } button && m_ButtonEndPosition is { } buttonEnd)
        {
            chain.Append(new Tween(button.Object, OBJECTS_ANIMATION_DURATION).Add(new LocalPositionProperty(buttonEnd.LocalPosition)));
        }

        if (chain.Parts.Count > 0)
        {
            chain.Play();
        }
    }
}
