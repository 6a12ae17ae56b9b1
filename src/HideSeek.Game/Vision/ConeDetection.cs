/*
 * Sorts the bodies around a cone into two lists held by its FieldOfView, then acts on them
 * according to the owner's role and colour. FindVisibleTarget must run before Caught in a frame,
 * as FieldOfView.Update does, because Caught and the colour methods only read the lists. For a
 * seeker, Caught runs the colour's warning and chasing step first and the catching last; a free
 * hider only rescues. Blue and orange steps share Chase, which reports whether there was someone
 * to head for.
 */
using System.Numerics;
using HideSeek.Engine.Physics;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Vision;

/// <summary>
/// The logic side of a cone: finding, per frame, the characters the owner sees and those it can catch
/// (or free), and what each seeker colour does with them. The overlap buffer is kept between frames.
/// </summary>
internal sealed class ConeDetection
{
    /// <summary>Distance a chase starts from before any warned hider is measured.</summary>
    public const float NoChaseDistance = 10000f;
    /// <summary>Anything at this angle or more from the facing is behind and unseen.</summary>
    public const float BehindAngle = 180f;

    private readonly FieldOfView _fov;
    private Collider[] _overlap = new Collider[16];

    public ConeDetection(FieldOfView fov) => _fov = fov;

    /// <summary>
    /// Holds only once the cone has a character: FindVisibleTarget and Caught test for null before
    /// using it, and whoever calls a colour method directly must have made sure of it.
    /// </summary>
    private IConeOwner owner => _fov.character!;

    public void FindVisibleTarget()
    {
        var visible = _fov._visibleTargets;
        var caught = _fov._caughtTargets;
        // The lists are emptied in place rather than replaced, so a reader that holds one sees the
        // current frame's result.
        visible.Clear();
        caught.Clear();

        var cone = _fov.transform;
        var origin = cone.position;
        var facing = cone.forward;
        int count = Overlap(origin);
        // Blue and purple see a target only along a clear line; other colours, and a cone without
        // a character, also see through walls.
        bool seesOnlyInTheOpen = _fov.character != null && owner.Type_Player is TypePlayer.Blue or TypePlayer.Purple;
        for (int i = 0; i < count; i++)
        {
            var collider = _overlap[i];
            // The slot is released before any skip, so the kept buffer doesn't hold on to bodies
            // after the scan.
            _overlap[i] = null!;
            if (collider == _fov.characterCollider) continue;
            var target = collider.transform;
            var at = target.position;
            var direction = ConeGeometry.Direction(origin, at);
            float angle = ConeGeometry.Angle(direction, facing);
            float distance = Vector3.Distance(origin, at);

            // Inside the sector the long reach applies, elsewhere the circle's. With a viewAngle
            // of 90, a target at 30 degrees is measured against distanceToTarget, one at exactly
            // 45 against dstCircleToTarget. A target at the origin has angle 0 and counts as
            // ahead.
            float reach = angle < _fov.viewAngle / 2f ? _fov.distanceToTarget : _fov.dstCircleToTarget;
            bool clear = _fov.ClearLine(origin, direction, distance);
            if (clear && distance <= reach) caught.Add(target);

            // Being seen needs neither the sector nor a reach: a target at 170 degrees within the
            // sphere still enters the list, and Chase applies the sector itself. Catching, by
            // contrast, needs a clear line for every colour.
            if (angle < BehindAngle && (clear || !seesOnlyInTheOpen)) visible.Add(target);
        }
    }

    // Every body in the sphere; the buffer grows until it holds them all.
    private int Overlap(Vector3 origin)
    {
        while (true)
        {
            int n = _fov.Physics.OverlapSphereNonAlloc(origin, _fov.viewRadius, _overlap, _fov._player);
            // A full buffer may have cut the result short, so only a count below its length is
            // accepted. With 16 bodies and 16 slots the query is repeated with 32.
            if (n < _overlap.Length) return n;
            _overlap = new Collider[_overlap.Length * 2];
        }
    }

    public void Caught()
    {
        if (_fov.playingLevel is null || _fov.character == null) return;
        var me = owner;
        var caught = _fov._caughtTargets;
        switch (me.GetRole)
        {
            case Role.Seek:
                switch (me.Type_Player)
                {
                    case TypePlayer.Blue or TypePlayer.Purple or TypePlayer.Pink:
                        BlueDetect();
                        break;
                    case TypePlayer.Green:
                        GreenDetect();
                        break;
                    case TypePlayer.Orange:
                        // A sleeping orange boss neither warns, chases nor catches.
                        if (me.IsSleeping) return;
                        OrangeDetect();
                        break;
                }
                // Colours without a case above still reach this loop. A body whose relay doesn't
                // fit typeDetect yields null and is passed over.
                for (int i = 0; i < caught.Count; i++)
                {
                    ConeTarget.Of(caught[i], _fov.typeDetect)?.Caughted(me.Type_Player, me);
                }
                break;
            case Role.Hide when me.IsFree:
                for (int i = 0; i < caught.Count; i++)
                {
                    ConeTarget.Of(caught[i], _fov.typeDetect)?.Saved(me);
                }
                break;
        }
    }

    public void BlueDetect()
    {
        if (Chase(orange: false)) return;
        var me = owner;
        me.StopAttackAnim();
        // Only a bot is sent back to its own movement, and not while IsWarningWhenSaveOrBalloon
        // holds; a human seeker just has the attack animation stopped.
        if (!me.IsWarningWhenSaveOrBalloon && me.CompareTag(CharacterTags.Bot)) me.MoveAfterDetect_Blue();
    }

    public void OrangeDetect()
    {
        var me = owner;
        // Tested here as well as in Caught, because FieldOfView.OrangeDetect reaches this method
        // directly.
        if (me.IsSleeping) return;
        if (Chase(orange: true)) return;
        me.StopAttackAnim();
        if (me.CompareTag(CharacterTags.Bot)) me.MoveAfterDetect_Orange();
    }

    public void GreenDetect()
    {
        // Green never chases, so it needs no relay or sector test; unlike Chase it passes
        // evenUnderBox as true.
        var level = _fov.level!;
        var visible = _fov._visibleTargets;
        for (int i = 0; i < visible.Count; i++)
        {
            var target = visible[i];
            if (target.gameObject.CompareTag(CharacterTags.Bot) || target.gameObject.CompareTag(CharacterTags.Human))
                level.WarnSeen(target, evenUnderBox: true);
        }
    }

    // Warns everything seen, then heads for the nearest warned hider inside the sector; false when none.
    private bool Chase(bool orange)
    {
        var visible = _fov._visibleTargets;
        if (visible.Count == 0) return false;
        var level = _fov.level!;
        var me = owner;
        var origin = _fov.transform.position;
        var facing = _fov.transform.forward;
        var from = me.transform.position;
        float bestDistance = NoChaseDistance;
        int bestIndex = 0;
        bool found = false;
        for (int i = 0; i < visible.Count; i++)
        {
            var target = visible[i];
            IConeTarget? relay;
            if (target.gameObject.CompareTag(CharacterTags.Bot)) relay = ConeTarget.Bot(target);
            else if (target.gameObject.CompareTag(CharacterTags.Human)) relay = ConeTarget.Human(target);
            else continue;
            // The warning comes before the relay and sector tests, so a hider seen at 120 degrees
            // is warned though it can't be chased through a 90 degree sector.
            level.WarnSeen(target, evenUnderBox: false);

            if (relay is null) continue;
            var direction = ConeGeometry.Direction(origin, relay.position);
            if (!relay.IsWarning(me.Type_Player)) continue;
            if (!(ConeGeometry.Angle(direction, facing) < _fov.viewAngle / 2f)) continue;
            found = true;
            // Nearness is measured from the character itself, while the sector test above uses the
            // cone's position.
            float distance = Vector3.Distance(from, target.position);
            // The strict comparison keeps the earlier target in the list when two are equally
            // near.
            if (distance < bestDistance)
            {
                bestDistance = distance;
                bestIndex = i;
            }
        }
        if (!found) return false;
        me.AttackAnim();
        // The animation plays for bot and human seekers alike, but only a bot is given a target to
        // walk to.
        if (me.CompareTag(CharacterTags.Bot)) me.SetTarget(visible[bestIndex]);
        return true;
    }
}
