/*
 * Builds the camp's low-poly meshes as shared static fields, each from a recipe that adds coloured
 * boxes, balls, cones and other simple shapes to a builder. In each placement the first vector is
 * the size, the second the centre and the optional third a rotation in degrees. Where the origin
 * falls matters as much as the shape, because it is the point a mesh turns, scales and stands on.
 * Moving the parts of a mesh therefore also changes how it sits in the scene and how it animates.
 */
using System.Numerics;
using DeadlineDrive.Engine.Rendering;
using static DeadlineDrive.Game.Samples.Survival.SurvivalShapes;

namespace DeadlineDrive.Game.Samples.Survival;

/// <summary>The meshes of the camp: the castaway's limbs, the items, the crate and the campfire, each about its own pivot.</summary>
internal static class SurvivalModels
{
    /// <summary>
    /// The colours stay above the meshes because static fields are initialized in text order; a
    /// recipe run any earlier would read them unset.
    /// </summary>
    private static readonly Color Skin = Color.FromHex(0xE0A878);
    private static readonly Color Shirt = Color.FromHex(0x2F8F8A);
    private static readonly Color Trousers = Color.FromHex(0x6B4A2E);
    private static readonly Color Hair = Color.FromHex(0x3A2618);
    private static readonly Color Boot = Color.FromHex(0x2A2420);
    private static readonly Color Wood = Color.FromHex(0x9A6B3C);
    private static readonly Color DarkWood = Color.FromHex(0x6A4424);
    private static readonly Color Steel = Color.FromHex(0xB8C2CC);
    private static readonly Color Stone = Color.FromHex(0x8A8A84);

    /// <summary>
    /// The origin is at the hips: the shirt is 0.58 high and centred at 0.29, so it starts at 0,
    /// and the neck continues from 0.58 to 0.66. The belt is slightly wider than the shirt so that
    /// it shows around it.
    /// </summary>
    public static readonly Mesh Torso = Build("castaway torso", b =>
    {
        b.Box(At(V(0.46f, 0.58f, 0.28f), V(0f, 0.29f, 0f)), Shirt);
        b.Box(At(V(0.48f, 0.1f, 0.3f), V(0f, 0.02f, 0f)), DarkWood);
        b.Box(At(V(0.14f, 0.08f, 0.14f), V(0f, 0.62f, 0f)), Skin);
    });

    public static readonly Mesh Head = Build("castaway head", b =>
    {
        b.Box(At(V(0.28f, 0.3f, 0.28f), V(0f, 0.15f, 0f)), Skin);
        b.Box(At(V(0.3f, 0.1f, 0.3f), V(0f, 0.32f, -0.01f)), Hair);
        b.Box(At(V(0.3f, 0.2f, 0.06f), V(0f, 0.2f, -0.14f)), Hair);
        // The face looks along +Z and its front is at 0.14. The eyes reach 0.155, far enough out
        // not to be buried in the head.
        b.Box(At(V(0.05f, 0.05f, 0.02f), V(-0.065f, 0.18f, 0.145f)), Boot);
        b.Box(At(V(0.05f, 0.05f, 0.02f), V(0.065f, 0.18f, 0.145f)), Boot);
    });

    /// <summary>
    /// Hangs down from the shoulder at the origin, so that rotating it swings the arm. The sleeve
    /// ends at -0.32 and the forearm starts at -0.31, overlapping to hide the joint.
    /// </summary>
    public static readonly Mesh Arm = Build("castaway arm", b =>
    {
        b.Box(At(V(0.14f, 0.32f, 0.14f), V(0f, -0.16f, 0f)), Shirt);
        b.Box(At(V(0.11f, 0.3f, 0.11f), V(0f, -0.46f, 0f)), Skin);
    });

    /// <summary>
    /// Hangs from the hip at the origin. The sole is at -0.95, so the hip has to be that far above
    /// the ground for the foot to touch it.
    /// </summary>
    public static readonly Mesh Leg = Build("castaway leg", b =>
    {
        b.Box(At(V(0.18f, 0.8f, 0.18f), V(0f, -0.4f, 0f)), Trousers);
        b.Box(At(V(0.19f, 0.14f, 0.3f), V(0f, -0.88f, 0.05f)), Boot);
    });

    /// <summary>
    /// The origin is at the foot of the handle. The bright edge overlaps the head by 0.01, which
    /// leaves no gap between them.
    /// </summary>
    public static readonly Mesh Axe = Build("axe", b =>
    {
        b.Box(At(V(0.07f, 0.9f, 0.07f), V(0f, 0.45f, 0f)), Wood);
        b.Box(At(V(0.06f, 0.2f, 0.3f), V(0f, 0.78f, 0.12f)), Steel);
        b.Box(At(V(0.04f, 0.26f, 0.06f), V(0f, 0.78f, 0.29f)), FlatMeshBuilder.Shade(Steel, 1.15f));
    });

    public static readonly Mesh Gem = Build("gem", b =>
    {
        b.Cone(At(V(0.36f, 0.3f, 0.36f), V(0f, 0.3f, 0f)), 6, Color.FromHex(0x4FD8F0));
        // The same size and place as the cone above, turned over about X to point the other way;
        // change the two together.
        b.Cone(At(V(0.36f, 0.3f, 0.36f), V(0f, 0.3f, 0f), V(180f, 0f, 0f)), 6, Color.FromHex(0x2A9FC8));
    });

    public static readonly Mesh Meat = Build("meat", b =>
    {
        b.Ball(At(V(0.42f, 0.3f, 0.34f), V(0f, 0.17f, 0f)), Color.FromHex(0xB8482E));
        // The bone starts at 0.11, inside the meat, which ends at 0.17, and runs into the knob at
        // its far end.
        b.Box(At(V(0.07f, 0.07f, 0.3f), V(0f, 0.17f, 0.26f)), Color.FromHex(0xF2E8D6));
        b.Ball(At(V(0.12f, 0.12f, 0.12f), V(0f, 0.17f, 0.42f)), Color.FromHex(0xF2E8D6));
    });

    public static readonly Mesh FirstAid = Build("first aid", b =>
    {
        b.Box(At(V(0.5f, 0.32f, 0.36f), V(0f, 0.16f, 0f)), Color.FromHex(0xF4F4F0));
        // The case's front is at 0.18 and the cross reaches 0.195, so the red stands clear of the
        // white.
        b.Box(At(V(0.08f, 0.22f, 0.02f), V(0f, 0.16f, 0.185f)), Color.FromHex(0xD8322A));
        b.Box(At(V(0.22f, 0.08f, 0.02f), V(0f, 0.16f, 0.185f)), Color.FromHex(0xD8322A));
        b.Box(At(V(0.2f, 0.05f, 0.06f), V(0f, 0.345f, 0f)), Boot);
    });

    /// <summary>
    /// Only the back and side walls are here. The +Z side and the top are left open for CrateFront
    /// and CrateLid, which are separate meshes so that they can move.
    /// </summary>
    public static readonly Mesh CrateBase = Build("crate base", b =>
    {
        b.Box(At(V(1.1f, 0.1f, 1.1f), V(0f, 0.05f, 0f)), DarkWood);
        b.Box(At(V(1.1f, 0.8f, 0.08f), V(0f, 0.5f, -0.51f)), Wood);
        b.Box(At(V(0.08f, 0.8f, 1.1f), V(-0.51f, 0.5f, 0f)), Wood);
        b.Box(At(V(0.08f, 0.8f, 1.1f), V(0.51f, 0.5f, 0f)), Wood);
    });

    /// <summary>The lid, hinged at its back edge.</summary>
    public static readonly Mesh CrateLid = Build("crate lid", b =>
    {
        // A depth of 1.14 centred at 0.57 puts the back edge at 0, on the hinge.
        b.Box(At(V(1.14f, 0.1f, 1.14f), V(0f, 0.05f, 0.57f)), Wood);
        b.Box(At(V(1.16f, 0.04f, 0.16f), V(0f, 0.12f, 0.3f)), DarkWood);
        b.Box(At(V(1.16f, 0.04f, 0.16f), V(0f, 0.12f, 0.84f)), DarkWood);
    });

    /// <summary>The front wall, hinged at its foot, so that it falls forward when the crate bursts.</summary>
    public static readonly Mesh CrateFront = Build("crate front", b =>
    {
        // A height of 0.8 centred at 0.4 puts the foot at 0, on the hinge.
        b.Box(At(V(1.1f, 0.8f, 0.08f), V(0f, 0.4f, 0f)), Wood);
        b.Box(At(V(1.12f, 0.12f, 0.1f), V(0f, 0.62f, 0.01f)), DarkWood);
        b.Box(At(V(1.12f, 0.12f, 0.1f), V(0f, 0.18f, 0.01f)), DarkWood);
    });

    public static readonly Mesh Campfire = Build("campfire", b =>
    {
        for (int i = 0; i < 8; i++)
        {
            // Eight stones 45 degrees apart on a circle of radius 0.8; i % 3 varies their shade
            // between 0.85, 0.9 and 0.95.
            float angle = i * MathF.PI / 4f;
            b.Ball(At(V(0.34f, 0.24f, 0.3f), V(MathF.Cos(angle) * 0.8f, 0.1f, MathF.Sin(angle) * 0.8f)), FlatMeshBuilder.Shade(Stone, 0.85f + 0.05f * (i % 3)));
        }
        b.Box(At(V(1.1f, 0.16f, 0.16f), V(0f, 0.16f, 0f), V(0f, 30f, 12f)), DarkWood);
        b.Box(At(V(1.1f, 0.16f, 0.16f), V(0f, 0.16f, 0f), V(0f, -40f, -12f)), Wood);
        b.Box(At(V(1f, 0.16f, 0.16f), V(0f, 0.2f, 0f), V(0f, 95f, 10f)), DarkWood);
    });

    public static readonly Mesh Flame = Build("flame", b =>
    {
        // The outer cone stands from 0 to 1, so a height change such as FlameFlicker's stretches
        // it upward from its base. The yellow one is set slightly off centre.
        b.Cone(At(V(0.7f, 1f, 0.7f), V(0f, 0.5f, 0f)), 7, Color.FromHex(0xFF7A1A));
        b.Cone(At(V(0.4f, 0.7f, 0.4f), V(0.05f, 0.4f, 0.02f)), 6, Color.FromHex(0xFFD84A));
    });

    public static readonly Mesh PalmTrunk = Build("palm trunk", b =>
    {
        // Each piece is 0.7 long but only 0.68 above the last, so they overlap by 0.02. Going up,
        // the width falls from 0.34 to 0.24 while the trunk leans out to 0.4 along X.
        for (int i = 0; i < 6; i++) b.Cylinder(At(V(0.34f - i * 0.02f, 0.7f, 0.34f - i * 0.02f), V(i * 0.08f, 0.35f + i * 0.68f, 0f)), 6, FlatMeshBuilder.Shade(Wood, i % 2 == 0 ? 1f : 0.85f));
    });

    public static readonly Mesh PalmLeaves = Build("palm leaves", b =>
    {
        for (int i = 0; i < 7; i++)
        {
            float yaw = i * 360f / 7f;
            // The translation is multiplied on after the rotation, so it moves the turned leaf
            // outward along its own yaw. At yaw 0 the leaf is shifted to (0, -0.2, 0.9), which
            // keeps its inner end near the crown.
            b.Box(At(V(0.5f, 0.06f, 2.2f), V(0f, 0f, 0f), V(22f, yaw, 0f)) * Matrix4x4.CreateTranslation(MathF.Sin(yaw * MathF.PI / 180f) * 0.9f, -0.2f, MathF.Cos(yaw * MathF.PI / 180f) * 0.9f),
                FlatMeshBuilder.Shade(Color.FromHex(0x3E9A3A), i % 2 == 0 ? 1f : 0.8f));
        }
    });

    public static readonly Mesh Rock = Build("rock", b =>
    {
        // Both balls reach below 0, this one to -0.1, so the rock looks sunk into the ground.
        b.Ball(At(V(1.2f, 0.8f, 1f), V(0f, 0.3f, 0f)), Stone);
        b.Ball(At(V(0.7f, 0.5f, 0.6f), V(0.5f, 0.2f, 0.3f)), FlatMeshBuilder.Shade(Stone, 0.85f));
    });

    public static readonly Mesh Tent = Build("tent", b =>
    {
        b.Roof(At(V(2.4f, 1.6f, 2.8f), V(0f, 0.8f, 0f)), Color.FromHex(0xD08A3A));
        // The pole stands just outside the tent, whose end is at 1.4, and rises 0.1 above the
        // ridge at 1.6.
        b.Box(At(V(0.08f, 1.7f, 0.08f), V(0f, 0.85f, 1.45f)), DarkWood);
    });
}
