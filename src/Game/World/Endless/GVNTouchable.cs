using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;

namespace DeadlineDrive.Game.World.Endless;

/// <summary>
/// Something on the street that reacts when the player's vehicle reaches it (a zombie, a roadblock, a pickup): it tells
/// the game controller by a message, leaves its effect behind and is gone.
/// </summary>
public sealed class GVNTouchable : Component
{
    public string touchTargetTag = "Player";

    /// <summary>The message sent on a touch; empty sends none.</summary>
    public string touchFunction = "ChangeScore";

    public float functionParameter = 100f;

    /// <summary>The tag of the object that receives the message.</summary>
    public string functionTarget = "GameController";

    public Template? touchEffect;

    /// <summary>Range of the random heading, in degrees.</summary>
    public Vector2 rotationRange = new(0f, 360f);

    protected override void OnFirstFrame()
    {
        float heading = Runtime.Random.Range(rotationRange.X, rotationRange.Y);
        Transform.Rotation = Angles.ToRotation(0f, heading, 0f);
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (SceneObject.IsDestroyRequested || other.SceneObject.Tag != touchTargetTag) return;
        if (touchFunction.Length > 0) Scene.FindWithTag(functionTarget)?.SendMessage(touchFunction, functionParameter);
        if (touchEffect is not null) Scene.Instantiate(touchEffect, Transform.Position, Transform.Rotation);
        SceneObject.Destroy();
    }
}
