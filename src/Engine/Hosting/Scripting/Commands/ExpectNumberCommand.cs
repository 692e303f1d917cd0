using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Engine.Hosting.Scripting.Commands;

internal enum ExpectedNumber
{
    Fill,
    Slider,
    TimeScale,
    Volume,
}

/// <summary>
/// <c>expect fill NAME X</c>, <c>expect slider NAME X</c>, <c>expect timescale X</c>, <c>expect volume X</c>: an
/// image's fill amount, a slider's value, the time scale or the master volume, within 0.01.
/// </summary>
internal sealed record ExpectNumberCommand(ExpectedNumber What, string? Name, float Value) : ScriptCommand
{
    public override void Run(ScriptContext context)
    {
        float actual = What switch
        {
            ExpectedNumber.Fill => context.Find<Image>(Name!, "image").FillAmount,
            ExpectedNumber.Slider => context.Find<Slider>(Name!, "slider").Value,
            ExpectedNumber.TimeScale => context.Runtime.Time.TimeScale,
            _ => context.Runtime.MasterVolume,
        };
        context.Expect(MathF.Abs(actual - Value) <= ScriptValue.Tolerance, ScriptValue.Format(Value), ScriptValue.Format(actual));
    }
}
