/*
 * Drives a car with scripted commands and checks when its skid sound is heard. SoundRig fits the
 * vehicle's sounds to a driving rig, Drive sets the command, and running the game lets the tyres
 * and the sound react to it. The tests cover commands given at speed, the end of a slide once the
 * car has stopped, and a car that never moves off.
 */
namespace DeadlineDrive.Game.Tests.Vehicle.Sounds;

public sealed class SkidSoundTests
{
    [Theory]
    [InlineData(1f, 0f, false, false)]
    [InlineData(0.3f, 0.2f, false, false)]
    [InlineData(0f, 0f, true, true)]
    [InlineData(0.5f, 1f, true, true)]
    [InlineData(-1f, 0f, false, true)]
    public void Skid_Squeals_OnlyWhenTheTyresSlide(float throttle, float steer, bool handbrake, bool squeals)
    {
        var rig = SoundRig.Start();
        rig.Drive(1f);
        rig.Game.RunSeconds(4f);
        Assert.False(rig.Skid.Source!.IsPlaying);

        rig.Drive(throttle, steer, handbrake);
        bool heard = false;
        for (int frame = 0; frame < rig.Game.FramesFor(1.5f); frame++)
        {
            rig.Game.RunFrame();
            // Collected over the whole 1.5 s, so a squeal that starts late or ends early still
            // counts.
            heard |= rig.Skid.Source!.IsPlaying && rig.Skid.Source!.Volume > 0.05f;
        }

        Assert.Equal(squeals, heard);
    }

    [Fact]
    public void Skid_FallsSilentAndLetsGoOfItsVoice_OnceTheCarStops()
    {
        var rig = SoundRig.Start();
        rig.Drive(1f);
        rig.Game.RunSeconds(4f);
        rig.Drive(0f, 0f, handbrake: true);
        rig.Game.RunSeconds(0.5f);
        Assert.True(rig.Skid.Source!.IsPlaying);

        rig.Game.RunSeconds(6f);

        Assert.True(rig.Controller.CurrentSpeed < 1f);
        Assert.False(rig.Skid.Source!.IsPlaying);
    }

    [Fact]
    public void Skid_StaysSilent_StandingStill()
    {
        var rig = SoundRig.Start();
        rig.Drive(0f, 1f, handbrake: true);
        rig.Game.RunSeconds(2f);

        Assert.False(rig.Skid.Source!.IsPlaying);
    }
}
