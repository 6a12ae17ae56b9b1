namespace HideSeek.Engine.Core;

/// <summary>The scenes a <see cref="Scene"/> can load, by build index: each a name and the code that builds it.</summary>
internal sealed class BuildSceneList
{
    private readonly List<(string name, Action<Scene> build)> _scenes = new();

    /// <summary>How many scenes are registered.</summary>
    public int count => _scenes.Count;

    /// <summary>Registers a scene at the next build index and returns that index.</summary>
    public int Add(string name, Action<Scene> build)
    {
        _scenes.Add((name, build));
        return _scenes.Count - 1;
    }

    /// <summary>The scene at <paramref name="buildIndex"/>.</summary>
    public (string name, Action<Scene> build) this[int buildIndex]
    {
        get { Check(buildIndex); return _scenes[buildIndex]; }
    }

    /// <summary>Refuses an index out of range, naming how many scenes there are.</summary>
    public void Check(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= _scenes.Count)
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, $"only {_scenes.Count} scenes are registered");
    }
}
