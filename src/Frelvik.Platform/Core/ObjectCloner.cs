using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Frelvik.Platform.Core;

/// <summary>
/// Deep copy of an object tree for <see cref="Engine.Instantiate(SceneObject, SceneObject?)"/>.
/// Components are copied field by field; fields (and the elements of arrays and lists) that
/// refer to an object or component inside the copied tree are pointed at its copy. Arrays and
/// <see cref="List{T}"/> and <see cref="Dictionary{TKey, TValue}"/> fields are copied (keys and
/// values remapped) so the clone never shares them with the original. Event
/// and delegate fields whose handlers are methods of objects inside the tree are rebound to the
/// copies (a handler that is a closure stays as it was). Other reference fields are shared, and a
/// component copies those in <see cref="Component.OnCloned"/>.
/// </summary>
internal static class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    private static readonly ConcurrentDictionary<(Type Delegate, Type Target), MethodInfo[]> HandlerCandidates = new();

    public static SceneObject Clone(Engine engine, SceneObject original)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component Original, Component Copy)>();
        var root = CopyTree(engine, original, null, map, pairs);
        foreach (var (source, copy) in pairs)
        {
            RemapFields(copy, map);
        }

        foreach (var (source, copy) in pairs)
        {
            engine.Invoke(copy, c => c.CallCloned(source));
        }

        return root;
    }

    private static SceneObject CopyTree(Engine engine, SceneObject source, SceneObject? parent, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var copy = new SceneObject(engine, source.Name, null, inScene: false);
        copy.CopyStateFrom(source);
        parent?.AdoptCopy(copy);
        map[source] = copy;
        foreach (var component in source.Components)
        {
            if (component.IsDestroyed)
            {
                continue;
            }

            var componentCopy = component.CloneUnattached();
            copy.Add(componentCopy);
            map[component] = componentCopy;
            pairs.Add((component, componentCopy));
        }

        foreach (var child in source.Children)
        {
            if (child.IsAlive)
            {
                CopyTree(engine, child, copy, map, pairs);
            }
        }

        return copy;
    }

    private static void RemapFields(Component copy, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(copy.GetType()))
        {
            var value = field.GetValue(copy);
            if (value is null)
            {
                continue;
            }

            var remapped = Remap(value, map);
            if (!ReferenceEquals(remapped, value))
            {
                field.SetValue(copy, remapped);
            }
        }
    }

    private static object Remap(object value, Dictionary<object, object> map)
    {
        if (map.TryGetValue(value, out var copy))
        {
            return copy;
        }

        switch (value)
        {
            case Delegate handlers:
                return RebindDelegate(handlers, map);
            case Array array:
                var arrayCopy = (Array)array.Clone();
                if (array.Rank == 1 && !array.GetType().GetElementType()!.IsValueType)
                {
                    for (var i = 0; i < arrayCopy.Length; i++)
                    {
                        var element = arrayCopy.GetValue(i);
                        if (element is not null && map.TryGetValue(element, out var elementCopy))
                        {
                            arrayCopy.SetValue(elementCopy, i);
                        }
                    }
                }

                return arrayCopy;
            case IDictionary dictionary when IsGeneric(value.GetType(), typeof(Dictionary<,>)):
                // Same comparer as the original, so a case-insensitive map stays one.
                var comparer = value.GetType().GetProperty("Comparer")!.GetValue(value);
                var dictionaryCopy = (IDictionary)Activator.CreateInstance(value.GetType(), comparer)!;
                foreach (DictionaryEntry entry in dictionary)
                {
                    dictionaryCopy[Remapped(entry.Key, map)] = entry.Value is null ? null : Remapped(entry.Value, map);
                }

                return dictionaryCopy;
            case IList list when IsGeneric(value.GetType(), typeof(List<>)):
                var listCopy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var element in list)
                {
                    listCopy.Add(element is not null && map.TryGetValue(element, out var elementCopy) ? elementCopy : element);
                }

                return listCopy;
            default:
                return value;
        }
    }

    private static Delegate RebindDelegate(Delegate handlers, Dictionary<object, object> map)
    {
        var invocations = handlers.GetInvocationList();
        if (!invocations.Any(d => d.Target is not null && map.ContainsKey(d.Target)))
        {
            return handlers;
        }

        var rebound = invocations.Select(d => d.Target is not null && map.TryGetValue(d.Target, out var copy) ? Rebound(d, copy) : d);
        return Delegate.Combine(rebound.ToArray())!;
    }

    /// <summary>
    /// The handler <paramref name="handler"/> made for <paramref name="copy"/> (of the same type as its
    /// target). Its method is found among the target type's instance methods of the delegate's shape,
    /// as the one whose delegate for the same target equals the handler: a program compiled ahead of
    /// time answers <see cref="Delegate.Method"/> from a table of every method's address, which it
    /// builds on the first such question and keeps (megabytes). A method not found there is asked for all the same.
    /// </summary>
    private static Delegate Rebound(Delegate handler, object copy)
    {
        var type = handler.GetType();
        var target = handler.Target!;
        foreach (var method in HandlerCandidates.GetOrAdd((type, target.GetType()), static key => CandidatesFor(key.Delegate, key.Target)))
        {
            if (Delegate.CreateDelegate(type, target, method, throwOnBindFailure: false) is { } probe && probe.Equals(handler))
            {
                return Delegate.CreateDelegate(type, copy, method);
            }
        }

        return Delegate.CreateDelegate(type, copy, handler.Method);
    }

    private static MethodInfo[] CandidatesFor(Type delegateType, Type targetType)
    {
        var parameters = delegateType.GetMethod("Invoke")!.GetParameters().Length;
        var candidates = new List<MethodInfo>();
        for (var current = targetType; current is not null; current = current.BaseType)
        {
            foreach (var method in current.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!method.ContainsGenericParameters && method.GetParameters().Length == parameters)
                {
                    candidates.Add(method);
                }
            }
        }

        return candidates.ToArray();
    }

    private static bool IsGeneric(Type type, Type definition) => type.IsGenericType && type.GetGenericTypeDefinition() == definition;

    private static object Remapped(object item, Dictionary<object, object> map) => map.TryGetValue(item, out var copy) ? copy : item;

    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var current = t; current is not null && current != typeof(Component); current = current.BaseType)
        {
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!field.FieldType.IsValueType && field.FieldType != typeof(string))
                {
                    fields.Add(field);
                }
            }
        }

        return fields.ToArray();
    });
}
