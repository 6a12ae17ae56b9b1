using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Rendering;
using HideSeek.Game.Options;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Characters;

/// <summary>
/// A boss's mark (circle, triangle, square, diamond or cross) over its head and along its cone's far edge,
/// so that which boss hunts does not rest on colour alone. Shown while the character seeks with its cone
/// drawn and the player keeps "shapes beside colours" on; under high contrast each mark gets a dark rim.
/// </summary>
public sealed class BossMarker : Behaviour
{
    /// <summary>Across a mark, on the head and on the cone's edge, in metres; how high over the head.</summary>
    public const float HeadSize = 0.55f, EdgeSize = 0.42f, HeadHeight = 2.3f, Thickness = 0.04f;
    /// <summary>How much larger the high-contrast rim is than its mark.</summary>
    public const float RimScale = 1.35f;
    /// <summary>How many marks stand along the edge of the cone (its two ends and between).</summary>
    public const int EdgeMarks = 3;

    private static readonly Color Ink = Color.white, Rim = new(0.05f, 0.05f, 0.1f);

    /// <summary>The character marked.</summary>
    public Player player = null!;

    private BossMark _built;
    private bool _builtRim;
    private GameObject? _head, _edge;
    private float _edgeAngle = float.NaN, _edgeReach = float.NaN;

    /// <summary>The mark shown now (None when hidden).</summary>
    public BossMark shown => _head is { activeSelf: true } ? _built : BossMark.None;

    protected override void LateUpdate()
    {
        var options = PlayerOptions.Of(scene);
        var mark = BossMarks.Of(player.Type_Player);
        bool show = mark != BossMark.None && player._role == Role.Seek && options.colourShapes
            && player._fovMeshRenderer is { enabled: true };
        if (!show)
        {
            _head?.SetActive(false);
            _edge?.SetActive(false);
            return;
        }
        if (mark != _built || options.highContrast != _builtRim) Build(mark, options.highContrast);
        _head!.SetActive(true);
        _edge!.SetActive(true);
        PlaceEdge();
    }

    private void Build(BossMark mark, bool rim)
    {
        if (_head != null) scene.Destroy(_head);
        if (_edge != null) scene.Destroy(_edge);
        _built = mark;
        _builtRim = rim;
        _head = scene.CreateGameObject("BossMark", transform);
        _head.transform.localPosition = new Vector3(0f, HeadHeight, 0f);
        // Seen from the camera above: the head mark faces up like the edge marks.
        Shape(_head.transform, mark, HeadSize, rim);
        var floor = player._fovMeshRenderer!.transform;
        _edge = scene.CreateGameObject("ConeEdgeMarks", floor);
        for (int i = 0; i < EdgeMarks; i++) Shape(scene.CreateGameObject("EdgeMark", _edge.transform).transform, mark, EdgeSize, rim);
        _edgeAngle = _edgeReach = float.NaN;
    }

    // The marks follow the cone's opening and reach, which the level's boss settings change.
    private void PlaceEdge()
    {
        if (player._fov is not { } fov || (fov.viewAngle == _edgeAngle && fov.distanceToTarget == _edgeReach)) return;
        _edgeAngle = fov.viewAngle;
        _edgeReach = fov.distanceToTarget;
        var marks = _edge!.transform.children;
        for (int i = 0; i < marks.Count; i++)
        {
            float t = EdgeMarks == 1 ? 0.5f : i / (float)(EdgeMarks - 1);
            float a = (t - 0.5f) * _edgeAngle * MathF.PI / 180f;
            marks[i].localPosition = new Vector3(MathF.Sin(a), 0.05f, MathF.Cos(a)) * new Vector3(_edgeReach, 1f, _edgeReach);
        }
    }

    private void Shape(Transform at, BossMark mark, float size, bool rim)
    {
        if (rim) Piece(at, mark, size * RimScale, Rim, -Thickness);
        Piece(at, mark, size, Ink, 0f);
    }

    private void Piece(Transform at, BossMark mark, float size, Color color, float lower)
    {
        float r = size * 0.5f;
        switch (mark)
        {
            case BossMark.Circle: Part(at, MeshBuilder.Cylinder(r, Thickness, 16), color, lower, 0f); break;
            case BossMark.Triangle: Part(at, MeshBuilder.Cylinder(r * 1.15f, Thickness, 3), color, lower, 0f); break;
            case BossMark.Square: Part(at, MeshBuilder.Box(new Vector3(size * 0.85f, Thickness, size * 0.85f)), color, lower, 0f); break;
            case BossMark.Diamond: Part(at, MeshBuilder.Cylinder(r * 1.1f, Thickness, 4), color, lower, 0f); break;
            case BossMark.Cross:
                Part(at, MeshBuilder.Box(new Vector3(size, Thickness, size * 0.3f)), color, lower, 45f);
                Part(at, MeshBuilder.Box(new Vector3(size, Thickness, size * 0.3f)), color, lower, -45f);
                break;
        }
    }

    private void Part(Transform at, Mesh mesh, Color color, float lower, float turn)
    {
        var go = scene.CreateGameObject("Piece", at);
        go.transform.localPosition = new Vector3(0f, lower, 0f);
        if (turn != 0f) go.transform.localRotation = GameMath.Euler(0f, turn, 0f);
        go.AddComponent<MeshFilter>().mesh = mesh;
        go.AddComponent<MeshRenderer>().material = new Material(Shader.Unlit, "Boss mark") { color = color };
    }
}
