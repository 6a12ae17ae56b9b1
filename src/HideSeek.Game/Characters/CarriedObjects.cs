using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Game.Match.Collectibles;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Characters;

/// <summary>
/// What a hider carries: picking a collectible up onto the stack, delivering the stack at the base, and
/// dropping it around the character when caught or reset.
/// </summary>
internal sealed class CarriedObjects
{
    /// <summary>Drop points: half size of the square drawn in, and the keep-out radius from walls and decoration.</summary>
    public const float DropSpread = 2f, DropKeepOut = 2f;

    private readonly Player _owner;

    public CarriedObjects(Player owner) => _owner = owner;

    private ICharacterLevel level => _owner.level;

    /// <summary>Takes <paramref name="obj"/> onto the stack held by <paramref name="holder"/>; the anchor rises by the map's offset.</summary>
    public void PickUp(ObjectScript obj, Transform holder)
    {
        var p = _owner;
        p._listObjectsCarry.Add(obj);
        obj.isFree = false;
        p._numberOfObjectsCarry++;
        ResetTargetForHiders(obj);
        if (!p._isHideUnderBox) p.AnimCarry = true;
        obj.transform.SetParent(holder);
        var anchor = p.positionToCarryObj;
        obj.transform.localPosition = anchor.localPosition;
        float offset = level.curMap != null ? level.curMap.offSet : 0f;
        anchor.localPosition = new Vector3(0f, anchor.localPosition.Y + offset, Player.EmptyCarryAnchor.Z);
    }

    /// <summary>Hands the whole stack to the base: counted, put on the base's slots, food eaten (hidden).</summary>
    // Hiders heading for the collectible look for another one.
    private void ResetTargetForHiders(ObjectScript obj)
    {
        foreach (var player in level._listPlayers)
            if (player.GetRole == Role.Hide && player.GetTarget() == obj.transform) player.ResetTarget();
    }

    public void Deliver()
    {
        var p = _owner;
        p.RaiseDelivered(p._numberOfObjectsCarry);
        p._numberOfObjectsCarry = 0;
        bool food = level.curMap != null && level.curMap.typeObj == TypeObject.Food;
        foreach (var obj in p._listObjectsCarry)
        {
            if (level.objectsParent != null) obj.transform.SetParent(level.objectsParent.transform);
            level.ReturnItem(obj.gameObject);
            obj.gameObject.SetActive(true);
            if (food) obj.gameObject.SetActive(false);
        }
        p._listObjectsCarry.Clear();
        p.positionToCarryObj.localPosition = Player.EmptyCarryAnchor;
        if (!p._isHideUnderBox) p.AnimCarry = false;
    }

    /// <summary>Drops the stack at separate random points near the character, each at local <paramref name="height"/>, free again.</summary>
    public void Drop(float height)
    {
        var p = _owner;
        p._numberOfObjectsCarry = 0;
        foreach (var obj in p._listObjectsCarry)
        {
            var drop = DropPoint(p.transform.position);
            obj.isFree = true;
            if (level.objectsParent != null) obj.transform.SetParent(level.objectsParent.transform);
            obj.transform.position = drop;
            var local = obj.transform.localPosition;
            obj.transform.localPosition = new Vector3(local.X, height, local.Z);
            obj.gameObject.SetActive(true);
        }
        p._listObjectsCarry.Clear();
        if (p.positionToCarryObj != null) p.positionToCarryObj.localPosition = Player.EmptyCarryAnchor;
    }

    /// <summary>Shows or hides the carried objects that are not already so.</summary>
    public void SetShown(bool shown)
    {
        foreach (var obj in _owner._listObjectsCarry)
            if (obj.gameObject.activeSelf != shown) obj.gameObject.SetActive(shown);
    }

    /// <summary>A point within 2 of <paramref name="pos"/> clear of walls and decoration, else <paramref name="pos"/>.</summary>
    public Vector3 DropPoint(Vector3 pos)
    {
        var random = _owner.Random;
        var physics = _owner.Physics;
        var found = pos;
        PlacementLoop.Run(1, PlacementLoop.PlacementAttempts, _ =>
        {
            var p = new Vector3(random.Range(pos.X - DropSpread, pos.X + DropSpread), pos.Y, random.Range(pos.Z - DropSpread, pos.Z + DropSpread));
            if (physics.CheckSphere(p, DropKeepOut, level._wall | level._decor)) return false;
            found = p;
            return true;
        });
        return found;
    }
}
