using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Game.World.Animated;

/// <summary>Kept so that scenes which carry it still build; it has no fields and does nothing.</summary>
public sealed class qb_Object : Component
{
}
