/*
 * Checks the engine sound through its gear, revs, pitch and volume while a scripted car drives,
 * stands or slides. Every test starts a SoundRig, gives it a command with Drive, runs the game and
 * reads the engine's state or the audio device's counters. Commands stay in force while time runs,
 * so a test changes the driving by calling Drive again. The last test measures memory instead,
 * after a warm-up of the same kinds of driving.
 */
using DeadlineDrive.Game.Shared.Sound;
using DeadlineDrive.Game.Vehicle.Sounds;



namespace DeadlineDrive.Game.Tests.Vehicle.Sounds;

public sealed class EngineSoundTests
{
    [Fact]
    public void EnginePitch_RisesWithSpeedInEachGear_AndDropsAtEachChangeUp()
    {
        var rig = SoundRig.Start();
        rig.Drive(1f);
        var gears = new List<int>();
        var pitches = new List<float>();
        for (int frame = 0; frame < rig.Game.FramesFor(12f); frame++)
        {
            rig.Game.RunFrame();
            gears.Add(rig.Engine.Gear);
            pitches.Add(rig.EnginePitch);
        }

        // Goes through the recorded frames and stops at each gear change, which must be one gear
        // up. If a gear began at pitch 0.80 and ended at 1.20, the rise of 0.40 passes the 0.1
        // minimum, and the pitch ten frames later must be below 1.15.
        int changes = 0;
        int gearStart = 0;
        for (int i = 1; i < gears.Count; i++)
        {
            if (gears[i] == gears[i - 1]) continue;
            Assert.Equal(gears[i - 1] + 1, gears[i]);
            changes++;
            Assert.True(pitches[i - 1] > pitches[gearStart] + 0.1f, $"In gear {gears[i - 1]} the pitch went from {pitches[gearStart]:0.00} only to {pitches[i - 1]:0.00}.");
            // The pitch is given ten frames to come down after a change; the index is capped so
            // that a change near the end of the recording reads the last frame.
            float settled = pitches[Math.Min(i + 10, pitches.Count - 1)];
            Assert.True(settled < pitches[i - 1] - 0.05f, $"Changing up to gear {gears[i]} took the pitch from {pitches[i - 1]:0.00} to {settled:0.00}.");
            gearStart = i + 10;
        }
        Assert.True(changes >= 3, $"Only {changes} changes up in 12 s at full throttle.");
    }

    [Fact]
    public void EnginePitch_IsLowerForAHeavyVehicle_AtTheSameRevs()
    {
        var light = SoundRig.Start(mass: 900f);
        var heavy = SoundRig.Start(mass: 3200f);

        // Neither car has been given a command, so both engines run at the same revs and the pitch
        // difference can be put down to mass.
        Assert.Equal(light.Engine.Revs, heavy.Engine.Revs, 0.01f);
        Assert.True(heavy.EnginePitch < light.EnginePitch * 0.8f, $"Heavy {heavy.EnginePitch:0.00}, light {light.EnginePitch:0.00}.");
    }

    [Fact]
    public void EngineSound_PlaysOneLoopingVoice_AndOnlyAdjustsIt_WhileDriving()
    {
        var rig = SoundRig.Start();
        // Taken once the rig is running, when the engine's voice has already started. An unchanged
        // count after 3 s means the sound was not restarted, while the adjust count shows that it
        // was still being updated.
        int plays = rig.Game.Audio.PlayCount;
        rig.Drive(1f);
        rig.Game.RunSeconds(3f);

        Assert.Equal(plays, rig.Game.Audio.PlayCount);
        Assert.True(rig.Engine.Source!.IsPlaying);
        Assert.True(rig.Game.Audio.AdjustCount > 0);
    }

    [Fact]
    public void EngineSound_SettlesToAQuietIdle_WhileTheGameStandsStill()
    {
        var rig = SoundRig.Start();
        rig.Drive(1f);
        rig.Game.RunSeconds(3f);
        float driving = rig.Engine.Source!.Volume;

        // With the time scale at 0 the game stands still, yet revs and volume must still reach
        // their idle values during the next 2 s, so the settling cannot depend on scaled time.
        rig.Game.Runtime.Time.TimeScale = 0f;
        rig.Game.RunSeconds(2f);

        Assert.Equal(EngineSound.IdleRevs, rig.Engine.Revs, 0.01f);
        Assert.True(rig.Engine.Source!.Volume < driving, $"Idle {rig.Engine.Source!.Volume:0.00}, driving {driving:0.00}.");
        Assert.Equal(SoundLevels.EngineIdle, rig.Engine.Source!.Volume, 0.01f);
    }

    [Fact]
    public void VehicleSounds_AllocateNothing_PerFrame_WhileDrivingSlidingAndStopping()
    {
        var rig = SoundRig.Start();
        // Full throttle and a handbrake slide run once before measuring, so that allocations made
        // on first use stay out of the count. The measured part then adds a slide the other way
        // and a stop.
        rig.Drive(1f);
        rig.Game.RunSeconds(4f);
        rig.Drive(0.4f, 1f, handbrake: true);
        rig.Game.RunSeconds(1f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        rig.Drive(1f);
        rig.Game.RunSeconds(2f);
        rig.Drive(0.4f, -1f, handbrake: true);
        rig.Game.RunSeconds(2f);
        rig.Drive(-1f);
        rig.Game.RunSeconds(3f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
