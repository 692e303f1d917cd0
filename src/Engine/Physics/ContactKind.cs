/*
 * Tells trigger overlaps, which also have a staying kind, from collisions, which only enter and
 * exit.
 */
namespace DeadlineDrive.Engine.Physics;

internal enum ContactKind
{
    TriggerEntered,
    TriggerStaying,
    TriggerExited,
    CollisionEntered,
    CollisionExited,
}
