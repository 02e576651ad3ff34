using System.Collections;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Respins.ConstReels;

/// <summary>
/// One cell's burn: a copy of the disguise catches fire, glows like an ember, chars and crumbles
/// while the flames of <see cref="m_Flames"/> lick up around it; a flash, and the wild rises out
/// of the fire. <see cref="Ended"/> is raised once, <see cref="BURN_DURATION"/> seconds after the start.
/// </summary>
public sealed class WildBurnEffect : Component
{
    public const float IGNITE = 0.35f;
    public const float CHAR = 0.55f;
    public const float REVEAL = 0.3f;
    public const float BURN_DURATION = 1.5f;

    private bool ended;

    /// <summary>The flames around the cell; their shapes grow in and fade out.</summary>
    public SceneObject? m_Flames { get; set; }

    /// <summary>The fire and sparks that rise while the disguise chars.</summary>
    public ParticleSystem? m_Fire { get; set; }

    /// <summary>The flash that hides the moment the wild appears.</summary>
    public ShapeView? m_Flash { get; set; }

    /// <summary>The glow of the fire's colour, tinting the disguise as it catches.</summary>
    public Color m_EmberTint { get; set; } = new(1f, 0.55f, 0.2f, 1f);

    /// <summary>Raised once when the burn is over.</summary>
    public event Action? Ended;

    /// <summary>The disguise copy, while the burn runs.</summary>
    public SpriteView? m_Disguise { get; private set; }

    /// <summary>The wild copy that rises out of the fire.</summary>
    public SpriteView? m_Wild { get; private set; }

    /// <summary>Starts the burn of a cell showing <paramref name="disguiseSprite"/> into <paramref name="wildSprite"/>.</summary>
    public void Burn(string? disguiseSprite, string? wildSprite, Vector2 size, Color tint, int order)
    {
        size = size == Vector2.Zero ? new Vector2(180f, 180f) : size;
        m_Disguise = Face("Disguise", disguiseSprite, size, tint, order + 1);
        // the wild rises above the flames, under the flash
        m_Wild = Face("Wild", wildSprite, size, tint.WithAlpha(0f), m_Flash is { } flash ? flash.Object.SortingOrder - 1 : order + 2);
        if (!IsAlive)
        {
            End();
            return;
        }

        StartRoutine(Run(tint)).Ended += _ => End();
    }

    private SpriteView? Face(string name, string? sprite, Vector2 size, Color tint, int order)
    {
        if (string.IsNullOrEmpty(sprite))
        {
            return null;
        }

        var face = new SceneObject(name, Object) { SortingOrder = order };
        return face.Add(new SpriteView { Sprite = sprite, Size = size, Tint = tint });
    }

    private IEnumerator Run(Color tint)
    {
        var flow = new TweenFlow();
        var flames = m_Flames;
        if (flames is not null)
        {
            flames.LocalScale = new Vector3(0.3f, 0.1f, 1f);
            flow.Insert(0f, new Tween(flames, IGNITE) { Ease = Ease.QuadOut }.Add(new ScaleProperty(Vector3.One)));
            foreach (var part in flames.GetAllInChildren<Renderable>())
            {
                var rest = part is ShapeView shape ? shape.Color.A : part.Tint.A;
                flow.Insert(0f, new Tween(part, IGNITE).Add(ColorProperty.Fade(rest)));
                flow.Insert(IGNITE + CHAR + REVEAL, new Tween(part, BURN_DURATION - IGNITE - CHAR - REVEAL).Add(ColorProperty.Fade(0f)));
                SetAlpha(part, 0f);
            }
        }

        if (m_Disguise is { } disguise)
        {
            flow.Insert(0f, new Tween(disguise, IGNITE).Add(new ColorProperty(m_EmberTint)));
            flow.Insert(IGNITE, new Tween(disguise, CHAR) { Ease = Ease.QuadOut }.Add(new ColorProperty(new Color(0.16f, 0.1f, 0.08f, 0f))));
            flow.Insert(IGNITE, new Tween(disguise.Object, CHAR) { Ease = Ease.QuadOut }.Add(new ScaleProperty(new Vector3(0.82f, 0.7f, 1f))));
        }

        if (m_Flash is { } flash)
        {
            var alpha = flash.Color.A;
            flash.Color = flash.Color.WithAlpha(0f);
            flow.Insert(IGNITE + CHAR - 0.1f, new Tween(flash, 0.12f).Add(ColorProperty.Fade(alpha)));
            flow.Insert(IGNITE + CHAR + 0.05f, new Tween(flash, REVEAL).Add(ColorProperty.Fade(0f)));
        }

        if (m_Wild is { } wild)
        {
            wild.Object.LocalScale = new Vector3(1.3f);
            flow.Insert(IGNITE + CHAR, new Tween(wild, REVEAL * 0.6f).Add(new ColorProperty(tint.WithAlpha(1f))));
            flow.Insert(IGNITE + CHAR, new Tween(wild.Object, REVEAL) { Ease = Ease.BackOut }.Add(new ScaleProperty(Vector3.One)));
        }

        Engine.Tweens().Play(flow);
        m_Fire?.Play();
        yield return Wait.Seconds(IGNITE + CHAR);
        m_Fire?.Stop();
        yield return Wait.Seconds(BURN_DURATION - IGNITE - CHAR);
    }

    private static void SetAlpha(Renderable part, float alpha)
    {
        if (part is ShapeView shape)
        {
            shape.Color = shape.Color.WithAlpha(alpha);
        }
        else
        {
            part.Tint = part.Tint.WithAlpha(alpha);
        }
    }

    private void End()
    {
        if (ended)
        {
            return;
        }

        ended = true;
        Ended?.Invoke();
    }
}
