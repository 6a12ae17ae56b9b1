/*
 * Answers each look-up with a linear scan of the list the caller passes in, keeping no index or
 * state between calls. Name and tag scans filter through IsLive, component scans through Searched.
 * Single-result methods stop at the first match, so list order decides between duplicates.
 */
namespace HideSeek.Engine.Core;

/// <summary>The scene's look-ups by name, tag and component type, over its objects in creation order.
/// Destroyed objects never match; inactive ones match only the component look-ups that ask for them.</summary>
internal static class SceneQueries
{
    /// <summary>
    /// Names compare ordinally, so "Door" does not match "door".
    /// </summary>
    public static GameObject? Find(IReadOnlyList<GameObject> objects, string name)
    {
        foreach (var go in objects)
            if (IsLive(go) && go.name == name) return go;
        return null;
    }

    public static GameObject? FindWithTag(IReadOnlyList<GameObject> objects, string tag)
    {
        foreach (var go in objects)
            if (IsLive(go) && go.tag == tag) return go;
        return null;
    }

    /// <summary>
    /// Builds a new list per call, empty rather than null when nothing matches.
    /// </summary>
    public static List<GameObject> FindGameObjectsWithTag(IReadOnlyList<GameObject> objects, string tag)
    {
        var found = new List<GameObject>();
        foreach (var go in objects)
            if (IsLive(go) && go.tag == tag) found.Add(go);
        return found;
    }

    public static T? FindObjectOfType<T>(IReadOnlyList<GameObject> objects, bool includeInactive) where T : class
    {
        foreach (var go in objects)
        {
            if (!Searched(go, includeInactive)) continue;
            var c = go.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public static List<T> FindObjectsOfType<T>(IReadOnlyList<GameObject> objects, bool includeInactive) where T : class
    {
        var found = new List<T>();
        // One list gathers results across objects, so GetComponents must append to it, not clear
        // it.
        foreach (var go in objects)
            if (Searched(go, includeInactive)) go.GetComponents(found);
        return found;
    }

    private static bool IsLive(GameObject go) => go.activeInHierarchy && !go.isDestroyed;

    /// <summary>
    /// With includeInactive false this equals IsLive; true waives only the active test.
    /// </summary>
    private static bool Searched(GameObject go, bool includeInactive) => !go.isDestroyed && (includeInactive || go.activeInHierarchy);
}
