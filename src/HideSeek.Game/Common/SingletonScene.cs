using HideSeek.Engine.Core;

namespace HideSeek.Game.Common;

/// <summary>
/// The scene in which <see cref="Singleton{T}.Instance"/> looks for and makes its instances. The start hook
/// sets it; it lives here, below both, so that components such as the ads client can be singletons without
/// reaching into start-up code.
/// </summary>
public static class SingletonScene
{
    /// <summary>The run's scene, or none before the start hook ran and after that scene was disposed.</summary>
    public static Scene? current { get; private set; }

    /// <summary>Makes <paramref name="scene"/> the run's scene until it is disposed or another takes its place.</summary>
    public static void Use(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        current = scene;
        scene.disposed += () =>
        {
            if (current == scene) current = null;
        };
    }
}
