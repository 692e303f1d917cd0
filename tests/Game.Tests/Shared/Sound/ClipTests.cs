/*
 * Keeps two tables from a name to a clip factory, one for sounds that loop and one for sounds
 * played once, and the table decides how a clip is judged: a loop at its seam, a one-off at its
 * two ends. A theory receives only the name, calls the factory, passes the clip through Keep and
 * measures it with ClipMeasure. Two further tests cover the length of the menu tune and the
 * wrapping of groan numbers.
 */
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Game.Menus.Music;
using DeadlineDrive.Game.Shared.Sound;
using DeadlineDrive.Game.Vehicle.Sounds;
using DeadlineDrive.Game.World.Props;
using DeadlineDrive.Game.World.Zombies;

namespace DeadlineDrive.Game.Tests.Shared.Sound;

/// <summary>
/// The synthesized clips checked by numbers instead of ears; each run also leaves them as WAV files under the
/// temporary folder for a person to listen to.
/// </summary>
public sealed class ClipTests
{
    /// <summary>
    /// Factories instead of clips, so that listing the names touches no clip and a synthesis error
    /// fails its own case.
    /// </summary>
    private static readonly Dictionary<string, Func<AudioClip>> Looping = new()
    {
        ["engine"] = () => EngineSounds.Car,
        ["engine heavy"] = () => EngineSounds.Heavy,
        ["skid"] = () => TyreSounds.Skid,
        ["menu music"] = () => MenuTune.Clip,
    };

    private static readonly Dictionary<string, Func<AudioClip>> OneOff = new()
    {
        ["click"] = () => UiSounds.Click,
        ["checkpoint"] = () => UiSounds.Chime,
        ["finish"] = () => UiSounds.Fanfare,
        ["hit"] = () => UiSounds.Hit,
        ["blast"] = () => UiSounds.Blast,
        ["bump"] = () => ImpactSounds.Bump,
        ["crash"] = () => ImpactSounds.Crash,
        ["zombie hit"] = () => ZombieSounds.Hit,
        ["groan 1"] = () => ZombieSounds.Groan(0),
        ["groan 2"] = () => ZombieSounds.Groan(1),
        ["groan 3"] = () => ZombieSounds.Groan(2),
        ["groan 4"] = () => ZombieSounds.Groan(3),
        ["kick"] = () => SmashSounds.Kick,
        ["score ping"] = () => SmashSounds.Score,
        ["prop crash"] = () => SmashSounds.Crash,
    };

    public static TheoryData<string> LoopingNames => [.. Looping.Keys];

    public static TheoryData<string> OneOffNames => [.. OneOff.Keys];

    [Theory]
    [MemberData(nameof(LoopingNames))]
    public void LoopingClip_StaysBelowFullScale_AndHasNoStepAtItsSeam(string name)
    {
        var clip = Keep(Looping[name]());

        Assert.InRange(ClipMeasure.Peak(clip), 0.2f, 0.95f);
        // At most 99 % of the inner steps may be smaller than the seam: of 1000 steps, at least 10
        // must be as large.
        Assert.InRange(ClipMeasure.SeamStepRank(clip), 0f, 0.99f);
    }

    [Theory]
    [MemberData(nameof(OneOffNames))]
    public void OneOffClip_StaysBelowFullScale_AndStartsAndEndsNearSilence(string name)
    {
        var clip = Keep(OneOff[name]());

        Assert.InRange(ClipMeasure.Peak(clip), 0.2f, 0.95f);
        Assert.InRange(ClipMeasure.EdgeLevel(clip), 0f, 0.02f);
    }

    [Fact]
    public void MenuMusic_PlaysAtLeastSixteenSeconds_BeforeItRepeats()
    {
        Assert.True(MenuTune.Clip.Length >= 16f, $"The menu music repeats after {MenuTune.Clip.Length:0.0} s.");
    }

    [Theory]
    [InlineData(4, 0)]
    [InlineData(-3, 1)]
    [InlineData(6, 2)]
    public void Groan_WrapsAnyNumber_RoundTheGroans(int n, int same)
    {
        // The cases repeat after four: -3 + 4 = 1. A plain remainder would leave -3 negative, and
        // Same asks for the very same instance, not an equal clip.
        Assert.Same(ZombieSounds.Groan(same), ZombieSounds.Groan(n));
        Assert.NotSame(ZombieSounds.Groan(same + 1), ZombieSounds.Groan(n));
    }

    /// <summary>
    /// Writes before the caller asserts, so a failing clip can still be heard. The file takes the
    /// clip's own Name, not the table key; clips sharing a Name overwrite one another.
    /// </summary>
    private static AudioClip Keep(AudioClip clip)
    {
        Directory.CreateDirectory(WavFile.Folder);
        WavFile.Write(clip, Path.Combine(WavFile.Folder, clip.Name.Replace(' ', '-') + ".wav"));
        return clip;
    }
}
