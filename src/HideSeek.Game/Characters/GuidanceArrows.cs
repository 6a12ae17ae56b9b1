using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Game.Match.Collectibles;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Characters;

/// <summary>
/// The human hider's arrows: in the last seconds one to the base and one to a free collectible, and with
/// true view one arrow per collectible at any time.
/// </summary>
internal sealed class GuidanceArrows
{
    /// <summary>Seconds left from which the hider is shown the way.</summary>
    public const int LastSeconds = 20;

    private readonly MainPlayer _human;

    public GuidanceArrows(MainPlayer human) => _human = human;

    private ICharacterLevel level => _human.level;

    /// <summary>One playing frame of the arrows.</summary>
    public void Frame()
    {
        var h = _human;
        if (h._role == Role.Hide && level.services.screens.CheckNSecondsLeft(LastSeconds))
        {
            PointBase();
            if (h.targetSup != null)
            {
                if (level.trueView) h.targetSup.gameObject.SetActive(false);
                else
                {
                    h.targetSup.SearchFreeObjects(level._listObjects);
                    h.targetSup.LookAtTarget();
                }
            }
        }
        if (!level.trueView) return;
        foreach (var arrow in h.targetIndicator) arrow.LookAtTarget();
    }

    private void PointBase()
    {
        var arrow = _human.targetBase;
        if (arrow == null) return;
        arrow.SetActive(true);
        var map = level.curMap;
        if (map == null) return;
        var to = map.basePosition.transform.position - arrow.transform.position;
        to.Y = 0f;
        if (to.LengthSquared() > 1e-6f) arrow.transform.rotation = GameMath.LookRotation(Vector3.Normalize(to));
    }

    /// <summary>Arrow i points at collectible i.</summary>
    public void Assign(List<ObjectScript> objects)
    {
        var arrows = _human.targetIndicator;
        for (int i = 0; i < arrows.Count && i < objects.Count; i++) arrows[i].target = objects[i];
    }

    /// <summary>Every arrow hidden and without a target.</summary>
    public void Reset()
    {
        var h = _human;
        h.targetBase?.SetActive(false);
        h.targetSup?.ResetTarget();
        foreach (var arrow in h.targetIndicator) arrow.ResetTarget();
    }
}
