namespace CookieCafe.Engine;

/// <summary>
/// The world's top-level objects in the order they became roots. Every new object starts as a
/// root and most are parented at once, so adding and removing are constant time: an object
/// keeps its slot, a removal leaves a hole, and the holes are squeezed out once they outnumber
/// the live entries.
/// </summary>
internal sealed class RootList : IReadOnlyList<GameObject>
{
    readonly List<GameObject?> slots = new();
    int holes;

    public int Count => slots.Count - holes;

    public void Add(GameObject go)
    {
        if (go.rootSlot >= 0) return;
        if (holes > 16 && holes > Count) Compact();
        go.rootSlot = slots.Count;
        slots.Add(go);
    }

    public void Remove(GameObject go)
    {
        int i = go.rootSlot;
        if (i < 0) return;
        go.rootSlot = -1;
        if (i == slots.Count - 1) slots.RemoveAt(i);
        else { slots[i] = null; holes++; }
    }

    /// <summary>The position among the live roots (linear, it is rare).</summary>
    public int IndexOf(GameObject go)
    {
        if (go.rootSlot < 0) return -1;
        int index = 0;
        for (int i = 0; i < go.rootSlot; i++) if (slots[i] != null) index++;
        return index;
    }

    public GameObject this[int index]
    {
        get
        {
            foreach (var go in this) if (index-- == 0) return go;
            throw new ArgumentOutOfRangeException(nameof(index));
        }
    }

    public GameObject[] ToArray()
    {
        var all = new GameObject[Count];
        int n = 0;
        foreach (var go in this) all[n++] = go;
        return all;
    }

    void Compact()
    {
        int n = 0;
        for (int i = 0; i < slots.Count; i++)
        {
            var go = slots[i];
            if (go == null) continue;
            go.rootSlot = n;
            slots[n++] = go;
        }
        slots.RemoveRange(n, slots.Count - n);
        holes = 0;
    }

    public Enumerator GetEnumerator() => new(slots);
    IEnumerator<GameObject> IEnumerable<GameObject>.GetEnumerator() => GetEnumerator();
    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Skips the holes; roots added while walking are seen, removed ones are not.</summary>
    public struct Enumerator : IEnumerator<GameObject>
    {
        readonly List<GameObject?> slots;
        int i;
        GameObject? current;

        internal Enumerator(List<GameObject?> slots) { this.slots = slots; i = -1; current = null; }

        public readonly GameObject Current => current!;
        readonly object System.Collections.IEnumerator.Current => current!;

        public bool MoveNext()
        {
            while (++i < slots.Count)
            {
                current = slots[i];
                if (current != null) return true;
            }
            return false;
        }

        public void Reset() => i = -1;
        public readonly void Dispose() { }
    }
}
