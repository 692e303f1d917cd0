using DeadlineDrive.Engine.Core;

namespace DeadlineDrive.Game.World.Scenery;

/// <summary>Makes its object swell and shrink unevenly around its own size, as a flame or a glow does.</summary>
public sealed class Flicker : Component
{
    /// <summary>How fast it flickers, in radians of the main wave per second.</summary>
    public float Rate = 9f;

    /// <summary>How far it swells, as a fraction of its own size.</summary>
    public float Amount = 0.25f;

    /// <summary>Where in the wave it starts, so that neighbours do not flicker together.</summary>
    public float Phase;

    private System.Numerics.Vector3 rest;

    protected override void OnFirstFrame() => rest = Transform.LocalScale;

    protected override void OnFrame()
    {
        Phase += Time.DeltaTime * Rate;
        float wave = 0.6f * MathF.Sin(Phase) + 0.4f * MathF.Sin(Phase * 2.7f + 1.3f);
        Transform.LocalScale = rest * (1f + Amount * wave);
    }
}
