/*
 * Builds the camp's objects from scene objects, meshes, colliders and components, and adds them to
 * the scene it is given. The pick-up methods go through Item, which sets up what they have in
 * common, and then set only what differs. Crate takes objects that already exist and hides them,
 * so its contents have to be built first. Palm puts leaves on a trunk made by Scenery. The solid
 * parts share the Painted material, except the flame, which gets one of its own.
 */
using System.Numerics;
using DeadlineDrive.Engine.Animation;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Packages.Inventory;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Shared.Effects;
using static DeadlineDrive.Game.Samples.Survival.SurvivalShapes;

namespace DeadlineDrive.Game.Samples.Survival;

/// <summary>The things of the camp: the items to pick up, the crate with its contents, the campfire that burns.</summary>
internal static class SurvivalProps
{
    /// <summary>How near the castaway must come to an item to reach it.</summary>
    public const float ReachRadius = 1.1f;

    public static Axe Axe(Scene scene, string name, Vector3 position)
    {
        var axe = Item<Axe>(scene, name, "Axe", SurvivalModels.Axe, position, SurvivalIcons.Axe, EItemType.Weapon);
        // The 90 degree roll lays the axe on its side. DropRotation below repeats that roll but
        // not the 30 degree yaw, so change both rolls together if the lying pose changes.
        axe.Transform.EulerAngles = new Vector3(0f, 30f, 90f);
        axe.PickPosition = new Vector3(0f, -0.05f, 0f);
        axe.PickRotation = new Vector3(80f, 0f, 0f);
        axe.DropRotation = new Vector3(0f, 0f, 90f);
        return axe;
    }

    public static Gem Gem(Scene scene, string name, Vector3 position)
    {
        var gem = Item<Gem>(scene, name, "Gem", SurvivalModels.Gem, position, SurvivalIcons.Gem, EItemType.Default);
        gem.PickPosition = new Vector3(0f, -0.1f, 0.12f);
        return gem;
    }

    public static Food Food(Scene scene, string name, Vector3 position) =>
        Item<Food>(scene, name, "Roast meat", SurvivalModels.Meat, position, SurvivalIcons.Meat, EItemType.Consumable);

    public static FirstAid FirstAid(Scene scene, string name, Vector3 position) =>
        Item<FirstAid>(scene, name, "First aid kit", SurvivalModels.FirstAid, position, SurvivalIcons.FirstAid, EItemType.Consumable);

    /// <summary>A crate whose lid flies open and front falls forward, showing what it holds; it starts hidden inside.</summary>
    public static Crate Crate(Scene scene, Vector3 position, float yaw, params SceneObject[] contents)
    {
        var holder = scene.Create("Crate");
        holder.Transform.Position = position;
        holder.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        Part(holder, "Base", SurvivalModels.CrateBase, Vector3.Zero);
        Part(holder, "Lid", SurvivalModels.CrateLid, V(0f, 0.9f, -0.57f));
        Part(holder, "Front", SurvivalModels.CrateFront, V(0f, 0.1f, 0.51f));
        // The box is 0.9 high with its centre at 0.45, so it stands exactly on the holder's origin
        // and ends at the height of the lid.
        var solid = holder.AddComponent<BoxCollider>();
        solid.Size = new Vector3(1.1f, 0.9f, 1.1f);
        solid.Center = new Vector3(0f, 0.45f, 0f);
        // The trigger has to reach well past the solid box, since the castaway cannot enter the
        // box itself: 1.4 against a half width of 0.55 leaves about 0.85 in front of each side.
        var reach = holder.AddComponent<SphereCollider>();
        reach.Radius = 1.4f;
        reach.Center = new Vector3(0f, 0.5f, 0f);
        reach.IsTrigger = true;
        holder.AddComponent<RigidBody>().IsKinematic = true;
        holder.AddComponent<Animator>().Controller = CrateAnimations.Controller;
        var crate = holder.AddComponent<Crate>();
        crate.Name = "Crate";
        crate.InteractText = "Press F to open the crate";
        var hold = holder.AddComponent<CrateContents>();
        // The contents are recorded before they are switched off, so that CrateContents still
        // holds a reference to each hidden object. They are neither moved nor made children of the
        // crate. With no contents the list simply stays empty.
        foreach (var item in contents)
        {
            hold.Items.Add(item);
            item.SetActive(false);
        }
        return crate;
    }

    /// <summary>A ring of stones round burning logs; its flames hurt whoever stands in them.</summary>
    public static DamageSource Campfire(Scene scene, Vector3 position)
    {
        var fire = scene.Create("Campfire");
        fire.Transform.Position = position;
        Part(fire, "Logs", SurvivalModels.Campfire, Vector3.Zero);
        var flame = Part(fire, "Flame", SurvivalModels.Flame, V(0f, 0.15f, 0f));
        // Part gives the flame the shared Painted material, so it is replaced here by a new one.
        // Setting Emission or Unlit on Painted itself would change the rest of the camp too. Part
        // adds the MeshRenderer, which is why the lookup cannot come back null.
        flame.GetComponent<MeshRenderer>()!.SharedMaterial = new Material("flame", Color.White) { Emission = new Color(0.9f, 0.6f, 0.3f), Unlit = true };
        flame.AddComponent<FlameFlicker>();
        var smoke = fire.CreateChild("Smoke");
        smoke.Transform.LocalPosition = V(0f, 1f, 0f);
        ParticlePresets.FireSmoke.ApplyTo(smoke.AddComponent<ParticleEmitter>());
        var glow = fire.CreateChild("Glow");
        glow.Transform.LocalPosition = V(0f, 1f, 0f);
        var light = glow.AddComponent<Light>();
        light.Kind = LightKind.Point;
        light.Color = Color.FromHex(0xFF9A40);
        light.Range = 7f;
        // The sphere's centre is raised by 0.5, so at ground level it is narrower than its radius:
        // the square root of 0.81 - 0.25, about 0.75 from the middle of the fire.
        var zone = fire.AddComponent<SphereCollider>();
        zone.Radius = 0.9f;
        zone.Center = new Vector3(0f, 0.5f, 0f);
        zone.IsTrigger = true;
        fire.AddComponent<RigidBody>().IsKinematic = true;
        return fire.AddComponent<DamageSource>();
    }

    /// <summary>
    /// Places a fixed, solid piece of scenery with its origin on the ground. The collider is a
    /// plain box of solidSize that turns with the object, whatever the outline of the mesh.
    /// </summary>
    public static void Scenery(Scene scene, string name, Mesh mesh, Vector3 position, float yaw, Vector3 solidSize)
    {
        var thing = scene.Create(name);
        thing.Transform.Position = position;
        thing.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        var renderer = thing.AddComponent<MeshRenderer>();
        renderer.SharedMesh = mesh;
        renderer.SharedMaterial = Painted;
        renderer.IsStatic = true;
        var solid = thing.AddComponent<BoxCollider>();
        solid.Size = solidSize;
        // Lifting the centre by half the height puts the bottom of the box at the object's origin:
        // a tent 1.6 high gets its centre at 0.8.
        solid.Center = new Vector3(0f, solidSize.Y * 0.5f, 0f);
    }

    public static void Palm(Scene scene, string name, Vector3 position, float yaw)
    {
        Scenery(scene, name, SurvivalModels.PalmTrunk, position, yaw, new Vector3(0.4f, 4f, 0.4f));
        // Scenery returns nothing, so the trunk is found again by name. The name must therefore be
        // unique in the scene, or the leaves could end up on another object. As a child, the crown
        // follows the trunk's position and yaw, and it has no collider.
        var leaves = scene.Find(name)!.CreateChild("Leaves");
        leaves.Transform.LocalPosition = V(0.4f, 4.2f, 0f);
        var renderer = leaves.AddComponent<MeshRenderer>();
        renderer.SharedMesh = SurvivalModels.PalmLeaves;
        renderer.SharedMaterial = Painted;
    }

    /// <summary>
    /// Makes the scene object, its look and its reach, then adds the item component T and fills in
    /// the inventory's data. The parameter name identifies the scene object, while displayName goes
    /// to the item, so two gems can differ in the scene and read the same to the player.
    /// </summary>
    private static T Item<T>(Scene scene, string name, string displayName, Mesh mesh, Vector3 position, Texture icon, EItemType type)
        where T : InventoryItemBase, new()
    {
        var holder = scene.Create(name);
        holder.Transform.Position = position;
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.SharedMesh = mesh;
        renderer.SharedMaterial = Painted;
        var reach = holder.AddComponent<SphereCollider>();
        reach.Radius = ReachRadius;
        // As a trigger the sphere only reports contact and does not block the castaway, and the
        // kinematic body keeps the item from falling from where it was placed.
        reach.IsTrigger = true;
        holder.AddComponent<RigidBody>().IsKinematic = true;
        var item = holder.AddComponent<T>();
        item.Name = displayName;
        item.Image = icon;
        item.ItemType = type;
        return item;
    }
}
