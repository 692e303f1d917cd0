using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Engine.Physics;

/// <summary>What a ray cast or overlap query skips: triggers unless asked for, and optionally one object's own colliders.</summary>
public readonly record struct QueryFilter
{
    /// <summary>Solid colliders only: the default.</summary>
    public static QueryFilter Solid => default;

    /// <summary>Triggers count as hits too.</summary>
    public bool HitTriggers { get; init; }

    /// <summary>Skips the colliders of this object and of its rigid body (a gun's own vehicle, an agent itself).</summary>
    public SceneObject? Ignore { get; init; }

    /// <summary>Only static scenery (what navigation walks on and around).</summary>
    public bool StaticOnly { get; init; }

    internal bool Accepts(Collider collider)
    {
        if (collider.IsTrigger && !HitTriggers) return false;
        var body = collider.Body;
        if (body is null || (StaticOnly && !body.IsStatic)) return false;
        return Ignore is null || (collider.SceneObject != Ignore && body.Owner != Ignore);
    }
}
