using System.Reflection;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Settings;

/// <summary>
/// A content diagnostic: logs, as errors, every difference between the stored fields of two machine definitions. A
/// differing simple value (text, number, flag, enumeration value) is logged as five lines: a rule,
/// the field's name, the two values, a rule. Nested records are logged by their type name and
/// walked, at most <see cref="maxRecursionCounter"/> levels deep; a pair of records met again on the
/// way (records that refer to each other) is not walked twice. Nothing in the game calls it.
/// </summary>
public static class MachineSettingsComparer
{
    public const int maxRecursionCounter = 5;

    /// <summary>Logs every difference between the two definitions to <paramref name="log"/>.</summary>
    public static void compareMachines(MachineSettings machineOne, MachineSettings machineTwo, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(machineOne);
        ArgumentNullException.ThrowIfNull(machineTwo);
        ArgumentNullException.ThrowIfNull(log);
        new SettingsComparison(log).compareProperties(machineOne.data, machineTwo.data);
        new SettingsComparison(log).compareFields(machineOne.data, machineTwo.data);
    }

    /// <summary>Whether the property carries the obsolete marker, inherited ones included.</summary>
    public static bool isPropertyDeprecated(PropertyInfo property) =>
        property.IsDefined(typeof(ObsoleteAttribute), inherit: true);
}
