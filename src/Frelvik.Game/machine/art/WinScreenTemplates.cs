using Frelvik.Game.Bonuses;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines.Art;

/// <summary>
/// The machine's built-in screens registered under bare names: the sack screens, the mystery box
/// and the plain bonus game of a machine that brings none.
/// </summary>
public static class WinScreenTemplates
{
    /// <summary>The built-in bonus game of a machine that brings none.</summary>
    public const string BONUS_TEMPLATE = "bonus";

    /// <summary>Registers the templates (the sack screens and the mystery box with them); call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        SackTemplates.Register(engine);
        engine.Templates.Register(BONUS_TEMPLATE, () => new SceneObject(BONUS_TEMPLATE).Add(new AbstractBonus()).Object);
    }
}
