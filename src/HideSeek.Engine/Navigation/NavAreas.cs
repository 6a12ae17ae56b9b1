namespace HideSeek.Engine.Navigation;

/// <summary>Navigation area indices and masks. Areas 0 to 31 are painted from content; a mask has bit i set
/// for each area i an agent may walk.</summary>
public static class NavAreas
{
    /// <summary>How many areas a map can paint.</summary>
    public const int Count = 32;
    /// <summary>The area plain floor gets unless content paints another.</summary>
    public const int Default = 0;
    /// <summary>Every area.</summary>
    public const int AllMask = -1;

    /// <summary>True when <paramref name="area"/> is one of the areas in <paramref name="mask"/>.</summary>
    public static bool Allows(int mask, int area) => (uint)area < Count && ((mask >> area) & 1) != 0;
}
