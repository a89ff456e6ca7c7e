namespace CookieCafe.Engine;

/// <summary>Named sorting layers, drawn in the order they were defined. "Default" always exists.</summary>
public static class SortingLayers
{
    static string[] names = { "Default" };

    public static void Define(params string[] layerNames)
    {
        var list = new List<string>(layerNames);
        if (!list.Contains("Default")) list.Insert(0, "Default");
        names = list.ToArray();
    }

    public static int IndexOf(string name)
    {
        var n = names;
        for (int i = 0; i < n.Length; i++) if (n[i] == name) return i;
        return Array.IndexOf(n, "Default");
    }

    public static IReadOnlyList<string> Names => names;
}
