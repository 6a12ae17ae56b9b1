using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Game.Match.Collectibles;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Characters;

/// <summary>
/// Where a bot walks next: its shuffled tour of the hiding spots (or an Orange's path), the arrival test,
/// the seekers' patrol, the hiders' wandering with now and then a collectible to fetch, and re-aiming at
/// a moving target.
/// </summary>
internal sealed class BotRoute
{
    /// <summary>Ground-plane distance to the target under which a bot has arrived.</summary>
    public const float ArrivalDistance = 1.5f;
    /// <summary>Chance in 100 that a hider arriving somewhere goes for a collectible next.</summary>
    public const int FetchChance = 15;

    private readonly Enemy _bot;

    public BotRoute(Enemy bot) => _bot = bot;

    private ICharacterLevel level => _bot.level;

    /// <summary>The level's hiding spots, each given a random key in [0, 1] and sorted by it.</summary>
    public List<Transform> ShuffledSpots()
    {
        var spots = level._listPositionToHides;
        var keys = new float[spots.Count];
        for (int i = 0; i < keys.Length; i++) keys[i] = _bot.Random.value;
        var order = Enumerable.Range(0, spots.Count).OrderBy(i => keys[i]);
        return order.Select(i => spots[i]).ToList();
    }

    /// <summary>True when the bot stands within reach of its target on the ground plane, or has none.</summary>
    public bool Arrived()
    {
        var target = _bot._target;
        if (target == null) return true;
        Vector3 a = _bot.transform.position, b = target.position;
        float dx = a.X - b.X, dz = a.Z - b.Z;
        return dx * dx + dz * dz < ArrivalDistance * ArrivalDistance;
    }

    /// <summary>The route point after the current one, wrapping to the first; none on an empty route.</summary>
    public Transform? Advance()
    {
        var route = _bot._listPoss;
        if (route.Count == 0) return null;
        _bot._indexMove = _bot._indexMove + 1 < route.Count ? _bot._indexMove + 1 : 0;
        return route[_bot._indexMove];
    }

    /// <summary>The current route point, or none on an empty route.</summary>
    public Transform? Current()
    {
        var route = _bot._listPoss;
        if (route.Count == 0) return null;
        if (_bot._indexMove >= route.Count) _bot._indexMove = 0;
        return route[_bot._indexMove];
    }

    /// <summary>A Blue, Green, Purple or Pink seeker walks its tour; an awake Orange runs its path and falls asleep at its end.</summary>
    public void Patrol()
    {
        var bot = _bot;
        switch (bot._typePlayer)
        {
            case TypePlayer.Blue or TypePlayer.Green or TypePlayer.Purple or TypePlayer.Pink:
                if (!Arrived())
                {
                    bot.RepeatTargetAgain();
                    return;
                }
                Head(Advance());
                bot.RepeatTargetAgain();
                return;
            case TypePlayer.Orange when !bot._isSleeping:
                if (!Arrived())
                {
                    bot.RepeatTargetAgain();
                    return;
                }
                if (bot._indexMove + 1 >= bot._listPoss.Count)
                {
                    FallAsleepOnNextPath();
                    return;
                }
                Head(Advance());
                bot.RepeatTargetAgain();
                return;
        }
    }

    // The path is walked: dark, asleep, and put at the start of the next path to wake there.
    private void FallAsleepOnNextPath()
    {
        var bot = _bot;
        bot._indexMove = 0;
        bot._isSleeping = true;
        level.OrangePath(false);
        bot._listPoss = level.ChangeOrangePath();
        bot.SetFOVRendererEnabled(false);
        var first = Current();
        if (first == null) return;
        bot.SetNavMesh(false);
        bot.transform.position = first.position;
        // Waking, it starts from where it stands rather than walking back to the old path's end.
        bot._target = first;
        bot.SetNavMesh(true);
    }

    /// <summary>A free hider: on arrival, sometimes the first free collectible, else the next hiding spot.</summary>
    public void Wander()
    {
        var bot = _bot;
        if (Arrived())
        {
            var obj = bot.Random.Range(0, 100) < FetchChance ? FirstFreeObject() : null;
            Head(obj != null ? obj.transform : Advance());
            if (obj != null) return;
        }
        bot.RepeatTargetAgain();
    }

    /// <summary>Before play: on arrival, the next route point.</summary>
    public void BeforePlay()
    {
        if (Arrived()) Head(Advance());
    }

    private ObjectScript? FirstFreeObject()
    {
        foreach (var obj in level._listObjects)
            if (obj.isFree && obj.gameObject.activeInHierarchy) return obj;
        return null;
    }

    /// <summary>Makes <paramref name="target"/> the bot's target and heads there when it can.</summary>
    public void Head(Transform? target)
    {
        if (target == null) return;
        _bot._target = target;
        _bot.HeadForTarget();
    }
}
