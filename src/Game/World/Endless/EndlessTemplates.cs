/*
 * Builds the objects that stand on the street for the vehicle to run into. All four builders start
 * from Touchable, which makes a root with the message, amount, effect and trigger box; the meshes
 * then hang on child objects, so scaling or moving those leaves the trigger as it is. On a touch,
 * GVNTouchable sends the message by name to the object tagged "GameController", so the strings
 * used here must match the controller's method names.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.World.Props;
using DeadlineDrive.Game.World.Zombies;

namespace DeadlineDrive.Game.World.Endless;

/// <summary>
/// The touchables of the endless street: zombies that score and burst into gibs, roadblocks that cost health and
/// break apart, and fuel cans and first-aid boxes that refill. Each stands on a trigger volume that the vehicle enters.
/// </summary>
internal static class EndlessTemplates
{
    /// <summary>The zombies are made at this size, to suit a street four units wide.</summary>
    public const float ZombieScale = 0.6f;

    /// <summary>
    /// At the controller's default of 500 points per level, five zombies bring one rise in speed.
    /// </summary>
    public const int ZombieScore = 100;
    /// <summary>
    /// Negative because ChangeHealth adds the amount it is given: 100 health becomes 90.
    /// </summary>
    public const float RoadblockDamage = -10f;
    /// <summary>
    /// Refills stop at the amount the run started with, so 80 fuel plus 30 gives 100, not 110.
    /// </summary>
    public const float FuelRefill = 30f;
    public const float HealthRefill = 20f;

    public static readonly Template Zombie = new("Zombie", scene =>
    {
        // One draw decides both the height and the set of part meshes, so the two belong to the
        // same look.
        int look = scene.Runtime.Random.Range(0, ZombieLooks.All.Count);
        var root = Touchable(scene, "Zombie", "ChangeScore", ZombieScore, EndlessEffects.ZombieGibs, new Vector3(0.5f, 1.1f, 0.5f));
        var rig = root.CreateChild("Rig");
        // The look's height scales only the rig: a height of 1.1 would give 0.66, while the
        // trigger on the root keeps its size for all looks.
        rig.Transform.LocalScale = new Vector3(ZombieScale * ZombieLooks.All[look].Height);
        var parts = ZombieLooks.PartsOf(look);
        var hips = Limb(rig, "Hips", parts.Torso, new Vector3(0f, ZombieParts.HipHeight, 0f), Vector3.Zero);
        // Head, arms and legs are children of the hips, so their joints are offsets from the hip
        // joint and follow it if it moves or turns.
        Limb(hips, "Head", parts.Head, new Vector3(0f, 0.64f, 0.02f), new Vector3(12f, 0f, 8f));
        Limb(hips, "ArmL", parts.Arm, new Vector3(-0.29f, ZombieParts.ShoulderHeight, 0f), new Vector3(-80f, 0f, 0f));
        Limb(hips, "ArmR", parts.Arm, new Vector3(0.29f, ZombieParts.ShoulderHeight, 0f), new Vector3(-95f, 0f, 0f));
        Limb(hips, "LegL", parts.Leg, new Vector3(-0.11f, 0f, 0f), new Vector3(8f, 0f, 0f));
        Limb(hips, "LegR", parts.Leg, new Vector3(0.11f, 0f, 0f), new Vector3(-8f, 0f, 0f));
        return root;
    });

    public static readonly Template Roadblock = new("Roadblock", scene =>
    {
        var root = Touchable(scene, "Roadblock", "ChangeHealth", RoadblockDamage, EndlessEffects.RoadblockDebris, new Vector3(1.1f, 0.8f, 0.4f));
        EndlessModels.Show(root.CreateChild("Barrier"), EndlessModels.Roadblock.Value);
        // Roadblocks stand across the street, give or take a little.
        root.GetComponent<GVNTouchable>()!.rotationRange = new Vector2(-15f, 15f);
        return root;
    });

    public static readonly Template Fuel = new("Fuel", scene => Pickup(scene, "Fuel", "ChangeFuel", FuelRefill, EndlessModels.FuelCan.Value));

    public static readonly Template Health = new("Health", scene => Pickup(scene, "Health", "ChangeHealth", HealthRefill, EndlessModels.HealthKit.Value));

    private static SceneObject Pickup(Scene scene, string name, string message, float amount, Mesh mesh)
    {
        var root = Touchable(scene, name, message, amount, EndlessEffects.Sparkle, new Vector3(0.9f, 1.2f, 0.9f));
        var look = root.CreateChild("Look");
        look.Transform.LocalPosition = new Vector3(0f, 0.35f, 0f);
        look.Transform.LocalScale = new Vector3(1.3f);
        EndlessModels.Show(look, mesh);
        look.AddComponent<Spin>().BobHeight = 0.12f;
        var glow = root.AddComponent<Light>();
        glow.Kind = LightKind.Point;
        // The name passed in picks the colour, so renaming the fuel pickup would give it the other
        // glow.
        glow.Color = name == "Fuel" ? Color.FromHex(0xFF7040) : Color.FromHex(0x60FF90);
        glow.Range = 2.5f;
        glow.Intensity = 0.8f;
        return root;
    }

    private static SceneObject Touchable(Scene scene, string name, string message, float amount, Template effect, Vector3 reach)
    {
        var root = scene.Create(name);
        var touch = root.AddComponent<GVNTouchable>();
        touch.touchFunction = message;
        touch.functionParameter = amount;
        touch.touchEffect = effect;
        var volume = root.AddComponent<BoxCollider>();
        volume.Size = reach;
        // Raising the centre by half the height stands the box on the ground: a reach of 1.1 spans
        // 0 to 1.1 instead of -0.55 to 0.55.
        volume.Center = new Vector3(0f, reach.Y * 0.5f, 0f);
        volume.IsTrigger = true;
        return root;
    }

    /// <summary>
    /// Joint and turn are in the parent's space, and the new child is returned so that further
    /// limbs can hang from it.
    /// </summary>
    private static SceneObject Limb(SceneObject parent, string name, Mesh mesh, Vector3 joint, Vector3 turn)
    {
        var limb = parent.CreateChild(name);
        limb.Transform.LocalPosition = joint;
        limb.Transform.LocalEulerAngles = turn;
        EndlessModels.Show(limb, mesh);
        return limb;
    }
}
