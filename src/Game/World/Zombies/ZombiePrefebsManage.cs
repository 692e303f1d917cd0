using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Game.World.Zombies;

/// <summary>Marks the root of a zombie, for whoever needs to tell zombies from their parts.</summary>
public sealed class ZombiePrefebsManage : Component;
