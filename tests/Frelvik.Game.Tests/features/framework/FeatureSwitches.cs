/*
 * Walks the public instance fields of a feature configuration by reflection, sets the bools to
 * true and does the same inside nested configuration blocks.
 */
using System.Reflection;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Tests.Features.Framework;

/// <summary>Turns on every yes/no setting of a feature configuration, its blocks' included.</summary>
internal static class FeatureSwitches
{
    public static void TurnAllOn(SideExperiencesConfiguration configuration) => TurnOn(configuration);

    private static void TurnOn(object record)
    {
        foreach (var field in record.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            if (field.FieldType == typeof(bool))
            {
                field.SetValue(record, true);
            }
            else if (field.FieldType.Namespace == typeof(SideExperiencesConfiguration).Namespace + ".Configuration" && field.GetValue(record) is { } block)
            {
                // Blocks are recognized by their namespace. A block field that is null is skipped,
                // so its switches stay unset.
                TurnOn(block);
            }
        }
    }
}
