namespace DeadlineDrive.Engine.Core;

/// <summary>
/// Marks a method that runs every frame or every physics step, so that the build holds it to the frame loop's rule:
/// no LINQ, no delegate that captures or binds an instance, no string built from parts (outside a throw or a catch).
/// The overrides of the per-frame and per-step hooks of <see cref="Component"/> and <see cref="SceneSystem"/> are held
/// to it without the mark. The rule reads the marked method's own body, lambdas and local functions included, but not
/// the methods it calls: mark a helper that runs every frame as well.
/// </summary>
[AttributeUsage(AttributeTargets.Method, Inherited = false)]
public sealed class HotPathAttribute : Attribute
{
}
