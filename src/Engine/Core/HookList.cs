namespace DeadlineDrive.Engine.Core;

/// <summary>
/// A dense list of the components that have one hook. Removal only clears a slot, so the list can be walked while
/// hooks activate and deactivate components; <see cref="Compact"/> closes the gaps at the end of the frame.
/// </summary>
internal sealed class HookList(Func<Component, int> getSlot, Action<Component, int> setSlot)
{
    private Component?[] items = new Component?[64];
    private bool hasGaps;

    public int Count { get; private set; }

    public Component? this[int index] => items[index];

    public void Add(Component component)
    {
        if (getSlot(component) >= 0) return;
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[Count] = component;
        setSlot(component, Count);
        Count++;
    }

    public void Remove(Component component)
    {
        int slot = getSlot(component);
        if (slot < 0) return;
        items[slot] = null;
        setSlot(component, -1);
        hasGaps = true;
    }

    public void Compact()
    {
        if (!hasGaps) return;
        int write = 0;
        for (int read = 0; read < Count; read++)
        {
            var component = items[read];
            if (component is null) continue;
            items[write] = component;
            setSlot(component, write);
            write++;
        }
        Array.Clear(items, write, Count - write);
        Count = write;
        hasGaps = false;
    }
}
