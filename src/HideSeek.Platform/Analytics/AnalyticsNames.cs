namespace HideSeek.Platform.Analytics;

/// <summary>The analytics service's standard event and parameter names.</summary>
public static class AnalyticsNames
{
    /// <summary>A player reached a level.</summary>
    public const string EventLevelUp = "level_up";
    /// <summary>Virtual currency earned.</summary>
    public const string EventEarnVirtualCurrency = "earn_virtual_currency";
    /// <summary>Virtual currency spent.</summary>
    public const string EventSpendVirtualCurrency = "spend_virtual_currency";
    /// <summary>A tutorial began.</summary>
    public const string EventTutorialBegin = "tutorial_begin";
    /// <summary>A tutorial was finished.</summary>
    public const string EventTutorialComplete = "tutorial_complete";

    /// <summary>The character a level-up is about.</summary>
    public const string ParameterCharacter = "character";
    /// <summary>A level number.</summary>
    public const string ParameterLevel = "level";
    /// <summary>A monetary or currency amount.</summary>
    public const string ParameterValue = "value";
    /// <summary>A currency code.</summary>
    public const string ParameterCurrency = "currency";
    /// <summary>The name of a virtual currency.</summary>
    public const string ParameterVirtualCurrencyName = "virtual_currency_name";
    /// <summary>What was bought or earned.</summary>
    public const string ParameterItemName = "item_name";
}
