/*
 * Builds a windmill or a fan on either side of the road and checks the direction its rotor faces
 * and that it turns. The rotor's axis and up vector are recorded after one frame and compared
 * again a second later: the axis must hold still while the up vector moves away.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Game.World.Animated;

namespace DeadlineDrive.Game.Tests.World.Animated;

public sealed class WindmillAndFanTests
{
    /// <summary>Where the chase camera is while the car comes up the road (along +z) towards the piece at z = 0.</summary>
    private static readonly Vector3 ApproachingCamera = new(0f, 4f, -60f);

    [Theory]
    [InlineData(DecorKind.Windmill, "Sails", 1f)]
    [InlineData(DecorKind.Windmill, "Sails", -1f)]
    [InlineData(DecorKind.Fan, "Blades", 1f)]
    [InlineData(DecorKind.Fan, "Blades", -1f)]
    public void Sails_FaceTheTrafficComingUpTheRoad_AndKeepTurningAboutThatAxis(DecorKind kind, string rotor, float side)
    {
        SceneObject sails = null!;
        var game = TestGame.Start(scene =>
        {
            // The side sets both position and heading: side 1 stands at x = 24 turned by -90, side
            // -1 at x = -24 turned by 90.
            var foot = new Vector3(24f * side, 0f, 0f);
            var piece = DecorTemplates.Build(scene.Create("Level"), kind, foot, side > 0f ? -90f : 90f, side);
            sails = piece.Transform.Find(rotor)!.SceneObject;
        });
        game.RunFrame();
        var axis = sails.Transform.Forward;
        var up = sails.Transform.Up;

        var towardsCamera = Vector3.Normalize(ApproachingCamera - sails.Transform.Position);
        // The absolute value accepts either face of the rotor; 0.6 allows about 53 degrees off the
        // line to the camera.
        Assert.True(MathF.Abs(Vector3.Dot(axis, towardsCamera)) > 0.6f, $"the sails are seen nearly edge-on: axis {axis}");
        Assert.True(Vector3.Dot(axis, -Vector3.UnitX * side) > 0.3f, "the sails turn their back on the road");

        game.RunSeconds(1f);

        Assert.Equal(1f, Vector3.Dot(axis, sails.Transform.Forward), 3);
        Assert.True(Vector3.Dot(up, sails.Transform.Up) < 0.9f, "the sails did not turn");
    }
}
