namespace Frelvik.Platform.Audio.Synthesis;

/// <summary>
/// Loudness over time of one synthesized tone: a smooth attack to full level, an exponential
/// decay (time constant <see cref="Decay"/>) towards <see cref="Sustain"/> for <see cref="Hold"/>
/// seconds, then a release to silence. An infinite hold never releases.
/// </summary>
internal readonly record struct Envelope(double Attack, double Decay, double Sustain, double Hold, double Release)
{
    /// <summary>A level that stays at full: for loops that run the whole buffer.</summary>
    public static Envelope Steady => new(0, 1, 1, double.PositiveInfinity, 0);

    /// <summary>A struck sound: attack, then an exponential decay to silence.</summary>
    public static Envelope Strike(double attack, double decay) => new(attack, decay, 0, double.PositiveInfinity, 0);

    /// <summary>A held note: attack, decay towards the sustain level, held for <paramref name="hold"/> seconds after the attack, then released.</summary>
    public static Envelope Adsr(double attack, double decay, double sustain, double hold, double release) =>
        new(attack, decay, sustain, hold, release);

    /// <summary>Seconds until the tone is silent (about -80 dB for a strike).</summary>
    public double Duration => double.IsPositiveInfinity(Hold)
        ? (Sustain > 0 ? double.PositiveInfinity : Attack + (9 * Decay))
        : Attack + Hold + Release;

    public Envelope WithDecay(double decay) => this with { Decay = decay };

    /// <summary>The level, 0–1, <paramref name="t"/> seconds after the tone starts.</summary>
    public double Level(double t)
    {
        if (t < 0)
        {
            return 0;
        }

        if (t < Attack)
        {
            // Raised cosine: no corner at the start, which would click.
            return 0.5 - (0.5 * Math.Cos(Math.PI * t / Attack));
        }

        var sinceAttack = t - Attack;
        if (sinceAttack < Hold)
        {
            return DecayedLevel(sinceAttack);
        }

        var sinceRelease = sinceAttack - Hold;
        if (sinceRelease >= Release)
        {
            return 0;
        }

        var remaining = 1 - (sinceRelease / Release);
        return DecayedLevel(Hold) * remaining * remaining;
    }

    /// <summary>
    /// Writes the level at each sample time (i / <paramref name="sampleRate"/>) into
    /// <paramref name="levels"/>: the same values as <see cref="Level"/>, with the decay stepped by
    /// one multiplication per sample instead of an exponential each.
    /// </summary>
    public void Fill(Span<double> levels, int sampleRate)
    {
        var attackEnd = Math.Min(levels.Length, (int)Math.Ceiling(Attack * sampleRate));
        for (var i = 0; i < attackEnd; i++)
        {
            levels[i] = Level((double)i / sampleRate);
        }

        var holdEnd = double.IsPositiveInfinity(Hold)
            ? levels.Length
            : Math.Min(levels.Length, (int)Math.Ceiling((Attack + Hold) * sampleRate));
        var step = Math.Exp(-1.0 / (Decay * sampleRate));
        var decayed = Math.Exp(-(((double)attackEnd / sampleRate) - Attack) / Decay);
        for (var i = attackEnd; i < holdEnd; i++)
        {
            levels[i] = Sustain + ((1 - Sustain) * decayed);
            decayed *= step;
        }

        var released = holdEnd < levels.Length ? DecayedLevel(Hold) : 0;
        for (var i = holdEnd; i < levels.Length; i++)
        {
            var remaining = 1 - ((((double)i / sampleRate) - Attack - Hold) / Release);
            levels[i] = remaining > 0 ? released * remaining * remaining : 0;
        }
    }

    private double DecayedLevel(double seconds) => Sustain + ((1 - Sustain) * Math.Exp(-seconds / Decay));
}
