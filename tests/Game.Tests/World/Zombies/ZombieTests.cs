/*
 * Covers a zombie's life from spawning to removal: the chase, the strike, death by shots, damage
 * after death, the score label and the spawner. Each test builds its own small scene, runs it for
 * a set time or until an event, and reads the components' state. ScoreManager.score is static and
 * outlives a scene, so the tests that read it set it first.
 */
using System.Numerics;
using DeadlineDrive.Engine.Animation;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Navigation;
using DeadlineDrive.Engine.Packages.Weapons;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.Progress.Hud;
using DeadlineDrive.Game.Progress.Levels;
using DeadlineDrive.Game.Shared.Ui;
using DeadlineDrive.Game.Vehicle.Health;
using DeadlineDrive.Game.World.Zombies;

namespace DeadlineDrive.Game.Tests.World.Zombies;

public sealed class ZombieTests
{
    /// <summary>
    /// The limit itself counts as too far: at 1999.5 the zombie walks, at exactly 2000 its agent
    /// stays stopped.
    /// </summary>
    [Theory]
    [InlineData(1999.5f, true)]
    [InlineData(2000f, false)]
    [InlineData(2500f, false)]
    public void Zombie_ChasesTheVehicle_OnlyWhenLessThan2000Away(float distance, bool walks)
    {
        SceneObject zombie = null!;
        var host = TestGame.Start(scene =>
        {
            scene.Create("Car").Tag = "Player";
            zombie = scene.Instantiate(ZombieTemplates.Of(0), new Vector3(distance, 0f, 0f), Quaternion.Identity);
        });
        host.RunSeconds(1f);

        var agent = zombie.GetComponent<PathAgent>()!;
        // Walking means more than 0.5 m nearer to the car at the origin after one second.
        Assert.Equal(walks, zombie.Transform.Position.X < distance - 0.5f);
        Assert.Equal(!walks, agent.IsStopped);
    }

    /// <summary>
    /// A strike takes 100 to 90, but health already at 0 or below stays as it was, so -10 does not
    /// become -20.
    /// </summary>
    [Theory]
    [InlineData(100, 90)]
    [InlineData(0, 0)]
    [InlineData(-10, -10)]
    public void Strike_TakesTenFromTheVehicle_UnlessItsHealthIsGone(int health, int after)
    {
        PlayerHealth car = null!;
        SceneObject zombie = null!;
        var host = TestGame.Start(scene =>
        {
            FlatGround.Slab(scene, tag: LevelTags.Ground);
            car = WorldScenes.StandingCar(scene, new Vector3(0f, 0.8f, 0f));
            // The car's rear is at z = -2, so the zombie starts 2.2 m behind it and has to close
            // in before it can strike.
            zombie = scene.Instantiate(ZombieTemplates.Of(0), new Vector3(0f, 0f, -4.2f), Quaternion.Identity);
        });
        host.RunFrame();
        // The death steps would end the run; only the health value matters here.
        car.Enabled = false;
        // Set after the first frame, so that the value under test replaces whatever the start-up
        // left.
        car.currentHealth = health;
        var hand = zombie.Transform.Find("Rig/Hips/ArmR/Hand")!.SceneObject;
        // Stops in the frame where the hand first has the vehicle in range, so the health below
        // reflects a single strike; 600 frames is the limit if that never happens.
        for (int frame = 0; frame < 600 && !hand.GetComponent<HandAttack>()!.PlayerInRange; frame++) host.RunFrame();

        Assert.True(hand.ActiveSelf);
        Assert.True(zombie.GetComponent<Animator>()!.GetBool("atk"));
        Assert.Equal(after, car.currentHealth);
    }

    [Fact]
    public void Shots_KillTheZombie_ThenItsDeathEndsInSinkingAndRemoval()
    {
        Launcher gun = null!;
        SceneObject zombie = null!;
        var host = TestGame.Start(scene =>
        {
            FlatGround.Slab(scene, tag: LevelTags.Ground);
            var car = scene.Create("Car");
            car.Tag = "Player";
            car.Transform.Position = new Vector3(0f, 1.2f, 0f);
            gun = car.AddComponent<Launcher>();
            gun.Damage = 25;
            zombie = scene.Instantiate(ZombieTemplates.Of(1), new Vector3(0f, 0f, 30f), Quaternion.Identity);
        });
        ScoreManager.score = 0;
        var health = zombie.GetComponent<EnemyHealth>()!;
        int shots = 0;
        while (!health.IsDead && shots < 10)
        {
            // The pause lets the launcher get ready again, as Fire must return true for each shot.
            host.RunSeconds(0.2f);
            Assert.True(gun.Fire());
            shots++;
            // Shows that the shot hit the zombie, so the count below holds no misses.
            Assert.Same(zombie, gun.LastHit!.Value.SceneObject);
        }
        // Four shots of 25 use up a health of 100 exactly, which leaves 0.
        Assert.Equal(4, shots);
        Assert.Equal(0, health.currentHealth);

        host.RunFrame();
        Assert.Equal(ZombieAnimations.Death, zombie.GetComponent<Animator>()!.CurrentStateName);
        Assert.False(health.IsSinking);
        // Sinking must wait for the death animation, so the check comes 0.1 s after its length;
        // the ten points are counted by then too.
        host.RunSeconds(ZombieAnimations.DeathLength + 0.1f);
        Assert.True(health.IsSinking);
        Assert.Equal(10, ScoreManager.score);
        float sinkingFrom = zombie.Transform.Position.Y;
        host.RunSeconds(1f);
        Assert.True(zombie.Transform.Position.Y < sinkingFrom - 0.3f);
        // Makes 2.1 s since sinking was seen, by which time the body must be gone.
        host.RunSeconds(1.1f);
        Assert.True(zombie.IsDestroyed);
    }

    [Fact]
    public void DamageToADeadZombie_PlaysNoSound_AndShowsNoHit()
    {
        SceneObject zombie = null!;
        var host = TestGame.Start(scene =>
        {
            scene.Create("Car").Tag = "Player";
            // At 3000 away the zombie is outside the chase range, so it stays where the hit points
            // below are aimed.
            zombie = scene.Instantiate(ZombieTemplates.Of(2), new Vector3(0f, 0f, 3000f), Quaternion.Identity);
        });
        var audio = host.Audio;
        host.RunFrame();
        var health = zombie.GetComponent<EnemyHealth>()!;
        health.TakeDamage(100, new Vector3(0f, 1f, 3000f));
        Assert.Equal(ZombieSounds.Death, audio.Played[^1]);
        // Gives the blood of the killing hit time to switch off, so that a later one would show.
        host.RunSeconds(1f);
        var hit = zombie.Transform.Find("HitBlood")!;
        Assert.False(hit.SceneObject.ActiveSelf);
        // Counts just the hit and death sounds, so that other audio cannot upset the comparison.
        int played = audio.Played.FindAll(c => c == ZombieSounds.Hit || c == ZombieSounds.Death).Count;

        health.TakeDamage(25, new Vector3(0f, 1.5f, 3000f));
        Assert.Equal(played, audio.Played.FindAll(c => c == ZombieSounds.Hit || c == ZombieSounds.Death).Count);
        Assert.False(hit.SceneObject.ActiveSelf);
        Assert.Equal(0, health.currentHealth);
    }

    [Fact]
    public void ScoreLabel_ReadsScoreZero_BeforeTheFirstSink_AndFollowsTheScore()
    {
        // A leftover score, to show that building the label's scene sets it back to 0.
        ScoreManager.score = 70;
        Text label = null!;
        var host = TestGame.Start(scene => label = ZombieHud.Build(UiKit.Canvas(scene, "Hud")));
        host.RunFrame();
        Assert.Equal("Score: 0", label.Value);
        ScoreManager.score += 10;
        host.RunFrame();
        // Reads 10 and not 80, so the score itself was reset and not just the text.
        Assert.Equal("Score: 10", label.Value);
    }

    [Fact]
    public void Spawner_ClonesAZombieEveryInterval_AtOneOfItsPoints_WithoutACap()
    {
        var points = new List<Vector3> { new(10f, 0f, 0f), new(-10f, 0f, 0f) };
        var host = TestGame.Start(scene =>
        {
            scene.Create("Car").Tag = "Player";
            var spawner = scene.Create("Spawner").AddComponent<EnemyManager>();
            spawner.enemy = ZombieTemplates.Of(3);
            spawner.spawnTime = 0.5f;
            foreach (var at in points)
            {
                var point = scene.Create("SpawnPoint");
                // Moved 5000 along z, beyond the chase range, so that each clone stays on its
                // spawn point.
                point.Transform.Position = at + new Vector3(0f, 0f, 5000f);
                spawner.spawnPoints.Add(point.Transform);
            }
        });
        // Still short of the first 0.5 s interval, so nothing may spawn at the start.
        host.RunSeconds(0.4f);
        Assert.Empty(host.Scene.FindAllWithTag(ZombieTemplates.BodyTag));
        host.RunSeconds(20.2f);
        var zombies = host.Scene.FindAllWithTag(ZombieTemplates.BodyTag);
        // 20.6 s in all at one zombie per 0.5 s gives 41, with 0.1 s to spare after the last.
        Assert.Equal(41, zombies.Count);
        // Takes the 5000 shift off again, so that each position can be compared with the list of
        // points.
        Assert.All(zombies, z => Assert.Contains(z.Transform.Position with { Z = z.Transform.Position.Z - 5000f }, points));
    }
}
