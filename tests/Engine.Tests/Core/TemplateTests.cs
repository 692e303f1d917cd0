/*
 * Checks that building from a template and cloning a live object both give independent object
 * graphs with their references wired correctly. Level describes a root with a Goal and a Pointer
 * whose fields refer to that goal in several ways. Tests create instances, then follow the fields
 * to see which objects they reach. Positions show how the given pose, the default pose and the
 * parent combine.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Engine.Tests.Core;

public sealed class TemplateTests
{
    /// <summary>
    /// Holds the kinds of reference a copy has to handle: an object, a transform, a list of
    /// objects, and an object outside the copied graph.
    /// </summary>
    private sealed class Pointer : Component
    {
        public SceneObject? Target;
        public Transform? TargetTransform;
        public List<SceneObject> Group = [];
        public SceneObject? Outside;
        public int CreatedWithTarget;

        /// <summary>
        /// Records whether Target was already set when the creation hook ran, since a value
        /// assigned later would leave 0 here.
        /// </summary>
        protected override void OnCreated() => CreatedWithTarget = Target is null ? 0 : 1;
    }

    /// <summary>
    /// Returns a new template at each call. The goal sits 50 units along z from the root, which the
    /// position checks below build on.
    /// </summary>
    private static Template Level() => new("Level1", scene =>
    {
        var root = scene.Create("Level1");
        var goal = root.CreateChild("Goal");
        goal.Tag = "EndPoint";
        goal.Transform.LocalPosition = new Vector3(0f, 0f, 50f);
        var pointer = root.CreateChild("Pointer").AddComponent<Pointer>();
        pointer.Target = goal;
        pointer.TargetTransform = goal.Transform;
        pointer.Group.Add(goal);
        return root;
    })
    { DefaultPosition = new Vector3(0f, 1f, 0f) };

    [Fact]
    public void Instantiate_BuildsAFreshGraphEachTime_AtTheDefaultPoseUnderTheParent()
    {
        var host = TestGame.Start(_ => { });
        host.Runtime.Resources.Add(Level());
        var parent = host.Scene.Create("LevelParent");
        parent.Transform.Position = new Vector3(100f, 0f, 0f);
        var template = host.Runtime.Resources.Load("Level1")!;

        var first = host.Scene.Instantiate(template, parent.Transform);
        var second = host.Scene.Instantiate(template, new Vector3(0f, 0f, -10f), Quaternion.Identity);

        Assert.NotSame(first, second);
        Assert.Same(parent.Transform, first.Transform.Parent);
        // The default position is taken relative to the parent: (100, 0, 0) + (0, 1, 0) = (100, 1,
        // 0).
        Assert.Equal(new Vector3(100f, 1f, 0f), first.Transform.Position);
        // A given position replaces the default one, so the goal lies at z = -10 + 50 = 40 and y
        // stays 0.
        Assert.Equal(new Vector3(0f, 0f, 40f), second.Transform.Find("Goal")!.Position);
        Assert.Equal(1, first.Transform.Find("Pointer")!.SceneObject.GetComponent<Pointer>()!.CreatedWithTarget);
        // Resource names are case-sensitive, and an unknown name gives null instead of an
        // exception.
        Assert.Null(host.Runtime.Resources.Load("level1"));
    }

    [Fact]
    public void Clone_OfALiveObject_PointsInnerReferencesAtTheCopy_AndKeepsOuterOnes()
    {
        var host = TestGame.Start(_ => { });
        var outside = host.Scene.Create("Outside");
        var original = host.Scene.Instantiate(Level());
        var originalPointer = original.Transform.Find("Pointer")!.SceneObject.GetComponent<Pointer>()!;
        // Set on the live object after it was built, so the copy can only get it from the instance
        // and not from the template.
        originalPointer.Outside = outside;

        var copy = host.Scene.Clone(original, new Vector3(0f, 0f, 500f), Quaternion.Identity);
        var copiedPointer = copy.Transform.Find("Pointer")!.SceneObject.GetComponent<Pointer>()!;
        var copiedGoal = copy.Transform.Find("Goal")!.SceneObject;

        Assert.Same(copiedGoal, copiedPointer.Target);
        Assert.Same(copiedGoal.Transform, copiedPointer.TargetTransform);
        Assert.Same(copiedGoal, Assert.Single(copiedPointer.Group));
        // The list itself must be new as well. If it were shared, a change to one pointer's group
        // would show up in the other's.
        Assert.NotSame(originalPointer.Group, copiedPointer.Group);
        Assert.Same(outside, copiedPointer.Outside);
        Assert.Equal("EndPoint", copiedGoal.Tag);
        // The copy's root is at z = 500 and the goal keeps its local offset of 50.
        Assert.Equal(new Vector3(0f, 0f, 550f), copiedGoal.Transform.Position);
        // The inner references are in place before the copy's creation hook runs.
        Assert.Equal(1, copiedPointer.CreatedWithTarget);
    }
}
