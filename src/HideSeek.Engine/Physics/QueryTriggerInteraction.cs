namespace HideSeek.Engine.Physics;

/// <summary>Whether one query sees trigger colliders.</summary>
public enum QueryTriggerInteraction
{
    /// <summary>As <see cref="PhysicsWorld.queriesHitTriggers"/> says (off unless the game turns it on).</summary>
    UseGlobal = 0,
    /// <summary>Triggers are invisible to the query.</summary>
    Ignore = 1,
    /// <summary>Triggers are hit like solid colliders.</summary>
    Collide = 2,
}
