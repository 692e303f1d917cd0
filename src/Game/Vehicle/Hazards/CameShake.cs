using System.Collections;
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Timing;

namespace DeadlineDrive.Game.Vehicle.Hazards;

/// <summary>
/// Shakes its object for a while: each frame the local x and y jump to random spots within <c>magnitude</c> (they
/// replace the rest position's x and y), then the object goes back where it was. Put it on an object whose rest
/// position is its parent's origin, as the main camera under its chase rig is.
/// </summary>
public sealed class CameShake : Component
{
    private const float StartElapsed = 0.01f;

    public IEnumerator shaker(float duration, float magnitude)
    {
        var rest = Transform.LocalPosition;
        float elapsed = StartElapsed;
        var random = Runtime.Random;
        while (elapsed < duration)
        {
            float x = random.Range(-1f, 1f) * magnitude;
            float y = random.Range(-1f, 1f) * magnitude;
            Transform.LocalPosition = new Vector3(x, y, rest.Z);
            elapsed += Time.DeltaTime;
            yield return Wait.NextFrame;
        }
        Transform.LocalPosition = rest;
    }
}
