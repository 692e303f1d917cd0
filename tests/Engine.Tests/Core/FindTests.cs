/*
 * Checks lookups by tag and by component type: which objects match, which are skipped and in what
 * order they come. Tag results follow creation order however late a tag is set, and component
 * searches go down or up the hierarchy.
 */
using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Engine.Tests.Core;

public sealed class FindTests
{
    [Fact]
    public void FindWithTag_IsExactAndCaseSensitive_AndSkipsInactiveObjects()
    {
        var host = TestGame.Start(scene =>
        {
            scene.Create("hidden").Tag = "CheckPoint";
            // Created first with the matching tag, this object would be the answer if inactive
            // ones were not skipped.
            scene.Find("hidden")!.SetActive(false);
            scene.Create("lower").Tag = "checkpoint";
            scene.Create("first").Tag = "CheckPoint";
            scene.Create("second").Tag = "CheckPoint";
        });

        Assert.Equal("first", host.Scene.FindWithTag("CheckPoint")!.Name);
        Assert.Equal(["first", "second"], host.Scene.FindAllWithTag("CheckPoint").Select(o => o.Name));
        // A prefix of an existing tag must not match.
        Assert.Null(host.Scene.FindWithTag("Check"));
        Assert.Equal(SceneObject.DefaultTag, host.Scene.Create("plain").Tag);
    }

    [Fact]
    public void FindWithTag_FollowsRetaggingAndDestruction_InCreationOrder()
    {
        var host = TestGame.Start(_ => { });
        var scene = host.Scene;
        var early = scene.Create("early");
        var middle = scene.Create("middle");
        middle.Tag = "Player";
        var late = scene.Create("late");
        late.Tag = "Player";

        // Tagged after the others, the earliest object still comes first.
        early.Tag = "Player";
        Assert.Equal(["early", "middle", "late"], scene.FindAllWithTag("Player").Select(o => o.Name));

        early.Tag = SceneObject.DefaultTag;
        middle.Destroy();
        // The lookups come after a frame has run, once the destroyed object is gone. "early", back
        // on the default tag, must be found under it again.
        host.RunFrame();
        Assert.Equal("late", scene.FindWithTag("Player")!.Name);
        Assert.Equal("early", scene.FindWithTag(SceneObject.DefaultTag)!.Name);

        // Destroyed objects in between are compacted away; the order of the rest holds.
        for (int i = 0; i < 40; i++) scene.Create("filler").Destroy();
        host.RunFrame();
        scene.Create("newest").Tag = "Player";
        // Tagged after "newest" but created long before it, so it must still come first.
        early.Tag = "Player";
        Assert.Equal(["early", "late", "newest"], scene.FindAllWithTag("Player").Select(o => o.Name));
    }

    [Fact]
    public void GetComponentInChildren_SearchesDepthFirst_AndSkipsInactiveBranchesUnlessAsked()
    {
        var host = TestGame.Start(_ => { });
        var root = host.Scene.Create("root");
        var off = root.CreateChild("off");
        // Only the parent is switched off. Its branch comes before "on", so a search that ignored
        // inactive parents would return the hidden component.
        off.SetActive(false);
        var hidden = off.CreateChild("hidden").AddComponent<Recorder>();
        var shown = root.CreateChild("on").AddComponent<Recorder>();

        Assert.Same(shown, root.GetComponentInChildren<Recorder>());
        Assert.Same(hidden, root.GetComponentInChildren<Recorder>(includeInactive: true));
        // The upward search includes the starting object: the root has no Recorder of its own.
        Assert.Same(shown, shown.SceneObject.GetComponentInParent<Recorder>());
    }
}
