using HideSeek.Game.Vocabulary;

namespace HideSeek.Game.Vision;

/// <summary>
/// The human hider's fog of war: every frame each seeker is shown, skin and cone, only while it stands
/// within the human's own view angle with no wall between them; a sleeping orange boss stays in sight
/// with its cone off.
/// </summary>
internal sealed class FogOfWar
{
    private readonly FieldOfView _fov;

    public FogOfWar(FieldOfView fov) => _fov = fov;

    public void BossMask()
    {
        var me = _fov.character;
        var level = _fov.playingLevel;
        if (me == null || level is null || me.Type_Controller == TypeController.Bot || me.GetRole == Role.Seek) return;

        var origin = _fov.transform.position;
        var facing = _fov.transform.forward;
        var players = level.players;
        for (int i = 0; i < players.Count; i++)
        {
            var other = players[i];
            if (other.GetRole == Role.Hide) continue;
            if (other.Type_Player == TypePlayer.Orange && other.IsSleeping)
            {
                other.ShowInFog(skin: true, cone: false);
                continue;
            }
            var at = other.transform.position;
            var direction = ConeGeometry.Direction(origin, at);
            float distance = System.Numerics.Vector3.Distance(at, me.transform.position);
            bool seen = ConeGeometry.Angle(direction, facing) <= _fov.viewBossAngle / 2f
                && _fov.ClearLine(origin, direction, distance);
            other.ShowInFog(seen, seen);
        }
    }
}
