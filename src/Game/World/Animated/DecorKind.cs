namespace DeadlineDrive.Game.World.Animated;

public enum DecorKind
{
    /// <summary>A farm windmill whose sails turn steadily (<see cref="AutoRotary"/>).</summary>
    Windmill,

    /// <summary>A wind turbine on a mast whose blades spin (<see cref="AutoRotary"/>).</summary>
    Fan,

    /// <summary>A sign hanging from a gantry that sways in the wind (<see cref="Rulemovement"/>).</summary>
    Sign,

    /// <summary>A billboard on a pole that turns to face the camera (<see cref="LookAtCamera"/>).</summary>
    Billboard,

    /// <summary>A turning advertising pillar that speeds up and slows down (<see cref="Rotator"/>).</summary>
    Turntable,
}
