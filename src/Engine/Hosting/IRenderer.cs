namespace DeadlineDrive.Engine.Hosting;

/// <summary>Draws the active scene; called once per frame in the draw stage. The headless host draws nothing.</summary>
public interface IRenderer
{
    void Render(Runtime runtime);
}
