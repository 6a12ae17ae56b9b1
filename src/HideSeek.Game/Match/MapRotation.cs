using HideSeek.Engine.Core;

namespace HideSeek.Game.Match;

/// <summary>The order in which levels visit the maps.</summary>
public static class MapRotation
{
    /// <summary>The rotation at launch: the maps in index order while <paramref name="level"/> is below their
    /// count, else a shuffle starting with <paramref name="mapIndex"/>. Also gives the current position in it.</summary>
    public static (List<int> order, int position) AtLaunch(int mapCount, int level, int mapIndex, GameRandom random)
    {
        var order = Enumerable.Range(0, mapCount).ToList();
        if (level < mapCount) return (order, level);
        return (Shuffle(order, mapIndex, random), 0);
    }

    /// <summary>A shuffle of <paramref name="order"/>; unless <paramref name="firstElement"/> is −1 it is then
    /// swapped to the front (the entry there takes its place).</summary>
    public static List<int> Shuffle(List<int> order, int firstElement, GameRandom random)
    {
        var list = random.Shuffle(order);
        if (firstElement == -1) return list;
        int p = list.IndexOf(firstElement);
        if (p > 0)
        {
            list[p] = list[0];
            list[0] = firstElement;
        }
        return list;
    }

    /// <summary>The position after <paramref name="position"/>; after the last entry a new shuffle starts at 0.</summary>
    public static (List<int> order, int position) Next(List<int> order, int position, GameRandom random) =>
        position < order.Count - 1 ? (order, position + 1) : (Shuffle(order, -1, random), 0);
}
