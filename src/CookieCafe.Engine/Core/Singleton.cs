namespace CookieCafe.Engine;

/// <summary>The first object of a one-of-a-kind component stays; a copy that arrives later (with a reloaded scene, say) removes itself.</summary>
public static class Singleton
{
    /// <summary>
    /// Makes <paramref name="candidate"/> the instance unless a live one exists, in which case the
    /// candidate's object is destroyed and false comes back. A persistent instance survives scene loads.
    /// </summary>
    public static bool Claim<T>(ref T? instance, T candidate, bool persistent) where T : Component
    {
        if (instance != null && instance != candidate && !instance.IsDestroyed)
        {
            GameObject.Destroy(candidate.gameObject);
            return false;
        }
        instance = candidate;
        if (persistent) GameObject.DontDestroyOnLoad(candidate.gameObject);
        return true;
    }
}
