/*
 * Builds four meshes for a look out of coloured boxes, in metres, with +Z as the front. Only the
 * look's name and colours are used, so every look gets limbs of the same size. ZombieLooks keeps
 * the results, and ZombieEffects also assembles its thrown body from them.
 */
using System.Numerics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.World.Props;

namespace DeadlineDrive.Game.World.Zombies;

/// <summary>
/// The limb meshes of one look, each built about the joint it turns on: the torso up from the hips, the head up from
/// the neck, arms and legs down from the shoulder and the hip.
/// </summary>
public sealed class ZombieParts
{
    /// <summary>
    /// The shoe's sole lies at -0.89 - 0.06 = -0.95, so hips at this height put the feet on the
    /// ground. The clips in ZombieAnimations repeat the 0.95 as a literal.
    /// </summary>
    public const float HipHeight = 0.95f;
    /// <summary>
    /// Measured up from the hips, just under the torso's top at 0.6.
    /// </summary>
    public const float ShoulderHeight = 0.55f;
    public const float ArmLength = 0.62f;

    private static readonly Color Eye = Color.FromHex(0xE8F060);
    private static readonly Color Mouth = Color.FromHex(0x3A1414);
    private static readonly Color Wound = Color.FromHex(0x7A1A16);
    private static readonly Color Shoe = Color.FromHex(0x2A2420);

    public ZombieParts(ZombieLook look)
    {
        Torso = PropShape.Build(look.Name + " torso", b =>
        {
            b.Box(PropShape.At(new Vector3(0.44f, 0.6f, 0.26f), new Vector3(0f, 0.3f, 0f)), look.Shirt);
            // The torso's front is at z 0.13 and the wound spans 0.125 to 0.145, so it stands out
            // instead of sharing the surface. The face does likewise on the skull's front at 0.15.
            b.Box(PropShape.At(new Vector3(0.2f, 0.12f, 0.02f), new Vector3(0.06f, 0.32f, 0.135f)), Wound);
            b.Box(PropShape.At(new Vector3(0.12f, 0.08f, 0.12f), new Vector3(0f, 0.62f, 0f)), look.Skin);
        });
        Head = PropShape.Build(look.Name + " head", b =>
        {
            b.Box(PropShape.At(new Vector3(0.26f, 0.28f, 0.26f), new Vector3(0f, 0.14f, 0.02f)), look.Skin);
            b.Box(PropShape.At(new Vector3(0.06f, 0.05f, 0.02f), new Vector3(-0.06f, 0.18f, 0.155f)), Eye);
            b.Box(PropShape.At(new Vector3(0.06f, 0.05f, 0.02f), new Vector3(0.06f, 0.17f, 0.155f)), Eye);
            b.Box(PropShape.At(new Vector3(0.14f, 0.05f, 0.02f), new Vector3(0f, 0.07f, 0.155f)), Mouth);
            b.Box(PropShape.At(new Vector3(0.28f, 0.06f, 0.28f), new Vector3(0f, 0.29f, 0.02f)), FlatMeshBuilder.Shade(look.Skin, 0.6f));
        });
        Arm = PropShape.Build(look.Name + " arm", b =>
        {
            b.Box(PropShape.At(new Vector3(0.13f, 0.34f, 0.13f), new Vector3(0f, -0.17f, 0f)), look.Shirt);
            b.Box(PropShape.At(new Vector3(0.1f, 0.3f, 0.1f), new Vector3(0f, -0.46f, 0f)), look.Skin);
            b.Box(PropShape.At(new Vector3(0.12f, 0.1f, 0.06f), new Vector3(0f, -0.63f, 0.01f)), FlatMeshBuilder.Shade(look.Skin, 0.8f));
        });
        Leg = PropShape.Build(look.Name + " leg", b =>
        {
            b.Box(PropShape.At(new Vector3(0.17f, 0.82f, 0.17f), new Vector3(0f, -0.41f, 0f)), look.Trousers);
            b.Box(PropShape.At(new Vector3(0.17f, 0.12f, 0.28f), new Vector3(0f, -0.89f, 0.05f)), Shoe);
        });
    }

    public Mesh Torso { get; }

    public Mesh Head { get; }

    /// <summary>
    /// Centred on x = 0, so one mesh serves both sides, as does the leg.
    /// </summary>
    public Mesh Arm { get; }

    public Mesh Leg { get; }
}
