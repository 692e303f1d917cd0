using System.Globalization;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Game.Samples.Survival;

/// <summary>The survival HUD's own buttons: the score label, the weapon wheel that slows time, and the restart.</summary>
public sealed class MobileInputButton : Component
{
    /// <summary>The time scale while the weapon wheel is open.</summary>
    public const float WheelTimeScale = 0.1f;

    [ThreadStatic]
    private static MobileInputButton? current;

    public SceneObject WeaponWheel = null!;
    public Text ScoreText = null!;
    public int myscore;

    public static MobileInputButton? instance => current;

    public void MyWeaponWheel()
    {
        WeaponWheel.SetActive(true);
        Time.TimeScale = WheelTimeScale;
    }

    public void RestartFun() => Runtime.Scenes.Load(Scene.BuildIndex);

    protected override void OnCreated() => current = this;

    protected override void OnFirstFrame() => ScoreText.Value = myscore.ToString(CultureInfo.InvariantCulture);
}
