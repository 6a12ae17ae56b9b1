using HideSeek.Engine.Core;
using HideSeek.Game.Characters;

namespace HideSeek.Game.Match;

// Counting captures, rescues and deliveries; the actions that reach a whole side; the warning flags.
public sealed partial class GameController
{
    /// <summary>A hider was caught (−1) or freed (+1); the last capture ends the level unless a revive stands.</summary>
    public void CountLeftHiders(int plus)
    {
        countHiders += plus;
        ui.UpdateNumberOfHiderUI(countHiders);
        if (countHiders != 0) return;
        if (ui.state != UIGameState.PlayGame) return;
        if (_mode == GameMode.Hide && ui._maxTimeRevive > 0) return;
        ui.TurnOffRevivePanel();
        ui.state = UIGameState.EndGame;
        DanceAfterGame();
        Invoke(nameof(EndGame), EndScreenDelay);
    }

    /// <summary>Collectibles were delivered (a negative count); reaching exactly 0 ends the level.</summary>
    public void CountLeftObject(int plus)
    {
        countLeftObjects += plus;
        ui.SetObjectText(maxObjects - countLeftObjects, maxObjects);
        if (countLeftObjects != 0) return;
        if (ui.state != UIGameState.PlayGame) return;
        if (curMap != null && curMap.isLightOff)
        {
            if (theLight != null) theLight.enabled = true;
            Engine.Rendering.RenderSettings.Of(scene).ambientIntensity = DayAmbient;
            if (theCamera != null) theCamera.clearFlags = Engine.Rendering.CameraClearFlags.Skybox;
        }
        ui.state = UIGameState.EndGame;
        DanceAfterGame_CollectAllCoin();
        Invoke(nameof(EndGame_CollectAllCoin), EndScreenDelay);
    }

    /// <summary>Puts a delivered collectible on the base's next free slot.</summary>
    public void ReturnItem(GameObject obj)
    {
        if (curMap == null || indexPosObjs >= curMap.listPositionForObjs.Count) return;
        var slot = curMap.listPositionForObjs[indexPosObjs];
        services.sound.PlayBaseSound(basePosition != null ? basePosition.transform.position : slot.position);
        obj.transform.position = slot.position;
        if (curMap.typeObj is TypeObject.Light or TypeObject.Battery) obj.transform.rotation = slot.rotation;
        indexPosObjs++;
    }

    /// <summary>The caught human calls free, empty-handed bot hiders to its rescue.</summary>
    public void SavePlayer()
    {
        for (int slot = 1; slot < _listPlayers.Count; slot++)
        {
            var player = _listPlayers[slot];
            if (IsFreeIdleHider(player)) player.SavePlayer(_listPlayers[0].transform);
        }
    }

    /// <summary>The human is free again: the rescue errands end.</summary>
    public void SavePlayerSucceed()
    {
        for (int slot = 1; slot < _listPlayers.Count; slot++)
        {
            var player = _listPlayers[slot];
            if (IsFreeIdleHider(player)) player.SavePlayerSucceed();
        }
    }

    private static bool IsFreeIdleHider(Player player) => player.GetRole == Role.Hide && player.IsFree && player.NumberOfObjs == 0;

    /// <summary>Frees every caught hider.</summary>
    public void SaveAllCharacter()
    {
        if (_gameState != GameState.Playing) return;
        foreach (var player in _listPlayers)
            if (player.GetRole == Role.Hide && !player.IsFree) player.Saved(_listPlayers[0]);
    }

    /// <summary>Sets the Orange seekers' sleep time.</summary>
    public void DelayOrange(float time)
    {
        if (_gameState != GameState.Playing) return;
        foreach (var player in _listPlayers)
            if (player.Type_Player == TypePlayer.Orange) player.DelayOrange(time);
    }

    /// <summary>Reveals every free hider character.</summary>
    public void Xray()
    {
        if (_gameState != GameState.Playing) return;
        foreach (var player in _listPlayers)
        {
            if (player.Type_Player != TypePlayer.Player || !player.IsFree) continue;
            player.Xray = true;
            bool hidden = player.IsHideUnderBox;
            if (!hidden) player.Skin?.SetActive(true);
            if (hidden) player.Box?.SetActive(true);
            player.SetFOVRendererEnabled(!hidden);
        }
    }

    /// <summary>Every character drops what it carries.</summary>
    public void DropAllObjs()
    {
        foreach (var player in _listPlayers) player.DropAllObjs();
    }

    /// <summary>Hands the collectibles to the human's pointers.</summary>
    public void SetIndicatorObject()
    {
        if (_listPlayers.Count > 0) _listPlayers[0].SetIndicatorObject(_listObjects);
    }

    /// <summary>Every hider drops its target.</summary>
    public void ResetTarget()
    {
        foreach (var player in _listPlayers)
            if (player.GetRole == Role.Hide) player.ResetTarget();
    }

    /// <summary>Clears the warning of every character no seeker sees now.</summary>
    public void SetPlayerWarningAll(List<Transform> targets)
    {
        foreach (var player in _listPlayers)
            if (player.BodyCollider == null || !targets.Contains(player.BodyCollider.transform)) player.IsWarning = false;
    }

    /// <summary>A Blue cone sees <paramref name="target"/>: warns it unless it hides unwarned.</summary>
    public void SetPlayerWarning_Blue(Transform target) => WarnSeen(target, evenUnderBox: false);

    /// <summary>An Orange cone sees <paramref name="target"/>: warns it unless it hides unwarned.</summary>
    public void SetPlayerWarning_Orange(Transform target) => WarnSeen(target, evenUnderBox: false);

    /// <summary>A Green cone sees <paramref name="target"/>: warns it, hidden or not.</summary>
    public void SetPlayerWarning_Green(Transform target) => WarnSeen(target, evenUnderBox: true);

    private void WarnSeen(Transform target, bool evenUnderBox)
    {
        foreach (var player in _listPlayers)
        {
            if (player.BodyCollider == null || player.BodyCollider.transform != target || !player.IsFree) continue;
            if (!evenUnderBox && player.IsHideUnderBox && !player.IsWarning) continue;
            player.IsWarning = true;
            return;
        }
    }

    /// <summary>The chasing bot seekers head for a revealed hider.</summary>
    public void TargetWhenSaveOrBalloon(Transform target)
    {
        foreach (var player in _listPlayers)
        {
            if (!IsChasingBotSeeker(player)) continue;
            player.IsWarningWhenSaveOrBalloon = true;
            player.SetTarget(target);
        }
    }

    /// <summary>The chasing bot seekers give up and patrol again.</summary>
    public void CancelTargetWhenSaveOrBalloon()
    {
        foreach (var player in _listPlayers)
        {
            if (!IsChasingBotSeeker(player)) continue;
            player.IsWarningWhenSaveOrBalloon = false;
            player.MoveAfterDetect_Blue();
        }
    }

    private static bool IsChasingBotSeeker(Player player) =>
        player.Type_Player is TypePlayer.Blue or TypePlayer.Green or TypePlayer.Purple or TypePlayer.Pink
        && player.CompareTag(Player.EnemyTag);

    /// <summary>Shows or hides the safe-area message.</summary>
    public void SafeAreaText(bool isTrue) => safeAreaText?.SetActive(isTrue);
}
