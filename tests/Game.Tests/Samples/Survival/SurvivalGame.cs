using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Engine.Packages.Inventory;
using DeadlineDrive.Game.Samples.Survival;

namespace DeadlineDrive.Game.Tests.Samples.Survival;

/// <summary>The survival scene, played headless, with the moves its tests share.</summary>
internal sealed class SurvivalGame
{
    private SurvivalGame(TestGame game) => Game = game;

    public TestGame Game { get; }

    public PlayerController Player => Game.Component<PlayerController>("Player");

    public Inventory Inventory => Game.Component<Inventory>("Player");

    public static SurvivalGame Start() => new(TestGame.Start(GameBuild.CreateBuildList(), firstScene: SurvivalScene.Name));

    /// <summary>Walks (teleports) the castaway onto an object and lets the physics notice.</summary>
    public void StandAt(string name)
    {
        var target = Game.Object(name).Transform.Position;
        Game.Object("Player").Transform.Position = target with { Y = 0f };
        Game.RunFrames(3);
    }

    /// <summary>Presses F and lets the pick-up play out.</summary>
    public void Interact()
    {
        Game.Tap(Key.F);
        Game.RunSeconds(0.8f);
    }

    public void PickUp(string name)
    {
        StandAt(name);
        Interact();
    }

    /// <summary>The centre of an element of the HUD, in canvas units.</summary>
    public Vector2 CentreOf(string name) => Game.Component<Engine.Ui.UiRect>(name).Resolve(Game.Ui.CanvasSize).Center;

    /// <summary>Drags from one point to another in steps, and lets go there.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        Game.MoveTo(from.X, from.Y);
        Game.PointerDown();
        for (int i = 1; i <= 6; i++)
        {
            var at = Vector2.Lerp(from, to, i / 6f);
            Game.MoveTo(at.X, at.Y);
        }
        Game.PointerUp();
    }

    public static SceneObject? ItemIn(Inventory inventory, int slot) => inventory.Slots[slot].Item?.SceneObject;
}
