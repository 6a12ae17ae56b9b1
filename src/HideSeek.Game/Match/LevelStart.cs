/*
 * Takes a level from the chosen mode to live play. StartLevel does the immediate setup, giving
 * each slot its role, skin and hiding spot, then starts the countdown as a coroutine through the
 * controller. That routine assigns names, calls CreateGame to reset counters and set visibility,
 * and after two waits opens the map and enters Playing. Roles must be set before it runs, because
 * naming reads them. The methods share their state through the controller, and slot 0 is the human
 * in both modes.
 */
using System.Collections;
using HideSeek.Engine.Core;
using HideSeek.Game.Characters;
using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Match;

/// <summary>Starting a level for <see cref="GameController"/>: roles by slot, placement, then the countdown routine until play.</summary>
public sealed class LevelStart
{
    /// <summary>Seconds of invisibility taken at the mode choice.</summary>
    public const float ModeChoiceInvisibleSeconds = 15f;
    /// <summary>Seconds of countdown before the camera widens, then before play.</summary>
    public const float CountdownFirstWait = 3f, CountdownLastWait = 2f;

    /// <summary>True during the last two seconds of the countdown.</summary>
    public bool isWaiting { get; private set; }
    /// <summary>Unscaled time at which play began.</summary>
    public float timePerLevel { get; private set; }

    private readonly GameController _gc;

    /// <summary>The level start of <paramref name="gc"/>.</summary>
    public LevelStart(GameController gc) => _gc = gc;

    /// <summary>Roles, skins, placement and the start routine of a level in <paramref name="mode"/>.</summary>
    public void StartLevel(GameMode mode)
    {
        var gc = _gc;
        if (gc.curMap != null && gc.curMap.isLightOff) gc.curMap.spotLightBase?.SetActive(false);
        gc.SetupPosWhenBeginGame(GameController.GridSpaceLevel);
        gc.SetupPlayers();
        // A level turnover leaves Win or Lose here, so the outcome is cleared before the new level
        // is played.
        gc.levelState.Decide(Result.Unknown);
        gc.levelEnd.ClearCause();
        gc.SpawnPositionObject(gc.curMap != null ? gc.curMap.typeObj : TypeObject.Cube);
        gc.SpawnPositionBalloons();
        gc.SetIndicatorObject();
        gc.levelState.Enter(GameState.RestartGame);
        gc._mode = mode;
        gc.SpawnSkill();

        for (int slot = 0; slot < gc._listPlayers.Count; slot++)
        {
            var player = gc._listPlayers[slot];
            bool seeks = gc.IsSeekerSlot(mode, slot);
            player.SetRole(seeks ? Role.Seek : Role.Hide);
            player.SetRotation(GameController.LevelFacing);
            // Only the first seeker wears the map's own boss skin and the rest are Purple: with
            // two seekers in Hide mode, slot 1 gets the map's boss and slot 2 Purple.
            if (seeks) player.SetSkin(IsFirstSeekerSlot(mode, slot) ? (int)gc._typeBossPerMap : (int)TypeBossPerMap.Purple, TypeSkin.Boss);
            player.InitPlayer();
            // Hider bots head for the spot matching their slot, so the list needs an entry for
            // each; slot 0 gets no target because the human steers it.
            if (!seeks && slot != 0) player.SetTarget(gc._listPositionToHides[slot]);
        }

        gc.StartCoroutine(gc.StartGame(mode));
    }

    /// <summary>
    /// In Hide mode slot 0 is the human hider, so seekers begin at slot 1; in Seek mode the human
    /// is the first seeker.
    /// </summary>
    private static bool IsFirstSeekerSlot(GameMode mode, int slot) => slot == (mode == GameMode.Hide ? 1 : 0);

    /// <summary>The countdown, then play.</summary>
    public IEnumerator StartGame(GameMode mode)
    {
        var gc = _gc;
        var ui = gc.services.screens;
        gc.ActiveAllName(true);
        gc.RandomBotName();
        if (gc.followCamera != null && gc._listPlayers.Count > 0) gc.followCamera.follow = gc._listPlayers[0].transform;
        ui.CountDownWaiting();
        gc.SetupBossPosition();
        gc.levelState.Enter(GameState.BeginGame);
        gc.CreateGame(mode);
        gc.lightCaster?.StartFOV(gc._mode);
        gc.services.tutorials.OpenTutorial_Base(mode, gc.level, gc._typeBossPerMap);

        // Play begins 3 + 2 = 5 seconds after the routine starts, with isWaiting true only for the
        // last two.
        yield return new WaitForSeconds(CountdownFirstWait);
        isWaiting = true;
        yield return new WaitForSeconds(CountdownLastWait);
        isWaiting = false;

        if (gc._mode == GameMode.Seek && gc._typeBossPerMap == TypeBossPerMap.Orange) gc.OrangePath(true);
        gc.SetupRandomPosToHide();
        if (gc.curMap != null)
        {
            gc.curMap.SetActiveWall(false);
            gc.curMap.BlockArea(gc._mode);
        }
        gc.levelState.Enter(GameState.Playing);
        gc.ResetTarget();
        if (ui.isInvisible)
        {
            // Cleared as it is used, so one choice grants invisibility for a single level.
            ui.isInvisible = false;
            gc._listPlayers[0].StartInvisible(ModeChoiceInvisibleSeconds);
            gc.services.sound.PlaySkillSound(gc._listPlayers[0].transform.position);
        }
        ui.state = UIGameState.PlayGame;
        timePerLevel = gc.Time.unscaledTime;
    }

    /// <summary>Resets the counters and shows or hides skins and cones for the mode.</summary>
    public void CreateGame(GameMode mode)
    {
        var gc = _gc;
        var ui = gc.services.screens;
        gc.counters.StartLevel(GameController.HidersPerLevel, gc.maxObjects);
        ui.UpdateNumberOfHiderUI(GameController.HidersPerLevel);
        ui.SetObjectText(0, gc.maxObjects);

        if (mode == GameMode.Seek)
        {
            for (int slot = 0; slot < gc._listPlayers.Count; slot++)
            {
                var player = gc._listPlayers[slot];
                // Seekers fill the lowest slots in Seek mode: with two, slots 0 and 1 stay visible
                // and hiders from slot 2 on are hidden.
                bool seeker = slot < gc.numberOfSeekers;
                player.Skin?.SetActive(seeker);
                player.SetFOVRendererEnabled(seeker);
                if (seeker) continue;
                // RandomBotName switches every name holder on, so this must come after it or names
                // would give hiders away.
                player.textHolder?.SetActive(false);
                player.BoxClosed?.SetActive(false);
            }
            return;
        }

        foreach (var player in gc._listPlayers)
        {
            // A hider under a box loses only its cone; its skin is left as it was.
            if (player.IsHideUnderBox) player.SetFOVRendererEnabled(false);
            else
            {
                player.Skin?.SetActive(true);
                player.SetFOVRendererEnabled(true);
            }
        }
        // Runs after the loop above, which would otherwise switch the Orange character's cone back
        // on.
        foreach (var player in gc._listPlayers)
            if (player.Type_Player == TypePlayer.Orange) player.SetFOVRendererEnabled(false);
    }
}
