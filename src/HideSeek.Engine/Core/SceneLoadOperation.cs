namespace HideSeek.Engine.Core;

/// <summary>
/// An asynchronous scene load. <see cref="progress"/> reaches 0.9 when the scene is ready and waits there
/// while <see cref="allowSceneActivation"/> is false; activation happens at the end of a frame.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(int buildIndex) => this.buildIndex = buildIndex;

    /// <summary>The build index of the scene being loaded.</summary>
    public int buildIndex { get; }
    /// <summary>0 to 0.9 while loading, 1 once active.</summary>
    public float progress { get; internal set; }
    /// <summary>True once the new scene is active.</summary>
    public bool isDone { get; internal set; }
    /// <summary>While false the load holds at 0.9 without activating.</summary>
    public bool allowSceneActivation { get; set; } = true;
    /// <summary>Raised once the new scene is active.</summary>
    public event Action<SceneLoadOperation>? completed;

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
    }
}
