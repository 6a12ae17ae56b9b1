using HideSeek.Engine.Core;
using HideSeek.Game.Characters;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Vision;

/// <summary>
/// The relay on a found body collider, a bot's <see cref="EnemySkin"/> or the human's
/// <see cref="MainPlayerSkin"/>, through which a cone catches, frees and asks about warnings.
/// </summary>
internal readonly struct ConeTarget
{
    private readonly EnemySkin? _enemy;
    private readonly MainPlayerSkin? _human;

    private ConeTarget(EnemySkin? enemy, MainPlayerSkin? human)
    {
        _enemy = enemy;
        _human = human;
    }

    /// <summary>True when a relay was found.</summary>
    public bool exists => _enemy != null || _human != null;

    /// <summary>The character behind the relay.</summary>
    public Player character => _enemy != null ? _enemy._enemy : _human!._mainPlayer;

    /// <summary>The bot's relay on <paramref name="target"/>, if it has one.</summary>
    public static ConeTarget Enemy(Transform target) => new(target.gameObject.GetComponent<EnemySkin>(), null);

    /// <summary>The human's relay on <paramref name="target"/>, if it has one.</summary>
    public static ConeTarget Human(Transform target) => new(null, target.gameObject.GetComponent<MainPlayerSkin>());

    /// <summary>The relay the cone's <paramref name="typeDetect"/> chooses: by tag for All, bots only for Enemy.</summary>
    public static ConeTarget Of(Transform target, TypeDetect typeDetect) => typeDetect switch
    {
        TypeDetect.All => target.gameObject.CompareTag(Player.EnemyTag) ? Enemy(target) : Human(target),
        TypeDetect.Enemy => Enemy(target),
        _ => default,
    };

    /// <summary>Passes a capture on.</summary>
    public void Caughted(TypePlayer typeSeeker, Player seeker)
    {
        if (_enemy != null) _enemy.Caughted(typeSeeker, seeker);
        else _human?.Caughted(typeSeeker, seeker);
    }

    /// <summary>Passes a rescue on.</summary>
    public void Saved(Player helper)
    {
        if (_enemy != null) _enemy.Saved(helper);
        else _human?.Saved(helper);
    }

    /// <summary>True when a warning lets a seeker of <paramref name="type"/> chase and catch the target.</summary>
    public bool IsWarning(TypePlayer type) => _enemy != null ? _enemy.IsWarning(type) : _human != null && _human.IsWarning(type);
}
