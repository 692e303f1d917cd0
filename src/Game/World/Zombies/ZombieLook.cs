using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.World.Zombies;

/// <summary>How one kind of zombie looks: skin, shirt and trousers, and its height (1 is 1.8 m).</summary>
public sealed record ZombieLook(string Name, Color Skin, Color Shirt, Color Trousers, float Height, float WalkSpeed);
