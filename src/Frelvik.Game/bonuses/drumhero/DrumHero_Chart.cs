/*
 * Holds the song's notes as fixed data: an enum that numbers the drums and a chart in rising time
 * order with one beat on each whole second from 1 to 29. Six beats (13, 14, 15, 19, 20 and 29) ask
 * for two drums at once, which gives 29 + 6 = 35 notes.
 */
namespace Frelvik.Game.Bonuses.Drumhero;

public sealed partial class DrumHero
{
    /// <summary>The drums, in the order of <see cref="drums"/>.</summary>
    public enum Drums
    {
        /// <summary>
        /// The values are array indexes in DrumHeroTemplates.Bind, so they must stay within 0 to 7
        /// without repeats. The names matter too, as they become object names such as
        /// "Kit/LEFTHAT".
        /// </summary>
        LEFTHAT = 0,
        HIHAT = 1,
        SIDEDRUM = 2,
        LEFTTUM = 3,
        BASEDRUM = 4,
        RIGHTTUM = 5,
        RIGHTHAT = 6,
        TUM = 7,
    }

    /// <summary>The beats: seconds into the backing track and the drums to hit then (35 notes in all).</summary>
    public static readonly IReadOnlyList<(float Time, Drums[] Drums)> Chart =
    [
        (1f, [Drums.BASEDRUM]),
        (2f, [Drums.BASEDRUM]),
        (3f, [Drums.BASEDRUM]),
        (4f, [Drums.SIDEDRUM]),
        (5f, [Drums.HIHAT]),
        (6f, [Drums.SIDEDRUM]),
        (7f, [Drums.HIHAT]),
        (8f, [Drums.HIHAT]),
        (9f, [Drums.HIHAT]),
        (10f, [Drums.TUM]),
        (11f, [Drums.RIGHTHAT]),
        (12f, [Drums.SIDEDRUM]),
        (13f, [Drums.HIHAT, Drums.LEFTTUM]),
        (14f, [Drums.HIHAT, Drums.RIGHTTUM]),
        (15f, [Drums.TUM, Drums.LEFTTUM]),
        (16f, [Drums.RIGHTTUM]),
        (17f, [Drums.TUM]),
        (18f, [Drums.HIHAT]),
        (19f, [Drums.HIHAT, Drums.TUM]),
        (20f, [Drums.BASEDRUM, Drums.HIHAT]),
        (21f, [Drums.LEFTHAT]),
        (22f, [Drums.RIGHTHAT]),
        (23f, [Drums.TUM]),
        (24f, [Drums.RIGHTHAT]),
        (25f, [Drums.LEFTTUM]),
        (26f, [Drums.RIGHTTUM]),
        (27f, [Drums.BASEDRUM]),
        (28f, [Drums.BASEDRUM]),
        (29f, [Drums.BASEDRUM, Drums.RIGHTHAT]),
    ];
}
