/*
 * Logs the differences between two records, found by reflection. Both walks hand each pair of
 * member values to Compare, which drops equal pairs, reports scalars, sends lists to CompareItems
 * and walks other objects one level deeper. The set of walked records is never emptied, so a
 * second field walk on the same instance skips records the first one met.
 */
using System.Collections;
using System.Reflection;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Settings;

/// <summary>One walk of <see cref="MachineSettingsComparer"/>: its depth and the records already walked (so a cycle ends).</summary>
internal sealed class SettingsComparison
{
    private const string Rule = "-----------------------";

    private readonly EngineLog log;
    private readonly HashSet<object> walked = new(ReferenceEqualityComparer.Instance);
    private int depth;

    public SettingsComparison(EngineLog log)
    {
        this.log = log;
    }

    public void compareFields(object itemOne, object itemTwo)
    {
        // Only the first item is remembered, by reference: met again beside a different partner,
        // its fields are not compared again.
        if (depth >= MachineSettingsComparer.maxRecursionCounter || !walked.Add(itemOne))
        {
            return;
        }

        foreach (var field in StoredFields.Of(itemOne.GetType()))
        {
            Compare(field.Name, field.GetValue(itemOne), field.GetValue(itemTwo), reportSimple: true);
        }
    }

    public void compareProperties(object itemOne, object itemTwo)
    {
        // Property walks do not consult the walked set, so the depth limit alone ends a cycle that
        // runs through properties.
        if (depth >= MachineSettingsComparer.maxRecursionCounter || itemOne is ICollection)
        {
            return;
        }

        var type = itemOne.GetType();
        foreach (var property in type.GetProperties(BindingFlags.Instance | BindingFlags.Public).OrderBy(DeclarationOrder.Of))
        {
            // A stored property is one of the record's stored members: compareFields compares it.
            if (property.GetIndexParameters().Length > 0 || MachineSettingsComparer.isPropertyDeprecated(property) || !property.CanRead
                || property.GetCustomAttribute<StoredPropertyAttribute>() is not null)
            {
                continue;
            }

            Compare(property.Name, property.GetValue(itemOne), property.GetValue(itemTwo), reportSimple: false);
        }
    }

    private void Compare(string name, object? one, object? two, bool reportSimple)
    {
        // A member that is null on either side is passed over without a report.
        if (one is null || two is null || one.Equals(two))
        {
            return;
        }

        if (StoredFields.IsScalar(one.GetType()))
        {
            // Differing scalars read from a property are dropped here, but scalars inside a list
            // it returns are reported, as CompareItems passes true.
            if (reportSimple)
            {
                Report(name, one, two);
            }

            return;
        }

        // The type name is logged before descending, so it appears even when nothing below
        // differs.
        log.Error(one.GetType().Name);
        if (one is IList listOne && two is IList listTwo)
        {
            CompareItems(name, listOne, listTwo);
            return;
        }

        depth++;
        compareProperties(one, two);
        compareFields(one, two);
        depth--;
    }

    // Collections are compared item by item, since two lists are never the same object.
    private void CompareItems(string name, IList one, IList two)
    {
        if (one.Count != two.Count)
        {
            Report(name + ".Count", one.Count, two.Count);
        }

        depth++;
        // Lists of 3 and 5 items log both counts, then compare only indexes 0 to 2.
        for (var i = 0; i < Math.Min(one.Count, two.Count); i++)
        {
            Compare($"{name}[{i}]", one[i], two[i], reportSimple: true);
        }

        depth--;
    }

    private void Report(string name, object one, object two)
    {
        log.Error(Rule);
        log.Error(name);
        log.Error(StoredFormWriter.ScalarText(one));
        log.Error(StoredFormWriter.ScalarText(two));
        log.Error(Rule);
    }
}
