namespace DeadlineDrive.Game.Vehicle.Sounds;

/// <summary>
/// A simple automatic gearbox for the engine's sound: five gears, each covering a share of the vehicle's top speed.
/// It changes up earlier on a light throttle and later on a full one, and changes down with a margin, so it does not
/// hunt between two gears. The revs it gives are 0 at a standstill to 1 at the top of the gear.
/// </summary>
public sealed class Gearbox
{
    /// <summary>The top of each gear as a share of the top speed: short low gears, a long top one.</summary>
    private static readonly float[] GearTops = [0.2f, 0.36f, 0.54f, 0.76f, 1.02f];

    /// <summary>A gear changes down once the speed falls below this share of the next lower gear's top.</summary>
    private const float ChangeDownAt = 0.45f;

    /// <summary>1 for first gear.</summary>
    public int Gear { get; private set; } = 1;

    public static int GearCount => GearTops.Length;

    /// <summary>Picks the gear for <paramref name="speed"/> and returns the revs in it.</summary>
    public float Update(float speed, float topSpeed, float throttle)
    {
        float top = Math.Max(topSpeed, 1f);
        float changeUpAt = 0.6f + 0.35f * Math.Clamp(throttle, 0f, 1f);
        while (Gear < GearTops.Length && speed > GearTops[Gear - 1] * top * changeUpAt) Gear++;
        while (Gear > 1 && speed < GearTops[Gear - 2] * top * ChangeDownAt) Gear--;
        return Math.Clamp(speed / (GearTops[Gear - 1] * top), 0f, 1.05f);
    }

    public void Reset() => Gear = 1;
}
