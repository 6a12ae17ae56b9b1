using System.Numerics;
using HideSeek.Engine.Core;

namespace HideSeek.Engine.Navigation;

/// <summary>
/// Walks its object along paths on the scene's navigation grid. The agent plans when given a destination
/// and plans again only when the destination moves to another cell, its area mask changes or its path gets
/// blocked; each frame it speeds up or brakes, follows the corners and turns towards where it goes.
/// The object's height follows the floor. A disabled agent leaves its object alone and forgets its path,
/// so callers switch it off, move the object, switch it on and set the destination again.
/// </summary>
public sealed class NavAgent : Behaviour
{
    private const int InitialCornerCapacity = 32;
    // Closer than this to the end of the path counts as there.
    private const float ArrivalEpsilon = 0.001f;

    private readonly List<Vector3> _corners = new(InitialCornerCapacity);
    private NavigationWorld? _world;
    private NavGrid? _syncedGrid;
    private int _plannedVersion;
    private int _plannedMask;
    private long _destinationCellKey;
    private bool _endIsDestination;
    private bool _hasDestination;
    private bool _replanDue;
    private bool _reportedBadInput;
    private Vector3 _destination;
    private Vector3 _lastWritten;
    private float _currentSpeed;
    private int _nextCorner;
    private float _speed = 3.5f, _acceleration = 8f, _angularSpeed = 120f, _stoppingDistance;
    private int _areaMask = NavAreas.AllMask;

    /// <summary>Top speed in metres per second (0 stands still).</summary>
    public float speed { get => _speed; set => _speed = NonNegative(value, nameof(speed)); }
    /// <summary>How fast the agent speeds up and brakes, in metres per second squared.</summary>
    public float acceleration { get => _acceleration; set => _acceleration = NonNegative(value, nameof(acceleration)); }
    /// <summary>How fast the agent turns towards where it walks, in degrees per second.</summary>
    public float angularSpeed { get => _angularSpeed; set => _angularSpeed = NonNegative(value, nameof(angularSpeed)); }
    /// <summary>The agent stops this far (along the path) from the end of its path.</summary>
    public float stoppingDistance { get => _stoppingDistance; set => _stoppingDistance = NonNegative(value, nameof(stoppingDistance)); }
    /// <summary>Slow down before the end of the path so the agent stops there instead of overshooting.</summary>
    public bool autoBraking { get; set; } = true;
    /// <summary>Turn the object to face its walking direction.</summary>
    public bool updateRotation { get; set; } = true;
    /// <summary>How far above the floor the object's origin stands (a body whose origin is at its middle).</summary>
    public float baseOffset { get; set; }

    /// <summary>The areas the agent may walk, one bit per area; −1 is every area, 7 the bosses' areas.
    /// Changing it re-plans the current path on the next update.</summary>
    public int areaMask
    {
        get => _areaMask;
        set
        {
            if (_areaMask == value) return;
            _areaMask = value;
            if (_hasDestination) _replanDue = true;
        }
    }

    /// <summary>Where the agent was last told to go (as given, before projecting onto the floor).</summary>
    public Vector3 destination
    {
        get => _destination;
        set => SetDestination(value);
    }

    /// <summary>True while the agent follows a path that reaches its destination (or the destination's nearest
    /// point on the floor). False with no destination, or when the destination cannot be reached and the
    /// agent only walks to the closest point.</summary>
    public bool hasPath => _corners.Count > 0 && pathStatus == NavPathStatus.Complete;
    /// <summary>How the current path ends: complete, partial (closest point only) or invalid (no path).</summary>
    public NavPathStatus pathStatus { get; private set; }
    /// <summary>The corners of the current path, from where it was planned to where it ends (for debug drawing).</summary>
    public IReadOnlyList<Vector3> path => _corners;
    /// <summary>Index in <see cref="path"/> of the corner the agent heads for next.</summary>
    public int nextCornerIndex => _nextCorner;
    /// <summary>The corner the agent heads for now, or its position when it has no path.</summary>
    public Vector3 steeringTarget => _nextCorner < _corners.Count ? _corners[_nextCorner] : transform.position;
    /// <summary>The current velocity in metres per second.</summary>
    public Vector3 velocity { get; private set; }
    /// <summary>How many times the agent has planned a path (re-planning is meant to be rare).</summary>
    public int planCount { get; private set; }
    /// <summary>True when the agent stands on a built navigation grid.</summary>
    public bool isOnNavMesh => isActiveAndEnabled && _world?.grid != null && _syncedGrid == _world.grid;

    /// <summary>The distance along the path (on the ground plane) still to walk; 0 without a path.</summary>
    public float remainingDistance
    {
        get
        {
            if (_nextCorner >= _corners.Count) return 0f;
            float total = FlatDistance(transform.position, _corners[_nextCorner]);
            for (int i = _nextCorner + 1; i < _corners.Count; i++) total += FlatDistance(_corners[i - 1], _corners[i]);
            return total;
        }
    }

    /// <summary>Heads for <paramref name="target"/>: a point off the floor is replaced by the nearest point on it,
    /// an unreachable one by the closest reachable point. False (and the old destination kept) when the
    /// target is not finite, the agent is disabled or no point can be reached at all.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!GameMath.IsFinite(target))
        {
            ReportBadInput($"{name}: navigation destination {target} is not a finite position; keeping the previous one");
            return false;
        }
        if (!isActiveAndEnabled || _world == null)
        {
            ReportBadInput($"{name}: SetDestination needs an enabled agent on a built navigation world");
            return false;
        }
        if (!Sync()) return false;

        long cellKey = CellKey(_world.grid!, target);
        if (_hasDestination && !_replanDue && cellKey == _destinationCellKey && _corners.Count > 0 &&
            _plannedMask == _areaMask && _plannedVersion == _world.version && MoveEndWithinCell(target))
            return true;

        _destination = target;
        _hasDestination = true;
        _reportedBadInput = false;
        Plan();
        return pathStatus != NavPathStatus.Invalid;
    }

    /// <summary>Puts the agent at the walkable point nearest to <paramref name="position"/> and re-plans towards its
    /// destination. False (nothing moved) when the position is not finite or nothing is walkable.</summary>
    public bool Warp(Vector3 position)
    {
        if (!GameMath.IsFinite(position))
        {
            ReportBadInput($"{name}: cannot warp to {position}, it is not a finite position");
            return false;
        }
        if (_world == null || !_world.SamplePosition(position, NavAreas.AllMask, out var onFloor)) return false;
        Place(onFloor);
        _syncedGrid = _world.grid;
        _currentSpeed = 0f;
        velocity = Vector3.Zero;
        if (_hasDestination) Plan();
        return true;
    }

    /// <summary>Forgets the destination and the path; the agent stands still.</summary>
    public void ResetPath()
    {
        _hasDestination = false;
        _replanDue = false;
        _corners.Clear();
        _nextCorner = 0;
        pathStatus = NavPathStatus.Invalid;
        _currentSpeed = 0f;
        velocity = Vector3.Zero;
    }

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        _world = scene.navigation;
        _world.Register(this);
        _syncedGrid = null;
        Sync();
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        _world?.Unregister(this);
        ResetPath();
        _syncedGrid = null;
    }

    /// <inheritdoc/>
    protected internal override void Update()
    {
        if (!Sync()) return;
        var world = _world!;
        if (_hasDestination && (_replanDue || (_plannedVersion != world.version && !IsRemainingPathClear())))
            Plan();
        Move(Time.deltaTime);
    }

    // Keeps the agent's idea of where it is in line with its object and the world's grid. False when there
    // is nothing to walk on.
    private bool Sync()
    {
        var world = _world;
        if (world?.grid == null) return false;
        Vector3 at = transform.position;
        if (_syncedGrid != world.grid)
        {
            // A new grid: stand on it and plan afresh.
            if (!world.SamplePosition(at, NavAreas.AllMask, out var onFloor)) return false;
            Place(onFloor);
            _syncedGrid = world.grid;
            if (_hasDestination) _replanDue = true;
        }
        else if (at != _lastWritten)
        {
            // Someone else moved the object: walk on from there, re-planning only if the way ahead is shut.
            if (!GameMath.IsFinite(at) || !world.SamplePosition(at, NavAreas.AllMask, out var onFloor))
            {
                transform.position = _lastWritten;
                return true;
            }
            Place(onFloor);
            if (_hasDestination && _nextCorner < _corners.Count && !world.IsLineClear(onFloor, _corners[_nextCorner], NavAreas.AllMask))
                _replanDue = true;
        }
        return true;
    }

    private void Plan()
    {
        var world = _world!;
        planCount++;
        Vector3 from = transform.position;
        pathStatus = world.CalculatePath(from, _destination, _areaMask, _corners);
        _nextCorner = _corners.Count > 1 ? 1 : _corners.Count;
        _plannedVersion = world.version;
        _plannedMask = _areaMask;
        _replanDue = false;
        var grid = world.grid!;
        _destinationCellKey = CellKey(grid, _destination);
        int cell = grid.IndexOf(_destination);
        _endIsDestination = pathStatus == NavPathStatus.Complete && cell >= 0 && grid.Allows(cell, _areaMask);
    }

    // The destination moved inside its cell: slide the path's end along with it when the last leg stays clear.
    private bool MoveEndWithinCell(Vector3 target)
    {
        if (!_endIsDestination)
        {
            // The path ends at a projected or closest point, which a move inside the cell does not change.
            _destination = target;
            return true;
        }
        var grid = _world!.grid!;
        int last = _corners.Count - 1;
        Vector3 from = _nextCorner >= last ? transform.position : _corners[last - 1];
        var end = new Vector3(target.X, grid.cellHeights[grid.IndexOf(target)], target.Z);
        if (!grid.IsLineClear(from, end, _areaMask)) return false;
        _corners[last] = end;
        _destination = target;
        return true;
    }

    private bool IsRemainingPathClear()
    {
        var world = _world!;
        _plannedVersion = world.version;
        if (_nextCorner >= _corners.Count) return true;
        if (!world.IsLineClear(transform.position, _corners[_nextCorner], NavAreas.AllMask)) return false;
        for (int i = _nextCorner + 1; i < _corners.Count; i++)
            if (!world.IsLineClear(_corners[i - 1], _corners[i], _areaMask)) return false;
        return true;
    }

    private void Move(float deltaTime)
    {
        if (deltaTime <= 0f) return;
        float toGo = remainingDistance - _stoppingDistance;
        if (_nextCorner >= _corners.Count || toGo <= ArrivalEpsilon)
        {
            _currentSpeed = 0f;
            velocity = Vector3.Zero;
            return;
        }

        // Speed up towards the top speed, and brake so as to stop where the path (less the stopping distance) ends.
        float brake = autoBraking ? MathF.Sqrt(2f * _acceleration * toGo) : float.PositiveInfinity;
        _currentSpeed = MathF.Min(GameMath.MoveTowards(_currentSpeed, _speed, _acceleration * deltaTime), brake);
        float step = MathF.Min(_currentSpeed * deltaTime, toGo);
        if (toGo - step <= ArrivalEpsilon) step = toGo;

        Vector3 position = transform.position - new Vector3(0f, baseOffset, 0f);
        Vector3 heading = Vector3.Zero;
        while (step > 0f && _nextCorner < _corners.Count)
        {
            Vector3 corner = _corners[_nextCorner];
            var flat = new Vector3(corner.X - position.X, 0f, corner.Z - position.Z);
            float length = flat.Length();
            if (length > 1e-6f) heading = flat / length;
            if (length <= step)
            {
                position = new Vector3(corner.X, position.Y, corner.Z);
                step -= length;
                _nextCorner++;
            }
            else
            {
                position += heading * step;
                step = 0f;
            }
        }
        // A reached path end keeps the last corner as the steering target.
        if (_nextCorner >= _corners.Count) _nextCorner = _corners.Count - 1;

        var grid = _world!.grid!;
        int cell = grid.IndexOf(position);
        if (cell >= 0 && grid.cellAreas[cell] != NavGrid.Blocked) position.Y = grid.cellHeights[cell];
        Place(position);
        velocity = heading * _currentSpeed;

        if (updateRotation && heading != Vector3.Zero)
            transform.rotation = GameMath.RotateTowards(transform.rotation, GameMath.LookRotation(heading), _angularSpeed * deltaTime);
    }

    // One line per run of bad input, so a caller repeating it every frame does not flood the log.
    private void ReportBadInput(string message)
    {
        if (_reportedBadInput) return;
        _reportedBadInput = true;
        Log.Info(message);
    }

    // Puts the object on a point of the floor, its origin raised by the base offset.
    private void Place(Vector3 position)
    {
        transform.position = position + new Vector3(0f, baseOffset, 0f);
        _lastWritten = transform.position;
    }

    private static long CellKey(NavGrid grid, Vector3 point)
    {
        var (x, z) = grid.CellOf(point);
        return ((long)x << 32) ^ (uint)z;
    }

    private static float FlatDistance(Vector3 a, Vector3 b)
    {
        float dx = b.X - a.X, dz = b.Z - a.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    private static float NonNegative(float value, string property)
    {
        if (!float.IsFinite(value) || value < 0f)
            throw new ArgumentOutOfRangeException(property, value, $"a navigation agent's {property} must be a finite number of at least 0");
        return value;
    }
}
