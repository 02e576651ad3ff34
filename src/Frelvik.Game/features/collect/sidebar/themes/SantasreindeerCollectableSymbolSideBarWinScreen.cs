/*
 * Builds the whole win sequence as one tween chain in Play: the flight, the icon, the amount, the
 * sledge's move to its resting place and the button. OnStart has to run first, since the icon and
 * the amount grow from the zero scale it sets. Landed joins the two halves: it runs when the
 * flight completes, or at once when there is no sledge. Steps whose objects are not wired are left
 * out and the others close up.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Collect.SideBar.Themes;

/// <summary>
/// The sledge screen of a full items set: the sledge flies across the sky over 6.5 s, then lands as a
/// big icon beside the amount (shown only now), and the collect button slides in. Main thread.
/// </summary>
public sealed class SantasreindeerCollectableSymbolSideBarWinScreen : ThemeItemsWinScreen
{
    public const float SANTA_SLEDGE_MOVEMENT_DURATION_START = 6.5f;

    public const float SANTA_SLEDGE_MOVEMENT_DURATION_END = 0.8f;

    public const float FLIGHT_LENGTH = 3000f;

    public const float FLIGHT_MIDDLE = 1500f;

    public const float FLIGHT_RISE = 350f;

    public SceneObject? m_SantaSledge { get; set; }

    public SceneObject? m_SantaIcon { get; set; }

    public SceneObject? m_Presents { get; set; }

    public SceneObject? m_EndWinScreen { get; set; }

    public SceneObject? m_SantaSledgeIconStartPosition { get; set; }

    public SceneObject? m_SantaSledgeIconEndPosition { get; set; }

    public Vector3 SANTA_SLEDGE_END_SCALE { get; set; } = new(15f, 15f, 1f);

    protected override void OnStart()
    {
        m_ScoreTextObj?.LocalScale = Vector3.Zero;
        m_SantaIcon?.LocalScale = Vector3.Zero;
    }

    protected override void Play()
    {
        var chain = new TweenChain();
        if (m_SantaSledge is { } sledge)
        {
            var p = sledge.LocalPosition;
            // Positions are relative to the sledge's own start: from (-1500, 200) it passes (0,
            // 550) and ends at (1500, 200).
            var path = new CatmullRomPath([p, new Vector3(p.X + FLIGHT_MIDDLE, p.Y + FLIGHT_RISE, p.Z), new Vector3(p.X + FLIGHT_LENGTH, p.Y, p.Z)]);
            chain.Append(new Tween(sledge, SANTA_SLEDGE_MOVEMENT_DURATION_START) { OnComplete = _ => Landed() }.Add(new PathProperty(path, local: true)));
        }
        else
        {
            // With no flight there is no completion to call this, and the amount would never be
            // written nor the end screen shown.
            Landed();
        }

        if (m_SantaIcon is { } icon)
        {
            chain.Append(new Tween(icon, OBJECTS_ANIMATION_DURATION) { Ease = Ease.Linear }.Add(new ScaleProperty(Vector3.One)));
        }

        if (m_ScoreTextObj is { } score)
        {
            chain.Append(new Tween(score, OBJECTS_ANIMATION_DURATION).Add(new ScaleProperty(Vector3.One)));
        }

        if (m_SantaSledge is { } flown && m_SantaSledgeIconEndPosition is { } iconEnd)
        {
            // Starts from where Landed put the sledge. Marker positions are copied as local ones,
            // so the markers must share the parent space of what they place.
            chain.Append(new Tween(flown, SANTA_SLEDGE_MOVEMENT_DURATION_END).Add(new LocalPositionProperty(iconEnd.LocalPosition)));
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

    // The sledge has crossed the sky: it turns into the big icon and the amount appears.
    private void Landed()
    {
        if (m_SantaSledge is { } sledge)
        {
            // Without a start marker the sledge stays at the end of its flight and only its scale
            // changes, in one step rather than by a tween.
            if (m_SantaSledgeIconStartPosition is { } start)
            {
                sledge.LocalPosition = start.LocalPosition;
            }

            sledge.LocalScale = SANTA_SLEDGE_END_SCALE;
        }

        m_Presents?.SetActive(false);
        // Writes the amount while its object is still at scale 0; the chain grows it afterwards.
        ShowAmount();
        m_EndWinScreen?.SetActive(true);
    }
}
