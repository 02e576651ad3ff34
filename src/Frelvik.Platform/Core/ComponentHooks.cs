/*
 * Works out by reflection which hooks a component type overrides and caches the answer per type as
 * combined bit flags. On a type's first request, For has Find test each hook name through
 * Overrides.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Frelvik.Platform.Core;

/// <summary>
/// Which per-frame and application hooks a component type overrides, found once per type, so
/// the loop only calls components that have something to do.
/// </summary>
[Flags]
internal enum ComponentHooks
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
    AppPause = 8,
    AppFocus = 16,
    AppQuit = 32,
}

internal static class ComponentHookTable
{
    private static readonly ConcurrentDictionary<Type, ComponentHooks> Cache = new();

    public static ComponentHooks For(Type type) => Cache.GetOrAdd(type, Find);

    private static ComponentHooks Find(Type type)
    {
        var hooks = ComponentHooks.None;
        // These names must match the methods of Component: one that is not found just leaves its
        // flag unset.
        hooks |= Overrides(type, "OnUpdate") ? ComponentHooks.Update : 0;
        hooks |= Overrides(type, "OnLateUpdate") ? ComponentHooks.LateUpdate : 0;
        hooks |= Overrides(type, "OnFixedUpdate") ? ComponentHooks.FixedUpdate : 0;
        hooks |= Overrides(type, "OnAppPause") ? ComponentHooks.AppPause : 0;
        hooks |= Overrides(type, "OnAppFocus") ? ComponentHooks.AppFocus : 0;
        hooks |= Overrides(type, "OnAppQuit") ? ComponentHooks.AppQuit : 0;
        return hooks;
    }

    private static bool Overrides(Type type, string method)
    {
        var info = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        // The lookup returns the most derived version, so an override inherited from a class
        // between Component and this type counts too.
        return info is not null && info.DeclaringType != typeof(Component);
    }
}
