namespace DeadlineDrive.Engine.Core;

/// <summary>Templates by name, registered by the game's content and loaded by components at run time.</summary>
public sealed class ResourceStore
{
    private readonly Dictionary<string, Template> templates = new(StringComparer.Ordinal);

    public void Add(Template template) => templates[template.Name] = template;

    /// <summary>The template of that exact name, or null when there is none.</summary>
    public Template? Load(string name) => templates.GetValueOrDefault(name);

    public bool Contains(string name) => templates.ContainsKey(name);

    public IEnumerable<string> Names => templates.Keys;
}
