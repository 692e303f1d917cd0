namespace DeadlineDrive.Game.World.Props;

/// <summary>The roadside props that burst into debris when driven through, in the order of their debris templates.</summary>
public static class PropKinds
{
    public static readonly IReadOnlyList<string> Tags =
    [
        "speed10", "speed20", "barrier2", "billboard3", "folding1", "billboard2", "billboard1",
        "folding5", "Cart1", "bench1", "booth2", "booth1", "warning", "detour",
    ];

    public static int IndexOf(string tag)
    {
        for (int i = 0; i < Tags.Count; i++)
        {
            if (Tags[i] == tag) return i;
        }
        return -1;
    }
}
