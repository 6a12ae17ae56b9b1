namespace HideSeek.Game.Save;

/// <summary>Static access to the "CURRENT_LEVEL" key, through <see cref="DataController.instance"/>'s store.</summary>
public static class DataManager
{
    /// <summary>The key text. Nothing in the game writes it, so readers get 0; the played level is under "LEVEL".</summary>
    public static readonly string CURRENT_LEVEL = "CURRENT_LEVEL";

    /// <summary>Stores <paramref name="value"/> under "CURRENT_LEVEL"; does nothing before the game scene exists.</summary>
    public static void SetCurrentLevel(int value) => DataController.instance?.store?.SetInt(CURRENT_LEVEL, value);

    /// <summary>The value under "CURRENT_LEVEL", 0 when absent or before the game scene exists.</summary>
    public static int GetCurrentLevel() => DataController.instance?.store?.GetInt(CURRENT_LEVEL, 0) ?? 0;
}
