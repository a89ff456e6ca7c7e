/*
 * Duplicates a game object tree in two passes. CopyTree first builds the new objects and
 * components, noting each original and its copy in a shared map; Remap then walks the copied
 * components' fields and swaps references through that map. The second pass must wait for the
 * whole tree, because a component may refer to an object that is copied after it. References to
 * objects outside the tree stay as they were.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace CookieCafe.Engine;

/// <summary>
/// Copies a live object tree. Component fields are copied as they are; references to objects inside
/// the copied tree are pointed at their copies, and lists and arrays are copied so the two trees never
/// share a mutable collection.
/// </summary>
internal static class Cloner
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldCache = new();
    static readonly MethodInfo memberwiseClone = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static GameObject Clone(GameObject original)
    {
        // Keys compare by identity, so a type with its own Equals cannot make two distinct objects
        // share one copy.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component from, Component to)>();
        var copy = CopyTree(original, null, map, pairs);
        foreach (var (from, to) in pairs) Remap(to, map);
        return copy;
    }

    static GameObject CopyTree(GameObject src, Transform? parent, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var dst = new GameObject(src.name);
        dst.activeSelf = src.activeSelf;
        if (parent != null) dst.transform.SetParent(parent, false);
        dst.transform.localPosition = src.transform.localPosition;
        dst.transform.localEulerAngles = src.transform.localEulerAngles;
        dst.transform.localScale = src.transform.localScale;
        map[src] = dst;
        map[src.transform] = dst.transform;
        foreach (var c in src.components)
        {
            // A removed component gets no copy and no map entry, so a reference to it still points
            // at the original.
            if (c.removed) continue;
            // A shallow copy runs no constructor: field values, including enabledFlag, carry over,
            // so the lifecycle flags below must be reset for the copy to wake and start by itself.
            var cc = (Component)memberwiseClone.Invoke(c, null)!;
            cc.gameObject = dst;
            cc.removed = false;
            cc.awakened = false;
            cc.started = false;
            cc.startQueued = false;
            cc.OnCloned();
            cc.isEnabledAndActive = false;
            dst.components.Add(cc);
            map[c] = cc;
            pairs.Add((c, cc));
        }
        foreach (var child in src.transform.children) CopyTree(child.gameObject, dst.transform, map, pairs);
        return dst;
    }

    static void Remap(Component c, Dictionary<object, object> map)
    {
        foreach (var f in Fields(c.GetType()))
        {
            var value = f.GetValue(c);
            if (value == null) continue;
            var mapped = MapValue(value, map);
            if (!ReferenceEquals(mapped, value)) f.SetValue(c, mapped);
        }
    }

    static object MapValue(object value, Dictionary<object, object> map)
    {
        // Mapped objects come first; collections are then copied one level deep, with their
        // elements looked up but not searched further.
        if (map.TryGetValue(value, out var m)) return m;
        if (value is Array array && !array.GetType().GetElementType()!.IsValueType)
        {
            var copy = (Array)array.Clone();
            for (int i = 0; i < copy.Length; i++)
            {
                var e = copy.GetValue(i);
                if (e != null && map.TryGetValue(e, out var me)) copy.SetValue(me, i);
            }
            return copy;
        }
        if (value is Array valueArray) return valueArray.Clone();
        var type = value.GetType();
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            // With A inside the tree and X outside, [A, X, null] becomes [copy of A, X, null].
            foreach (var e in (IList)value) list.Add(e != null && map.TryGetValue(e, out var me) ? me : e);
            return list;
        }
        return value;
    }

    static FieldInfo[] Fields(Type type) => fieldCache.GetOrAdd(type, t =>
    {
        var list = new List<FieldInfo>();
        // Private fields show up only on their declaring type, hence the walk up the bases. It
        // stops before Component, whose fields CopyTree has already set.
        for (var x = t; x != null && x != typeof(Component); x = x.BaseType)
            foreach (var f in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.FieldType.IsValueType && f.FieldType != typeof(string)) list.Add(f);
        return list.ToArray();
    });
}
