using HideSeek.Engine.Core;
using HideSeek.Engine.Physics;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Characters;

/// <summary>
/// The human seeker's x-ray: a trigger sphere, scaled by the skill, that follows the seeker and shows the
/// bot hiders inside it in the x-ray look, hiding them again when they leave.
/// </summary>
public sealed class Xray : Behaviour
{
    /// <summary>The sphere is active.</summary>
    public bool isChecking;
    /// <summary>What the sphere follows.</summary>
    public Transform? pointXray;

    protected override void Update()
    {
        if (isChecking && pointXray != null) transform.position = pointXray.position;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.tag != Player.EnemyTag || !isChecking) return;
        if (other.GetComponent<EnemySkin>()?._enemy is not Enemy bot) return;
        bot.XrayEffect(true);
        if (bot.level._gameState != GameState.Playing || bot._typePlayer != TypePlayer.Player || bot._xRay) return;
        bot._xRay = true;
        if (!bot._isFree) return;
        bool hidden = bot._isHideUnderBox;
        bot._skin?.SetActive(!hidden);
        bot._box?.SetActive(hidden);
        bot._boxClosed?.SetActive(!hidden);
        bot.SetFOVRendererEnabled(!hidden);
        bot.textHolder?.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.tag != Player.EnemyTag || !isChecking) return;
        if (other.GetComponent<EnemySkin>()?._enemy is not Enemy bot) return;
        bot.XrayEffect(false);
        if (bot.level._gameState != GameState.Playing) return;
        bot._xRay = false;
        if (bot._typePlayer != TypePlayer.Player || !bot._isFree || (bot._warningIcon?.activeSelf ?? false)) return;
        bot._skin?.SetActive(false);
        bot._box?.SetActive(false);
        bot._boxClosed?.SetActive(false);
        bot.SetFOVRendererEnabled(false);
        bot.textHolder?.SetActive(false);
    }
}
