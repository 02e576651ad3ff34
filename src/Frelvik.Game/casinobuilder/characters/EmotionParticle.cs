using System.Numerics;

namespace Frelvik.Game.CasinoBuilder.Characters;

/// <summary>
/// An effect a casino dialog shows beside a speaking character's portrait for one emotion: the
/// template of the effect and where it stands relative to the portrait.
/// </summary>
public sealed class EmotionParticle
{
    public eCharacterEmotion emotionKey { get; set; }

    /// <summary>The name of the effect's template.</summary>
    public string particlePrefab { get; set; } = string.Empty;

    public Vector3 localPosition { get; set; }

    /// <summary>The character the effect belongs to (compared ignoring case).</summary>
    public string character { get; set; } = string.Empty;

    public eCharacterEmotion EmotionKey => emotionKey;

    public string ParticlePrefab => particlePrefab;

    public Vector3 LocalPosition => localPosition;

    public string Character => character;
}
