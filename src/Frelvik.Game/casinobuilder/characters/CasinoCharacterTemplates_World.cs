using System.Numerics;
using System.Runtime.CompilerServices;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Platform.Core;

namespace Frelvik.Game.CasinoBuilder.Characters;

public static partial class CasinoCharacterTemplates
{
    // Engines whose placed items already carry their lines (a dressing runs each time a template is built).
    private static readonly ConditionalWeakTable<Engine, object> DressedItems = [];

    /// <summary>
    /// Dresses a casino world being built with the cast: a placement script per character under
    /// <paramref name="characters"/> (the manager's object), a sight on each spot the cast names, and
    /// the items' lines on their placement templates.
    /// </summary>
    public static void Dress(Engine engine, SceneObject world, SceneObject characters, CasinoCharactersLayout cast)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(characters);
        ArgumentNullException.ThrowIfNull(cast);
        foreach (var entry in cast.characters)
        {
            var template = engine.Templates.Get(Register(engine, entry), TAG);
            new SceneObject("Place" + entry.name, characters).Add(new CharacterPlacementScript
            {
                defenition = new characterDefinition { name = entry.name, characterPrefab = template },
            });
        }

        foreach (var sight in cast.sights)
        {
            if (world.FindDescendant(sight.spot) is not { } spot || spot.Get<CasinoViewPlacement>() is null)
            {
                CharacterLog.Error("Casino characters: the sight '" + sight.spot + "' is no spot of the world");
                continue;
            }

            var dx = sight.view.Length > 0 ? sight.view[0] : 0f;
            var dy = sight.view.Length > 1 ? sight.view[1] : 0f;
            spot.Add(new PointOfInterest { position = new Vector3(dx, dy, dy * StandingDepthPerUnit) });
        }

        if (DressedItems.TryGetValue(engine, out _))
        {
            return;
        }

        DressedItems.Add(engine, new object());
        foreach (var item in cast.speech)
        {
            var lines = item.lines;
            engine.Templates.Decorate(item.item, CasinoPlacementTemplates.TAG, root => root.Add(new PlacementSpeech { speechComponent = [.. lines] }));
        }
    }

    // Standing things of the world take a depth of 0.01 per unit up the screen.
    private const float StandingDepthPerUnit = 0.01f;
}
