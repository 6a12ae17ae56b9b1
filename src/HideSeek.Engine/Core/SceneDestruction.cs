namespace HideSeek.Engine.Core;

/// <summary>
/// A scene's destruction: objects and components asked to go are marked at once (their callbacks stop)
/// and torn down at the end of the frame, with their OnDisable and OnDestroy; timed destroys wait on
/// game time until then.
/// </summary>
internal sealed class SceneDestruction
{
    private readonly Scene _scene;
    private readonly List<GameObject> _objects = new();
    private readonly List<Component> _components = new();
    private readonly List<(GameObject target, double due)> _timed = new();

    public SceneDestruction(Scene scene) => _scene = scene;

    /// <summary>Marks <paramref name="target"/> and its children destroyed and queues its tree.</summary>
    public void Object(GameObject target)
    {
        MarkDestroyed(target);
        _objects.Add(target);
    }

    /// <summary>Destroys <paramref name="target"/> once game time reaches <paramref name="due"/>.</summary>
    public void ObjectAt(GameObject target, double due) => _timed.Add((target, due));

    /// <summary>Queues one component; its callbacks stop now.</summary>
    public void Component(Component target)
    {
        if (target.isRemoved || target.isDestroyPending) return;
        target.isDestroyPending = true;
        _components.Add(target);
    }

    /// <summary>Destroys the timed objects that are due at <paramref name="now"/>.</summary>
    public void RunDue(double now)
    {
        for (int i = _timed.Count - 1; i >= 0; i--)
        {
            if (_timed[i].due > now) continue;
            var target = _timed[i].target;
            _timed.RemoveAt(i);
            if (!target.isDestroyed) _scene.Destroy(target);
        }
    }

    /// <summary>Tears down everything queued, and what its OnDestroy handlers queue in turn; true when
    /// something left the scene, so the scene's lists need pruning.</summary>
    public bool Process()
    {
        bool removed = false;
        while (_objects.Count > 0 || _components.Count > 0)
        {
            for (int i = 0; i < _components.Count; i++) removed |= Remove(_components[i]);
            _components.Clear();

            for (int i = 0; i < _objects.Count; i++)
            {
                var root = _objects[i];
                if (root.isGone) continue;
                Tear(root);
                removed = true;
                root.transform.SetParentRaw(null);
            }
            _objects.Clear();
        }
        return removed;
    }

    private static void MarkDestroyed(GameObject go)
    {
        go.isDestroyed = true;
        foreach (var child in go.transform.children) MarkDestroyed(child.gameObject);
    }

    private void Tear(GameObject go)
    {
        var components = go.components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b) Stop(b);
        for (int i = 0; i < components.Count; i++) Finish(components[i]);
        go.ClearActive();
        go.isGone = true;
        var children = go.transform.children;
        for (int i = 0; i < children.Count; i++) Tear(children[i].gameObject);
    }

    private bool Remove(Component c)
    {
        if (c.isRemoved) return false;
        if (c is Behaviour b) Stop(b);
        Finish(c);
        c.gameObject.components.Remove(c);
        return true;
    }

    private void Stop(Behaviour b)
    {
        _scene.Disable(b);
        b.StopAllCoroutines();
    }

    private void Finish(Component c)
    {
        if (c.isRemoved) return;
        if (c is Behaviour b) _scene.scheduler.RemoveOwner(b);
        c.isRemoved = true;
        if (c.isAwake) c.OnDestroy();
    }
}
