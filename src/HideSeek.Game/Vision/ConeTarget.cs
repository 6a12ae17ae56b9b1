using HideSeek.Engine.Core;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Vision;

/// <summary>Finds the relay a cone acts through on a found body collider: a bot's or the human's.</summary>
internal static class ConeTarget
{
    /// <summary>The bot's relay on <paramref name="target"/>, if it has one.</summary>
    public static IConeTarget? Bot(Transform target) => Relay(target, bot: true);

    /// <summary>The human's relay on <paramref name="target"/>, if it has one.</summary>
    public static IConeTarget? Human(Transform target) => Relay(target, bot: false);

    /// <summary>The relay the cone's <paramref name="typeDetect"/> chooses: by tag for All, bots only for Enemy.</summary>
    public static IConeTarget? Of(Transform target, TypeDetect typeDetect) => typeDetect switch
    {
        TypeDetect.All => Relay(target, bot: target.gameObject.CompareTag(CharacterTags.Bot)),
        TypeDetect.Enemy => Bot(target),
        _ => null,
    };

    private static IConeTarget? Relay(Transform target, bool bot) =>
        target.gameObject.GetComponent<IConeTarget>() is { } relay && relay.isBot == bot ? relay : null;
}
