/*
 * Feeds the target's position to the NavAgent beside it and turns the agent's motion into a run or
 * rest speed for the child DemoPose. Start looks both up once, and without an agent or target
 * Update does nothing.
 */
using HideSeek.Engine.Core;
using HideSeek.Engine.Navigation;

namespace HideSeek.Desktop.Demo;

/// <summary>Walks a demo seeker after a target on the navigation grid, re-aiming twice a second.</summary>
internal sealed class DemoChaser : Behaviour
{
    private const float AimInterval = 0.5f;
    private NavAgent? _agent;
    private DemoPose? _pose;
    /// <summary>
    /// Zero at first, so the first Update that has a target aims at once.
    /// </summary>
    private float _nextAim;

    public Transform? target { get; set; }

    protected override void Start()
    {
        _agent = GetComponent<NavAgent>();
        _pose = GetComponentInChildren<DemoPose>();
    }

    protected override void Update()
    {
        if (_agent == null || target == null) return;
        if (Time.time >= _nextAim)
        {
            _nextAim = Time.time + AimInterval;
            _agent.SetDestination(target.position);
        }
        if (_pose != null) _pose.speed = _agent.velocity.Length() > 0.1f ? 0.7f : 0f;
    }
}
