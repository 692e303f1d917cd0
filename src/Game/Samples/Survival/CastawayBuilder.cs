/*
 * Assembles the player object: a capsule that stands on the object's origin, a tree of body parts
 * under "Rig", and an Animator with the shared castaway controller. The names in that tree are a
 * contract, since both the animation curves and HandOf find parts by path.
 */
using System.Numerics;
using DeadlineDrive.Engine.Animation;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using static DeadlineDrive.Game.Samples.Survival.SurvivalShapes;

namespace DeadlineDrive.Game.Samples.Survival;

/// <summary>The castaway: a capsule mover tagged "Player" with its low-poly rig, its animator and a hand that holds items.</summary>
internal static class CastawayBuilder
{
    public const string PlayerTag = "Player";

    public static SceneObject Build(Scene scene, Vector3 position)
    {
        var player = scene.Create("Player");
        player.Tag = PlayerTag;
        player.Transform.Position = position;
        var capsule = player.AddComponent<CharacterController>();
        // The centre is half the height, 1.8 / 2 = 0.9, so the capsule's foot is at the object's
        // own position.
        capsule.Radius = 0.35f;
        capsule.Height = 1.8f;
        capsule.Center = new Vector3(0f, 0.9f, 0f);

        var rig = player.CreateChild("Rig");
        // The height 0.95 equals the hips' rest key in the clips; change both together.
        var hips = Part(rig, "Hips", SurvivalModels.Torso, V(0f, 0.95f, 0f));
        Part(hips, "Head", SurvivalModels.Head, V(0f, 0.64f, 0f));
        Part(hips, "ArmL", SurvivalModels.Arm, V(-0.31f, 0.55f, 0f));
        var armR = Part(hips, "ArmR", SurvivalModels.Arm, V(0.31f, 0.55f, 0f));
        Part(hips, "LegL", SurvivalModels.Leg, V(-0.12f, 0f, 0f));
        Part(hips, "LegR", SurvivalModels.Leg, V(0.12f, 0f, 0f));
        // As a child of the right arm, the hand and what it holds follow the arm's swing.
        var hand = armR.CreateChild("Hand");
        hand.Transform.LocalPosition = V(0f, -0.6f, 0.04f);

        player.AddComponent<Animator>().Controller = CastawayAnimations.Controller;
        return player;
    }

    /// <summary>The attachment point of the held item, in the right fist.</summary>
    public static SceneObject HandOf(SceneObject player) => player.Transform.Find("Rig/Hips/ArmR/Hand")!.SceneObject;
}
