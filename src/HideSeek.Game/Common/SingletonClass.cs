namespace HideSeek.Game.Common;

/// <summary>A plain object of which one instance exists, made the first time the class is used.</summary>
public static class SingletonClass<T> where T : class, new()
{
    /// <summary>The one instance.</summary>
    public static T Instance { get; } = new();
}
