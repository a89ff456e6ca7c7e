/*
 * Looks up by reflection which of Update, LateUpdate and Start a component type overrides, and
 * caches the answer per type, so the reflection cost is not paid for each component.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace CookieCafe.Engine;

/// <summary>Which lifecycle methods a component type overrides, found once per type.</summary>
internal sealed class ComponentKind
{
    static readonly ConcurrentDictionary<Type, ComponentKind> cache = new();

    public readonly bool HasUpdate;
    public readonly bool HasLateUpdate;
    public readonly bool HasStart;

    ComponentKind(Type type)
    {
        HasUpdate = Overrides(type, "Update");
        HasLateUpdate = Overrides(type, "LateUpdate");
        HasStart = Overrides(type, "Start");
    }

    public static ComponentKind Of(Type type) => cache.GetOrAdd(type, t => new ComponentKind(t));

    static bool Overrides(Type type, string method)
    {
        // Only a parameterless method matches, so Update(int) does not count; one inherited from a
        // class between Component and the type does.
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m != null && m.DeclaringType != typeof(Component);
    }
}
