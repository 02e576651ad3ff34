namespace Frelvik.Platform.Graphs;

/// <summary>
/// Named, typed variables of a graph (bool, int, long, float, double, string, the numerics
/// vectors, <see cref="Rendering.Color"/> or any object), kept in the order they were added.
/// Lookups by name fall back to the <see cref="Parent"/> chain when the blackboard has no
/// variable of that name itself; a graph's blackboard gets the parent it was started with.
/// </summary>
public sealed class Blackboard
{
    private readonly List<Variable> variables = [];
    private Blackboard? parent;

    /// <summary>Where lookups go when this blackboard has no variable of the name; cycles are refused.</summary>
    public Blackboard? Parent
    {
        get => parent;
        set
        {
            for (var b = value; b is not null; b = b.parent)
            {
                if (ReferenceEquals(b, this))
                {
                    throw new ArgumentException("A blackboard cannot be its own parent.", nameof(value));
                }
            }

            parent = value;
        }
    }

    /// <summary>This blackboard's own variables, in the order they were added.</summary>
    public IReadOnlyList<Variable> Variables => variables;

    /// <summary>Adds a variable of type <typeparamref name="T"/>, or replaces an own one of the same name.</summary>
    public Variable AddVariable<T>(string name, T value) => AddVariable(name, typeof(T), value);

    /// <summary>Adds a variable of <paramref name="type"/>, or replaces an own one of the same name.</summary>
    public Variable AddVariable(string name, Type type, object? value = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(type);
        var variable = new Variable(name, type, null);
        if (!variable.TrySetValue(value ?? (type.IsValueType ? Activator.CreateInstance(type) : null)))
        {
            throw new ArgumentException($"A {value!.GetType().Name} does not fit the variable \"{name}\" of type {type.Name}.", nameof(value));
        }

        var index = variables.FindIndex(v => v.Name == name);
        if (index >= 0)
        {
            variables[index] = variable;
        }
        else
        {
            variables.Add(variable);
        }

        return variable;
    }

    /// <summary>Removes an own variable; returns whether there was one.</summary>
    public bool RemoveVariable(string name) => variables.RemoveAll(v => v.Name == name) > 0;

    /// <summary>The variable <paramref name="name"/>: this blackboard's own, else the nearest parent's; null when none has it.</summary>
    public Variable? GetVariable(string name)
    {
        for (var b = this; b is not null; b = b.parent)
        {
            foreach (var variable in b.variables)
            {
                if (variable.Name == name)
                {
                    return variable;
                }
            }
        }

        return null;
    }

    public bool HasVariable(string name) => GetVariable(name) is not null;

    /// <summary>The value of <paramref name="name"/> as <typeparamref name="T"/>; the type's default when absent or of another type.</summary>
    public T? GetValue<T>(string name) => GetVariable(name) is { } variable ? variable.GetValue<T>() : default;

    /// <summary>Whether <paramref name="name"/> exists and holds a value that reads as <typeparamref name="T"/>.</summary>
    public bool TryGetValue<T>(string name, out T? value)
    {
        if (GetVariable(name) is { } variable && ValueConversion.Fits(variable.Value, typeof(T)))
        {
            value = variable.GetValue<T>();
            return true;
        }

        value = default;
        return false;
    }

    /// <summary>
    /// Sets <paramref name="name"/> (own or a parent's) to <paramref name="value"/>; a name no
    /// blackboard has becomes an own variable of type <typeparamref name="T"/>. Returns false, and
    /// changes nothing, when the value does not fit the existing variable's type.
    /// </summary>
    public bool SetValue<T>(string name, T value)
    {
        if (GetVariable(name) is { } variable)
        {
            return variable.TrySetValue(value);
        }

        AddVariable(name, value);
        return true;
    }

    /// <summary>The names of the own variables in order, then (when asked) the parents' names not already listed.</summary>
    public IReadOnlyList<string> GetVariableNames(bool includeParents = false)
    {
        var names = new List<string>();
        for (var b = this; b is not null; b = includeParents ? b.parent : null)
        {
            foreach (var variable in b.variables)
            {
                if (!names.Contains(variable.Name))
                {
                    names.Add(variable.Name);
                }
            }
        }

        return names;
    }

    /// <summary>A blackboard with copies of the own variables and no parent.</summary>
    public Blackboard Clone()
    {
        var copy = new Blackboard();
        copy.variables.AddRange(variables.Select(v => v.Copy()));
        return copy;
    }
}
