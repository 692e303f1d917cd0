/*
 * Checks which objects and components the scene searches return, and in what order. Both tests
 * place an inactive candidate ahead of the expected one, so a search that failed to skip it would
 * return the wrong result.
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
            // Created first and with the matching tag, so only its inactive state keeps it out of
            // the results.
            scene.Create("hidden").Tag = "CheckPoint";
            scene.Find("hidden")!.SetActive(false);
            scene.Create("lower").Tag = "checkpoint";
            scene.Create("first").Tag = "CheckPoint";
            scene.Create("second").Tag = "CheckPoint";
        });

        Assert.Equal("first", host.Scene.FindWithTag("CheckPoint")!.Name);
        Assert.Equal(["first", "second"], host.Scene.FindAllWithTag("CheckPoint").Select(o => o.Name));
        // A mere prefix of an existing tag finds nothing.
        Assert.Null(host.Scene.FindWithTag("Check"));
        Assert.Equal(SceneObject.DefaultTag, host.Scene.Create("plain").Tag);
    }

    [Fact]
    public void GetComponentInChildren_SearchesDepthFirst_AndSkipsInactiveBranchesUnlessAsked()
    {
        var host = TestGame.Start(_ => { });
        var root = host.Scene.Create("root");
        var off = root.CreateChild("off");
        off.SetActive(false);
        // This recorder is itself active but sits below an inactive object, which is enough to
        // hide it from the default search.
        var hidden = off.CreateChild("hidden").AddComponent<Recorder>();
        var shown = root.CreateChild("on").AddComponent<Recorder>();

        Assert.Same(shown, root.GetComponentInChildren<Recorder>());
        Assert.Same(hidden, root.GetComponentInChildren<Recorder>(includeInactive: true));
        // The upward search begins at the object itself, not at its parent.
        Assert.Same(shown, shown.SceneObject.GetComponentInParent<Recorder>());
    }
}
