using Frelvik.Platform.Particles;
using static Frelvik.Game.Bonuses.BombsAway.BombsAwayEntity;

namespace Frelvik.Game.Bonuses.BombsAway;

/// <summary>What one kind of boat looks like, pays and sounds like: data on the boat template, one per boat type.</summary>
public sealed record BoatConfiguration
{
    public eBombsAwayEntityType Type { get; init; }

    /// <summary>The atlas sprite the boat shows.</summary>
    public string SpriteName { get; init; } = string.Empty;

    /// <summary>What sinking the boat adds to the total.</summary>
    public int ScoreAmount { get; init; }

    /// <summary>World units a second along its lane.</summary>
    public float Speed { get; init; } = 100f;

    /// <summary>The sound played as it sinks (a sound key of the game's bundle).</summary>
    public string DiedSoundEffect { get; init; } = string.Empty;

    /// <summary>Names of the boat's child effects played while the spyglass looks at it.</summary>
    public IReadOnlyList<string> SpecialEffects { get; init; } = [];
}

/// <summary>A lane: where a boat enters and leaves; with <see cref="IsCanBeChanged"/> its ends move to the screen's edges at start.</summary>
public sealed class BoatPosition
{
    public Frelvik.Platform.Core.SceneObject? Start { get; set; }

    public Frelvik.Platform.Core.SceneObject? End { get; set; }

    public bool IsCanBeChanged { get; set; } = true;
}

/// <summary>A particle effect found by name under a boat.</summary>
internal static class BoatEffects
{
    public static ParticleSystem? Find(Frelvik.Platform.Core.SceneObject boat, string name) =>
        boat.FindByPath(name)?.Get<ParticleSystem>();
}
